/*
 * Checks the light that Lighting.OnBall returns for a point at the runner's feet, with and without
 * a lamp. SunOf turns a mood's colours into the sun that each call needs, so the moods themselves
 * are under test as well as the formula. The lamp test first takes the unlit night colour and
 * measures both lamp positions against it.
 */
using GhoulDash.Content.Worlds;
using GhoulDash.Desktop.Rendering;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Tests.Rendering;

public sealed class LightingTests
{
    private static readonly Vector3 Feet = new(0f, 0.1f, 0f);

    [Fact]
    public void Dust_keeps_its_colour_by_day_and_turns_dim_and_blue_under_the_moon()
    {
        Color day = Lighting.OnBall(Feet, SunOf(Moods.Day), lamp: null);
        Color night = Lighting.OnBall(Feet, SunOf(Moods.Night), lamp: null);

        Assert.True(day.R > 0.95f && day.G > 0.95f && day.B > 0.9f, $"day {day}");
        Assert.True(Brightness(night) < 0.7f * Brightness(day), $"night {night}, day {day}");
        Assert.True(night.B > night.R + 0.15f, $"night {night}");
        foreach (Mood mood in (Mood[])[Moods.Day, Moods.Sunset, Moods.Night, Moods.Rain])
        {
            Color light = Lighting.OnBall(Feet, SunOf(mood), lamp: null);
            // No channel may pass 1 in any of these moods, and alpha must be exactly 1.
            Assert.True(light is { R: <= 1f, G: <= 1f, B: <= 1f, A: 1f }, $"{mood.Name} {light}");
        }
    }

    [Fact]
    public void The_runners_lamp_warms_the_dust_at_its_feet_and_leaves_dust_beyond_its_range_alone()
    {
        var lamp = new PointLight { Color = new(0.95f, 0.7f, 0.22f), Range = 13f };
        SunLight moon = SunOf(Moods.Night);
        Color dark = Lighting.OnBall(Feet, moon, lamp: null);

        // The lamp is 3.3 m above the feet and 2.5 m along, about 4.1 m away and well inside its
        // range of 13.
        Color near = Lighting.OnBall(Feet, moon, (new Vector3(0f, 3.4f, 2.5f), lamp));
        Assert.True(near.R > dark.R + 0.2f && near.R > near.B, $"near {near}, unlit {dark}");
        Assert.True(near is { R: <= 1f, G: <= 1f, B: <= 1f }, $"near {near}");

        // At about 16.3 m the lamp must add nothing at all, hence the exact comparison.
        Assert.Equal(dark, Lighting.OnBall(Feet, moon, (new Vector3(0f, 3.4f, 16f), lamp)));
    }

    private static SunLight SunOf(Mood mood) =>
        new() { Color = mood.Light, SkyAmbient = mood.SkyAmbient, GroundAmbient = mood.GroundAmbient };

    private static float Brightness(Color color) => color.R + color.G + color.B;
}
