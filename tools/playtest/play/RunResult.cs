namespace GhoulDash.Playtest;

internal enum Outcome
{
    Won,
    Lost,

    /// <summary>Alive, and less than 1 further in Z or Y after 5 s.</summary>
    Stuck,

    /// <summary>Someone, runner or zombie, was below the floor or outside the walls.</summary>
    FellOut,
}

/// <summary>How a run ended, after how many seconds on the clock, and where.</summary>
internal sealed record RunResult(Outcome Outcome, double Seconds, string Chunk, Vector3 Position)
{
    public override string ToString() =>
        FormattableString.Invariant($"{Outcome} after {Seconds:0.0} s in '{Chunk}' at {Position:0.0}");
}
