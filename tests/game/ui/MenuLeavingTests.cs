using Tarvex.Host.UI;
using static GhoulDash.Game.Tests.UI.ScreenRig;

namespace GhoulDash.Game.Tests.UI;

public sealed class MenuLeavingTests
{
    [Fact]
    public void The_menu_leaves_while_the_run_fades_in() => GameRig.Run(rig =>
    {
        rig.Tap("mainMenu/Start");
        Assert.Equal(TextOf("mainMenuLeaving/Days/Text"), rig.Game._uiManager._mainMenuLevelText.Value);
        CanvasGroup look = Element("mainMenuLeaving/Look").Require<CanvasGroup>();
        SceneObject title = Element("mainMenuLeaving/Top");
        CanvasGroup run = Element("gameMenu").Require<CanvasGroup>();
        var fades = new List<(float Menu, float Title, float Run)>();
        while (IsShown("mainMenuLeaving/Days"))
        {
            fades.Add((look.Alpha, look.Alpha * title.Require<CanvasGroup>().Alpha, run.Alpha));
            rig.Host.Step();
        }

        Assert.InRange(fades.Count, 15, 22);
        Assert.Equal(fades.Select(fade => fade.Menu).OrderDescending(), fades.Select(fade => fade.Menu));
        Assert.Contains(fades, fade => fade.Menu > 0.5f && fade.Run > 0.5f);

        // The run's bar, with the distance to go, comes in where the title was: never both plainly at once.
        Assert.All(fades, fade => Assert.True(MathF.Min(fade.Title, fade.Run) < 0.3f, $"title {fade.Title}, run {fade.Run}"));
    });

    /// <summary>
    /// The screen itself closes at once, whatever comes next, as the panels have it: it is no longer open, its own behaviour
    /// has been told, and what is left of its look takes no pointer; and once the look has gone, nothing of it stays behind.
    /// </summary>
    [Theory]
    [InlineData("mainMenu/Start", UIType.gameMenu)]
    [InlineData("mainMenu/Shop", UIType.skinShop)]
    [InlineData("mainMenu/WorldTree", UIType.worldTreeMenu)]
    public void The_menu_closes_at_once_and_its_look_leaves_after_it(string way, UIType next) => GameRig.Run(rig =>
    {
        rig.Tap(way);
        Assert.Equal([next], OpenScreens);
        Assert.False(Element("Screens").Transform.Child("mainMenu").SceneObject.IsActive);
        SceneObject start = Element("mainMenuLeaving/Start");
        Assert.NotEqual(start, EventSystem.Raycast(Middle(start)));

        rig.Settle();
        Assert.False(IsShown("mainMenuLeaving/Start"));
        Assert.Empty(FindAll("mainMenuLeaving/Look/Top").Single().Transform.Children);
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
        Assert.True(IsShown("mainMenuLeaving/Days"));
        Assert.Equal(isClaimable, IsShown("mainMenuLeaving/Honors/Alert"));
    });
}
