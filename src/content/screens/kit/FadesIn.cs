using Tarvex.Host.UI;

namespace GhoulDash.Content.Screens;

/// <summary>
/// Fades a dialog in each time it opens, as a screen does, in real time: a dialog may stop the game's time as it opens.
/// </summary>
internal sealed class FadesIn : Behaviour
{
    /// <summary>Real seconds, as long as a screen takes.</summary>
    private const float Seconds = 0.2f;

    private CanvasGroup? _group;
    private double _start;

    protected override void OnEnable()
    {
        _group ??= Get<CanvasGroup>() ?? SceneObject.Add<CanvasGroup>();
        _start = GameTime.Unscaled;
        _group.Alpha = 0f;
    }

    protected override void OnLateFrame()
    {
        float done = Scalar.Clamp01((float)(GameTime.Unscaled - _start) / Seconds);
        _group!.Alpha = done * done * done;
    }
}
