namespace Tarvex.Host.Rendering;

/// <summary>A painted sky: a gradient with a sun or moon, clouds and stars.</summary>
public sealed record SkyMaterial
{
    public required Color Zenith { get; init; }

    public required Color Horizon { get; init; }

    /// <summary>Toward the disc; it need not agree with the light, so that it can be placed in view.</summary>
    public Vector3 SunDirection { get; init; } = new(0.2f, 0.3f, 1f);

    /// <summary>Clear for no disc.</summary>
    public Color SunColor { get; init; } = Color.Clear;

    /// <summary>The disc's radius in degrees.</summary>
    public float SunSize { get; init; } = 3f;

    public Color CloudColor { get; init; } = Color.White;

    /// <summary>From 0 for a clear sky to 1 for an overcast one.</summary>
    public float CloudCover { get; init; }

    /// <summary>The stars' brightness, from 0 to 1.</summary>
    public float Stars { get; init; }
}
