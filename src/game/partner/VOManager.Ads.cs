namespace Vo;

// The banner, the two native ad slots, interstitials and rewarded videos.
public sealed partial class VOManager
{
    private const float NativeAdHeightOverWidth = 0.56f;

    /// <summary>The slot of the main menu's native ad tile.</summary>
    internal UIRect pushItem = null!;

    /// <summary>The slot of the native ad on the win and lose screens.</summary>
    internal UIRect load_msg = null!;

    private bool showBanner;

    public bool IsADReady(string adName) => ADManager.Instance?.IsAdReady(adName) == true;

    /// <summary>Opens an interstitial.</summary>
    public void ShowAD(string adName) => ADManager.Instance?.OpenAd(adName);

    public void ShowBanner()
    {
        if (!showBanner)
        {
            ADManager.Instance?.OpenAd(VoVideoStr.banner);
            showBanner = true;
        }
    }

    public void HideBanner()
    {
        if (showBanner)
        {
            ADManager.Instance?.CloseAd(VoVideoStr.banner);
            showBanner = false;
        }
    }

    public void ShowNativeAd()
    {
        HideBanner();
        load_msg.SceneObject.SetActive(true);
        ADManager.Instance?.OpenNativeAd(load_msg, VoVideoStr.load_msg);
    }

    public void HideNativeAd()
    {
        load_msg.SceneObject.SetActive(false);
        ADManager.Instance?.CloseAd(VoVideoStr.load_msg);
    }

    /// <summary>Shows or hides the main menu's native ad tile. A review build has none.</summary>
    public void ShowPushItem(bool show)
    {
        bool on = show && !VOChannel.Instance.isPingCe;
        pushItem.SceneObject.SetActive(on);
        if (on)
        {
            ADManager.Instance?.OpenYsAdWhenReady(pushItem, VoVideoStr.mini_video);
        }
        else
        {
            ADManager.Instance?.CloseAd(VoVideoStr.mini_video);
        }
    }

    /// <param name="onComplete">Told whether the video was watched to its end; not called when there was none to watch.</param>
    public void ShowRewardVideo(string adName, Action<bool>? onComplete)
    {
        if (VOChannel.Instance.isPingCe)
        {
            onComplete?.Invoke(true);
            return;
        }

        HideNativeAd();
        if (!IsADReady(adName))
        {
            ShowFloatText("暂无视频广告，请稍后重试!");
            return;
        }

        ADManager.Instance?.OpenAd(adName, (result, _) =>
        {
            bool watched = result == ADResult.Success;
            onComplete?.Invoke(watched);
            if (watched)
            {
                TjManager.Instance?.TJCustomEvent("Video", adName);
            }
        });
    }

    private void PrepareAdSlots()
    {
        pushItem.SceneObject.SetActive(false);
        load_msg.SizeDelta = load_msg.SizeDelta with { Y = NativeAdHeightOverWidth * load_msg.Rect.Width };
        load_msg.SceneObject.SetActive(false);
    }
}
