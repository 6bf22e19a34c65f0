using System.Globalization;
using Tarvex.Generated;
using Tarvex.Host.UI;
using static GhoulDash.Game.Tests.UI.ScreenRig;

namespace GhoulDash.Game.Tests.UI;

/// <summary>
/// Walks from the main menu as a player can, by a tap on whatever takes the pointer and is in reach, and while a run is
/// on by winning or losing it. Each set of open screens is reached again by the moves that first led to it. The walk is
/// made once, and its steps are shared by the tests that need them.
/// </summary>
internal static class ScreenWalk
{
    public const string Win = "win";
    public const string Lose = "lose";

    private static readonly Lazy<Walked> Found = new(Walk);

    /// <param name="Way">The moves from the main menu that lead to <paramref name="From"/>.</param>
    /// <param name="Name">The move as a player would name it: the path of the element tapped, or win or lose.</param>
    /// <param name="From">The screens open before the move, as <see cref="OpenNow"/> gives them.</param>
    public sealed record Step(string[] Way, string Move, string Name, string From, string To);

    /// <param name="Ways">Each set of open screens reached, with the moves that first led to it.</param>
    public sealed record Walked(IReadOnlyDictionary<string, string[]> Ways, IReadOnlyList<Step> Steps);

    public static Walked All => Found.Value;

    /// <summary>The open screens, in the order they were opened: "mainMenu,settingMenu".</summary>
    public static string OpenNow() => string.Join(',', OpenScreens);

    public static bool IsRunning(GameRig rig) => rig.State == GameStates.GameMenu;

    /// <summary>Makes the moves of a way, each from rest.</summary>
    public static void Follow(GameRig rig, IEnumerable<string> way)
    {
        foreach (string move in way)
        {
            rig.Settle();
            Begin(rig, move);
            rig.Host.Step();
            Release(rig);
            rig.Host.Step();
            rig.Host.StepUntil(() => !IsRunning(rig) || move is not (Win or Lose));
            rig.Host.Step(2);
        }
    }

    /// <summary>Starts a move: the press of a tap, the crossing of the end line, or the catch.</summary>
    public static void Begin(GameRig rig, string move)
    {
        switch (move)
        {
            case Win:
                rig.Runner.Transform.Position = rig.Runner.Transform.Position with { Z = rig.Level.EndLinePosZ };
                break;
            case Lose:
                rig.Kill();
                break;
            default:
                rig.Host.Input.Pointer = Middle(At(move)!);
                rig.Host.Input.IsPointerDown = true;
                break;
        }
    }

    /// <summary>Lets go of the pointer, once a frame has seen the press of a tap.</summary>
    public static void Release(GameRig rig) => rig.Host.Input.IsPointerDown = false;

    private static Walked Walk()
    {
        var ways = new Dictionary<string, string[]>();
        // Only the framework's types cross into a rig's copy of the game and back.
        var steps = new List<(string[] Way, string Move, string Name, string From, string To)>();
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
                    Follow(rig, way);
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
                        Follow(rig, [move]);
                        rig.Settle();
                        string now = OpenNow();
                        steps.Add((way, move, name, open, now));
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

        return new Walked(ways, [.. steps.Select(step => new Step(step.Way, step.Move, step.Name, step.From, step.To))]);
    }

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
}
