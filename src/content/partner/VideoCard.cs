using GhoulDash.Content.Modelling;
using GhoulDash.Content.Screens;
using Tarvex.Host.Tweening;
using Tarvex.Host.UI;

namespace GhoulDash.Content.Partner;

/// <summary>What is shown in place of a rewarded video: a card that says so, and counts down.</summary>
internal static class VideoCard
{
    private const float Seconds = 3f;

    /// <param name="answer">Told once: true when the card has run to its end, false when it was closed before.</param>
    public static void Open(Action<bool> answer)
    {
        bool watched = false;
        var activity = PartnerActivity.Open(nameof(VideoCard), () => answer(watched));

        SceneObject panel = activity.SceneObject.AddDialog("奖励视频", 600f, 620f, activity.Close, Tone.Blue);
        panel.AddImage("Picture", Icons.Video, Place.Top(0f, -190f, 170f, 170f)).SceneObject.Add(ScreenMotion.Beat());
        panel.AddBodyText("Notice", "本版本不播放广告", 38f, Place.Top(0f, -320f, 520f, 56f));
        panel.AddBodyText("Terms", "倒计时结束即可领取奖励\n提前关闭则没有奖励", 27f, Place.Top(0f, -396f, 520f, 80f)).Color = Palette.FaintBodyText;
        Image bar = panel.AddBar("Progress", Tone.Green, Place.Bottom(0f, 110f, 460f, 56f));
        Text countdown = panel.AddLabel("Countdown", "", 32f, Place.Bottom(0f, 112f, 200f, 56f));

        Show(0f);
        Tween.Value(activity, 0f, Seconds, Seconds, Show).Eased(Ease.Linear).InRealTime().Then(() =>
        {
            watched = true;
            activity.Close();
        });

        void Show(float elapsed)
        {
            bar.FillAmount = elapsed / Seconds;
            countdown.SetValue([(char)('0' + (int)MathF.Ceiling(Seconds - elapsed)), ' ', '秒']);
        }
    }
}
