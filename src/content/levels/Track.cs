namespace GhoulDash.Content.Levels;

/// <summary>The measures that every level shares. The floor is at y = 0, and the run goes toward +Z from z = 0.</summary>
internal static class Track
{
    /// <summary>From the middle to the inner face of a side wall.</summary>
    public const float HalfWidth = 6f;

    public const float Width = 2f * HalfWidth;

    /// <summary>The scenery is laid out for an end line no further than this.</summary>
    public const float LongestRun = 480f;

    /// <summary>How far a character's origin is above its feet; the motors' rays are measured from there.</summary>
    public const float OriginHeight = 0.62f;

    /// <summary>The radius of the runner's and each zombie's body.</summary>
    public const float CharacterRadius = 0.4f;
}
