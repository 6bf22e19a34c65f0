namespace Tarvex.Host.Rendering;

/// <summary>How a mesh's vertex colours become a surface.</summary>
public enum Surface
{
    /// <summary>Opaque and lit.</summary>
    Solid,

    /// <summary>Opaque and lit, with a rim of light that lifts it off the background.</summary>
    Character,

    /// <summary>Unlit and blended by its alpha.</summary>
    Transparent,

    /// <summary>Like <see cref="Transparent"/>, but untouched by fog: for what stands on the horizon.</summary>
    Horizon,

    /// <summary>Unlit and added to what is behind it, as far as its alpha says.</summary>
    Additive,

    /// <summary>Clear where it faces the camera and bright toward its outline.</summary>
    Bubble,
}

/// <summary>The look of the meshes that share it.</summary>
public sealed class Material(Surface surface = Surface.Solid)
{
    public static Material Default { get; } = new();

    public Surface Surface { get; } = surface;

    /// <summary>The main colour, by which every vertex colour is multiplied.</summary>
    public Color Color { get; set; } = Color.White;
}
