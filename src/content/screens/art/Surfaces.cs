/*
 * Draws the sprites for buttons, panels and bars by laying filled shapes over each other on an
 * easel, from the back forwards. Surfaces without a choice of tone are made once as static
 * properties. The toned ones go through Of, which keeps a sprite for each kind and tone in Toned.
 * Shapes are placed from the easel's width and height, mostly by Inset, with the origin in the
 * middle.
 */
using System.Runtime.CompilerServices;
using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;
using static GhoulDash.Content.Screens.Shapes;

namespace GhoulDash.Content.Screens;

/// <summary>What buttons, panels and bars are made of. Each fits any rectangle.</summary>
internal static class Surfaces
{
    /// <summary>How far a key sinks when it is pressed.</summary>
    public const float KeyTravel = 6f;

    /// <summary>
    /// Width of the dark contour, left showing because the next layer is inset by about this much
    /// more.
    /// </summary>
    private const float Line = 4f;

    /// <summary>
    /// Tone is a record, so tones with equal colours share an entry. Entries are never removed.
    /// </summary>
    private static readonly Dictionary<(string Kind, Tone Tone), Sprite> Toned = [];

    /// <summary>A purple frame around a sheet of parchment.</summary>
    public static Sprite Panel { get; } = Artwork.Surface(DrawPanel, new Vector2(84f));

    /// <summary>A hollow in a panel, as for an input field.</summary>
    public static Sprite Well { get; } = Artwork.Surface(
        easel => easel.Fill(Inset(easel, 1f, 18f), Tone.Cream.Deep).Fill(Inset(easel, 4f, 15f, top: 4f), Tone.Cream.Light),
        new Vector2(26f));

    /// <summary>A dark lozenge, behind counters and messages.</summary>
    public static Sprite Pill { get; } = Artwork.Surface(
        easel => easel.Fill(Inset(easel, 1f, 40f), Palette.Contour with { A = 0.92f })
            .Fill(Inset(easel, 5f, 36f), new Brush(Tone.Night.Deep, Tone.Night.Light with { A = 0.8f }))
            .Fill(Inset(easel, 6f, 35f).Edge(2f), Brush.Shine(0.1f, 0.25f)),
        new Vector2(42f, 0f));

    /// <summary>A light lozenge for a price, on which red reads as well as white.</summary>
    public static Sprite Tag { get; } = Artwork.Surface(easel => easel
        .Fill(Inset(easel, 0.5f, 40f), Palette.Contour with { A = 0.45f })
        .Fill(Inset(easel, 3f, 40f), new Brush(Tone.Gold.Main, Tone.Gold.Light)));

    /// <summary>The groove that a <see cref="Bar"/> runs in.</summary>
    public static Sprite Groove { get; } = Artwork.Surface(easel => easel
        .Fill(Inset(easel, 0.5f, 40f), Palette.Contour)
        .Fill(Inset(easel, Line, 40f), new Brush(Tone.Night.Deep, Tone.Night.Light)));

    public static Sprite Key(Tone tone) => Of(tone, easel => DrawKey(easel, tone, 0f));

    /// <summary>
    /// Its own method name gives it an entry in Toned apart from that of Key, though both draw with
    /// DrawKey.
    /// </summary>
    public static Sprite PressedKey(Tone tone) => Of(tone, easel => DrawKey(easel, tone, KeyTravel));

    /// <summary>A raised tile on a panel.</summary>
    public static Sprite Card(Tone tone) => Of(tone, easel => easel
        .Fill(Inset(easel, 0.5f, 24f), Color.Mix(tone.Deep, Palette.Contour, 0.22f))
        .Fill(Inset(easel, 3f, 21.5f), tone.Deep)
        .Fill(Inset(easel, 3f, 21.5f, bottom: 5f), tone.Face));

    /// <summary>A contoured tile that a picture stands on.</summary>
    public static Sprite Tile(Tone tone) => Of(tone, easel => easel
        .Fill(Inset(easel, 0.5f, 24f), Palette.Contour)
        .Solid(Inset(easel, Line, 20.5f), tone, 6f)
        .Fill(Circle(0f, 2f, easel.Height * 0.27f), Color.White with { A = 0.4f }, easel.Height * 0.34f));

    /// <summary>
    /// The layers go by height: at 40, the lower 6 stay in the deep shade, and the highlight is 6.8
    /// high, centred 10.4 above the middle.
    /// </summary>
    public static Sprite Bar(Tone tone) => Of(tone, border: new Vector2(16f, 0f), draw: easel => easel
        .Fill(Inset(easel, 0f, 14f), tone.Deep)
        .Fill(Inset(easel, 0f, 14f, bottom: easel.Height * 0.15f), tone.Face)
        .Fill(Box(0f, easel.Height * 0.26f, easel.Width - 14f, easel.Height * 0.17f, 8f), Color.White with { A = 0.5f }));

    /// <summary>A banner with folded tails; its band is the upper four fifths.</summary>
    public static Sprite Ribbon(Tone tone) => Of(tone, easel => DrawRibbon(easel, tone));

    /// <summary>The easel's rectangle, less a margin all round and more at the top or the bottom.</summary>
    public static Shape Inset(Easel easel, float margin, float radius, float top = 0f, float bottom = 0f) =>
        Box(0f, (bottom - top) / 2f, easel.Width - (2f * margin), easel.Height - (2f * margin) - top - bottom, radius);

    /// <summary>
    /// The kind is the name of the calling method, filled in by the compiler, and draw is used just
    /// for the first request. Whatever else changes the drawing must therefore be part of the key,
    /// or a caller gets the sprite made for earlier values.
    /// </summary>
    private static Sprite Of(
        Tone tone, Action<Easel> draw, Vector2 border = default, [CallerMemberName] string kind = "")
    {
        return Toned.TryGetValue((kind, tone), out Sprite? sprite) ? sprite : Toned[(kind, tone)] = Artwork.Surface(draw, border);
    }

    /// <summary>
    /// Draws both states of a key. Sinking lowers the top edge while the contour and the shadow
    /// keep their lower edges, so a pressed key looks pushed into its base.
    /// </summary>
    private static void DrawKey(Easel easel, Tone tone, float sunk)
    {
        const float shadow = 4f;
        float radius = MathF.Min(easel.Height * 0.27f, 32f);
        // The strip of deep colour below the face, thinner when pressed. At height 100 it goes
        // from 10 to 10 - 4.8 = 5.2, so the face's top drops by 6 and its lower edge by 4.8.
        float lip = MathF.Min(easel.Height * 0.1f, 11f) - (sunk * 0.8f);
        Shape face = Inset(easel, Line + 0.5f, radius - Line, sunk, shadow + lip);
        // Taking this from the face leaves a rim 3 wide for the bright edge. The box crossed with
        // it further down is centred on the face's top edge and as high as the face, so it covers
        // the upper half.
        Shape inner = face.Grown(-3f);
        easel.Fill(Inset(easel, 1f, radius, top: shadow + sunk), Palette.Contour with { A = 0.3f })
            .Fill(Inset(easel, 0.5f, radius, sunk, shadow), Palette.Contour)
            .Fill(Inset(easel, Line + 0.5f, radius - Line, sunk, shadow), tone.Deep)
            .Fill(face, sunk > 0f ? new Brush(tone.Main, Color.Mix(tone.Main, tone.Deep, 0.25f)) : tone.Face)
            .Fill(face - inner, Brush.Shine(0.55f, 0.12f))
            .Fill(inner & Box(0f, face.Max.Y, easel.Width, face.Max.Y - face.Min.Y), Brush.Shine(0.22f, 0.1f))
            .Fill(
                Oval(0f, 0f, radius * 0.3f, radius * 0.16f).Turned(35f)
                    .Moved(face.Min.X + (radius * 0.62f), face.Max.Y - (radius * 0.52f)),
                Color.White with { A = 0.85f });
    }

    private static void DrawPanel(Easel easel)
    {
        // The frame ends 10 above the deep purple layer beneath it, which shows as a thick lower
        // lip. The sheet's margin is 16 more than the frame's, and that is the width of the
        // visible border.
        Shape frame = Inset(easel, 6f, 46f, bottom: 20f);
        Shape sheet = Inset(easel, 22f, 31f, bottom: 20f);
        // The order matters, as each fill covers the last. A shape less its copy moved down 4
        // leaves a highlight along the top. The sheet crossed with its copy moved down 7 leaves a
        // darker strip at the top, like a shadow cast by the frame.
        easel.Fill(Inset(easel, 2f, 52f, top: 10f), Palette.Contour with { A = 0.35f })
            .Fill(Inset(easel, 1f, 51f, bottom: 10f), Palette.Contour)
            .Fill(Inset(easel, 6f, 46f, bottom: 10f), Tone.Purple.Deep)
            .Fill(frame, Color.Mix(Tone.Purple.Light, Tone.Purple.Main, 0.6f))
            .Fill(frame.Grown(-2f) - frame.Grown(-2f).Moved(0f, -4f), Color.White with { A = 0.45f })
            .Fill(sheet.Grown(3.5f), Tone.Purple.Deep)
            .Fill(sheet, Tone.Cream.Deep)
            .Fill(sheet & sheet.Moved(0f, -7f), Palette.Parchment);
    }

    /// <summary>
    /// Lays the tails first, then the dark folds, then the band over both. On an easel of 400 by
    /// 100, right is 192, top 44, drop 20, end 142, foot -41 and fold 108, so the tails begin 34
    /// behind the end of the band.
    /// </summary>
    private static void DrawRibbon(Easel easel, Tone tone)
    {
        (float right, float top) = ((easel.Width / 2f) - 8f, (easel.Height / 2f) - 6f);
        (float drop, float end) = (easel.Height * 0.2f, right - (easel.Height * 0.5f));
        (float foot, float fold) = (3f - top, end - (drop * 1.7f));
        float tailTop = top - (drop * 1.3f);
        // Describes the right tail, notched at its outer end; Mirrored supplies the left one.
        Shape tails = Polygon(fold, tailTop, right, tailTop, right - drop, (tailTop + foot) / 2f, right, foot, fold, foot)
            .Grown(1.5f).Mirrored();
        // Its lower edge is at drop - top, which is 3 below the top of the folds, so the band
        // hides the seam.
        Shape band = Box(0f, drop / 2f, end * 2f, (top * 2f) - drop, 12f);
        easel.Contour(tails, Line)
            .Fill(tails, new Brush(tone.Main, tone.Deep))
            .Fill(
                Polygon(fold - 1f, foot - 2f, end - 3f, foot + drop, fold - 1f, foot + drop).Mirrored(),
                Color.Mix(tone.Deep, Palette.Contour, 0.6f))
            .Contour(band, Line)
            .Solid(band, tone, 8f)
            .Fill(band.Grown(-6f) & Box(0f, band.Max.Y, easel.Width, band.Max.Y - band.Min.Y), Brush.Shine(0.2f, 0.1f));
    }
}
