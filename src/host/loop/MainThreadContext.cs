using System.Collections.Concurrent;

namespace Tarvex.Host;

/// <summary>Makes <c>await</c> resume on the engine's thread, at one known point of the frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();
    private readonly SynchronizationContext? _previous = Current;

    private MainThreadContext()
    {
    }

    /// <summary>Null while no engine runs.</summary>
    public static MainThreadContext? Instance { get; private set; }

    public Thread Thread { get; } = Thread.CurrentThread;

    public bool IsCurrent => Thread == Thread.CurrentThread;

    public static void Claim() => SetSynchronizationContext(Instance = new MainThreadContext());

    public static void Release()
    {
        SetSynchronizationContext(Instance?._previous);
        Instance = null;
    }

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) =>
        throw new NotSupportedException("Nothing may block on the main thread; use Post.");

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what has been posted so far; what that posts in turn waits for the next call.</summary>
    public void RunPosted()
    {
        for (int left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
        {
            CallbackGuard.Run(work, static posted => posted.Callback(posted.State));
        }
    }
}
