using Tarvex.Services.UI.DevConsole;
using Tarvex.Tools.Engine;

namespace Tarvex.Services.DevTools;

/// <summary>
/// Actions, routines and waits chained into one routine, which runs on the executor's object once or several times.
/// Times are in scaled seconds unless they say otherwise. The steps must not change while it runs.
/// </summary>
public sealed class Sequence
{
    public const string IS_NOT_RUNNING = "Sequence is not Running";
    public const string IS_RUNNING = "Sequence is already Running";

    /// <summary>
    /// The number of passes that repeats until stopped. Such a sequence needs a step that waits, or a repeat rate.
    /// </summary>
    public const int Endless = -1;

    private readonly List<Func<IEnumerator<Wait>?>> _registeredRoutines = [];
    private bool _stopNow;
    private bool _stop;

    /// <param name="func">When given, the first step; the sequence then starts at once.</param>
    public Sequence(
        Func<IEnumerator<Wait>?>? func = null, float initialDelay = 0f, float repeateRate = -1f, int numberOfRepeat = 1)
    {
        if (func is not null)
        {
            AddStep(func).RunRepeat(numberOfRepeat, initialDelay, repeateRate);
        }
    }

    public bool IsRunning { get; set; }

    public static Sequence Create() => new();

    public static Sequence Run(Action action, float delay = 0f) => RunRepeat(action, 1, delay);

    public static Sequence Run(IEnumerator<Wait> routine, float delay = 0f) => RunRepeat(routine, 1, delay);

    public static Sequence RunRepeat(Action action, int numberOfRepeat, float initialDelay = 0f, float repeateRate = 0f) =>
        RunRepeat(StepOf(action), numberOfRepeat, initialDelay, repeateRate);

    public static Sequence RunRepeat(
        IEnumerator<Wait> routine, int numberOfRepeat, float initialDelay = 0f, float repeateRate = 0f) =>
        RunRepeat(() => routine, numberOfRepeat, initialDelay, repeateRate);

    public static Sequence RunRepeat(
        Func<IEnumerator<Wait>?> factory, int numberOfRepeat, float initialDelay = 0f, float repeateRate = 0f) =>
        new(factory, initialDelay, repeateRate, numberOfRepeat);

    /// <summary>Adds a step that calls the action and then takes one frame.</summary>
    public Sequence AddAction(Action action) => AddStep(StepOf(action));

    /// <summary>Adds a step that runs the routine to its end; on later passes there is nothing left of it.</summary>
    public Sequence AddAction(IEnumerator<Wait> routine) => AddStep(() => routine);

    public Sequence AddDelay(float seconds) => AddStep(() => RoutineDelay(seconds));

    public Sequence AddRealTimeDelay(float seconds) => AddStep(() => RoutineRealTimeDelay(seconds));

    public Sequence AddFrameDelay(int frameCount) => AddStep(() => RoutineFrameDelay(frameCount));

    public Sequence WaitUntil(Func<bool> condition) => AddStep(() => WaitUntilRoutine(condition));

    public Sequence AddSequence(Sequence other)
    {
        _registeredRoutines.AddRange(other._registeredRoutines);
        return this;
    }

    public void Clear() => _registeredRoutines.Clear();

    public void Run(float delay = 0f) => RunRepeat(1, delay);

    /// <param name="numberOfRepeat">The number of passes, or <see cref="Endless"/>. The first pass always runs.</param>
    /// <param name="repeateRate">The pause between two passes.</param>
    public void RunRepeat(int numberOfRepeat, float initialDelay = 0f, float repeateRate = 0f)
    {
        if (IsRunning)
        {
            TholmLog.Log(IS_RUNNING);
            return;
        }

        _stop = _stopNow = false;
        MainThreadExecutor.StartSequence(this, numberOfRepeat, initialDelay, repeateRate);
    }

    public void RunOn(Behaviour executor, float initialDelay = 0f, float repeateRate = -1f, int numberOfRepeat = 1) =>
        executor.StartRoutine(WhileRunning(GlobalRoutine(initialDelay, repeateRate, numberOfRepeat)));

    /// <summary>Ends the sequence after its current pass.</summary>
    public void Stop()
    {
        WarnWhenIdle(LogSource.Tholm);
        _stop = true;
    }

    /// <summary>Lets no further step begin.</summary>
    public void StopNow()
    {
        WarnWhenIdle(LogSource.Sequence);
        _stopNow = true;
    }

    private static Func<IEnumerator<Wait>?> StepOf(Action action) => () =>
    {
        action();
        return null;
    };

    private static IEnumerator<Wait> RoutineDelay(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    private static IEnumerator<Wait> RoutineRealTimeDelay(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
    }

    private static IEnumerator<Wait> RoutineFrameDelay(int frameCount)
    {
        for (int i = 0; i < frameCount; i++)
        {
            yield return Wait.NextFrame;
        }
    }

    private static IEnumerator<Wait> WaitUntilRoutine(Func<bool> condition)
    {
        yield return Wait.Until(condition);
    }

    private Sequence AddStep(Func<IEnumerator<Wait>?> step)
    {
        _registeredRoutines.Add(step);
        return this;
    }

    private void WarnWhenIdle(LogSource source)
    {
        if (!IsRunning)
        {
            TholmLog.LogWarning(source, IS_NOT_RUNNING);
        }
    }

    // A step that throws ends the sequence too, and must not leave it unable to start again.
    private IEnumerator<Wait> WhileRunning(IEnumerator<Wait> steps)
    {
        IsRunning = true;
        try
        {
            while (steps.MoveNext())
            {
                yield return steps.Current;
            }
        }
        finally
        {
            IsRunning = false;
        }
    }

    private IEnumerator<Wait> GlobalRoutine(float initialDelay, float repeateRate, int numberOfRepeat)
    {
        if (initialDelay > 0f)
        {
            yield return Wait.Seconds(initialDelay);
        }

        for (int passesDone = 1; ; passesDone++)
        {
            for (int i = 0; i < _registeredRoutines.Count && !_stopNow; i++)
            {
                yield return _registeredRoutines[i]() is { } routine ? Wait.For(routine) : Wait.NextFrame;
            }

            if (_stop || _stopNow || (numberOfRepeat != Endless && passesDone >= numberOfRepeat))
            {
                break;
            }

            if (repeateRate > 0f)
            {
                yield return Wait.Seconds(repeateRate);
            }
        }
    }
}
