/*
 * Runs an iterator of waits piece by piece: Start takes it to its first wait at once, and
 * ResumeAll later moves on the routines whose wait is over. Nested steps go on a stack, so one
 * routine carries the whole chain. A running routine stands both in the shared set and in its
 * owner's list, and Stop takes it out of both.
 */
namespace Tarvex.Host;

/// <summary>Work that a behaviour spreads over frames. An exception in a step is logged and ends the routine.</summary>
public sealed class Routine
{
    private static readonly ActiveSet<Routine> Running = new();

    private readonly Behaviour _owner;
    private IEnumerator<Wait> _steps;
    private Stack<IEnumerator<Wait>>? _callers;
    private Wait _wait;
    private long _lastFrame;

    private Routine(Behaviour owner, IEnumerator<Wait> steps)
    {
        _owner = owner;
        _steps = steps;
    }

    public bool IsRunning { get; private set; }

    /// <summary>Abandons the routine where it waits; none of its remaining code runs.</summary>
    public void Stop()
    {
        if (IsRunning)
        {
            IsRunning = false;
            Running.Remove(this);
            _owner.Routines.Remove(this);
        }
    }

    internal static Routine Start(Behaviour owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.SceneObject.IsActive)
        {
            Log.Warning($"A routine cannot start on '{owner.Name}', which is not active.");
            return routine;
        }

        routine.IsRunning = true;
        Running.Add(routine);
        owner.Routines.Add(routine);
        routine.Resume();
        return routine;
    }

    internal static void ResumeAll(bool atEndOfFrame)
    {
        foreach (Routine routine in Running)
        {
            bool waitsForEnd = routine._wait.Kind == WaitKind.EndOfFrame;
            // A routine that last ran in frame 10 is passed over until frame 11, unless it waits
            // for the frame's end, which can still come in frame 10.
            if (atEndOfFrame ? waitsForEnd : !waitsForEnd && routine._lastFrame < GameTime.Frame)
            {
                routine.Resume();
            }
        }
    }

    private void Resume()
    {
        try
        {
            // A new routine holds the default wait, NextFrame, which counts as over, so its first
            // step runs at once.
            if (_wait.IsOver)
            {
                RunToNextWait();
            }
        }
        catch (Exception exception)
        {
            // Stopping comes first, so the finally blocks run by Unwind see a routine that has
            // ended.
            Stop();
            Log.Exception(exception);
            Unwind();
        }
    }

    // As on a call stack, a failure runs the finally blocks of the steps that were waiting for the one that failed.
    private void Unwind()
    {
        CallbackGuard.Run(_steps.Dispose);
        while (_callers is { Count: > 0 })
        {
            CallbackGuard.Run(_callers.Pop().Dispose);
        }
    }

    private void RunToNextWait()
    {
        _lastFrame = GameTime.Frame;
        // A step may stop its own routine, which must keep its callers from going on.
        while (IsRunning)
        {
            if (_steps.MoveNext())
            {
                _wait = _steps.Current;
                if (_wait.Subject is not IEnumerator<Wait> inner)
                {
                    return;
                }

                (_callers ??= []).Push(_steps);
                // Without a return here, the inner steps begin in this same call.
                _steps = inner;
            }
            else if (_callers is { Count: > 0 })
            {
                _steps = _callers.Pop();
            }
            else
            {
                Stop();
            }
        }
    }
}
