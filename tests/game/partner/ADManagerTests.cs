/*
 * Tests the ad manager from opening an ad to the answer that comes back as '#'-separated text.
 * RecordingSdk plays the Java side: it says whether an ad is ready and notes the calls, while the
 * tests feed answers in through VideoCallBack. Video tests watch the callbacks and the shared
 * AudioOutput.IsPaused flag, and native ad tests compare the pixel rectangle sent across.
 */
using Tarvex.Host.Audio;
using Tarvex.Host.UI;
using Vo;

namespace GhoulDash.Game.Tests.Partner;

public sealed class ADManagerTests
{
    private static ADManager Ads => ADManager.Instance!;

    /// <summary>
    /// The parts are position name, result, ecpm, two more, then the open type in sixth place.
    /// Missing parts give Failed, 0 and an empty string. A number too large for an int reads as 0
    /// without spoiling the Success beside it.
    /// </summary>
    [Theory]
    [InlineData("gold#true#1000#slot#agent#video#extra", ADResult.Success, 1000, "video")]
    [InlineData("gold#false", ADResult.Failed, 0, "")]
    [InlineData("gold", ADResult.Failed, 0, "")]
    [InlineData("gold#maybe#12.5", ADResult.Failed, 0, "")]
    [InlineData("gold#true#99999999999", ADResult.Success, 0, "")]
    public void Any_answer_can_be_read(string text, ADResult result, int ecpm, string openType)
    {
        var answer = ADParam.Parse(text);

        Assert.Equal("gold", answer.GetPositionName());
        Assert.Equal((result, ecpm, openType), (answer.GetResult(), answer.GetEcpm(), answer.GetOpenType()));
    }

    [Fact]
    public void One_answer_runs_every_callback_of_its_position_once_and_restores_the_audio() => RecordingSdk.Run((_, _) =>
    {
        var heard = new List<string>();
        Ads.OpenAd("gold", (result, _) => heard.Add($"first {result}"));
        Ads.OpenAd("gold", (result, _) => heard.Add($"second {result}"));
        // An answer for another position must neither run gold's callbacks nor resume the audio.
        Ads.VideoCallBack("other#true");
        Assert.True(AudioOutput.IsPaused);

        Ads.VideoCallBack("gold#true");
        Ads.VideoCallBack("gold#true");

        Assert.Equal(["first Success", "second Success"], heard);
        Assert.False(AudioOutput.IsPaused);
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Overlapping_videos_leave_the_audio_as_they_found_it(bool wasPaused) => RecordingSdk.Run((_, _) =>
    {
        AudioOutput.IsPaused = wasPaused;
        // The callback opens gold again while its own answer is being handled. That makes three
        // videos in total, so three answers are needed before the audio state is restored.
        Ads.OpenAd("gold", (_, _) => Ads.OpenAd("gold", (_, _) => { }));
        Ads.OpenAd("skin", (_, _) => { });

        Ads.VideoCallBack("skin#false");
        Ads.VideoCallBack("gold#true");
        Ads.VideoCallBack("gold#true");

        Assert.Equal(wasPaused, AudioOutput.IsPaused);
    });

    [Fact]
    public void A_video_that_is_not_ready_says_so_and_mutes_nothing() => RecordingSdk.Run((_, sdk) =>
    {
        sdk.IsReady = false;
        ADResult? heard = null;

        Ads.OpenAd("gold", (result, _) => heard = result);

        // The callback has already run when OpenAd returns; no answer from the SDK is involved.
        Assert.Equal(ADResult.NotReady, heard);
        Assert.Empty(sdk.Calls);
        Assert.False(AudioOutput.IsPaused);
    });

    [Fact]
    public void A_native_ad_is_placed_in_pixels_from_the_top_left_corner() => RecordingSdk.Run((_, sdk) =>
    {
        Screen.Resize(360, 640);

        Ads.OpenNativeAd(Slot(), "load_msg");

        // This screen is half the size of 720 x 1280, so the 400 x 200 slot becomes 200 x 100. Its
        // centre is at 180 + 10 = 190 across and 320 + 150 = 470 down; taking off half the size
        // gives 90 and 420.
        Assert.Equal(["openYsAd load_msg 200 100 90 420"], sdk.Calls);
    });

    [Fact]
    public void A_native_ad_on_no_canvas_is_not_opened() => RecordingSdk.Run((host, sdk) =>
    {
        Ads.OpenNativeAd(new SceneObject("slot", transform: new UIRect()).UIRect, "load_msg");

        Assert.Empty(sdk.Calls);
        Assert.Contains("no canvas", Assert.Single(host.Warnings));
    });

    [Fact]
    public void A_waiting_native_ad_is_checked_once_a_second_until_it_opens_or_is_closed() => RecordingSdk.Run((host, sdk) =>
    {
        Screen.Resize(720, 1280);
        UIRect slot = Slot();
        sdk.IsReady = false;
        Ads.OpenYsAdWhenReady(slot, "tile");
        Ads.OpenYsAdWhenReady(slot, "tile");
        host.StepSeconds(2.5);
        Ads.CloseAd("tile");
        host.StepSeconds(2);
        // Checks fall at 0, 1 and 2 seconds. The repeated request adds a warning but no checks,
        // and closing stops them for the two seconds after.
        Assert.Equal(3, sdk.ReadyChecks);

        Ads.OpenYsAdWhenReady(slot, "tile");
        sdk.IsReady = true;
        host.StepSeconds(3);
        Ads.OpenYsAdWhenReady(slot, "tile");
        Ads.OpenYsAdWhenReady(slot, "tile");

        // The waiting request opens once, and the two later requests open at once because the ad
        // is ready by then. Repeats are refused just while one is waiting, hence a single warning.
        Assert.Equal(["closeAd tile", .. Enumerable.Repeat("openYsAd tile 400 200 180 840 1", 3)], sdk.Calls);
        Assert.Equal(["Don't open same positionName repeated!"], host.Warnings);
    });

    private static UIRect Slot()
    {
        var slot = new UIRect { SizeDelta = new Vector2(400f, 200f), AnchoredPosition = new Vector2(20f, -300f) };
        return new SceneObject("slot", Canvas.Create("canvas").SceneObject, slot).UIRect;
    }
}
