/*
 * Shows a dialog with the address of the local server and animates it in and out. Show makes the
 * dialog, hands its behaviour to EnvironmentChecker and starts the checker's routine on it. Build
 * wires the close button and an animator whose show and close triggers move it from Hidden to
 * Shown to Closed. Both clips report to one pose callback, which sets opacity, click blocking and
 * position together.
 */
using GhoulDash.Content.Screens;
using Tarvex.Host.Animation;
using Tarvex.Host.UI;
using Tarvex.Services.Nimbrel;

namespace GhoulDash.Content.Staff;

/// <summary>The dialog that reminds a developer that this build talks to a local server.</summary>
internal static class EnvironmentWarning
{
    private const float FadeSeconds = 0.25f;
    private const float Drop = 60f;

    private static readonly Template Dialog = new("EnvironmentWarning", Build, isUI: true);

    public static void Show()
    {
        SceneObject root = Dialog.Instantiate();
        root.KeepAcrossScenes();
        EnvironmentCheckerBehaviour panel = root.Require<EnvironmentCheckerBehaviour>();
        // Must come before the routine starts: DisplayWarning takes no argument, so the panel is
        // passed to the checker through this field.
        EnvironmentChecker.environmentCheckerBehaviour = panel;
        panel.StartRoutine(EnvironmentChecker.DisplayWarning());
    }

    private static void Build(SceneObject root)
    {
        // One below the staff strip and the console, which therefore stay in front of the dialog.
        root.Add(new Canvas { SortOrder = StaffTools.SortOrder - 1 });
        var warning = root.Add<EnvironmentCheckerBehaviour>();
        // The Hidden state has no clip to set a pose, so these values keep the dialog unseen and
        // let clicks through until it is shown.
        CanvasGroup group = root.Add(new CanvasGroup { Alpha = 0f, BlocksRays = false });

        SceneObject panel = root.AddUIChild("Dialog").AddDialog("Local server", 620f, 560f, tone: Tone.Red);
        panel.AddImage("Picture", Icons.Wrench, Place.Top(0f, -148f, 112f, 112f)).Color = Tone.Gold.Main;
        panel.AddBodyText("Text", "The workspace environment is LOCAL. Do not ship this build.", 28f, Place.Top(0f, -256f, 520f, 84f));
        panel.AddLabel("Server", WorkspaceSettings.Instance.GetUrl(), 30f, Place.Top(0f, -334f, 520f, 44f));
        panel.AddButton("Close", "Got it", Icons.Check, Tone.Green, Place.Bottom(0f, 114f, 300f, 104f), warning.OnClose);

        // Kept as the resting place, so that each pose is worked out from it and offsets do not
        // add up.
        Vector2 home = panel.UIRect.AnchoredPosition;
        // Runs on real time, so the dialog still moves when game time is paused.
        warning.animator = root.Add(new Animator
        {
            UsesRealTime = true,
            Controller = CreateController(shown =>
            {
                (group.Alpha, group.BlocksRays) = (shown, shown > 0f);
                // At shown = 0 the dialog is 60 units above its home, at 0.5 it is 30 above, and
                // at 1 it rests there.
                panel.UIRect.AnchoredPosition = home + (Vector2.UnitY * Drop * (1f - shown));
            }),
        });
    }

    /// <param name="pose">Is told how far the dialog has come in, from 0 to 1.</param>
    private static AnimatorController CreateController(Action<float> pose)
    {
        var appear = new AnimationClip("Appear", FadeSeconds) { Drive = (_, phase) => pose(Scalar.Smooth(phase)) };
        var vanish = new AnimationClip("Vanish", FadeSeconds) { Drive = (_, phase) => pose(Scalar.Smooth(1f - phase)) };
        var show = Condition.Triggered(EnvironmentCheckerBehaviour.ShowTrigger);
        var close = Condition.Triggered(EnvironmentCheckerBehaviour.CloseTrigger);
        // Closed has no way out, so an instance plays once; each Show makes a new one.
        return new AnimatorController(
            new AnimatorState("Hidden", null, new Transition("Shown", 0f, show)),
            new AnimatorState("Shown", appear, new Transition("Closed", 0f, close)),
            new AnimatorState("Closed", vanish));
    }
}
