using Tarvex.Host.UI;
using static GhoulDash.Game.Tests.UI.ScreenRig;

namespace GhoulDash.Game.Tests.UI;

public sealed class MenuLeavingTests
{
    [Fact]
    public void The_menu_leaves_while_the_run_fades_in_and_only_then() => GameRig.Run(rig =>
    {
        rig.Tap("Shop", "Back");
        Assert.False(IsShown("Leaving"));

        rig.Tap("mainMenu/Start");
        Assert.Equal(TextOf("Leaving/Days/Text"), rig.Game._uiManager._mainMenuLevelText.Value);
        CanvasGroup likeness = Element("Leaving").Require<CanvasGroup>();
        SceneObject title = Element("Leaving/Top");
        CanvasGroup run = Element("gameMenu").Require<CanvasGroup>();
        var fades = new List<(float Menu, float Title, float Run)>();
        while (IsShown("Leaving"))
        {
            fades.Add((likeness.Alpha, likeness.Alpha * (title.Get<CanvasGroup>()?.Alpha ?? 1f), run.Alpha));
            rig.Host.Step();
        }

        Assert.InRange(fades.Count, 15, 22);
        Assert.Equal(fades.Select(fade => fade.Menu).OrderDescending(), fades.Select(fade => fade.Menu));
        Assert.Contains(fades, fade => fade.Menu > 0.5f && fade.Run > 0.5f);

        // The run's bar, with the distance to go, comes in where the title was: never both plainly at once.
        Assert.All(fades, fade => Assert.True(MathF.Min(fade.Title, fade.Run) < 0.3f, $"title {fade.Title}, run {fade.Run}"));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_leaving_menu_keeps_the_honors_mark_that_the_menu_wore(bool isClaimable) => GameRig.Run(rig =>
    {
        HonorManager.instance.SetHonorProgress(HonorType.live, isClaimable ? 1000 : 0);
        rig.Tap("Shop", "Back");
        Assert.Equal(isClaimable, IsShown("mainMenu/Honors/Alert"));

        rig.Tap("mainMenu/Start");
        Assert.True(IsShown("Leaving"));
        Assert.Equal(isClaimable, IsShown("Leaving/Honors/Alert"));
    });
}
