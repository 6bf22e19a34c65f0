using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Worlds;

/// <summary>A time of day or a weather: its sky, its fog and its light.</summary>
public sealed record Mood(string Name)
{
    public required SkyMaterial Sky { get; init; }

    public required Color Fog { get; init; }

    /// <summary>Pitch and yaw of the light, in degrees.</summary>
    public required Vector2 LightAngles { get; init; }

    public required Color Light { get; init; }

    public required Color SkyAmbient { get; init; }

    public required Color GroundAmbient { get; init; }

    public float ShadowStrength { get; init; } = 1f;

    /// <summary>How far windows and street lights are on, from 0 to 1.</summary>
    public float Lamps { get; init; }

    /// <summary>Adds the light rig, switched off until the mood is chosen.</summary>
    public SceneObject AddLight(SceneObject parent)
    {
        SceneObject rig = parent.AddChild($"{Name} light");
        rig.SetActive(false);
        SceneObject sun = rig.AddChild("Sun");
        sun.Transform.LocalRotation = Rotations.FromEuler(LightAngles.X, LightAngles.Y, 0f);
        sun.Add(new SunLight
        {
            Color = Light,
            SkyAmbient = SkyAmbient,
            GroundAmbient = GroundAmbient,
            ShadowStrength = ShadowStrength,
            Lamps = Lamps,
        });
        return rig;
    }
}
