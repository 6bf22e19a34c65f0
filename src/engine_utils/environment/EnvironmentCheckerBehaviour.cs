using Tarvex.Host.Animation;

/// <summary>The panel that warns of an unusual back-end environment.</summary>
public sealed class EnvironmentCheckerBehaviour : Behaviour
{
    public const string ShowTrigger = "Show";
    public const string CloseTrigger = "Close";

    private const float SecondsToClose = 1f;

    internal Animator animator = null!;

    /// <summary>Plays the closing animation of the panel that <see cref="EnvironmentChecker"/> holds, and then destroys it.</summary>
    public void OnClose()
    {
        if (EnvironmentChecker.environmentCheckerBehaviour is { } panel)
        {
            panel.animator.SetTrigger(NameHash.Of(CloseTrigger));
            panel.SceneObject.Destroy(SecondsToClose);
        }
    }
}
