/*
 * Shows one of two sound objects according to the stored setting, which a tap flips, and passes
 * the other buttons on to VOManager; the feedback button appears only on the vivo channel.
 */
using Vo;

namespace GhoulDash;

/// <summary>The settings screen: sound, the legal pages and, on one channel, feedback.</summary>
public sealed class UISetting : UIPanel
{
    internal SceneObject soudOn = null!;
    internal SceneObject soundOff = null!;
    internal SceneObject fkBtn = null!;

    private static bool IsSoundOn => VODataManager.instance.GetSoundSetting() != 0;

    public void OnSound()
    {
        // Worked out before the store changes, since IsSoundOn reads it afresh each time.
        bool on = !IsSoundOn;
        VODataManager.instance.SetSound(on ? 1 : 0);
        SetSoundView();
        VOAudioManager.instance.SetSound(on);
    }

    public void OnYsClick() => VOManager.Instance.ShowYs();

    public void OnUserAgree() => VOManager.Instance.ShowUserAgree();

    public void OnFkClick() => VOManager.Instance.ShowVivoFk();

    protected override void OnEnable()
    {
        SetSoundView();
        fkBtn.SetActive(VOChannel.Instance.channel == VOChannel.Channel.vivo);
    }

    private void SetSoundView()
    {
        soudOn.SetActive(IsSoundOn);
        soundOff.SetActive(!IsSoundOn);
    }
}
