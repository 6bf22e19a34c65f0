/*
 * Defines the icons for rewards, elements and menu places, as sprites that are drawn only on
 * demand. They share the helper Tick and the drawing rules of the class's other icons: later coats
 * cover earlier ones, and coordinates stay near -50 to 50 so that contours fit. Symmetrical things
 * are often given as a right half and then mirrored, and a shape needed more than once is kept in
 * a local.
 */
using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;
using static GhoulDash.Content.Screens.Shapes;

namespace GhoulDash.Content.Screens;

/// <summary>Rewards, and the places of the main menu.</summary>
internal static partial class Icons
{
    /// <summary>
    /// The star is drawn twice, dark at -2 and light at 2, so that 4 units of the dark one show
    /// below as its thickness.
    /// </summary>
    public static Sprite Coin { get; } = Artwork.Icon(easel => easel
        .Sticker(Circle(0, 1, 45), Tone.Gold)
        .Fill(Circle(0, 3, 32), Tone.Gold.Deep)
        .Fill(Circle(0, 1, 30), new Brush(Tone.Orange.Light, Tone.Gold.Main))
        .Fill(Star(5, 20, 10).Grown(3).Moved(0, -2), Tone.Gold.Deep)
        .Fill(Star(5, 20, 10).Grown(3).Moved(0, 2), new Brush(Tone.Cream.Light, Tone.Gold.Light))
        .Fill(Arc(38, 5, 112, 150).Moved(0, 2), Color.White));

    public static Sprite Energy { get; } = Artwork.Icon(easel => easel
        .Sticker(Polygon(-8, 42, 22, 42, 9, 13, 31, 13, -14, -41, -4, -5, -28, -5).Grown(5), Tone.Cyan)
        .Fill(Stroke(5, -5, 35, -17, 6), Color.White));

    public static Sprite GoldStar { get; } = Artwork.Icon(easel => easel
        .Sticker(Star(5, 39, 20).Grown(8).Moved(0, -2), Tone.Gold)
        .Fill(Star(5, 22, 11).Grown(4), Brush.Shine(0.6f, 0.1f)));

    /// <summary>
    /// Scaled to 0.62, the tick's stroke of 23 becomes about 14 and the whole sign fits inside the
    /// disc of radius 44.
    /// </summary>
    public static Sprite Done { get; } = Artwork.Icon(easel => easel
        .Sticker(Circle(0, 1, 44), Tone.Green)
        .Fill(Tick().Scaled(0.62f).Moved(0, -3), Tone.Green.Deep)
        .Fill(Tick().Scaled(0.62f).Moved(0, 1), Color.White));

    public static Sprite Alert { get; } = Artwork.Icon(easel => easel
        .Sticker(Circle(0, 1, 44), Tone.Red)
        .Fill(Polygon(-3, 26, 3, 26, 0, 2).Grown(6) + Circle(0, -20, 8), Color.White));

    /// <summary>
    /// The shackle is a closed ring from -20 to 40; the body, drawn later and reaching up to 11,
    /// hides its lower end.
    /// </summary>
    public static Sprite Lock { get; } = Artwork.Icon(easel => easel
        .Sticker(Box(0, 10, 42, 60, 21).Edge(12), Tone.Grey)
        .Sticker(Box(0, -16, 74, 54, 13), Tone.Gold)
        .Fill(Circle(0, -9, 8) + Stroke(8, 0, -10, 0, -25), Palette.Contour));

    /// <summary>
    /// Only the right half is given. Its polygon starts at -1, a little past the axis, so that the
    /// mirrored halves overlap and leave no seam.
    /// </summary>
    public static Sprite Crown { get; } = Artwork.Icon(easel => easel
        .Sticker(
            (Polygon(0, 28, 17, -2, 38, 18, 30, -29, -1, -29).Grown(4) + Circle(38, 21, 8) + Circle(0, 32, 9)).Mirrored(), Tone.Gold)
        .Fill(Star(2, 11, 8).Grown(1).Moved(0, -11), Tone.Red.Face));

    public static Sprite Trophy { get; } = Artwork.Icon(easel =>
    {
        Shape handles = Box(29, 19, 28, 30, 13).Edge(8).Mirrored();
        // The second box cuts the rounded one at 42, which gives a bowl with a flat top and a
        // round bottom. The rim is added after the melting, so it keeps its sharp edges and covers
        // the cut.
        Shape cup = (Box(0, 35, 60, 84, 29) & Box(0, 10, 70, 64)).Melted(Box(0, -16, 14, 26), 9) + Box(0, 40, 68, 11, 5);
        easel.Sticker(handles, Tone.Orange)
            .Sticker(cup, Tone.Gold)
            .Sticker(Box(0, -35, 52, 17, 6), Tone.Brown)
            .Fill(Star(5, 13, 6).Grown(2).Moved(0, 16), Color.White);
    });

    public static Sprite Shirt { get; } = Artwork.Icon(easel =>
    {
        Shape shirt = Polygon(-1, 35, 20, 35, 43, 17, 33, 1, 22, 8, 22, -36, -1, -36).Grown(5).Mirrored() - Circle(0, 42, 14);
        // Sleeves and collar are clipped to the shirt, so they follow its outline. The neck is cut
        // with radius 14 and the collar reaches 21, which leaves a band 7 wide.
        easel.Sticker(shirt, Tone.White)
            .Solid(shirt & Box(44, 20, 40, 50).Mirrored(), Tone.Red)
            .Fill(shirt & Circle(0, 42, 21), Tone.Red.Main)
            .Fill(Star(5, 13, 6).Grown(2).Moved(0, -4), new Brush(Tone.Gold.Main, Tone.Orange.Main));
    });

    /// <summary>
    /// The trunk is melted into its foot for a flared base, and comes first so that the leaves
    /// cover its top.
    /// </summary>
    public static Sprite Tree { get; } = Artwork.Icon(easel => easel
        .Sticker(Box(0, -18, 17, 44, 3).Melted(Box(0, -39, 40, 8, 4), 12), Tone.Brown)
        .Sticker(Circle(0, 23, 24) + Circle(25, 7, 21).Mirrored() + Circle(0, 4, 20), Tone.Green)
        .Fill(Circle(-22, 9, 5.5f) + Circle(5, 28, 5.5f) + Circle(22, 4, 5.5f), Tone.Red.Face));

    public static Sprite Sun { get; } = Artwork.Icon(easel => easel
        .Sticker(Star(10, 43, 32).Grown(3), Tone.Orange)
        .Solid(Circle(0, 1, 27), Tone.Gold));

    public static Sprite Ingot { get; } = Artwork.Icon(easel =>
    {
        // Grown by 4, the bar is 46 wide at its foot, so two of them moved by 23 to either side
        // just meet in the middle.
        Shape bar = Polygon(-13, 11, 13, 11, 19, -11, -19, -11).Grown(4);
        easel.Sticker(bar.Moved(-23, -18), Tone.Gold)
            .Sticker(bar.Moved(23, -18), Tone.Gold)
            .Sticker(bar.Moved(0, 14), Tone.Gold)
            .Fill(Star(4, 17, 4.5f).Moved(22, 30), Color.White);
    });

    /// <summary>
    /// The first stroke leaves only the dark line of the stem. The leaf then covers its upper end,
    /// and the last coat lays stem and middle vein over both in one piece.
    /// </summary>
    public static Sprite Leaf { get; } = Artwork.Icon(easel => easel
        .Contour(Stroke(9, -38, -39, -15, -15))
        .Sticker(Blob(41, 42, 41, 42, -22, 40, -42, -8, -26, -27, 6, -42, 42, -16).Grown(1), Tone.Green)
        .Fill(Stroke(7, -38, -39, 18, 19) + Stroke(5, -10, 14, -10, -9, 14, -10), Tone.Green.Deep));

    /// <summary>
    /// The growth applies to the tip alone. Its foot, 27 to either side at a height of 7, stays
    /// within the circle, which is about 28 wide there, so no corner sticks out.
    /// </summary>
    public static Sprite Drop { get; } = Artwork.Icon(easel => easel
        .Sticker(Circle(0, -10, 33) + Polygon(0, 43, 24, 7, -24, 7).Grown(3), Tone.Blue)
        .Fill(Arc(21, 7, 160, 225).Moved(0, -8), Color.White));

    public static Sprite Flame { get; } = Artwork.Icon(easel => easel
        .Sticker(Blob(2, 46, 2, 46, 10, 26, 44, 2, 30, -42, -30, -42, -40, -4, -26, 22, -26, 22, -15, 4, -18, 30).Grown(1), Tone.Red)
        .Fill(Blob(3, 12, 3, 12, 26, -14, 14, -35, -14, -35, -23, -15), new Brush(Tone.Gold.Main, Tone.Gold.Light)));

    public static Sprite Mountain { get; } = Artwork.Icon(easel =>
    {
        Shape peak = Polygon(-10, 34, 24, -31, -41, -31).Grown(6);
        // The farther peak goes first. The snow's polygon rises above the summit and is clipped to
        // the peak, so only its zigzag lower edge shapes the result.
        easel.Sticker(Polygon(21, 12, 41, -31, -5, -31).Grown(6), Tone.Brown)
            .Sticker(peak, Tone.Brown)
            .Fill(peak & Polygon(-34, 4, -20, 12, -11, 2, -1, 12, 14, 4, 14, 44, -34, 44), Tone.Cream.Face);
    });
}
