namespace Vo;

/// <summary>Turns each operation of <see cref="PayBase"/> into one call of the partner's Java class.</summary>
public sealed class PayAndroid : PayBase
{
    private static AndroidBridge Bridge => AndroidBridge.Instance;

    public override bool IsSupportExit() => Bridge.CallFun<bool>("isSupportExit");

    public override void OpenExitGame() => Bridge.CallFun("openExitGame");

    public override bool IsMoreGameBtn() => Bridge.CallFun<bool>("isMoreGameBtn");

    public override void OpenMoreGame() => Bridge.CallFun("openMoreGame");

    public override void OpenMarket(string packageName) => Bridge.CallFun("openMarket", packageName);

    public override void OpenAppraise() => Bridge.CallFun("openAppraise");
}
