using System.Reflection;
using System.Runtime;

namespace Tarvex.Host.Tests;

public sealed class CodeWarmerTests
{
    [Fact]
    public void Generic_code_that_is_shared_by_instances_over_classes_is_compiled_ahead()
    {
        // The engine's own thread would warm the whole application; this warms just these tests, and at once.
        MethodInfo warm = typeof(Engine).Assembly.GetType("Tarvex.Host.CodeWarmer")!
            .GetMethod("Warm", BindingFlags.NonPublic | BindingFlags.Static)!;
        warm.Invoke(null, [new[] { typeof(CodeWarmerTests).Assembly }]);

        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        string kept = new Shelf<string>("jar").Take() + Shelf.Label("lid");
        long after = JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.Equal("jar: lid", kept);
        Assert.Equal(0, after - before);
    }

    private sealed class Shelf<T>(T item)
        where T : class
    {
        public T Take() => item;
    }

    private static class Shelf
    {
        public static string Label<T>(T item)
            where T : class => $": {item}";
    }
}
