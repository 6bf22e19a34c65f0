namespace Tarvex.Host;

/// <summary>
/// What a routine yields to say when its next step is due. Every wait lasts at least until a later point of the loop.
/// </summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, double deadline = 0.0, object? subject = null)
    {
        Kind = kind;
        Deadline = deadline;
        Subject = subject;
    }

    public static Wait NextFrame => default;

    /// <summary>Until the frame has been drawn; from there, until the next one has.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal object? Subject { get; }

    internal bool IsOver => Kind switch
    {
        WaitKind.ScaledTime => GameTime.HasReached(GameTime.Scaled, Deadline),
        WaitKind.RealTime => GameTime.HasReached(GameTime.Unscaled, Deadline),
        WaitKind.Condition => ((Func<bool>)Subject!)(),
        WaitKind.NextFrame or WaitKind.EndOfFrame or WaitKind.Steps => true,
        _ => throw new InvalidOperationException($"{Kind} is not a wait."),
    };

    private double Deadline { get; }

    /// <summary>Scaled seconds, counted from this call.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.ScaledTime, GameTime.Scaled + seconds);

    /// <summary>Seconds that ignore the time scale, counted from this call.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealTime, GameTime.Unscaled + seconds);

    /// <summary>Until the condition holds; it is asked once a frame, from the next frame on.</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Runs other steps as part of this routine. They begin at once, and if they never wait, neither does this.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);
}

internal enum WaitKind
{
    NextFrame,
    EndOfFrame,
    ScaledTime,
    RealTime,
    Condition,
    Steps,
}
