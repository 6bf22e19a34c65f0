/*
 * Answers bridge calls that need no visible result here, turning each into one line of the log.
 * Methods without a return value hand their name and arguments straight to Note, which sits with
 * the video handling in the class's other half. Methods with one go through Neutral, which logs
 * the caller's name and returns a fixed answer. None of them changes state, so their order and
 * number do not matter.
 */
using System.Runtime.CompilerServices;
using Tarvex.Host.Bridge;

namespace GhoulDash.Content.Partner;

// What the bridge offers and no screen asks for: each call is logged, and answers as the platform bases do.
internal sealed partial class PartnerSdk
{
    public void openUserAgreement() => Note($"openUserAgreement");

    public void openUserAgreementNoCompany() => Note($"openUserAgreementNoCompany");

    public void openActivityPage() => Note($"openActivityPage");

    public void openActivityNotice() => Note($"openActivityNotice");

    public void openRank() => Note($"openRank");

    public void openFeedback() => Note($"openFeedback");

    public void openAppraise() => Note($"openAppraise");

    public void closeAccount() => Note($"closeAccount");

    public void getGameParam() => Note($"getGameParam");

    public void openMarket(string packageName) => Note($"openMarket {packageName}");

    public void openMarketPlus(string url, string param) => Note($"openMarketPlus {url} {param}");

    public void openUrl(string url) => Note($"openUrl {url}");

    public void openInnerUrl(string url) => Note($"openInnerUrl {url}");

    public void openDialogWeb(string url, string title) => Note($"openDialogWeb {url} {title}");

    public void openActivityWeb(string url, string title) => Note($"openActivityWeb {url} {title}");

    public void sumbitRankData(string userId, int level, int score, int usedCoins, int leftCoins) =>
        Note($"sumbitRankData {userId} {level} {score} {usedCoins} {leftCoins}");

    public void setGameName(string gameName) => Note($"setGameName {gameName}");

    /// <summary>
    /// A null userinfo is formatted as nothing, and Note trims the space that this leaves at the
    /// end.
    /// </summary>
    public void notifyNotification(int id, string body, long fireDate, int unitInterval, JavaMap? userinfo) =>
        Note($"notifyNotification {id} {body} {fireDate} {unitInterval} {userinfo}");

    public void cancleNotification(int id) => Note($"cancleNotification {id}");

    public void TJPay(int money, int coins) => Note($"TJPay {money} {coins}");

    public void TJBuy(string item, int count, int price) => Note($"TJBuy {item} {count} {price}");

    public void onPageStart(string sid) => Note($"onPageStart {sid}");

    public void onPageEnd(string sid) => Note($"onPageEnd {sid}");

    public string getAppName() => Neutral("");

    public string getPrjid() => Neutral("");

    public string getAppid() => Neutral("");

    public string getLsn() => Neutral("");

    public string getUuid() => Neutral("");

    public string getImsi() => Neutral("");

    public string getImei() => Neutral("");

    public string getAppkey() => Neutral("");

    public string getVerName() => Neutral("");

    public string getPkgName() => Neutral("");

    /// <summary>
    /// The key is neither looked at nor logged: every switch gets the same answer.
    /// </summary>
    public string getCustomSwitch(string key) => Neutral("");

    public int getNetState() => Neutral(-1);

    public bool getAuditSwitch() => Neutral(true);

    public bool fastmark() => Neutral(false);

    /// <summary>
    /// The compiler fills in the calling member's name, so getNetState() logs "getNetState" and
    /// returns -1. Pass the answer alone: a second argument would replace that name in the log.
    /// </summary>
    private static T Neutral<T>(T answer, [CallerMemberName] string method = "")
    {
        // The interpolation is needed even for a lone name: Note takes a FormattableString, and a
        // string variable does not convert to one.
        Note($"{method}");
        return answer;
    }
}
