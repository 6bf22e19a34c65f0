namespace Vo;

/// <summary>Turns each operation of <see cref="ADBase"/> into one call of the partner's Java class.</summary>
public sealed class ADAndroid : ADBase
{
    // The SDK tells the two kinds of sized ad apart by this last argument.
    private const int NativeAdFlag = 1;

    private static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void OpenAd(string adName) => Bridge.CallFun("openAd", adName);

    public override void OpenAd(string adName, int width, int height, int x, int y) =>
        Bridge.CallFun("openYsAd", adName, width, height, x, y);

    public override void OpenYsAd(string adName, int width, int height, int x, int y) =>
        Bridge.CallFun("openYsAd", adName, width, height, x, y, NativeAdFlag);

    public override void CloseAd(string adName) => Bridge.CallFun("closeAd", adName);

    public override bool IsAdReady(string adName) => Bridge.CallFun<bool>("isAdReady", adName);

    public override bool IsAdBeOpenInLevel(string adName, int level) => Bridge.CallFun<bool>("isAdBeOpenInLevel", adName, level);

    public override string GetAdPositionParam(string adName, string param) =>
        Bridge.CallFun<string>("getAdPositionParam", adName, param);

    public override bool IsAdTypeExist(string adType) => Bridge.CallFun<bool>("isAdTypeExist", adType);

    public override int GetVideoLimitOpenNum() => Bridge.CallFun<int>("getVideoLimitOpenNum");
}
