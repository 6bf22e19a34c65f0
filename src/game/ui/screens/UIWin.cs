using Tarvex.GameFlow.UI;
using Vo;

namespace GhoulDash;

/// <summary>The win screen, which pays for the level, three times as much after a video, and leads on to the next.</summary>
public sealed class UIWin : UIPanel
{
    public const int PlainReward = 100;
    public const int VideoReward = 300;

    private const float NormalButtonDelay = 3f;

    internal SceneObject videoBtn = null!;
    internal SceneObject normalBtn = null!;
    internal SceneObject videoIcon = null!;

    /// <summary>Stands for the win on show until it is paid, so that a video's late answer cannot pay for a later one.</summary>
    private object? _unpaidWin;

    private static int Level => LevelManager.Instance.GetCurrentStage();

    /// <summary>The first level pays the video's reward without one.</summary>
    private static bool IsVideoWaived => Level == 1;

    public void OnVideoBtn()
    {
        if (_unpaidWin is not { } win)
        {
            return;
        }

        if (IsVideoWaived)
        {
            PayAndGoOn(win, VideoReward);
        }
        else
        {
            Rewards.ForVideo(VoVideoStr.gold_mfzs, () => PayAndGoOn(win, VideoReward));
        }
    }

    public void OnNormalBtn()
    {
        if (_unpaidWin is not { } win)
        {
            return;
        }

        PayAndGoOn(win, PlainReward);
        if (ADManager.Instance?.IsAdBeOpenInLevel(VoVideoStr.level_win, Level - 1) == true)
        {
            VOManager.Instance.ShowAD(VoVideoStr.level_win);
        }
    }

    protected override void OnEnable()
    {
        _unpaidWin = new object();
        bool offersVideo = IsVideoWaived || VOManager.Instance.IsADReady(VoVideoStr.gold_mfzs);
        videoIcon.SetActive(!IsVideoWaived);
        videoBtn.SetActive(offersVideo);
        normalBtn.SetActive(!offersVideo);
        if (offersVideo && !IsVideoWaived)
        {
            StartRoutine(ShowNormalButtonLater());
        }

        VOManager.Instance.ShowNativeAd();
    }

    protected override void OnDisable()
    {
        _unpaidWin = null;
        VOManager.Instance.HideNativeAd();
    }

    private IEnumerator<Wait> ShowNormalButtonLater()
    {
        yield return Wait.RealSeconds(NormalButtonDelay);
        normalBtn.SetActive(true);
    }

    private void PayAndGoOn(object win, int money)
    {
        if (win != _unpaidWin)
        {
            return;
        }

        _unpaidWin = null;
        VODataManager.instance.ChangeMoney(money);
        Require<SetGameFlowParameter>().SetParameter();
        GameManager.Instance.NextLevel();
    }
}
