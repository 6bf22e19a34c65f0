/*
 * Builds the win screen under a given root and returns it with the ScreenLeaving that AddScreen
 * supplies. The decoration comes first, then the two ways on, whose handlers are methods of the
 * same UIWin and whose captions are made from its reward constants. The video button, its mark and
 * the plain button are stored in the screen's fields.
 */
namespace GhoulDash.Content.Screens;

/// <summary>The win screen: the verdict above the runner, and the way on below him.</summary>
internal static class UIWinLayout
{
    /// <summary>Answers the screen, and the way its look leaves.</summary>
    public static (UIWin Screen, ScreenLeaving Leaving) Add(SceneObject root)
    {
        UIWin win = root.AddScreen<UIWin>(UIType.winMenu, out ScreenLeaving leaving);
        SceneObject screen = win.SceneObject;
        screen.AddShade(520f);
        Confetti.Add(screen);

        screen.AddRays(Tone.Gold.Light, Place.Top(0f, -190f, 620f, 620f));
        AddStar(screen, -128f, -170f, 124f, 16f, 0.2f);
        AddStar(screen, 128f, -170f, 124f, -16f, 0.44f);
        // The middle star is larger and is added last, though its delay lies between the others':
        // they pop from left to right at 0.2, 0.32 and 0.44.
        AddStar(screen, 0f, -142f, 164f, 0f, 0.32f);
        screen.AddRibbon("逃生成功!", Tone.Orange, Place.Top(0f, -280f, 620f, 144f)).Add(ScreenMotion.Pop());

        screen.AddLabel("Verdict", "抵达安全区，又撑过了一天!", 36f, Place.Bottom(0f, 432f, 640f, 52f));
        string video = $"领取 +{UIWin.VideoReward.ToText()}";
        win.videoBtn = screen.AddButton("Video", video, Icons.Coin, Tone.Green, Place.Bottom(0f, 296f, 460f, 140f), win.OnVideoBtn);
        win.videoBtn.Add(ScreenMotion.Beat(0.04f));
        // The icon and the factor are children of this plate, so the one field videoIcon governs
        // the whole mark.
        win.videoIcon = win.videoBtn.AddPlate("VideoMark", Surfaces.Tile(Tone.Red), Place.TopRight(-42f, -2f, 144f, 62f));
        win.videoIcon.AddImage("Icon", Icons.Video, Place.Left(42f, 3f, 50f, 50f));
        // The factor is worked out from the two rewards, so it follows a change to either: 100
        // against 20 would read ×5. PlainReward must not be zero.
        win.videoIcon.AddLabel("Factor", $"×{(UIWin.VideoReward / UIWin.PlainReward).ToText()}", 33f, Place.Fill(66f, 0f, 12f, 8f));

        string plain = $"继续 +{UIWin.PlainReward.ToText()}";
        win.normalBtn = screen.AddButton(
            "Continue", plain, Icons.Play, Tone.Blue, Place.Bottom(0f, 150f, 380f, 112f), win.OnNormalBtn);
        win.normalBtn.Add(ScreenMotion.Pop(from: 0.6f));

        // The purse stays on as the rest leaves, until its count is done.
        leaving.SeesOut(screen.AddMoney(ScreenParts.MoneyPlace));
        return (win, leaving);
    }

    /// <summary>
    /// The position is that of the star's middle, measured from the top of the screen; a positive
    /// lean and its negative make the outer two mirror each other.
    /// </summary>
    private static void AddStar(SceneObject screen, float x, float y, float size, float lean, float delay)
    {
        SceneObject star = screen.AddPlate("Star", Icons.GoldStar, Place.Top(x, y, size, size));
        star.Transform.LocalRotation = ScreenMotion.Roll(lean);
        star.Add(ScreenMotion.Pop(delay));
    }
}
