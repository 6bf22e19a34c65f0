/*
 * Builds the settings dialog around a column of buttons whose height decides that of the panel.
 * The grid sizes the column, and a motion on it passes the height on to the panel, so rows can be
 * shown or hidden later without further layout code.
 */
using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;
using Tarvex.Host.UI;

namespace GhoulDash.Content.Screens;

/// <summary>The settings: a column of buttons in a dialog that is as tall as those on show need.</summary>
internal static class UISettingLayout
{
    private const float Head = 96f;
    private const float Foot = 104f;

    private static readonly Place RowPlace = Place.Middle(0f, 0f, 420f, 112f);

    public static void Add(SceneObject root)
    {
        UISetting settings = root.AddScreen<UISetting>(UIType.settingMenu);
        SceneObject panel = settings.SceneObject.AddDialog("设置", 560f, Head + Foot, ScreenParts.Closes(settings));
        SceneObject rows = panel.AddBox("Rows", Place.Top(0f, -Head, RowPlace.Size.X, 0f));
        // Hung from its upper edge, the column grows downward and stays clear of the title.
        rows.UIRect.Pivot = new Vector2(0.5f, 1f);
        rows.Add(new GridLayout { CellSize = RowPlace.Size, Spacing = new Vector2(14f), FitsHeight = true });
        // Three rows are 3 × 112 + 2 × 14 = 364 high, which makes the panel 96 + 364 + 104 = 564.
        rows.Add(
            new ScreenMotion((rect, _) => panel.UIRect.SizeDelta = panel.UIRect.SizeDelta with { Y = Head + rect.Rect.Height + Foot }));

        // Both sound rows call the same handler.
        settings.soudOn = AddRow("SoundOn", "声音：开", Icons.SoundOn, Tone.Green, settings.OnSound);
        settings.soundOff = AddRow("SoundOff", "声音：关", Icons.SoundOff, Tone.Grey, settings.OnSound);
        AddRow("Privacy", "隐私政策", Icons.Lock, Tone.Blue, settings.OnYsClick);
        AddRow("Agreement", "用户协议", Icons.Document, Tone.Blue, settings.OnUserAgree);
        settings.fkBtn = AddRow("Feedback", "意见反馈", Icons.Chat, Tone.Blue, settings.OnFkClick);
        panel.AddBodyText("Version", $"版本 {GameContent.Version}", 24f, Place.Bottom(0f, 72f, 400f, 34f)).Color = Palette.FaintBodyText;

        SceneObject AddRow(string name, string caption, Sprite icon, Tone tone, Action onClick) =>
            rows.AddButton(name, caption, icon, tone, RowPlace, onClick);
    }
}
