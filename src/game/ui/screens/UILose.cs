using Tarvex.GameFlow.UI;
using Vo;

namespace GhoulDash;

/// <summary>The lose screen, which leads back to the start of the same level.</summary>
public sealed class UILose : UIPanel
{
    public void OnContinue()
    {
        Require<SetGameFlowParameter>().SetParameter();
        GameManager.Instance.NextLevel();
        VOManager.Instance.ShowAD(VoVideoStr.level_fail);
    }

    protected override void OnEnable() => VOManager.Instance.ShowNativeAd();

    protected override void OnDisable() => VOManager.Instance.HideNativeAd();
}
