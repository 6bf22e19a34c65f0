using GhoulDash.Content;
using Tarvex.Host.UI;
using static GhoulDash.Game.Tests.UI.ScreenChangeTests;

namespace GhoulDash.Game.Tests.UI;

/// <summary>What a screen shows as it closes is what its look takes away to leave with: the screen leaves it as it was.</summary>
public sealed class LookAtCloseTests
{
    /// <summary>
    /// Every screen, opened with all it can show switched on and opaque, and closed: none of it may be switched off or faded
    /// by the screen as it closes, which would take it from the leaving look in a frame.
    /// </summary>
    [Fact]
    public void No_screen_changes_what_it_shows_as_it_closes() => GameRig.Run(rig =>
    {
        UIPanel[] screens = [.. Scenes.Roots.SelectMany(root => root.GetAllBelow<UIPanel>())];
        var changed = new List<string>();
        foreach (UIPanel screen in screens)
        {
            UIController.instance.ShowUI(screen.type, closeOther: true);
            rig.Settle();
            SceneObject[] look = [.. screen.SceneObject.Tree().Skip(1)];
            foreach (SceneObject part in look)
            {
                part.SetActive(true);
                part.Get<CanvasGroup>()?.Alpha = 1f;
            }

            UIController.instance.HideUI(screen.type);
            changed.AddRange(look
                .Where(part => !part.IsSwitchedOn || part.Get<CanvasGroup>() is { Alpha: < 1f })
                .Select(part => $"{screen.type}: {part.Transform.Parent?.Name}/{part.Name}"));
            rig.Settle();
        }

        Assert.True(screens.Length >= 8, $"Only {screens.Length} screens were found.");
        Assert.Empty(changed);
    });

    /// <summary>
    /// A power-up taken just before the end line: its banner is on show as the run's screen closes at the line, and leaves
    /// with the rest of that screen's look, never by a stride in one frame.
    /// </summary>
    [Fact]
    public void A_power_up_banner_on_show_at_the_end_line_leaves_with_the_run_screen() => GameRig.Run(rig =>
    {
        rig.LoadTrack(24f);
        rig.StartRun();
        Vector3 runner = rig.Runner.Transform.Position;
        SceneObject pickup = PickupTemplates.PowerUp.Instantiate(
            runner with { Z = rig.Level.EndLinePosZ - (0.7f * rig.Motor.InitSpeed) }, Quaternion.Identity);
        rig.Host.StepUntil(() => !pickup.IsActive);

        var drawn = new DrawList();
        List<Dictionary<string, float>> frames = [];
        int closedAt = -1;
        for (int frame = 0; frame < 150; frame++)
        {
            rig.Host.Step();
            frames.Add(new() { ["banner"] = BannerInk(drawn) });
            if (closedAt < 0 && !UIController.instance.curType.Contains(UIType.gameMenu))
            {
                closedAt = frame;
            }
        }

        Assert.True(closedAt > 0, "The run's screen did not close at the end line.");
        float whole = frames.Max(frame => frame["banner"]);
        Assert.True(
            frames[closedAt - 1]["banner"] > 0.9f * whole,
            $"The banner was not on show as the run's screen closed, at frame {closedAt}: pick it up nearer the line.");
        Assert.Empty(JumpsOf(frames));
        Assert.Equal(0f, frames[^1]["banner"]);
    });

    /// <summary>How much of the power-up banner is seen, open or leaving: the opacity of its graphics on the screen.</summary>
    private static float BannerInk(DrawList drawn)
    {
        float ink = 0f;
        foreach (DrawItem item in drawn.Collect())
        {
            if (IsBelow(item.Graphic.Transform, "PowerUp"))
            {
                ink += item.Alpha * item.Graphic.Color.A * ShareInside(item.Graphic.UIRect.WorldRect, item.Clip);
            }
        }

        return ink;
    }

    private static bool IsBelow(Transform? element, string name)
    {
        for (; element is not null; element = element.Parent)
        {
            if (element.Name == name)
            {
                return true;
            }
        }

        return false;
    }
}
