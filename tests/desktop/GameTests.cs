/*
 * Starts the real game and judges it by its pixels: first the menu, then the run that a tap
 * begins, then a clean exit. Nothing is compared with a stored picture; the helpers sample one
 * pixel, count colours or count strokes.
 */
using GhoulDash.Desktop.Tests.Support;

namespace GhoulDash.Desktop.Tests;

public sealed class GameTests
{
    [Fact]
    public void The_game_shows_its_menu_over_a_street_and_a_tap_starts_a_run()
    {
        using var window = new GameWindow();

        Screenshot menu = window.WaitForPicture(ShowsSkinsButton, "the main menu");
        Assert.True(ColorsIn(menu, top: 340, bottom: 600) > 2000, "a lit scene between the title and the buttons");
        Assert.True(StrokesIn(menu, left: 125, right: 415, top: 770, bottom: 800) >= 20, "the Chinese line that tells how to play");

        window.Tap(270, 480);
        // The missing button alone would also fit a blank picture, so the scene must be rich in
        // colours as well.
        window.WaitForPicture(picture => !ShowsSkinsButton(picture) && ColorsIn(picture, top: 340, bottom: 600) > 2000, "the run");

        window.Close();
        Assert.Equal((0, "", ""), window.Game.WaitForExit());
        Assert.DoesNotContain("Exception", window.Game.Log);
    }

    private static bool ShowsSkinsButton(Screenshot picture) => picture[50, 890] is { R: > 220, G: < 190, B: > 140 };

    /// <summary>
    /// Pixels lie row by row, so whole rows are skipped and taken: top 340 and bottom 600 give rows
    /// 340 to 599.
    /// </summary>
    private static int ColorsIn(Screenshot picture, int top, int bottom) =>
        picture.Pixels.Skip(top * picture.Width).Take((bottom - top) * picture.Width).Distinct().Count();

    /// <summary>The most bright strokes that one row crosses. Chinese characters have many; boxes for missing glyphs do not.</summary>
    private static int StrokesIn(Screenshot picture, int left, int right, int top, int bottom) =>
        Enumerable.Range(top, bottom - top)
            .Max(y => Enumerable.Range(left, right - left).Count(x => picture[x, y].R > 200 && picture[x - 1, y].R <= 200));
}
