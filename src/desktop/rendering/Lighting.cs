using GhoulDash.Desktop.Rendering.Gpu;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>Hands the scene's lights, sky and fog to the shaders.</summary>
internal static class Lighting
{
    private const float HaloStrength = 0.22f;

    /// <summary>The share of a lamp's light that a small ball takes, being half turned away from it.</summary>
    private const float BallLampShare = 0.6f;

    // For a scene without a sun, which is lit evenly from above and behind rather than left black.
    private static readonly SunLight PlainSun = new();
    private static readonly Vector3 PlainDirection = Vector3.Normalize(new Vector3(0.3f, -0.8f, 0.5f));

    public static SunLight Sun => RenderScene.Suns.Newest ?? PlainSun;

    /// <summary>The way the sun's light travels.</summary>
    public static Vector3 SunDirection => RenderScene.Suns.Newest?.Transform.Forward ?? PlainDirection;

    public static Vector3 Rgb(this Color color) => new(color.R, color.G, color.B);

    /// <summary>Sets what <c>air.glsl</c> declares.</summary>
    public static void SetAir(ShaderProgram program, in View view)
    {
        SkyMaterial? sky = view.Sky;
        program.Set("eye", view.Eye);
        program.Set("fogRamp", view.FogRamp);
        program.Set("fogColor", (Atmosphere.FogEnabled || sky is null ? view.FogColor : sky.Horizon).Rgb());
        program.Set("horizonColor", (sky?.Horizon ?? view.FogColor).Rgb());
        program.Set("zenithColor", (sky?.Zenith ?? view.FogColor).Rgb());
        program.Set("haloColor", sky is null ? Vector3.Zero : sky.SunColor.Rgb() * sky.SunColor.A * HaloStrength);
        program.Set("discDirection", sky?.SunDirection.Normalized() ?? Axes.Up);
    }

    public static void SetLights(ShaderProgram program, PointLight? lamp)
    {
        SunLight sun = Sun;
        program.Set("toSun", -SunDirection);
        program.Set("sunColor", sun.Color.Rgb());
        program.Set("skyAmbient", sun.SkyAmbient.Rgb());
        program.Set("groundAmbient", sun.GroundAmbient.Rgb());
        program.Set("shadowStrength", sun.ShadowStrength);
        program.Set("streetLamps", sun.Lamps);

        program.Set("lampPosition", lamp?.Transform.DrawnPosition ?? Vector3.Zero);
        program.Set("lampColor", lamp?.Color.Rgb() ?? Vector3.Zero);
        program.Set("lampRange", lamp?.Range ?? 1f);
    }

    /// <summary>
    /// The light on a small ball of matter such as a puff of dust: the mean of the two ambients, half the sun, and a share
    /// of the lamp's pool. Its alpha is 1, and no channel is over 1, so that nothing lit shines brighter than its own colour.
    /// </summary>
    public static Color OnBall(Vector3 place, SunLight sun, (Vector3 Position, PointLight Light)? lamp)
    {
        Vector3 light = ((sun.SkyAmbient.Rgb() + sun.GroundAmbient.Rgb()) / 2f) + (sun.Color.Rgb() / 2f);
        if (lamp is var (position, source))
        {
            float pool = MathF.Max(1f - (Vector3.DistanceSquared(position, place) / (source.Range * source.Range)), 0f);
            light += source.Color.Rgb() * (pool * pool * BallLampShare);
        }

        light = Vector3.Min(light, Vector3.One);
        return new Color(light.X, light.Y, light.Z);
    }

    public static PointLight? NearestLamp(in View view)
    {
        PointLight? nearest = null;
        float least = float.PositiveInfinity;
        foreach (PointLight lamp in RenderScene.PointLights)
        {
            float distance = Vector3.DistanceSquared(lamp.Transform.Position, view.Eye);
            if (distance < least && lamp.Range > 0f)
            {
                (nearest, least) = (lamp, distance);
            }
        }

        return nearest;
    }
}
