namespace Tarvex.Host.Rendering;

/// <summary>The sky and the fog. Every scene starts without either.</summary>
public static class Atmosphere
{
    /// <summary>The distance from the camera at which the fog begins.</summary>
    public const float FogStart = 35f;

    /// <summary>The distance at which the fog hides everything.</summary>
    public const float FogEnd = 110f;

    /// <summary>Without one the background is the fog's colour.</summary>
    public static SkyMaterial? Sky { get; set; }

    public static bool FogEnabled { get; set; }

    public static Color FogColor { get; set; } = Color.Black;

    internal static void Reset() => (Sky, FogEnabled, FogColor) = (null, false, Color.Black);
}
