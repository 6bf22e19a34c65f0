/*
 * Defines the icons of the things met in a run, each as a sprite with a drawing routine that runs
 * only when the picture is painted. Coordinates have their origin in the middle, with y upward.
 * Each coat covers those before it, so the order of calls decides what lies in front. Shapes are
 * joined with +, cut with - and clipped with &.
 */
using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;
using static GhoulDash.Content.Screens.Shapes;

namespace GhoulDash.Content.Screens;

/// <summary>What is met in a run.</summary>
internal static partial class Icons
{
    public static Sprite Shoe { get; } = Artwork.Icon(easel =>
    {
        Shape upper = Blob(-38, -22, -38, -22, -40, 28, -28, 30, -18, 14, -4, 34, 6, 10, 44, 0, 44, -22, 44, -22);
        // The three feathers are joined into one shape, so the contour runs around the wing and
        // not between them.
        Shape wing = Stroke(12, -20, 0, -41, 32) + Stroke(11, -20, 0, -43, 15) + Stroke(10, -20, -2, -40, 0);
        // The sole comes after the upper and covers its lower edge: it reaches from -33 to -17,
        // and the upper ends near -22.
        easel.Sticker(upper.Moved(1, 0), Tone.Red)
            .Fill(Stroke(5, 3, 14, -4, 7) + Stroke(5, 13, 7, 7, -1), Color.White)
            .Sticker(Box(4, -25, 86, 16, 8), Tone.White)
            .Contour(wing, 3)
            .Solid(wing, Tone.Gold, 3);
    });

    public static Sprite Shield { get; } = Artwork.Icon(easel =>
    {
        // The halves mirror each other point by point, so a point changed on one side, such as 42,
        // -22, needs its twin at -42, -22.
        Shape shield = Blob(0, 45, 0, 45, 18, 34, 38, 33, 38, 33, 42, -22, 0, -43, 0, -43, -42, -22, -38, 33, -38, 33, -18, 34)
            .Grown(1);
        // The box spans x from 0 to 50, so the clipped, translucent coat darkens only the right
        // half of the blue field.
        easel.Sticker(shield, Tone.White)
            .Fill(shield.Grown(-8).Moved(0, 1), Tone.Blue.Face)
            .Fill(shield.Grown(-8).Moved(0, 1) & Box(25, 0, 50, 100), Tone.Blue.Deep with { A = 0.4f })
            .Fill(Star(5, 16, 7.5f).Grown(2).Moved(0, 3), Color.White);
    });

    /// <summary>
    /// Bell and rim share one turn and one shift and must keep them in common, or the rim comes off
    /// the bell.
    /// </summary>
    public static Sprite Horn { get; } = Artwork.Icon(easel => easel
        .Sticker(Stroke(15, -20, -10, -15, -34), Tone.Grey)
        .Sticker(Polygon(-40, 8, -16, 12, 14, 32, 14, -30, -16, -10, -40, -8).Grown(5).Turned(12).Moved(0, 4), Tone.Gold)
        .Sticker(Box(16, 1, 13, 74, 6).Turned(12).Moved(0, 4), Tone.Red)
        .Contour(Arc(22, 6, -22, 46).Moved(22, 8), 3.5f)
        .Fill(Arc(22, 6, -22, 46).Moved(22, 8), Color.White));

    /// <summary>
    /// The pole is drawn last to hide the cloth's left edge: it covers -35 to -25, and the cloth
    /// begins at -29.
    /// </summary>
    public static Sprite Flag { get; } = Artwork.Icon(easel => easel
        .Sticker(Polygon(-26, 38, -4, 41, 16, 33, 40, 36, 40, -4, 16, -7, -4, 1, -26, -2).Grown(3), Tone.Green)
        .Fill(Box(8, 18, 26, 9, 2) + Box(8, 18, 9, 26, 2), Color.White)
        .Sticker(Stroke(10, -30, 41, -30, -39), Tone.White));

    /// <summary>
    /// The hair is clipped to the face's own box, so the two must change together. The red top is
    /// cut off at 17, and the white band, from 13.5 to 24.5, hides that cut.
    /// </summary>
    public static Sprite Runner { get; } = Artwork.Icon(easel => easel
        .Contour(Box(0, -3, 76, 76, 32))
        .Solid(Box(0, -3, 76, 76, 32), Tone.Skin)
        .Fill(Oval(-4, -6, 5, 8) + Oval(20, -6, 5, 8), Palette.Contour)
        .Fill(Arc(11, 4, 225, 315).Moved(8, -16), Palette.Contour)
        .Fill(Box(0, -3, 76, 76, 32) & (Circle(-34, 8, 17) + Circle(-12, 18, 14) + Circle(12, 20, 13)), Tone.Brown.Deep)
        .Sticker(Circle(0, 8, 38) & Box(0, 42, 90, 50), Tone.Red)
        .Solid(Stroke(11, -33, 19, 33, 19), Tone.White, 3));

    public static Sprite Ghoul { get; } = Artwork.Icon(easel =>
    {
        Shape head = Box(0, 10, 84, 68, 28).Melted(Box(0, -20, 58, 44, 16), 6);
        // Both eyes keep a dark rim of 3.5, from radii 17 and 13.5 and from 12.5 and 9. The mouth
        // spans -31.5 to -16.5; one tooth touches its upper edge and the other its lower.
        easel.Sticker(head, Tone.Ghoul)
            .Solid(head & (Circle(22, 42, 17) + Circle(38, 30, 12)), Tone.Pink, 3)
            .Fill(Circle(-17, 7, 17) + Circle(19, 4, 12.5f) + Box(0, -24, 36, 15, 7), Palette.Contour)
            .Fill(Circle(-17, 7, 13.5f) + Circle(19, 4, 9), Tone.Cream.Light)
            .Fill(Circle(-14, 6, 5) + Circle(17, 4, 3.5f), Tone.Red.Deep)
            .Fill(Box(-7, -20.5f, 8, 8, 1.5f) + Box(7, -28, 8, 7, 1.5f), Color.White)
            .Fill(Stroke(2.5f, -24, 32, -4, 35) + Stroke(2.5f, -19, 37, -18, 28) + Stroke(2.5f, -10, 39, -9, 30), Tone.Ghoul.Deep);
    });
}
