/*
 * Serves the partner calls that want an answer or a screen, with video requests as the main path.
 * A request for a listed video position ends in AnswerVideo, at once or when the VideoCard closes,
 * and goes on to ADManager.VideoCallBack as one string. Requests for other positions are only
 * logged. The class keeps no changing state: what it does follows from LaunchSettings.Current,
 * read afresh at each use, and from PartnerActivity.IsOpen.
 */
using Tarvex.Configuration;
using Tarvex.Host.Bridge;
using Vo;
using static Tarvex.Configuration.LaunchSettings;

namespace GhoulDash.Content.Partner;

/// <summary>
/// Stands in for the partner's Java class, so its methods bear the Java names. It shows no advertising and uses no network:
/// a video is a labelled card, the legal pages are our own, and all else is written to the log.
/// </summary>
internal sealed partial class PartnerSdk
{
    private static readonly string[] VideoPositions = [VoVideoStr.gold_mfzs, VoVideoStr.skin_mfzs, VoVideoStr.dj_mfzs];

    private static PartnerSection Settings => LaunchSettings.Current.Partner;

    public void openAd(string adName)
    {
        Note($"openAd {adName}");
        if (!VideoPositions.Contains(adName))
        {
            return;
        }

        // An open activity is left alone, because a second one would close it, and a card cut
        // short that way reports false. The new request is refused instead, but still gets its
        // answer.
        if (Settings.Videos != VideoOutcome.Play || PartnerActivity.IsOpen)
        {
            AnswerVideo(adName, watched: false);
        }
        else
        {
            VideoCard.Open(watched => AnswerVideo(adName, watched));
        }
    }

    public void openYsAd(string adName, int width, int height, int x, int y) =>
        Note($"openYsAd {adName} {width}x{height} at {x},{y}");

    public void openYsAd(string adName, int width, int height, int x, int y, int kind) =>
        Note($"openYsAd {adName} {width}x{height} at {x},{y} kind {kind}");

    public void closeAd(string adName) => Note($"closeAd {adName}");

    /// <summary>
    /// False only for a video position while the setting is NotReady. True does not promise a card:
    /// openAd also wants the setting to be Play and no activity to be open.
    /// </summary>
    public bool isAdReady(string adName) => Settings.Videos != VideoOutcome.NotReady || !VideoPositions.Contains(adName);

    public bool isAdBeOpenInLevel(string adName, int level) => true;

    public string getAdPositionParam(string adName, string param) => "";

    public bool isAdTypeExist(string adType) => true;

    public int getVideoLimitOpenNum() => 0;

    public string getChannel() => Settings.Channel;

    public void openPrivacyPolicy() => LegalPage.Open("隐私政策", LegalTexts.Privacy(LaunchSettings.Current));

    public void openUserAgreementByWeb() => LegalPage.Open("用户协议", LegalTexts.Agreement(LaunchSettings.Current));

    public bool isSupportExit() => false;

    public void openExitGame() => Note($"openExitGame");

    public bool isMoreGameBtn() => false;

    public void openMoreGame() => Note($"openMoreGame");

    public void TJCustomEvent(string eventId) => Note($"TJCustomEvent {eventId}");

    public void TJCustomEvent(string eventId, string? label) => Note($"TJCustomEvent {eventId} {label}");

    public void TJCustomEvent(string eventId, JavaMap? attributes) => Note($"TJCustomEvent {eventId} {attributes}");

    public void TJEventValue(string eventId, JavaMap? attributes, int duration) =>
        Note($"TJEventValue {eventId} {attributes} {duration}");

    public void startLevel(string level) => Note($"startLevel {level}");

    public void finishLevel(string level, string score) => Note($"finishLevel {level} {score}");

    public void failLevel(string level, string score) => Note($"failLevel {level} {score}");

    /// <summary>
    /// Formats with the invariant culture, so that the log does not vary with the machine's
    /// language. TrimEnd drops the space before an empty last argument: event "x" with a null label
    /// gives "TJCustomEvent x".
    /// </summary>
    private static void Note(FormattableString call) => Log.Info($"[Partner] {FormattableString.Invariant(call).TrimEnd()}");

    private static void AnswerVideo(string adName, bool watched) => Java.Answer(
        nameof(ADManager), nameof(ADManager.VideoCallBack), $"{adName}#{(watched ? "true" : "false")}#0#card#stand-in#video");
}
