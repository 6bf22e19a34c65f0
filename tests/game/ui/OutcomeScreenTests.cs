/*
 * Checks what leaving the win or loss screen does to the purse, the current level, the music and
 * the calls to the ad partner. Each test ends a run through the rig, taps the buttons or calls
 * their handlers, and compares Standing with the sum and level expected. A plain win pays 100 and
 * a watched video 300; AnswerVideo sends a video's answer by hand where the timing of that answer
 * matters.
 */
using Vo;
using static GhoulDash.Game.Tests.UI.ScreenRig;
using static Tarvex.Configuration.LaunchSettings;

namespace GhoulDash.Game.Tests.UI;

public sealed class OutcomeScreenTests
{
    private static UIWin WinScreen => Element("winMenu").Require<UIWin>();

    private static (int Money, int Level) Standing => (Wallet.GetMoney(), LevelManager.Instance.GetCurrentStage());

    [Fact]
    public void A_watched_video_pays_three_times_as_much_and_the_music_goes_on() => GameRig.Run(rig =>
    {
        WinLevelTwo(rig);

        rig.Tap("winMenu/Video");
        Assert.False(IsMusicAudible);
        Assert.False(IsInReach(Element("winMenu/Video")));
        rig.WatchVideo();

        Assert.Equal((300, 3), Standing);
        Assert.True(IsMusicAudible);
        Assert.Contains("TJCustomEvent Video gold_mfzs", rig.PartnerCalls);
    });

    [Theory]
    [InlineData("closed")]
    [InlineData("escaped")]
    [InlineData("failed")]
    public void A_video_that_is_not_watched_pays_nothing_and_leaves_the_plain_way_on(string ending) =>
        GameRig.Run(() => Build(videos: ending == "failed" ? VideoOutcome.Fail : VideoOutcome.Play), rig =>
        {
            WinLevelTwo(rig);
            rig.Tap("winMenu/Video");
            // "failed" takes neither branch, because Build was already told to let the video fail
            // by itself.
            if (ending == "closed")
            {
                rig.Tap("VideoCard/Close");
            }
            else if (ending == "escaped")
            {
                rig.Host.PressBack();
            }

            Assert.Equal(["视频播放失败!"], FloatingTexts);
            Assert.True(IsMusicAudible);
            // The back key must close only the video card and not also bring up the quit dialog.
            Assert.False(IsShown("Quit") || IsShown("Continue"));

            rig.WatchVideo();
            rig.Tap("Continue");

            Assert.Equal((100, 3), Standing);
            Assert.Contains("openAd level_win", rig.PartnerCalls);
            Assert.DoesNotContain("TJCustomEvent Video gold_mfzs", rig.PartnerCalls);
        });

    [Fact]
    public void With_no_video_the_plain_way_on_is_there_at_once() => GameRig.Run(() => Build(videos: VideoOutcome.NotReady), rig =>
    {
        WinLevelTwo(rig);
        Assert.False(IsShown("winMenu/Video"));

        // The button is hidden and cannot be tapped, so its handler is called directly.
        WinScreen.OnVideoBtn();
        Assert.Equal(["暂无视频广告，请稍后重试!"], FloatingTexts);
        rig.Tap("Continue");

        Assert.Equal((100, 3), Standing);
    });

    /// <param name="events">v and n are the two buttons; a is the video's answer.</param>
    [Theory]
    [InlineData("nn", 100)]
    [InlineData("vva", 300)]
    [InlineData("vna", 100)]
    [InlineData("vanva", 300)]
    public void One_win_pays_once_however_taps_and_answers_overlap(string events, int money) => GameRig.Run(rig =>
    {
        WinLevelTwo(rig);
        // Held from the start, so that later events still reach this screen after an earlier one
        // has begun to close it.
        UIWin screen = WinScreen;

        // In "vanva" the first answer pays 300 and the later n, v and a add nothing; in "vna" the
        // plain button pays 100 first, so the answer comes too late.
        foreach (char what in events)
        {
            (what switch { 'v' => screen.OnVideoBtn, 'n' => screen.OnNormalBtn, _ => (Action)AnswerVideo })();
        }

        rig.WatchVideo();
        Assert.Equal((money, 3), Standing);
        Assert.Equal([UIType.mainMenu], OpenScreens);
        Assert.True(IsMusicAudible);
    });

    [Fact]
    public void A_late_answer_is_not_taken_for_the_next_win() => GameRig.Run(rig =>
    {
        WinLevelTwo(rig);
        // With no answer coming by itself, the first win's video stays pending until the test
        // answers it during the second win.
        ADManager.Instance!.mInterface = new UnansweringAds();
        WinScreen.OnVideoBtn();
        WinScreen.OnNormalBtn();
        rig.Settle();
        rig.Win();

        AnswerVideo();

        // Both values come from the first win; an answer credited to the second would raise the
        // money above 100.
        Assert.Equal((100, 3), Standing);
    });

    [Fact]
    public void A_loss_leads_back_to_the_same_level_and_pays_nothing() => GameRig.Run(rig =>
    {
        rig.Lose();

        rig.Tap("Retry");

        Assert.Equal((0, 1), Standing);
        Assert.Equal([UIType.mainMenu], OpenScreens);
        Assert.All(["failLevel L_1", "closeAd load_msg", "openAd level_fail"], call => Assert.Contains(call, rig.PartnerCalls));
    });

    private static void WinLevelTwo(GameRig rig)
    {
        rig.LoadStage(1);
        rig.Win();
    }

    private static void AnswerVideo() => ADManager.Instance!.VideoCallBack("gold_mfzs#true");

    private sealed class UnansweringAds : ADBase;
}
