using System.Globalization;
using Tarvex.Host.UI;
using static GhoulDash.Game.Tests.UI.ScreenWalk;

namespace GhoulDash.Game.Tests.UI;

/// <summary>
/// Takes every way between screens that the walk finds, frame by frame through the real loop, and reads from what is drawn
/// how much of each screen is seen: its ink, the sum of the opacity of its graphics, leaving or open.
/// </summary>
public sealed class ScreenChangeTests
{
    /// <summary>Frames watched once the open screens have changed: longer than any screen takes to come or go.</summary>
    private const int FramesAfter = 45;

    /// <summary>
    /// At every frame of a change, what leaves and what comes show together at least this share of a screen: as one fades
    /// out and the other in, never a scene with next to nothing on it.
    /// </summary>
    private const float InSight = 0.5f;

    /// <summary>
    /// Frames between two moves that a restless player makes one after the other: once what came can take the pointer,
    /// and before what left has gone.
    /// </summary>
    private const int QuickFrames = 15;

    /// <summary>No screen comes or goes by more than this share of itself from one frame to the next.</summary>
    private const float Stride = 0.3f;

    [Fact]
    public void Every_change_of_screen_keeps_a_screen_in_sight_and_moves_continuously()
    {
        ScreenWalk.Step[] changes = [.. All.Steps.Where(step => step.From != step.To)];
        var faults = new List<string>();
        foreach (ScreenWalk.Step change in changes)
        {
            List<(string Open, Dictionary<string, float> Ink)> frames = [];
            GameRig.Run(rig =>
            {
                Follow(rig, change.Way);
                rig.Settle();
                frames = Watch(rig, change);
            });
            faults.AddRange(FaultsOf(change, frames).Take(3));
        }

        Assert.True(changes.Length >= 10, $"The walk found only {changes.Length} changes of screen.");
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <returns>The screens open and the ink of each at each frame, from the frame before the move.</returns>
    private static List<(string Open, Dictionary<string, float> Ink)> Watch(GameRig rig, ScreenWalk.Step change)
    {
        var drawn = new DrawList();
        List<(string, Dictionary<string, float>)> frames = [(OpenNow(), InkOf(drawn))];
        Begin(rig, change.Move);
        for (int after = 0; after < FramesAfter && frames.Count < 1200; after += OpenNow() == change.To ? 1 : 0)
        {
            rig.Host.Step();
            Release(rig);
            frames.Add((OpenNow(), InkOf(drawn)));
        }

        Assert.Equal(change.To, OpenNow());
        return frames;
    }

    /// <summary>
    /// A move may pass through several sets of open screens, as a run's end does through the scene with none. At each frame
    /// what left the last set and what came into the one open are in sight, where both have a look; and no screen ever
    /// comes or goes by a long stride.
    /// </summary>
    private static IEnumerable<string> FaultsOf(ScreenWalk.Step change, List<(string Open, Dictionary<string, float> Ink)> frames)
    {
        Dictionary<string, float> whole = WholeOf(frames.Select(frame => frame.Ink));
        float Seen(string kind, int frame) => SeenOf(whole, frames[frame].Ink, kind);
        string[] Looks(IEnumerable<string> kinds) => [.. kinds.Where(kind => whole.GetValueOrDefault(kind) > 0f)];

        string name = $"{change.From} -{change.Name}-> {change.To}";
        string[] before = [], now = change.From.Split(',');
        for (int frame = 0; frame < frames.Count; frame++)
        {
            string[] open = frames[frame].Open.Split(',', StringSplitOptions.RemoveEmptyEntries);
            if (!open.SequenceEqual(now))
            {
                (before, now) = (now, open);
            }

            string[] leaving = Looks(before.Except(now)), coming = Looks(now.Except(before));
            string[] both = [.. leaving, .. coming];
            if (leaving.Length > 0 && coming.Length > 0 && both.Sum(kind => Seen(kind, frame)) < InSight)
            {
                yield return $"{name}: at frame {frame} the scene is bare, {Shares(both, frame)}";
            }

        }

        foreach (string jump in JumpsOf([.. frames.Select(frame => frame.Ink)]))
        {
            yield return $"{name}: {jump}";
        }

        string Shares(IEnumerable<string> kinds, int frame) =>
            string.Join(", ", kinds.Select(kind => $"{kind} {Seen(kind, frame).ToString("0.00", CultureInfo.InvariantCulture)}"));
    }

    /// <summary>
    /// The dialogs that lie over the screens: the pause, the video card, the legal pages, the developer's and the feedback
    /// dialogs. Each opens and closes as a player does it, and neither it nor what lies below jumps on any frame.
    /// </summary>
    /// <param name="moves">
    /// Taps of paths; "back" for the back key, "wait" for the video card's time. Moves joined by "+" follow each other
    /// quickly, before what the first began has come to rest.
    /// </param>
    [Theory]
    [InlineData("", "back Quit/Cancel")]
    [InlineData("", "Shop skinShop/Video wait")]
    [InlineData("", "Settings Privacy LegalPage/Ok")]
    [InlineData("test", "mainMenu/Developer Developer/Close")]
    [InlineData("vivo", "Settings settingMenu/Feedback Overlay/Feedback/Ok")]
    [InlineData("", "Settings settingMenu/Close+Settings settingMenu/Close")]
    [InlineData("", "Shop skinShop/Back+mainMenu/Shop skinShop/Back")]
    [InlineData("", "back Quit/Cancel+back Quit/Cancel")]
    public void Every_dialog_comes_and_goes_continuously(string channel, string moves) =>
        GameRig.Run(() => ScreenRig.Build(isTest: channel == "test", channel: channel == "test" ? "" : channel), rig =>
        {
            var drawn = new DrawList();
            rig.Settle();
            List<Dictionary<string, float>> frames = [InkOf(drawn)];
            foreach (string[] quick in moves.Split(' ').Select(group => group.Split('+')))
            {
                for (int i = 0; i < quick.Length; i++)
                {
                    string move = quick[i];
                    if (move == "back")
                    {
                        rig.Host.Input.PressBack();
                    }
                    else if (move != "wait")
                    {
                        SceneObject element = ScreenRig.FindAll(move).First(ScreenRig.IsInReach);
                        rig.Host.Input.Pointer = ScreenRig.Middle(element);
                        rig.Host.Input.IsPointerDown = true;
                    }

                    int watched = i < quick.Length - 1 ? QuickFrames : move == "wait" ? 200 : FramesAfter;
                    for (int frame = 0; frame < watched; frame++)
                    {
                        rig.Host.Step();
                        Release(rig);
                        frames.Add(InkOf(drawn));
                    }
                }
            }

            string[] jumps = [.. JumpsOf(frames)];
            Assert.True(jumps.Length == 0, string.Join('\n', jumps));
            Assert.Contains(frames, frame => frame.Keys.Any(kind => kind != nameof(UIType.mainMenu)));
            Assert.All(frames[^1].Where(kind => IsDialog(kind.Key)), kind => Assert.Equal(0f, kind.Value));

            static bool IsDialog(string kind) => !Enum.GetNames<UIType>().Contains(kind);
        });

    /// <summary>Each screen's or dialog's most ink over the frames: what it shows when whole.</summary>
    private static Dictionary<string, float> WholeOf(IEnumerable<Dictionary<string, float>> frames)
    {
        var whole = new Dictionary<string, float>();
        foreach ((string kind, float ink) in frames.SelectMany(frame => frame))
        {
            whole[kind] = MathF.Max(whole.GetValueOrDefault(kind), ink);
        }

        return whole;
    }

    private static float SeenOf(Dictionary<string, float> whole, Dictionary<string, float> frame, string kind) =>
        whole.GetValueOrDefault(kind) > 0f ? frame.GetValueOrDefault(kind) / whole[kind] : 0f;

    /// <summary>Each frame at which a screen or a dialog comes or goes by more than a stride.</summary>
    internal static IEnumerable<string> JumpsOf(List<Dictionary<string, float>> frames)
    {
        Dictionary<string, float> whole = WholeOf(frames);
        for (int frame = 1; frame < frames.Count; frame++)
        {
            foreach (string kind in whole.Keys)
            {
                float stride = SeenOf(whole, frames[frame], kind) - SeenOf(whole, frames[frame - 1], kind);
                if (MathF.Abs(stride) > Stride)
                {
                    yield return $"{kind} {(stride < 0f ? "goes" : "comes")} by {MathF.Abs(stride):0.00} at frame {frame}";
                }
            }
        }
    }

    /// <summary>
    /// The ink of each screen and dialog now: that of it while open and of its look that leaves, as far as it lies on the
    /// screen. What is drawn beyond an edge is not seen, however opaque.
    /// </summary>
    private static Dictionary<string, float> InkOf(DrawList drawn)
    {
        var ink = new Dictionary<string, float>();
        foreach (DrawItem item in drawn.Collect())
        {
            if (KindOf(item.Graphic.Transform) is { } kind)
            {
                float seen = item.Alpha * item.Graphic.Color.A * ShareInside(item.Graphic.UIRect.WorldRect, item.Clip);
                ink[kind] = ink.GetValueOrDefault(kind) + seen;
            }
        }

        return ink;
    }

    /// <summary>How much of a graphic's rectangle lies inside what is drawn of the screen, from 0 to 1.</summary>
    internal static float ShareInside(Rect graphic, Rect screen)
    {
        float area = graphic.Width * graphic.Height;
        if (area <= 0f)
        {
            return screen.Contains(graphic.Center) ? 1f : 0f;
        }

        Vector2 min = Vector2.Max(graphic.Min, screen.Min), max = Vector2.Min(graphic.Max, screen.Max);
        Vector2 inside = Vector2.Max(max - min, Vector2.Zero);
        return inside.X * inside.Y / area;
    }

    /// <summary>
    /// The screen or dialog that a graphic is drawn for: the nearest object above it that is told as it closes, or the
    /// stage of its leaving look, which bears its name.
    /// </summary>
    private static string? KindOf(Transform? element)
    {
        for (; element is not null; element = element.Parent)
        {
            string name = element.SceneObject.Name;
            if (element.SceneObject.Get<Closing>() is not null)
            {
                return name;
            }

            if (name.EndsWith("Leaving", StringComparison.Ordinal))
            {
                return name[..^"Leaving".Length];
            }
        }

        return null;
    }
}
