namespace Tarvex.Host.Rendering;

/// <summary>The sun or the moon, shining along its transform's forward, with the light that fills its shadows.</summary>
public sealed class SunLight : Component
{
    public Color Color { get; set; } = new(0.6f, 0.58f, 0.5f);

    /// <summary>The ambient light on what faces up.</summary>
    public Color SkyAmbient { get; set; } = new(0.55f, 0.6f, 0.7f);

    /// <summary>The ambient light on what faces down.</summary>
    public Color GroundAmbient { get; set; } = new(0.4f, 0.38f, 0.38f);

    /// <summary>How much of the sun a shadow takes away, from 0 to 1.</summary>
    public float ShadowStrength { get; set; } = 1f;

    /// <summary>How far windows and street lights are on, from 0 to 1; see <see cref="Vertex.NightGlow"/>.</summary>
    public float Lamps { get; set; }

    internal override void Register(bool running) => RenderScene.Suns.Set(this, running);
}

/// <summary>A light that shines all round and fades out at its range. Only the one nearest to the camera lights the scene.</summary>
public sealed class PointLight : Component
{
    public Color Color { get; set; } = Color.White;

    public float Range { get; set; } = 10f;

    internal override void Register(bool running) => RenderScene.PointLights.Set(this, running);
}
