/*
 * Checks that CodeWarmer leaves nothing for the runtime to compile at the first call of several
 * kinds of code. The static constructor warms this assembly once, before any test runs, and the
 * theory then takes one entry of Calls at a time and compares the runtime's count of compiled
 * methods before and after the call. The small nested types exist to give each kind of code a
 * shape to be called in.
 */
using System.Reflection;
using System.Runtime;

namespace Tarvex.Host.Tests;

public sealed class CodeWarmerTests
{
    static CodeWarmerTests()
    {
        // The engine's own thread would warm the whole application; this warms just these tests, and at once.
        MethodInfo warm = typeof(Engine).Assembly.GetType("Tarvex.Host.CodeWarmer")!
            .GetMethod("Warm", BindingFlags.NonPublic | BindingFlags.Static)!;
        // Field initialisers run before this body, so Calls is filled by now, but none of its
        // delegates has been called. The type and the method are found by text, so renaming either
        // still compiles and fails only here.
        warm.Invoke(null, [new[] { typeof(CodeWarmerTests).Assembly }]);
    }

    /// <summary>
    /// Read on demand, so it may stand above Calls; a field initialised here would find Calls still
    /// null.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Calls.Keys];

    /// <summary>Each kind of code that the warmer must reach, called as the game calls it, and what the call gives.</summary>
    private static readonly Dictionary<string, (Func<string> Call, string Expected)> Calls = new()
    {
        ["a method of a generic type over a class"] = (() => new Shelf<string>("jar").Take(), "jar"),
        ["a generic method over a class"] = (() => Shelf.Label("lid"), ": lid"),
        ["a generic method of a generic type"] = (() => new Shelf<string>("jar").Swap(item => item + "s").Take(), "jars"),
        ["an interface's method, implemented"] = (() => ((ILabelled)new Jar()).Label(), "jam"),
        ["an interface's method, implemented explicitly"] = (() => ((ISealed)new Jar()).Seal(), "wax"),
        ["the steps of an iterator"] = (() => string.Concat(Jar.Count(2)), "jar 0; jar 1; "),
        ["a generic method whose parameter must be a class that can be made"] = (() => Shelf.Make<Lid>().Name, "lid"),
        ["a generic type whose parameter must be of a base class"] = (() => new Rack<Lid>(new Lid()).Top.Name, "lid"),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Code_is_compiled_before_its_first_call(string kind)
    {
        (Func<string> call, string expected) = Calls[kind];

        // Only this thread's compilations are counted, so other threads cannot disturb the result.
        // Any code put between the two readings would be counted too.
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        string result = call();
        long after = JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.Equal(expected, result);
        Assert.Equal(0, after - before);
    }

    private interface ILabelled
    {
        string Label();
    }

    private interface ISealed
    {
        string Seal();
    }

    private sealed class Jar : ILabelled, ISealed
    {
        /// <summary>
        /// Calling Count runs none of this body; string.Concat runs it step by step as it
        /// enumerates.
        /// </summary>
        public static IEnumerable<string> Count(int jars)
        {
            for (int jar = 0; jar < jars; jar++)
            {
                yield return $"jar {jar}; ";
            }
        }

        public string Label() => "jam";

        string ISealed.Seal() => "wax";
    }

    private abstract class Cap
    {
        public abstract string Name { get; }
    }

    private sealed class Lid : Cap
    {
        public override string Name => "lid";
    }

    private sealed class Rack<T>(T top)
        where T : Cap
    {
        public T Top => top;
    }

    /// <summary>
    /// The runtime shares one compiled body among reference types but needs another for each value
    /// type, so the class constraint matters here.
    /// </summary>
    private sealed class Shelf<T>(T item)
        where T : class
    {
        public T Take() => item;

        public Shelf<TOther> Swap<TOther>(Func<T, TOther> change)
            where TOther : class => new(change(item));
    }

    private static class Shelf
    {
        public static string Label<T>(T item)
            where T : class => $": {item}";

        public static T Make<T>()
            where T : Cap, new() => new();
    }
}
