using Tarvex.Host.UI;

namespace GhoulDash.Content.Screens;

/// <summary>The developer's dialog, in which each honor's progress can be typed in.</summary>
internal static class GMPanelLayout
{
    private const float RowPitch = 81f;

    /// <summary>The title above the rows and the confirm button below them.</summary>
    private const float Frame = 271f;

    public static SceneObject Add(SceneObject root)
    {
        SceneObject dialog = root.AddClosed("Developer");
        GMPanel developer = dialog.Add<GMPanel>();
        SceneObject panel = dialog.AddDialog("荣誉进度", 600f, Frame + (Enum.GetValues<HonorType>().Length * RowPitch), developer.Close, Tone.Blue);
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
            float y = -128f - ((int)honor * RowPitch);
            panel.AddImage("Icon", UIHonorLayout.IconOf(honor), Place.Top(-210f, y, 64f, 64f));
            panel.AddBodyText("Caption", caption, 32f, Place.Top(-76f, y, 170f, 44f), TextAlign.Start);
            return panel.AddInputField(honor.ToString(), "输入整数", Place.Top(130f, y, 230f, 68f), maxLength: 10);
        }
    }
}
