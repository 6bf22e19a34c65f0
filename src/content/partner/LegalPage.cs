/*
 * Opens an activity with a titled dialog, fits the text between its head and foot, and then
 * stretches the panel; the dialog's own close action and the button both close that activity.
 */
using GhoulDash.Content.Screens;
using Tarvex.Host.UI;

namespace GhoulDash.Content.Partner;

/// <summary>A page of text on a sheet that is as tall as the text needs.</summary>
internal static class LegalPage
{
    private const float Width = 660f;
    private const float Side = 52f;
    private const float Head = 96f;
    private const float Foot = 176f;

    public static void Open(string title, string text)
    {
        var activity = PartnerActivity.Open(nameof(LegalPage));
        SceneObject panel = activity.SceneObject.AddDialog(title, Width, Head + Foot, activity.Close, Tone.Blue);
        panel.AddButton("Ok", "知道了", Icons.Check, Tone.Green, Place.Bottom(0f, 108f, 280f, 96f), activity.Close);

        Text body = panel.AddBodyText("Text", text, 24f, Place.Fill(Side, Head, Side, Foot), TextAlign.Start);
        body.Vertical = TextAlign.Start;
        // The panel starts with just head and foot, 272 high, so adding the text's height gives
        // the body the room it needs: 500 of text makes 772.
        panel.UIRect.SizeDelta += Vector2.UnitY * body.PreferredHeight;
    }
}
