using Vo;

namespace GhoulDash;

/// <summary>The main menu. It starts the music, and its honors button pulses while a reward waits.</summary>
public sealed class UIMain : UIPanel
{
    /// <summary>Whatever animates the honors button while it is enabled.</summary>
    internal Component honorAni = null!;

    protected override void OnEnable()
    {
        VOManager.Instance.ShowBanner();
        VOAudioManager.instance.PlayTheme();
        RefreshHonorButton();

        // Rewards are claimed and earned on screens that may lie over this one.
        UIController.instance.uiChange += RefreshHonorButton;
    }

    protected override void OnDisable() => UIController.instance.uiChange -= RefreshHonorButton;

    private void RefreshHonorButton()
    {
        honorAni.Enabled = HonorManager.instance.CheckCanget();
        honorAni.Transform.LocalScale = Vector3.One;
    }
}
