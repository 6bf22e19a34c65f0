/*
 * Follows the change from a win or lose screen to the main menu frame by frame. Each run reaches
 * an outcome, taps a way out and samples how plainly both screens show over 90 steps. The screen
 * keeps a separate leaving copy of its look, so Plainness reads the open screen while it exists
 * and the copy after that.
 */
using Tarvex.Host.UI;
using static GhoulDash.Game.Tests.UI.ScreenRig;

namespace GhoulDash.Game.Tests.UI;

public sealed class OutcomeLeavingTests
{
    [Theory]
    [InlineData("winMenu", "winMenu/Video")]
    [InlineData("loseMenu", "Retry")]
    public void An_outcome_screen_leaves_as_the_menu_comes_and_never_leaves_the_scene_bare(string screen, string way) =>
        GameRig.Run(rig =>
        {
            if (screen == "winMenu")
            {
                rig.Win();
            }
            else
            {
                rig.Lose();
            }

            rig.Settle();
            rig.Host.Tap(Middle(Element(way)));
            var frames = new List<(float Leaving, float Menu)>();
            for (int frame = 0; frame < 90; frame++)
            {
                // A leaving look has two opacities that multiply: 0.5 and 0.8 count as 0.4.
                frames.Add((Plainness(screen), Plainness("mainMenu")));

                // The purse that counts the reward in stays over the menu's until it is done, and never shows with it.
                Assert.InRange(new[] { $"{screen}Leaving/Money", "mainMenu/Money" }.Count(IsVisible), 0, 1);
                rig.Host.Step();
            }

            // At every frame one of the two must be more than half visible, or the bare scene
            // would show through.
            Assert.All(frames, frame => Assert.True(MathF.Max(frame.Leaving, frame.Menu) > 0.5f, $"{frame}"));
            // Equal to its own descending order means that the leaving look never brightens again.
            Assert.Equal(frames.Select(frame => frame.Leaving).OrderDescending(), frames.Select(frame => frame.Leaving));
            Assert.Equal((0f, 1f), frames[^1]);
            Assert.Equal([UIType.mainMenu], OpenScreens);
        });

    /// <summary>How plainly a screen's look is on show, open or leaving: from 0, not at all, to 1.</summary>
    private static float Plainness(string screen) =>
        Find(screen) is { } open ? AlphaOf(open)
        : IsShown($"{screen}Leaving/Ribbon") ? AlphaOf(Element($"{screen}Leaving")) * AlphaOf(Element($"{screen}Leaving/Look"))
        : 0f;

    /// <summary>
    /// An element without a canvas group counts as visible; only an opacity of exactly 0 hides it.
    /// </summary>
    private static bool IsVisible(string path) => Find(path) is { } element && element.Get<CanvasGroup>() is not { Alpha: 0f };

    private static float AlphaOf(SceneObject element) => element.Require<CanvasGroup>().Alpha;
}
