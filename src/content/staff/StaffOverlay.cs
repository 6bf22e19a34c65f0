using GhoulDash.Content.Screens;
using Tarvex.Host.UI;

namespace GhoulDash.Content.Staff;

/// <summary>A red strip along the foot of the screen, so that a build that forces staff mode is never shipped unnoticed.</summary>
internal static class StaffOverlay
{
    private const float Height = 28f;

    public static Template Template { get; } = new("StaffWarning", Build, isUI: true);

    private static void Build(SceneObject root)
    {
        root.Add(new Canvas { SortOrder = StaffTools.SortOrder });
        var foot = new Place(Vector2.Zero, Vector2.UnitX, new Vector2(0f, Height / 2f), new Vector2(0f, Height));
        Image strip = root.AddImage("Strip", null, foot);
        strip.Color = Tone.Red.Main;
        strip.SceneObject.AddLabel("Text", "STAFF MODE IS FORCED - DO NOT SHIP THIS BUILD", 19f, Place.Fill(0f, 0f, 0f, 2f));
    }
}
