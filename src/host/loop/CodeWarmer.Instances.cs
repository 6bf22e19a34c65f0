using System.Reflection;

namespace Tarvex.Host;

/// <summary>Instances of generic code over structs, which no list of types holds, found from the code that calls them.</summary>
internal static partial class CodeWarmer
{
    /// <summary>How many steps away from the code of the warmed assemblies an instance over structs is still compiled.</summary>
    private const int InstanceDepth = 3;

    /// <summary>
    /// An instance of generic code over a struct has code of its own, which no list of types holds: a dictionary keyed by
    /// a tuple of a vector and a world, a physics query over one kind of shape. The code that calls one names it, and
    /// the instance names the parts of itself that it calls in turn.
    /// </summary>
    /// <returns>How many were compiled.</returns>
    private static int PrepareInstancesOverStructs(IEnumerable<MethodBase> callers, IReadOnlySet<Assembly> ours)
    {
        var seen = new HashSet<MethodBase>();
        var next = new Queue<(MethodBase Method, int Depth)>(callers.Select(caller => (caller, 0)));
        int count = 0;
        while (next.TryDequeue(out (MethodBase Method, int Depth) caller))
        {
            Type? from = caller.Method.DeclaringType;
            IEnumerable<MethodBase> named = CalledMethods.Of(caller.Method);
            foreach (MethodBase called in named.SelectMany(method => WithComparer(method, caller.Depth + 1, ours)))
            {
                // The parts of one instance count as one step: a dictionary's lookup, and the search and the bucket it calls.
                int depth = called.DeclaringType == from && caller.Depth > 0 ? caller.Depth : caller.Depth + 1;
                if (IsToCompile(called, depth, ours) && seen.Add(called) && PrepareInstance(called))
                {
                    // Nothing calls a type's static constructor by name: it runs before the first use.
                    count += called.DeclaringType?.TypeInitializer is { } initializer && seen.Add(initializer)
                        && PrepareInstance(initializer) ? 2 : 1;
                    next.Enqueue((called, depth));
                }
            }
        }

        return count;
    }

    /// <summary>
    /// The method, and where it hands out the comparer of a struct that a dictionary or a sort asks for, the methods of
    /// that comparer: the runtime picks its kind when it is first asked for, and nothing names it before. Asking runs
    /// only the runtime's own code, which makes the comparer.
    /// </summary>
    private static IEnumerable<MethodBase> WithComparer(MethodBase method, int depth, IReadOnlySet<Assembly> ours)
    {
        yield return method;
        if (method is not MethodInfo { IsStatic: true, Name: "get_Default", DeclaringType.IsConstructedGenericType: true }
            || !IsComparer(method.DeclaringType.GetGenericTypeDefinition())
            || !IsToCompile(method, depth, ours))
        {
            yield break;
        }

        object? comparer;
        try
        {
            comparer = method.Invoke(null, null);
        }
        catch (Exception failure) when (failure is TargetInvocationException || IsUnpreparable(failure))
        {
            yield break;
        }

        foreach (MethodInfo own in comparer?.GetType().GetMethods(Declared) ?? [])
        {
            if (!own.IsStatic)
            {
                yield return own;
            }
        }
    }

    private static bool IsComparer(Type definition) =>
        definition == typeof(EqualityComparer<>) || definition == typeof(Comparer<>);

    /// <summary>
    /// Whether an instance, <paramref name="depth"/> steps from the warmed code, has code of its own to compile: it has a
    /// struct among its type's or its own generic arguments, and is generic code of <paramref name="ours"/> or is made
    /// over a type of <paramref name="ours"/>. The core library's code over its own structs alone, such as a list of its
    /// vectors, is left to its first call: with it, twice as many instances were compiled, few of which the game calls.
    /// </summary>
    private static bool IsToCompile(MethodBase method, int depth, IReadOnlySet<Assembly> ours)
    {
        if (depth > InstanceDepth || method.ContainsGenericParameters)
        {
            return false;
        }

        Type[] arguments = GenericArguments.All(method);
        return arguments.Any(IsStruct) && (ours.Contains(method.Module.Assembly) || arguments.Any(Names));

        bool Names(Type argument) =>
            ours.Contains(argument.Assembly) || (argument.IsConstructedGenericType && argument.GenericTypeArguments.Any(Names));
    }

    private static bool IsStruct(Type type) => type.IsValueType && !type.IsPointer && !type.IsByRefLike;
}
