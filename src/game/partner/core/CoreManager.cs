/*
 * Gives the game one object through which to reach the platform's pages, identifiers and
 * notifications. The first use of Instance takes the tag "Core" from the class name, creates
 * Vo.CoreAndroid by reflection and stores it in mInterface, to which the methods here forward.
 * Renaming this class therefore changes which platform type is looked up. Traffic the other way
 * enters at GetGameParamCallBack, which splits Java's text and raises gameParamCallBack.
 */
using Vo.Extend;

namespace Vo;

/// <summary>The SDK's manager for pages, identifiers and notifications.</summary>
public sealed class CoreManager : BehaviourSingleton<CoreManager, CoreBase>, SingletonInterface<CoreManager>
{
    /// <summary>Raised with the parameters that <see cref="GetGameParam"/> asked for, and whether they could be had.</summary>
    public event Action<string, bool>? gameParamCallBack;

    /// <summary>
    /// Keeps the platform object that AssemblyCreate has already put in place and makes a
    /// CoreAndroid only when there is none. A manager that Instance finds in the scene skips
    /// creation, so it needs this call before any forwarding method, which would otherwise meet a
    /// null mInterface.
    /// </summary>
    public void init() => (mInterface ??= new CoreAndroid()).init();

    public void OpenPrivacyPolicy() => mInterface.OpenPrivacyPolicy();

    public void OpenUserAgreementByWeb() => mInterface.OpenUserAgreementByWeb();

    public void OpenUserAgreement() => mInterface.OpenUserAgreement();

    public void OpenUserAgreementNoCompany() => mInterface.OpenUserAgreementNoCompany();

    public void OpenActivityPage() => mInterface.OpenActivityPage();

    public void OpenActivityNotice() => mInterface.OpenActivityNotice();

    public void OpenRank() => mInterface.OpenRank();

    public void OpenFeedback() => mInterface.OpenFeedback();

    public void OpenMarketPlus(string url, string param) => mInterface.OpenMarketPlus(url, param);

    public void OpenUrl(string url) => mInterface.OpenUrl(url);

    public void OpenInnerUrl(string url) => mInterface.OpenInnerUrl(url);

    public void OpenDialogWeb(string url, string title) => mInterface.OpenDialogWeb(url, title);

    public void OpenActivityWeb(string url, string title) => mInterface.OpenActivityWeb(url, title);

    public void SumbitRankData(string userId, int level, int score, int usedCoins, int leftCoins) =>
        mInterface.SumbitRankData(userId, level, score, usedCoins, leftCoins);

    public void SetGameName(string gameName) => mInterface.SetGameName(gameName);

    public string GetChannel() => mInterface.GetChannel();

    public string GetAppName() => mInterface.GetAppName();

    public string GetPrjid() => mInterface.GetPrjid();

    public string GetAppid() => mInterface.GetAppid();

    public string GetLsn() => mInterface.GetLsn();

    public string GetUuid() => mInterface.GetUuid();

    public string GetImsi() => mInterface.GetImsi();

    public string GetImei() => mInterface.GetImei();

    public string GetAppkey() => mInterface.GetAppkey();

    public string GetVerName() => mInterface.GetVerName();

    public string GetPackageName() => mInterface.GetPackageName();

    public string GetCustomSwitch(string key) => mInterface.GetCustomSwitch(key);

    public int GetNetState() => mInterface.GetNetState();

    public bool GetAuditSwitch() => mInterface.GetAuditSwitch();

    public bool Fastmark() => mInterface.Fastmark();

    public void NotifyNotification(
        int id, string body, long fireDate, int unitInterval, IReadOnlyDictionary<string, string>? userinfo) =>
        mInterface.NotifyNotification(id, body, fireDate, unitInterval, userinfo);

    public void CancleNotification(int id) => mInterface.CancleNotification(id);

    public void CloseAccount() => mInterface.CloseAccount();

    /// <summary>
    /// Subscribe to gameParamCallBack before calling this, since the event is not kept for later
    /// subscribers.
    /// </summary>
    public void GetGameParam() => mInterface.GetGameParam();

    /// <summary>Java's answer to <see cref="GetGameParam"/>.</summary>
    public void GetGameParamCallBack(string param)
    {
        // The text before the first '#' is the parameter and the second field is the status, so a
        // '#' inside the parameter would cut it short.
        string[] fields = param.Split('#');
        // Both "true" and "0" mean success, compared with case: "a#true" and "a#0#x" give "a" with
        // true, while "a#1", "a#True" and a plain "a" give "a" with false.
        gameParamCallBack?.Invoke(fields[0], fields is [_, "true" or "0", ..]);
    }
}
