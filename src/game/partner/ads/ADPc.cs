namespace Vo;

/// <summary>Ads without an SDK: every video succeeds at once.</summary>
public sealed class ADPc : ADBase
{
    public override void OpenAd(string adName) => ADManager.Instance?.VideoCallBack($"{adName}#true#1000#desktop#headline#video");
}
