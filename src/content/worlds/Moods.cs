/*
 * Holds four ready-made moods and builds the parts of them that need scene objects. A mood is only
 * data, shared by its readers, until Mood.AddLight turns it into a rig. AddPlayerLight extends the
 * night's rig with a lamp, and AddRain builds two endless effects through LookParts.AddLoop. Both
 * return an object that is switched off, so the caller must switch it on.
 */
using GhoulDash.Content.Modelling;
using Tarvex.Host.Particles;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Worlds;

/// <summary>The four moods. In each the light comes from the side, so that runner and obstacles stand out from both ends.</summary>
public static class Moods
{
    /// <summary>
    /// Drops fall 20 * 0.65 = 13 units in their life and drift about 2 sideways. At this rate some
    /// 390 are alive at once, so rate and lifetime set the cost together.
    /// </summary>
    private static readonly ParticleEffect Drops = new()
    {
        Rate = 600f,
        Lifetime = 0.65f,
        Area = new(15f, 3f, 20f),
        Velocity = new(-3f, -20f, -2f),
        Size = new(0.022f, 0.04f),
        Stretch = 0.04f,
        Colors = [Palette.Foam with { A = 0.5f }],
        FadeOut = 0.1f,
    };

    /// <summary>
    /// With a speed of 2.2 against a gravity of 14, a splash would be back at its start after 0.31
    /// seconds. It ends at 0.28, just before that. The area has no height, so they start on one
    /// plane.
    /// </summary>
    private static readonly ParticleEffect Splashes = new()
    {
        Rate = 260f,
        Lifetime = 0.28f,
        Area = new(12f, 0f, 24f),
        Velocity = new(0f, 2.2f, 0f),
        Scatter = new(1.2f, 0.4f, 1.2f),
        Gravity = 14f,
        Size = new(0.05f, 0.09f),
        Colors = [Palette.Foam with { A = 0.75f }],
    };

    /// <summary>
    /// Leaves Lamps at its default of 0 and ShadowStrength at 1, so windows stay dark and shadows
    /// are full.
    /// </summary>
    public static Mood Day { get; } = new("Day")
    {
        Sky = new() { Zenith = Color.Hex(0x2F8BEB), Horizon = Color.Hex(0x9FD8FA), CloudCover = 0.4f },
        Fog = Color.Hex(0xC4E7F8),
        LightAngles = new(55f, 64f),
        Light = new(0.5f, 0.45f, 0.32f),
        SkyAmbient = new(0.67f, 0.71f, 0.81f),
        GroundAmbient = new(0.92f, 0.85f, 0.76f),
    };

    /// <summary>
    /// The sun in the sky and the light are set apart: SunDirection is almost straight ahead and
    /// about 2 degrees up, while the light has a yaw of -48. Moving one does not move the other.
    /// </summary>
    public static Mood Sunset { get; } = new("Sunset")
    {
        Sky = new()
        {
            Zenith = Color.Hex(0x6449A8),
            Horizon = Color.Hex(0xFF9670),
            SunDirection = new(0.03f, 0.035f, 1f),
            SunColor = Color.Hex(0xFFF0B4),
            SunSize = 3.2f,
            CloudColor = Color.Hex(0xFFB4A0),
            CloudCover = 0.35f,
        },
        Fog = Color.Hex(0xFCB184),
        LightAngles = new(38f, -48f),
        Light = new(0.66f, 0.47f, 0.2f),
        SkyAmbient = new(0.65f, 0.58f, 0.76f),
        GroundAmbient = new(0.82f, 0.62f, 0.58f),
        Lamps = 0.6f,
    };

    /// <summary>
    /// SunDirection, SunColor and SunSize draw the moon here. As at sunset, they do not steer the
    /// light.
    /// </summary>
    public static Mood Night { get; } = new("Night")
    {
        Sky = new()
        {
            Zenith = Color.Hex(0x0F1442),
            Horizon = Color.Hex(0x34479F),
            SunDirection = new(-0.06f, 0.1f, 1f),
            SunColor = Color.Hex(0xE6EEFF),
            SunSize = 1.7f,
            CloudColor = Color.Hex(0x46559E),
            CloudCover = 0.2f,
            Stars = 1f,
        },
        Fog = Color.Hex(0x3B52AA),
        LightAngles = new(55f, 40f),
        Light = new(0.2f, 0.27f, 0.36f),
        SkyAmbient = new(0.32f, 0.39f, 0.62f),
        GroundAmbient = new(0.5f, 0.5f, 0.68f),
        Lamps = 1f,
    };

    /// <summary>
    /// The light is weak and nearly grey, and most of the brightness comes from the two ambient
    /// colours, so shadows are softened to 0.8 as well.
    /// </summary>
    public static Mood Rain { get; } = new("Rain")
    {
        Sky = new()
        {
            Zenith = Color.Hex(0x42546F),
            Horizon = Color.Hex(0x7C97AE),
            CloudColor = Color.Hex(0x8496AB),
            CloudCover = 0.85f,
        },
        Fog = Color.Hex(0x8FABBE),
        LightAngles = new(62f, -45f),
        Light = new(0.27f, 0.26f, 0.25f),
        SkyAmbient = new(0.61f, 0.66f, 0.8f),
        GroundAmbient = new(0.68f, 0.73f, 0.78f),
        ShadowStrength = 0.8f,
        Lamps = 0.7f,
    };

    /// <summary>Adds the night's whole rig to the runner, switched off: the moon, and a warm lamp that travels with it.</summary>
    public static SceneObject AddPlayerLight(SceneObject runner)
    {
        // AddLight returns the rig already switched off. The lamp becomes its child, so one switch
        // on the rig governs both lights.
        SceneObject rig = Night.AddLight(runner);
        rig.AddChild("Lamp", new(0f, 3.4f, 2.5f)).Add(new PointLight { Color = new(0.95f, 0.7f, 0.22f), Range = 13f });
        return rig;
    }

    /// <summary>Adds rain that falls wherever the camera looks, switched off.</summary>
    public static SceneObject AddRain(SceneObject parent)
    {
        SceneObject rain = parent.AddChild("Rain");
        // Switched off before the effects are added, because they play as soon as they are
        // enabled. In this order they wait until the rain is switched on.
        rain.SetActive(false);
        // AddLoop returns the effect's own object, so the follower moves the drops and the
        // splashes separately, with a rise for the drops only.
        rain.AddLoop("Drops", Drops).Add(new CameraFollower(distance: 14f, rise: 4f));
        rain.AddLoop("Splashes", Splashes).Add(new CameraFollower(distance: 14f, rise: null));
        return rain;
    }
}
