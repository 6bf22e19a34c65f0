/*
 * Builds the title as a stack of flat layers that together look like thick, two-toned lettering.
 * Add puts down the splat, goes over Letters twice through AddLayer, then adds the ribbon and the
 * sparkles; what is added later lies on top, so the order matters. The splat is painted once by
 * DrawSplat and shared by the loading screen and the main menu, which both call Add.
 */
using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;
using Tarvex.Host.UI;
using static GhoulDash.Content.Screens.Shapes;

namespace GhoulDash.Content.Screens;

/// <summary>The game's title: four tumbling characters on a dripping splat, over its English name.</summary>
internal static class Logo
{
    public const float Width = 680f;
    public const float Height = 290f;

    private static readonly Sprite Splat = Artwork.Picture(Width, Height, DrawSplat);

    private static readonly Letter[] Letters =
    [
        new("尸", new(-212f, 28f), 142f, 7f, Tone.Green),
        new("潮", new(-76f, 40f), 146f, 2f, Tone.Green),
        new("狂", new(72f, 40f), 146f, -3f, Tone.Gold),
        new("奔", new(216f, 28f), 146f, -7f, Tone.Gold),
    ];

    /// <param name="y">Of its middle, from the top of the parent.</param>
    public static SceneObject Add(SceneObject parent, float y)
    {
        SceneObject logo = parent.AddPlate("Logo", Splat, Place.Top(0f, y, Width, Height));
        // The dark contours of all characters go down before any face. Their middles are 136 to
        // 148 apart and their boxes 142 to 146 wide, so in a single pass a contour of 12 would
        // cover the edge of the character before it.
        foreach (Letter letter in Letters)
        {
            AddLayer(logo, letter, Palette.Contour, outline: 12f, depth: 15f);
        }

        foreach (Letter letter in Letters)
        {
            AddLayer(logo, letter, letter.Tone.Deep, outline: 3f, depth: 12f);
            // Raised by 2.5 with an outline of 1.5, the cream shows about 4 above the face and
            // nothing below it, like light from above.
            Vector2 raised = letter.Position + new Vector2(0f, 2.5f);
            AddLayer(logo, letter with { Position = raised }, Tone.Cream.Light, outline: 1.5f, depth: 0f);
            Text face = AddLayer(logo, letter, Color.Mix(letter.Tone.Light, Color.White, 0.12f), outline: 0f, depth: 0f);
            // Divided channel by channel, so that the tint times the face color gives Main at the
            // foot: 0.6 over 0.8 gives 0.75.
            face.FootTint = Color.FromVector(letter.Tone.Main.ToVector() / face.Color.ToVector());
        }

        logo.AddRibbon("GHOUL DASH", Tone.Red, Place.Middle(0f, -92f, 340f, 72f));
        AddSparkle(logo, 290f, 92f, 46f, 1.7f);
        AddSparkle(logo, -282f, -26f, 32f, 2.3f);
        return logo;
    }

    private static Text AddLayer(SceneObject logo, Letter letter, Color color, float outline, float depth)
    {
        SceneObject layer = logo.AddBox("Letter", Place.Middle(letter.Position.X, letter.Position.Y, letter.Size, letter.Size));
        layer.Transform.LocalRotation = ScreenMotion.Roll(letter.Lean);
        return layer.Add(new Text
        {
            Value = letter.Character,
            FontSize = letter.Size,
            Color = color,
            OutlineColor = color,
            OutlineWidth = outline,
            ShadowDepth = depth,
        });
    }

    private static void AddSparkle(SceneObject logo, float x, float y, float size, float period) =>
        logo.AddPlate("Sparkle", Ornaments.Sparkle, Place.Middle(x, y, size, size)).Add(ScreenMotion.Beat(-0.8f, period));

    private static void DrawSplat(Easel easel)
    {
        // Neighbouring circles are in different operands, so that Melted rounds every seam between
        // them; a plain + would leave a notch.
        Shape body = (Circle(-222, 22, 96) + Circle(84, 34, 102)).Melted(Circle(-76, 34, 102) + Circle(222, 22, 98), 26);
        Shape drips = Drip(-262, -88, 13) + Drip(-210, -116, 16) + Drip(204, -104, 14) + Drip(256, -122, 16);
        // Coordinates run from the middle, to 340 sideways and 145 up or down. The lowest drip
        // ends at -122 - 16 = -138, which leaves 7 for the contour.
        Shape splat = body.Melted(drips, 22) + Circle(-312, 106, 11) + Circle(318, -62, 9) + Circle(-258, -126, 7);
        easel.Contour(splat, 5f).Solid(splat, Tone.Purple, 9f);

        static Shape Drip(float x, float y, float radius) => Stroke(radius * 1.2f, x, 0, x, y).Melted(Circle(x, y, radius), 8);
    }

    /// <param name="Lean">In degrees, anticlockwise.</param>
    private sealed record Letter(string Character, Vector2 Position, float Size, float Lean, Tone Tone);
}
