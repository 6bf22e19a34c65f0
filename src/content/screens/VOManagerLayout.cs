using Tarvex.Host.UI;
using Vo;

namespace GhoulDash.Content.Screens;

/// <summary>What lies over all screens: the ad slots, which draw nothing, three dialogs and the floating texts.</summary>
internal static class VOManagerLayout
{
    private static readonly Template Message = new("Message", BuildMessage, isUI: true);

    public static void Add(SceneObject root, VOManager partner)
    {
        partner.pushItem = root.AddBox("NativeAdTile", Place.Left(90f, 0f, 150f, 150f)).UIRect;
        partner.load_msg = root.AddBox("NativeAd", Place.Bottom(0f, 0f, 600f, 0f)).UIRect;
        partner.load_msg.Pivot = new Vector2(0.5f, 0f);
        partner.vivoFkObj = AddFeedback(root, partner);
        partner.gmPanel = GMPanelLayout.Add(root);

        // High enough for a text to come to rest against the sky, not over the track ahead.
        partner.floatText = root.AddBox("Messages", Place.Middle(0f, 78f, 0f, 0f)).Add(new UIFloatText(Message));
        partner.quitObj = AddQuit(root, partner);
    }

    private static SceneObject AddQuit(SceneObject root, VOManager partner)
    {
        SceneObject dialog = root.AddClosed("Quit");
        SceneObject panel = dialog.AddDialog("退出游戏", 620f, 540f, tone: Tone.Red);
        panel.AddImage("Picture", Icons.Ghoul, Place.Top(0f, -176f, 168f, 168f));
        panel.AddBodyText("Question", "真的要离开吗？", 40f, Place.Top(0f, -306f, 520f, 56f));
        panel.AddButton("Confirm", "退出", Icons.Power, Tone.Red, Place.Bottom(-134f, 118f, 252f, 112f), partner.QuitGame);
        panel.AddButton("Cancel", "继续", Icons.Play, Tone.Green, Place.Bottom(134f, 118f, 252f, 112f), partner.CloseQuit);
        return dialog;
    }

    private static SceneObject AddFeedback(SceneObject root, VOManager partner)
    {
        SceneObject dialog = root.AddClosed("Feedback");
        SceneObject panel = dialog.AddDialog("意见反馈", 620f, 580f, partner.HideVivoFk, Tone.Blue);
        panel.AddImage("Picture", Icons.Chat, Place.Top(0f, -164f, 148f, 148f));
        panel.AddBodyText("Text", "遇到问题，或者有好点子？\n请到下载本游戏的应用商店\n给我们留言，谢谢!", 32f, Place.Top(0f, -316f, 520f, 140f));
        panel.AddButton("Ok", "知道了", Icons.Check, Tone.Green, Place.Bottom(0f, 114f, 300f, 104f), partner.HideVivoFk);
        return dialog;
    }

    private static void BuildMessage(SceneObject message)
    {
        message.Add(new Image { Sprite = Surfaces.Pill, BlocksRays = false });
        message.Add<CanvasGroup>();
        message.Add<FloatTextItem>();

        // Set from the right, the text leaves to its left the room that the item adds for an icon.
        Text text = message.AddLabel("Text", "", 33f, Place.Fill(0f, 0f, 50f, 2f), TextAlign.End);
        text.Fit = TextFit.Overflow;
        text.SceneObject.AddImage("Icon", null, Place.Left(72f, 2f, 76f, 76f));
    }
}
