/*
 * Checks the values of UIType against the panels below the UI controller in a fresh rig, and
 * against the screens that ScreenWalk.All recorded. The walk is made on first use and shared, so
 * the second test starts no rig of its own. Its sets of open screens are comma-joined names, so
 * kinds are compared there as strings.
 */
namespace GhoulDash.Game.Tests.UI;

/// <summary>Names any kind of screen that was not laid out, that no player can reach, or that no player can leave.</summary>
public sealed class ScreenMapTests
{
    private static string[] Kinds => [.. Enum.GetValues<UIType>().Except([UIType.none]).Select(kind => kind.ToString())];

    [Fact]
    public void Every_kind_of_screen_is_laid_out_once() => GameRig.Run(_ =>
    {
        UIType[] laidOut = [.. UIController.instance.SceneObject.GetAllBelow<UIPanel>().Select(panel => panel.type)];
        string[] wrong =
        [
            .. Enum.GetValues<UIType>().Except([UIType.none])
                .Select(kind => (Kind: kind, Times: laidOut.Count(type => type == kind)))
                .Where(kind => kind.Times != 1)
                .Select(kind => $"UIType.{kind.Kind} is laid out {kind.Times} times"),
        ];

        Assert.True(
            wrong.Length == 0, $"{string.Join(", ", wrong)}: each kind of screen is laid out once, in GameScreens.AddAll.");
        // The list above skips none, so a panel of that type needs its own check.
        Assert.DoesNotContain(UIType.none, laidOut);
    });

    /// <summary>Every kind is reached on the walk from the main menu, and left again.</summary>
    [Fact]
    public void Every_screen_is_reached_from_the_main_menu_and_left_again()
    {
        (IReadOnlyDictionary<string, string[]> ways, IReadOnlyList<ScreenWalk.Step> steps) = ScreenWalk.All;
        string walked = "The ways found:\n" + string.Join(
            '\n', steps.Where(step => step.From != step.To).Select(step => $"{step.From} -{step.Name}-> {step.To}"));
        string[] unreached = [.. Kinds.Where(kind => !ways.Keys.Any(open => IsIn(kind, open)))];
        // Unreached kinds are left out, so each is reported once. A step from
        // "mainMenu,settingMenu" to "mainMenu" leaves settingMenu but not mainMenu.
        string[] dead =
            [.. Kinds.Except(unreached).Where(kind => !steps.Any(step => IsIn(kind, step.From) && !IsIn(kind, step.To)))];

        Assert.True(
            unreached.Length == 0,
            $"No player can reach {string.Join(", ", unreached)}: open it from a button with ScreenParts.Opens.\n{walked}");
        Assert.True(
            dead.Length == 0,
            $"No player can leave {string.Join(", ", dead)}: give it a button that closes it or leads on.\n{walked}");
    }

    /// <summary>
    /// Compares whole names, since a substring search would also match a kind whose name is part of
    /// another's.
    /// </summary>
    private static bool IsIn(string kind, string open) => open.Split(',').Contains(kind);
}
