/*
 * Supplies the operations that CoreManager forwards to, with bodies that do nothing or return a
 * fixed value, so a platform class overrides only what it can offer. CorePc replaces the
 * application's name alone and takes the rest from here. As nothing is abstract, the compiler does
 * not point out an operation that a platform leaves out.
 */
namespace Vo;

/// <summary>What a platform offers for pages, identifiers and notifications, each with a neutral default.</summary>
public abstract class CoreBase
{
    /// <summary>
    /// AssemblyCreate finds this by name through reflection, so it must stay public and without
    /// parameters. Creation through Instance runs it twice, there and again from the manager's
    /// init, so an override must bear a second call.
    /// </summary>
    public virtual void init()
    {
    }

    public virtual void OpenPrivacyPolicy()
    {
    }

    public virtual void OpenUserAgreementByWeb()
    {
    }

    public virtual void OpenUserAgreement()
    {
    }

    public virtual void OpenUserAgreementNoCompany()
    {
    }

    public virtual void OpenActivityPage()
    {
    }

    public virtual void OpenActivityNotice()
    {
    }

    public virtual void OpenRank()
    {
    }

    public virtual void OpenFeedback()
    {
    }

    public virtual void OpenMarketPlus(string url, string param)
    {
    }

    public virtual void OpenUrl(string url)
    {
    }

    public virtual void OpenInnerUrl(string url)
    {
    }

    public virtual void OpenDialogWeb(string url, string title)
    {
    }

    public virtual void OpenActivityWeb(string url, string title)
    {
    }

    public virtual void SumbitRankData(string userId, int level, int score, int usedCoins, int leftCoins)
    {
    }

    public virtual void SetGameName(string gameName)
    {
    }

    public virtual string GetChannel() => "";

    public virtual string GetAppName() => "";

    public virtual string GetPrjid() => "";

    public virtual string GetAppid() => "";

    public virtual string GetLsn() => "";

    public virtual string GetUuid() => "";

    public virtual string GetImsi() => "";

    public virtual string GetImei() => "";

    public virtual string GetAppkey() => "";

    public virtual string GetVerName() => "";

    public virtual string GetPackageName() => "";

    public virtual string GetCustomSwitch(string key) => "";

    public virtual int GetNetState() => -1;

    public virtual bool GetAuditSwitch() => true;

    public virtual bool Fastmark() => false;

    public virtual void NotifyNotification(
        int id, string body, long fireDate, int unitInterval, IReadOnlyDictionary<string, string>? userinfo)
    {
    }

    public virtual void CancleNotification(int id)
    {
    }

    public virtual void CloseAccount()
    {
    }

    /// <summary>
    /// Returns nothing because the answer comes separately, through
    /// CoreManager.GetGameParamCallBack; with this empty body a request raises no event.
    /// </summary>
    public virtual void GetGameParam()
    {
    }
}
