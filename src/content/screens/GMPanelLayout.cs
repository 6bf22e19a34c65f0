/*
 * Lays out a dialog with one row per HonorType and a confirm button, and returns it closed. The
 * input fields go to GMPanel keyed by honor, and its Close and OnConfirm answer the buttons.
 */
using GhoulDash.Content.Meta;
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
        // The height grows with the enum: three honors would give 271 + 3 × 81 = 514.
        SceneObject panel = dialog.AddDialog("荣誉进度", 600f, Frame + (Enum.GetValues<HonorType>().Length * RowPitch), developer.Close, Tone.Blue);
        developer.fields = Enum.GetValues<HonorType>().ToDictionary(honor => honor, AddField);
        panel.AddButton("Confirm", "确定", Icons.Check, Tone.Green, Place.Bottom(0f, 114f, 280f, 104f), developer.OnConfirm);
        return dialog;

        InputField AddField(HonorType honor)
        {
            // The enum's value sets the row, so values must run from 0 without gaps to fit the
            // height above. Value 2 lands at -128 - 162 = -290.
            float y = -128f - ((int)honor * RowPitch);
            panel.AddImage("Icon", Honors.IconOf(honor), Place.Top(-210f, y, 64f, 64f));
            panel.AddBodyText("Caption", Honors.CaptionOf(honor), 32f, Place.Top(-76f, y, 170f, 44f), TextAlign.Start);
            return panel.AddInputField(honor.ToString(), "输入整数", Place.Top(130f, y, 230f, 68f), maxLength: 10);
        }
    }
}
