using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;
using Tarvex.GameFlow;
using Tarvex.Generated;

namespace GhoulDash.GameProbe;

/// <summary>
/// Reports once the physics library's code over its own types that the main thread compiled from the second frame, when the
/// game's physics is ready, through the main scene, where the runner first stands on the ground, to some seconds into the
/// first run; and, so that a listener that heard nothing cannot pass for one, how many of those it compiled before.
/// </summary>
internal sealed class PhysicsCompileWatcher : Probe, IDisposable
{
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(3);

    /// <summary>
    /// Marks the code of a generic type over a type of the physics library: what the runtime compiles even in a build that
    /// was compiled ahead, for the library's own structs have code of their own in each. The rest of a library compiled
    /// ahead is ready, and here, where it is not, much of it waits for a case that the run may or may not meet.
    /// </summary>
    private const string OverLibraryTypes = "[Jitter2.";

    private readonly CompileListener _listener = new(CurrentThreadId());
    private DateTime? _watchedFrom;
    private DateTime? _runBegan;
    private bool _hasReported;

    public void Dispose() => _listener.Dispose();

    protected override void OnFrame()
    {
        if (Engine.DrawnFrames > 0)
        {
            _watchedFrom ??= DateTime.UtcNow;
        }
    }

    protected override void Act()
    {
        if (_hasReported || GameFlow.Instance?.CurrentState?.Id != GameStates.GameMenu)
        {
            return;
        }

        _runBegan ??= DateTime.UtcNow;
        if (DateTime.UtcNow - _runBegan > Watched)
        {
            _hasReported = true;
            (DateTime At, string Name)[] physics =
                [.. _listener.Compiled.Where(method => method.Name.Contains(OverLibraryTypes, StringComparison.Ordinal))];
            string[] compiled = [.. physics.Where(method => method.At >= _watchedFrom).Select(method => $"\n  {method.Name}")];
            _listener.Dispose();
            int before = physics.Length - compiled.Length;
            Report($"physics code compiled on the main thread before the second frame: {before}; after it: {compiled.Length}{string.Concat(compiled)}");
        }
    }

    [DllImport("libc", EntryPoint = "gettid")]
    private static extern int CurrentThreadId();

    /// <summary>The runtime's own note of each method that one thread has compiled, with when.</summary>
    private sealed class CompileListener(int thread) : EventListener
    {
        private const EventKeywords Compiling = (EventKeywords)0x10;

        public ConcurrentQueue<(DateTime At, string Name)> Compiled { get; } = [];

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
            {
                EnableEvents(source, EventLevel.Verbose, Compiling);
            }
        }

        protected override void OnEventWritten(EventWrittenEventArgs note)
        {
            if (note.EventName?.StartsWith("MethodLoadVerbose", StringComparison.Ordinal) == true && note.OSThreadId == thread
                && note is { Payload: { } payload, PayloadNames: { } names })
            {
                Compiled.Enqueue((note.TimeStamp.ToUniversalTime(),
                    $"{payload[names.IndexOf("MethodNamespace")]}:{payload[names.IndexOf("MethodName")]}"));
            }
        }
    }
}
