/*
 * Lays out the two screens that can end a run, each in one pass from back to front. AddWin and
 * AddLose add their screen component to the root first, because the buttons need its handlers, and
 * return the object that carries it. AddWin also hands its buttons and the video mark to the UIWin
 * fields. Nothing is opened here.
 */
namespace GhoulDash.Content.Screens;

/// <summary>The win and the lose screen: the verdict above the runner, and the way on below him.</summary>
internal static class OutcomeScreens
{
    public static SceneObject AddWin(SceneObject root)
    {
        UIWin win = root.AddScreen<UIWin>(UIType.winMenu);
        SceneObject screen = win.SceneObject;
        screen.AddShade(520f);
        screen.AddRays(Tone.Gold.Light, Place.Top(0f, -190f, 620f, 620f));
        Confetti.Add(screen);
        // The middle star is added last to lie over the other two, whose boxes it overlaps by 16,
        // yet the delays of 0.2, 0.32 and 0.44 make them pop from left to right.
        AddStar(screen, -128f, -170f, 124f, 16f, 0.2f);
        AddStar(screen, 128f, -170f, 124f, -16f, 0.44f);
        AddStar(screen, 0f, -142f, 164f, 0f, 0.32f);
        screen.AddRibbon("逃生成功!", Tone.Orange, Place.Top(0f, -280f, 620f, 144f)).Add(Motion.Pop());
        screen.AddMoney(ScreenParts.MoneyPlace);
        screen.AddLabel("Verdict", "抵达安全区，又撑过了一天!", 36f, Place.Bottom(0f, 432f, 640f, 52f));

        // Both captions are made from the reward constants, so a changed reward needs no new text.
        string video = $"领取 +{UIWin.VideoReward.ToText()}";
        win.videoBtn = screen.AddButton("Video", video, Icons.Coin, Tone.Green, Place.Bottom(0f, 296f, 460f, 140f), win.OnVideoBtn);
        win.videoBtn.Add(Motion.Beat(0.04f));
        // A child of the button, so that it pulses along with it.
        win.videoIcon = win.videoBtn.AddPlate("VideoMark", Surfaces.Tile(Tone.Red), Place.TopRight(-42f, -2f, 144f, 62f));
        win.videoIcon.AddImage("Icon", Icons.Video, Place.Left(42f, 3f, 50f, 50f));
        // The factor is the quotient of the two rewards: 300 against 100 would read ×3.
        win.videoIcon.AddLabel("Factor", $"×{(UIWin.VideoReward / UIWin.PlainReward).ToText()}", 33f, Place.Fill(66f, 0f, 12f, 8f));

        string plain = $"继续 +{UIWin.PlainReward.ToText()}";
        win.normalBtn = screen.AddButton(
            "Continue", plain, Icons.Play, Tone.Blue, Place.Bottom(0f, 150f, 380f, 112f), win.OnNormalBtn);
        win.normalBtn.Add(Motion.Pop(from: 0.6f));
        return screen;
    }

    public static SceneObject AddLose(SceneObject root)
    {
        UILose lose = root.AddScreen<UILose>(UIType.loseMenu);
        SceneObject screen = lose.SceneObject;
        screen.AddImage("Gloom", Ornaments.Vignette, Place.Fill()).Color = Color.Mix(Tone.Red.Deep, Tone.Night.Deep, 0.55f);
        SceneObject ghoul = screen.AddPlate("Ghoul", Icons.Ghoul, Place.Top(0f, -138f, 196f, 196f));
        // Swings the ghoul by up to 7 degrees to either side.
        ghoul.Add(new Motion(static (rect, time) => rect.LocalRotation = Motion.Roll(7f * Motion.Wave(time, 1.8f))));
        screen.AddRibbon("逃生失败", Tone.Red, Place.Top(0f, -280f, 620f, 144f)).Add(Motion.Pop());

        SceneObject advice = screen.AddPlate("Advice", Surfaces.Pill, Place.Bottom(14f, 400f, 560f, 72f));
        advice.AddImage("Icon", Icons.Shoe, Place.Left(16f, 2f, 92f, 92f));
        // The inset of 66 clears the shoe, which is centred at 16 and 92 wide and so ends at 62.
        advice.AddLabel("Text", "<color=yellow>速度就是生命</color>，别被僵尸拖慢!", 30f, Place.Fill(66f, 0f, 22f, 2f));
        screen.AddButton("Retry", "再跑一次", Icons.Retry, Tone.Green, Place.Bottom(0f, 240f, 440f, 140f), lose.OnContinue)
            .Add(Motion.Beat(0.04f));
        return screen;
    }

    /// <summary>
    /// The lean is set once on the transform, while the delay goes to the pop that brings the star
    /// in.
    /// </summary>
    private static void AddStar(SceneObject screen, float x, float y, float size, float lean, float delay)
    {
        SceneObject star = screen.AddPlate("Star", Icons.GoldStar, Place.Top(x, y, size, size));
        star.Transform.LocalRotation = Motion.Roll(lean);
        star.Add(Motion.Pop(delay));
    }
}
