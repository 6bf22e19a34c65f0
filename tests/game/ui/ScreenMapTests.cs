using System.Globalization;
using Tarvex.Generated;
using Tarvex.Host.UI;
using static GhoulDash.Game.Tests.UI.ScreenRig;

namespace GhoulDash.Game.Tests.UI;

/// <summary>Names any kind of screen that was not laid out, that no player can reach, or that no player can leave.</summary>
public sealed class ScreenMapTests
{
    private const string Win = "win";
    private const string Lose = "lose";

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
        Assert.DoesNotContain(UIType.none, laidOut);
    });

    /// <summary>
    /// Walks from the main menu as a player can, by a tap on whatever takes the pointer and is in reach, and while a run is
    /// on by winning or losing it. Each set of open screens is reached again by the moves that first led to it.
    /// </summary>
    [Fact]
    public void Every_screen_is_reached_from_the_main_menu_and_left_again()
    {
        var ways = new Dictionary<string, string[]>();
        var steps = new List<(string From, string Move, string To)>();
        var waiting = new Queue<string>();
        GameRig.Run(rig =>
        {
            rig.Settle();
            ways[OpenNow()] = [];
        });
        waiting.Enqueue(ways.Keys.Single());

        while (waiting.TryDequeue(out string? open))
        {
            string[] way = ways[open];
            List<string>? moves = null;
            while (moves is not { Count: 0 })
            {
                GameRig.Run(rig =>
                {
                    Array.ForEach(way, move => Make(rig, move));
                    rig.Settle();
                    Assert.Equal(open, OpenNow());
                    moves ??= MovesFrom(rig);
                    for (bool isFresh = true; moves.Count > 0; isFresh = false)
                    {
                        string move = moves[0];
                        if (!CanMake(rig, move))
                        {
                            // Covered by what an earlier move opened: a fresh start tells whether it is in reach at all.
                            if (!isFresh)
                            {
                                return;
                            }

                            moves.RemoveAt(0);
                            continue;
                        }

                        moves.RemoveAt(0);
                        string name = NameOf(move);
                        Make(rig, move);
                        rig.Settle();
                        string now = OpenNow();
                        steps.Add((open, name, now));
                        if (ways.TryAdd(now, [.. way, move]))
                        {
                            waiting.Enqueue(now);
                        }

                        if (now != open)
                        {
                            return;
                        }
                    }
                });
            }
        }

        string walked = "The ways found:\n" + string.Join(
            '\n', steps.Where(step => step.From != step.To).Select(step => $"{step.From} -{step.Move}-> {step.To}"));
        string[] unreached = [.. Kinds.Where(kind => !ways.Keys.Any(open => IsIn(kind, open)))];
        string[] dead =
            [.. Kinds.Except(unreached).Where(kind => !steps.Any(step => IsIn(kind, step.From) && !IsIn(kind, step.To)))];

        Assert.True(
            unreached.Length == 0,
            $"No player can reach {string.Join(", ", unreached)}: open it from a button with ScreenParts.Opens.\n{walked}");
        Assert.True(
            dead.Length == 0,
            $"No player can leave {string.Join(", ", dead)}: give it a button that closes it or leads on.\n{walked}");
    }

    private static string OpenNow() => string.Join(',', OpenScreens);

    private static bool IsIn(string kind, string open) => open.Split(',').Contains(kind);

    private static bool IsRunning(GameRig rig) => rig.State == GameStates.GameMenu;

    /// <summary>A tap is named by the place of its element below the screens' root, as child numbers: "3/0/2".</summary>
    private static List<string> MovesFrom(GameRig rig) => IsRunning(rig)
        ? [Win, Lose]
        : [.. Root.Tree().Where(TakesThePointer).Where(IsInReach).Select(PlaceOf)];

    private static SceneObject Root => UIController.instance.SceneObject;

    private static bool TakesThePointer(SceneObject element) =>
        element.IsActive && (element.Get<IPressHandler>() is not null || element.Get<IClickHandler>() is not null);

    private static string PlaceOf(SceneObject element) => string.Join('/', Line(element).Select(part =>
        part.Transform.Parent!.Children.ToList().IndexOf(part.Transform).ToString(CultureInfo.InvariantCulture)));

    /// <summary>The element and those above it, up to the root and not including it, the highest first.</summary>
    private static IEnumerable<SceneObject> Line(SceneObject element) =>
        element == Root ? [] : Line(element.Transform.Parent!.SceneObject).Append(element);

    private static SceneObject? At(string place) => place.Split('/').Aggregate(
        (SceneObject?)Root,
        (parent, index) => parent?.Transform.Children.ElementAtOrDefault(int.Parse(index, CultureInfo.InvariantCulture))
            ?.SceneObject);

    private static bool CanMake(GameRig rig, string move) => move is Win or Lose
        ? IsRunning(rig)
        : At(move) is { IsActive: true } element && IsInReach(element);

    private static string NameOf(string move) => move is Win or Lose
        ? move
        : string.Join('/', Line(At(move)!).Select(part => part.Name));

    private static void Make(GameRig rig, string move)
    {
        rig.Settle();
        switch (move)
        {
            case Win:
                rig.Runner.Transform.Position = rig.Runner.Transform.Position with { Z = rig.Level.EndLinePosZ };
                rig.Host.StepUntil(() => !IsRunning(rig));
                break;
            case Lose:
                rig.Kill();
                rig.Host.StepUntil(() => !IsRunning(rig));
                break;
            default:
                rig.Host.Tap(Middle(At(move)!));
                rig.Host.Step(2);
                break;
        }
    }
}
