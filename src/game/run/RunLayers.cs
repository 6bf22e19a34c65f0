namespace GhoulDash;

/// <summary>The layers that the rules tell apart by number. The scenes put the runner and the ramps on them.</summary>
public static class RunLayers
{
    public const int Runner = 9;

    /// <summary>Ground that the runner runs up rather than jumps at: ramps.</summary>
    public const int NoJump = 14;
}
