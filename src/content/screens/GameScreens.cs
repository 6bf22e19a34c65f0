using Tarvex.GameFlow.UI;
using Tarvex.Host.UI;
using Vo;

namespace GhoulDash.Content.Screens;

/// <summary>What the screens need of the main scene.</summary>
/// <param name="Hud">Where the <see cref="UIManager"/> goes, once its texts, slider and blood overlay are laid out.</param>
/// <param name="Partner">Is given its dialogs, ad slots and floating texts, on a canvas below its own object.</param>
/// <param name="StartRun">Called when the pointer goes down on the main menu, outside its buttons.</param>
/// <param name="LeaveLevel">Makes the flow parameter that the win or the lose screen sets on the way out.</param>
internal sealed record ScreenWiring(
    SceneObject Hud, VOManager Partner, WorldTreeController WorldTree, Action StartRun, Func<SetGameFlowParameter> LeaveLevel);

/// <summary>Builds the screens of the two scenes.</summary>
internal static class GameScreens
{
    private const int PartnerSortOrder = 10;

    /// <summary>Gives a loader its screen and its percentage text.</summary>
    public static void AddLoading(SceneLoader loader) => SceneLoaderLayout.Add(Canvas.Create("Loading").SceneObject, loader);

    /// <summary>Adds the <see cref="UIController"/> with all its screens, none of them open, and answers the HUD.</summary>
    public static UIManager AddAll(ScreenWiring wiring)
    {
        SceneObject root = Canvas.Create("Screens").SceneObject;
        root.Add<UIController>();
        UIMainParts menu = UIMainLayout.Add(root, wiring.StartRun, wiring.Partner.OpenGm);
        UIGameParts run = UIGameLayout.Add(root);
        (UIWin win, ScreenLeaving winLeaving) = UIWinLayout.Add(root);
        win.SceneObject.Add(wiring.LeaveLevel());
        winLeaving.Covers(menu.Purse);
        UILoseLayout.Add(root).SceneObject.Add(wiring.LeaveLevel());
        UISkinShopLayout.Add(root);
        UIWorldTreeLayout.Add(root, wiring.WorldTree);
        UIHonorLayout.Add(root);
        UISettingLayout.Add(root);
        VOManagerLayout.Add(Canvas.Create("Overlay", PartnerSortOrder, wiring.Partner.SceneObject).SceneObject, wiring.Partner);

        wiring.Partner.gmBtn = menu.DeveloperButton;
        UIManager hud = wiring.Hud.Add(new UIManager(menu.DaysText, run.Progress, run.Meter, run.Blood));

        // A text that is there from the start has its characters made before the run needs them.
        hud.UpdateMeter(0);
        return hud;
    }
}
