using GhoulDash.Desktop.Rendering.Gpu;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>Hands the scene's lights, sky and fog to the shaders.</summary>
internal static class Lighting
{
    private const float HaloStrength = 0.22f;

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
