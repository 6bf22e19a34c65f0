/*
 * Forwards requests for pages, identity values, settings and notifications to Java through
 * AndroidBridge.Instance. CallFun finds the Java method by the text given, so the compiler checks
 * neither that name nor the number, order and types of the arguments, and a change here must match
 * the Java side. Calls that return a value name its type as CallFun's type argument and pass the
 * result on as it comes. No exception is caught here, so one raised by the bridge reaches the
 * caller.
 */
namespace Vo;

/// <summary>Turns each operation of <see cref="CoreBase"/> into one call of the partner's Java class.</summary>
public sealed class CoreAndroid : CoreBase
{
    private static AndroidBridge Bridge => AndroidBridge.Instance;

    public override void OpenPrivacyPolicy() => Bridge.CallFun("openPrivacyPolicy");

    public override void OpenUserAgreementByWeb() => Bridge.CallFun("openUserAgreementByWeb");

    public override void OpenUserAgreement() => Bridge.CallFun("openUserAgreement");

    public override void OpenUserAgreementNoCompany() => Bridge.CallFun("openUserAgreementNoCompany");

    public override void OpenActivityPage() => Bridge.CallFun("openActivityPage");

    public override void OpenActivityNotice() => Bridge.CallFun("openActivityNotice");

    public override void OpenRank() => Bridge.CallFun("openRank");

    public override void OpenFeedback() => Bridge.CallFun("openFeedback");

    public override void OpenMarketPlus(string url, string param) => Bridge.CallFun("openMarketPlus", url, param);

    public override void OpenUrl(string url) => Bridge.CallFun("openUrl", url);

    public override void OpenInnerUrl(string url) => Bridge.CallFun("openInnerUrl", url);

    public override void OpenDialogWeb(string url, string title) => Bridge.CallFun("openDialogWeb", url, title);

    public override void OpenActivityWeb(string url, string title) => Bridge.CallFun("openActivityWeb", url, title);

    /// <summary>
    /// The spelling "sumbit" is also in the text sent to Java, so that text can change only
    /// together with the method there.
    /// </summary>
    public override void SumbitRankData(string userId, int level, int score, int usedCoins, int leftCoins) =>
        Bridge.CallFun("sumbitRankData", userId, level, score, usedCoins, leftCoins);

    public override void SetGameName(string gameName) => Bridge.CallFun("setGameName", gameName);

    /// <summary>
    /// VOChannel compares this text exactly with its enum names: "common" is recognised, while
    /// "Common" falls back to normal.
    /// </summary>
    public override string GetChannel() => Bridge.CallFun<string>("getChannel");

    public override string GetAppName() => Bridge.CallFun<string>("getAppName");

    public override string GetPrjid() => Bridge.CallFun<string>("getPrjid");

    public override string GetAppid() => Bridge.CallFun<string>("getAppid");

    public override string GetLsn() => Bridge.CallFun<string>("getLsn");

    public override string GetUuid() => Bridge.CallFun<string>("getUuid");

    public override string GetImsi() => Bridge.CallFun<string>("getImsi");

    public override string GetImei() => Bridge.CallFun<string>("getImei");

    public override string GetAppkey() => Bridge.CallFun<string>("getAppkey");

    public override string GetVerName() => Bridge.CallFun<string>("getVerName");

    /// <summary>
    /// The Java method has the shorter name getPkgName, so the two names do not correspond as
    /// elsewhere.
    /// </summary>
    public override string GetPackageName() => Bridge.CallFun<string>("getPkgName");

    public override string GetCustomSwitch(string key) => Bridge.CallFun<string>("getCustomSwitch", key);

    public override int GetNetState() => Bridge.CallFun<int>("getNetState");

    public override bool GetAuditSwitch() => Bridge.CallFun<bool>("getAuditSwitch");

    public override bool Fastmark() => Bridge.CallFun<bool>("fastmark");

    /// <summary>
    /// DicToMap copies userinfo into a Java map. A null stays null but is still passed as the fifth
    /// argument, and on a device an empty dictionary becomes an empty map.
    /// </summary>
    public override void NotifyNotification(
        int id, string body, long fireDate, int unitInterval, IReadOnlyDictionary<string, string>? userinfo) =>
        Bridge.CallFun("notifyNotification", id, body, fireDate, unitInterval, AndroidBridge.DicToMap(userinfo));

    public override void CancleNotification(int id) => Bridge.CallFun("cancleNotification", id);

    public override void CloseAccount() => Bridge.CallFun("closeAccount");

    /// <summary>
    /// Returns nothing despite its name: no result of the Java call comes back through this method.
    /// </summary>
    public override void GetGameParam() => Bridge.CallFun("getGameParam");
}
