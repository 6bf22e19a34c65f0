namespace GhoulDash.Content.Modelling;

/// <summary>How a shape is coloured, from its lowest point to its highest. A plain colour converts to a paint.</summary>
/// <param name="Glow">How far the colour ignores the lights, from 0 to 1.</param>
/// <param name="NightGlow">Like <paramref name="Glow"/>, but only while the scene's lamps are on.</param>
public readonly record struct Paint(Color Bottom, Color Top, float Glow = 0f, float NightGlow = 0f)
{
    public static implicit operator Paint(Color color) => new(color, color);
}

/// <summary>The short ways from a colour to a paint.</summary>
public static class Paints
{
    /// <summary>This colour at the bottom of a shape, changing to another at its top.</summary>
    public static Paint UpTo(this Color bottom, Color top) => new(bottom, top);

    public static Paint Glowing(this Color color, float amount = 1f) => new(color, color, Glow: amount);

    public static Paint LitAtNight(this Color color, float amount = 1f) => new(color, color, NightGlow: amount);

    /// <summary>The colour moved toward white.</summary>
    public static Color Lighter(this Color color, float amount = 0.2f) =>
        Color.Mix(color, Color.White with { A = color.A }, amount);

    /// <summary>The colour moved toward the palette's cool ink, which keeps shadows from turning muddy.</summary>
    public static Color Darker(this Color color, float amount = 0.2f) => Color.Mix(color, Palette.Ink with { A = color.A }, amount);
}
