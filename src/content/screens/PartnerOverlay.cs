/*
 * Fills the fields of the VOManager with the objects that it works with. Add makes them under one
 * root, and the order is also their stacking: feedback, developer panel, messages, then the quit
 * dialog on top. The dialogs come from AddClosed and start inactive. Messages are not built here
 * one by one; UIFloatText gets a template that BuildMessage fills.
 */
using Tarvex.Host.UI;
using Vo;

namespace GhoulDash.Content.Screens;

/// <summary>What lies over all screens: the ad slots, which draw nothing, three dialogs and the floating texts.</summary>
internal static class PartnerOverlay
{
    private static readonly Template Message = new("Message", BuildMessage, isUI: true);

    public static void Add(SceneObject root, VOManager partner)
    {
        partner.pushItem = root.AddBox("NativeAdTile", Place.Left(90f, 0f, 150f, 150f)).UIRect;
        partner.load_msg = root.AddBox("NativeAd", Place.Bottom(0f, 0f, 600f, 0f)).UIRect;
        // With the pivot on its lower edge the slot grows upward from the screen's foot: at a
        // height of 100 it spans 0 to 100, not -50 to 50. At height 0 the change of pivot does not
        // move it.
        partner.load_msg.Pivot = new Vector2(0.5f, 0f);
        partner.vivoFkObj = AddFeedback(root, partner);
        partner.gmPanel = AddDeveloperPanel(root);

        // High enough for a text to come to rest against the sky, not over the track ahead.
        partner.floatText = root.AddBox("Messages", Place.Middle(0f, 78f, 0f, 0f)).Add(new UIFloatText { item = Message });
        partner.quitObj = AddQuit(root, partner);
    }

    /// <summary>
    /// Makes the dialog inactive before it has any content, so that it stays hidden until it is set
    /// active.
    /// </summary>
    private static SceneObject AddClosed(SceneObject root, string name)
    {
        SceneObject dialog = root.AddUIChild(name);
        dialog.SetActive(false);
        return dialog;
    }

    private static SceneObject AddQuit(SceneObject root, VOManager partner)
    {
        SceneObject dialog = AddClosed(root, "Quit");
        // Unlike the other two dialogs, this one is given no close action; the answer comes
        // through the two buttons below.
        SceneObject panel = dialog.AddDialog("退出游戏", 620f, 540f, tone: Tone.Red);
        panel.AddImage("Picture", Icons.Ghoul, Place.Top(0f, -176f, 168f, 168f));
        panel.AddProse("Question", "真的要离开吗？", 40f, Place.Top(0f, -306f, 520f, 56f));
        panel.AddButton("Confirm", "退出", Icons.Power, Tone.Red, Place.Bottom(-134f, 118f, 252f, 112f), partner.QuitGame);
        panel.AddButton("Cancel", "继续", Icons.Play, Tone.Green, Place.Bottom(134f, 118f, 252f, 112f), partner.CloseQuit);
        return dialog;
    }

    private static SceneObject AddFeedback(SceneObject root, VOManager partner)
    {
        SceneObject dialog = AddClosed(root, "Feedback");
        SceneObject panel = dialog.AddDialog("意见反馈", 620f, 580f, partner.HideVivoFk, Tone.Blue);
        panel.AddImage("Picture", Icons.Chat, Place.Top(0f, -164f, 148f, 148f));
        panel.AddProse("Text", "遇到问题，或者有好点子？\n请到下载本游戏的应用商店\n给我们留言，谢谢!", 32f, Place.Top(0f, -316f, 520f, 140f));
        panel.AddButton("Ok", "知道了", Icons.Check, Tone.Green, Place.Bottom(0f, 114f, 300f, 104f), partner.HideVivoFk);
        return dialog;
    }

    private static SceneObject AddDeveloperPanel(SceneObject root)
    {
        SceneObject dialog = AddClosed(root, "Developer");
        // Added before the panel, which needs its Close, and before the fields, which are stored
        // in it.
        GMPanel developer = dialog.Add<GMPanel>();
        SceneObject panel = dialog.AddDialog("荣誉进度", 600f, 1000f, developer.Close, Tone.Blue);
        developer.live = AddField(HonorType.live, "存活天数");
        developer.gold = AddField(HonorType.gold, "金元素");
        developer.wood = AddField(HonorType.wood, "木元素");
        developer.water = AddField(HonorType.water, "水元素");
        developer.fire = AddField(HonorType.fire, "火元素");
        developer.soil = AddField(HonorType.soil, "土元素");
        developer.shoes = AddField(HonorType.shoes, "跑鞋");
        developer.shield = AddField(HonorType.shield, "护盾");
        developer.horn = AddField(HonorType.horn, "喇叭");
        panel.AddButton("Confirm", "确定", Icons.Check, Tone.Green, Place.Bottom(0f, 114f, 280f, 104f), developer.OnConfirm);
        return dialog;

        InputField AddField(HonorType honor, string caption)
        {
            // The row follows from the enum's value, not from the order of the calls: 3 gives -128
            // - 243 = -371. At 8 the field ends at -810, just above the button's upper edge at
            // -834, so a higher value would run into it.
            float y = -128f - ((int)honor * 81f);
            panel.AddImage("Icon", HonorScreen.IconOf(honor), Place.Top(-210f, y, 64f, 64f));
            panel.AddProse("Caption", caption, 32f, Place.Top(-76f, y, 170f, 44f), TextAlign.Start);
            return panel.AddInputField(honor.ToString(), "输入整数", Place.Top(130f, y, 230f, 68f), maxLength: 10);
        }
    }

    private static void BuildMessage(SceneObject message)
    {
        // Must not block rays, or a passing message would swallow presses meant for what lies
        // below.
        message.Add(new Image { Sprite = Surfaces.Pill, BlocksRays = false });
        message.Add<CanvasGroup>();
        message.Add<FloatTextItem>();

        // Set from the right, the text leaves to its left the room that the item adds for an icon.
        Text text = message.AddLabel("Text", "", 33f, Place.Fill(0f, 0f, 50f, 2f), TextAlign.End);
        // A long text runs on to the left at full size rather than being shrunk or wrapped.
        text.Fit = TextFit.Overflow;
        // Hangs on the text, so that it is placed from the text's left edge; it has no picture
        // yet.
        text.SceneObject.AddImage("Icon", null, Place.Left(72f, 2f, 76f, 76f));
    }
}
