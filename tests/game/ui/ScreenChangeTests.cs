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

    /// <summary>No screen comes or goes by more than this share of itself from one frame to the next.</summary>
    private const float Stride = 0.3f;

    private static readonly string[] Kinds = Enum.GetNames<UIType>();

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
        Dictionary<string, float> whole = Kinds.ToDictionary(kind => kind, kind => frames.Max(frame => frame.Ink.GetValueOrDefault(kind)));
        float Seen(string kind, int frame) => whole[kind] > 0f ? frames[frame].Ink.GetValueOrDefault(kind) / whole[kind] : 0f;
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

            foreach (string kind in Looks(Kinds).Where(_ => frame > 0))
            {
                float stride = Seen(kind, frame) - Seen(kind, frame - 1);
                if (MathF.Abs(stride) > Stride)
                {
                    yield return $"{name}: {kind} {(stride < 0f ? "goes" : "comes")} by {MathF.Abs(stride):0.00} at frame {frame}";
                }
            }
        }

        string Shares(IEnumerable<string> kinds, int frame) =>
            string.Join(", ", kinds.Select(kind => $"{kind} {Seen(kind, frame).ToString("0.00", CultureInfo.InvariantCulture)}"));
    }

    /// <summary>The ink of each screen now: that of its open panel and of its look that leaves.</summary>
    private static Dictionary<string, float> InkOf(DrawList drawn)
    {
        var ink = new Dictionary<string, float>();
        foreach (DrawItem item in drawn.Collect())
        {
            if (KindOf(item.Graphic.Transform) is { } kind)
            {
                ink[kind] = ink.GetValueOrDefault(kind) + (item.Alpha * item.Graphic.Color.A);
            }
        }

        return ink;
    }

    /// <summary>The screen that a graphic is drawn for, by the name of the panel or of the stage of its leaving look.</summary>
    private static string? KindOf(Transform? element)
    {
        for (; element is not null; element = element.Parent)
        {
            string name = element.SceneObject.Name;
            string kind = name.EndsWith("Leaving", StringComparison.Ordinal) ? name[..^"Leaving".Length] : name;
            if (Kinds.Contains(kind))
            {
                return kind;
            }
        }

        return null;
    }
}
