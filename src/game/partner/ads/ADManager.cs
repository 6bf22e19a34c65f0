using Vo.Extend;

namespace Vo;

/// <summary>The SDK's manager for ads. It keeps a video's callback, and the game silent, until the SDK has answered.</summary>
public sealed partial class ADManager : BehaviourSingleton<ADManager, ADBase>, SingletonInterface<ADManager>
{
    private readonly Dictionary<string, ADCallback> callFunDt = [];
    private Action<string>? adClickFun;

    public void init() => mInterface ??= new ADAndroid();

    /// <summary>Opens a banner, an interstitial or a video. One that is not ready tells its callback so at once.</summary>
    public void OpenAd(string adName, ADCallback? callBackFun = null)
    {
        Log.Info($"ADManger OpenAd : {adName}");
        if (!IsAdReady(adName))
        {
            callBackFun?.Invoke(ADResult.NotReady, null);
            return;
        }

        if (callBackFun is not null)
        {
            Sound.SoundMute();
            AddCallBackFun(adName, callBackFun);
        }

        mInterface.OpenAd(adName);
    }

    /// <summary>Closes the ad, and stops waiting for it to become ready.</summary>
    public void CloseAd(string adName)
    {
        Log.Info($"ADManger CloseAd : {adName}");
        if (ysEnumDics.Remove(adName, out Routine? waiting))
        {
            waiting.Stop();
        }

        mInterface.CloseAd(adName);
    }

    public bool IsAdReady(string adName) => Application.IsEditor || mInterface.IsAdReady(adName);

    public bool IsAdBeOpenInLevel(string adName, int level) => mInterface.IsAdBeOpenInLevel(adName, level);

    public string GetAdPositionParam(string positionName, string param) => mInterface.GetAdPositionParam(positionName, param);

    public bool IsAdTypeExist(string positionName) => mInterface.IsAdTypeExist(positionName);

    public int GetVideoLimitOpenNum() => mInterface.GetVideoLimitOpenNum();

    /// <summary>Adds to the callbacks that the position's next answer runs, in order.</summary>
    public void AddCallBackFun(string positionName, ADCallback? callBackFun) =>
        callFunDt[positionName] = callFunDt.GetValueOrDefault(positionName)
            + (callBackFun ?? throw new ArgumentException("AddCallBackFun callBackFun is null !"));

    /// <summary>Java's answer to a video.</summary>
    public void VideoCallBack(string param)
    {
        var answer = ADParam.Parse(param);

        // Removed before it runs, so that a callback which opens the position again is not dropped with it.
        if (callFunDt.Remove(answer.GetPositionName(), out ADCallback? callback))
        {
            Sound.SoundOpen();
            callback(answer.GetResult(), answer);
        }
    }

    /// <summary>Java's notice that an ad was clicked.</summary>
    public void AdClicked(string positionName) => adClickFun?.Invoke(positionName);

    public void RegisterAdClickedCallFun(Action<string> action) => adClickFun = action;

    public void UnRegisterAdClickedCallFun() => adClickFun = null;
}
