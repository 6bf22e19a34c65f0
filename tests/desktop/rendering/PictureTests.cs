/*
 * Runs the probe scene in a real window and judges it by the colours of single pixels, at places
 * given as shares of the picture so that they hold at any window size. One screenshot serves all
 * the checks of the scene, and a second wait follows the typed key.
 */
using GhoulDash.Desktop.Tests.Support;

namespace GhoulDash.Desktop.Tests.Rendering;

public sealed class PictureTests
{
    [Theory]
    [InlineData("llvmpipe")]
    [InlineData("A graphics card")]
    public void The_scene_is_drawn_lit_shadowed_fogged_and_unmirrored_and_effects_rework_it(string driver)
    {
        // The driver's name decides between the two ways of smoothing edges and shadows.
        using var window = new GameWindow(new GameStart { Program = GameStart.Probe, Variables = { ["force_gl_renderer"] = driver } });

        // The upper-left corner must be blue and the lower-left green before anything else is
        // judged.
        Screenshot picture = window.WaitForPicture(shot => shot.At(0, 0).B > 200 && shot.At(0, 1).G > 200, "the sky and the floor");

        Assert.Contains(driver, window.Game.Log);
        Assert.True(picture.At(0.5, 0.538) is { G: > 10, B: > 10 }, "the floor in the fog");
        Assert.True(picture.At(0.8, 0.7) is { R: > 80, G: < 10, B: < 10 }, "the box on the right");
        Assert.True(picture.At(0.25, 0.7) is { R: > 80, G: > 80, B: < 10 }, "the skinned box, moved left by its bone");
        Assert.True(picture.At(0.9, 0.83) is { R: < 10, G: > 100 and < 180 }, "the shadow of what stands still");
        Assert.True(picture.At(0.2, 0.83) is { R: < 10, G: > 100 and < 180 }, "the shadow of what moves");

        window.MoveTo(100, 100);
        window.Type("#");
        // The box on the right had less than 10 of blue before, so more than 80 shows that the
        // effect reached it.
        window.WaitForPicture(shot => shot.At(0.5, 0.1) is { R: > 245, B: < 10 } && shot.At(0.8, 0.7).B > 80, "the effect");
        Assert.Contains("broken shader supported False", window.Game.Log);
    }

    [Fact]
    public void The_default_window_shrinks_to_fit_a_small_screen()
    {
        using var window = new GameWindow(new GameStart { Program = GameStart.Probe }, new VirtualDisplay(1280, 720));

        // 648 is nine tenths of 720, and 648 × 9 / 16 is 364.5, which loses its half.
        Assert.Equal((364, 648), window.Size);
    }
}
