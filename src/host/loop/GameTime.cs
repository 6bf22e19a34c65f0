namespace Tarvex.Host;

/// <summary>
/// The game's clocks, in seconds. Every frame is exactly one period of <see cref="FrameRate"/> long, however long it takes
/// to compute, so the same input gives the same run on any machine.
/// </summary>
public static class GameTime
{
    public const float DefaultPhysicsStep = 0.02f;

    // Sums of sixtieths miss round numbers by a hair, which must not cost a wait a whole frame.
    private const double Tolerance = 1e-6;

    private static long _startTimestamp;
    private static double _unsimulated;

    /// <summary>The source of all wall-clock time and delays.</summary>
    public static TimeProvider Clock { get; private set; } = TimeProvider.System;

    public static int FrameRate
    {
        get;
        set => field = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "The frame rate must be positive.");
    } = 60;

    /// <summary>How fast scaled time runs, from the next frame on: 1 is normal, 0 stands still.</summary>
    public static float Scale { get; set => field = MathF.Max(value, 0f); } = 1f;

    /// <summary>The scaled time between two physics steps.</summary>
    public static float PhysicsStep { get; set; } = DefaultPhysicsStep;

    /// <summary>The scaled length of this frame.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>The sum of all frames' scaled lengths.</summary>
    public static double Scaled { get; private set; }

    /// <summary>The sum of all frames' unscaled lengths; real-time waits count in it.</summary>
    public static double Unscaled { get; private set; }

    /// <summary>Wall-clock time since the engine started, stalls and pauses included.</summary>
    public static double SinceStart => Clock.GetElapsedTime(_startTimestamp).TotalSeconds;

    /// <summary>The number of the current frame; 0 before the first.</summary>
    public static long Frame { get; private set; }

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public static float StepFraction => PhysicsStep > 0f ? Scalar.Clamp01((float)(_unsimulated / PhysicsStep)) : 1f;

    internal static bool HasReached(double time, double deadline) => time + Tolerance >= deadline;

    internal static void Start(TimeProvider clock)
    {
        Clock = clock;
        _startTimestamp = clock.GetTimestamp();
    }

    internal static void BeginFrame(double length)
    {
        Frame++;
        UnscaledDelta = (float)length;
        Delta = (float)(length * Scale);
        Unscaled += length;
        Scaled += length * Scale;
        _unsimulated += length * Scale;
    }

    /// <summary>Takes one physics step out of the time that has not been simulated yet, if there is enough of it.</summary>
    internal static bool TryBeginPhysicsStep()
    {
        bool due = PhysicsStep > 0f && HasReached(_unsimulated, PhysicsStep);
        if (due)
        {
            _unsimulated -= PhysicsStep;
        }

        return due;
    }
}
