/*
 * Defines the signs for buttons and the helpers that draw them. Sign turns a function that makes a
 * shape into a white sticker icon, while icons with more colours call Artwork.Icon themselves. The
 * functions are kept and run only at painting, so setting up the properties builds no shapes.
 * Tick, Arrow and Speaker hold outlines that several icons share, and a change to one shows in all
 * of these.
 */
using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;
using static GhoulDash.Content.Screens.Shapes;

namespace GhoulDash.Content.Screens;

/// <summary>The pictograms. These are the white signs on buttons; the coloured things are in the parts beside this one.</summary>
internal static partial class Icons
{
    public static Sprite Play { get; } = Sign(() => Polygon(-22, 31, 32, 1, -22, -29).Grown(9));

    public static Sprite Close { get; } = Sign(() => Stroke(23, -27, 28, 27, -26) + Stroke(23, -27, -26, 27, 28));

    public static Sprite Check { get; } = Sign(Tick);

    /// <summary>
    /// The arrow points up, and positive angles turn it counter-clockwise: 90 points left and -90
    /// right.
    /// </summary>
    public static Sprite Back { get; } = Sign(() => Arrow().Turned(90));

    public static Sprite Forward { get; } = Sign(() => Arrow().Turned(-90));

    public static Sprite Raise { get; } = Sign(Arrow);

    public static Sprite Retry { get; } =
        Sign(() => Arc(30, 18, 70, 345) + Polygon(14, 14, 40, 16, 30, 42).Grown(5).Turned(8).Moved(-2, -3));

    /// <summary>
    /// Angles count counter-clockwise from the right. Running from 135 to 405, which is 45 past a
    /// full turn, leaves a gap of 90 degrees at the top for the bar.
    /// </summary>
    public static Sprite Power { get; } = Sign(() => Arc(32, 17, 135, 405).Moved(0, -3) + Stroke(17, 0, 38, 0, 4));

    /// <summary>
    /// Only the waves are moved; the speaker stays where SoundOff has it, so it doesn't jump when
    /// one icon replaces the other.
    /// </summary>
    public static Sprite SoundOn { get; } = Sign(() => Speaker() + (Arc(20, 9, -42, 42) + Arc(40, 9, -45, 45)).Moved(2, 0));

    public static Sprite SoundOff { get; } = Sign(() => Speaker() + Stroke(10, 20, 12, 42, -12) + Stroke(10, 20, -12, 42, 12));

    /// <summary>
    /// One tooth is repeated eight times around the middle and melted into the disc. The hole is
    /// cut last, so the melting can't soften it.
    /// </summary>
    public static Sprite Gear { get; } = Sign(() => Circle(0, 0, 33).Melted(Box(0, 33, 20, 24, 5).Around(8), 3) - Circle(0, 0, 15));

    /// <summary>
    /// Built upright and turned as a whole at the end, so that the box, 20 wide, cuts the jaw
    /// straight along the handle.
    /// </summary>
    public static Sprite Wrench { get; } = Sign(() =>
        ((Circle(0, 27, 25) + Stroke(21, 0, 20, 0, -44)) - Box(0, 46, 20, 40, 5)).Turned(-45));

    public static Sprite Video { get; } = Artwork.Icon(easel => easel
        .Sticker(Box(-11, 0, 68, 62, 14) + Polygon(22, 0, 42, 20, 42, -20).Grown(4), Tone.White)
        .Fill(Polygon(-20, 14, 3, 1, -20, -12).Grown(3), Tone.Red.Main));

    public static Sprite Document { get; } = Artwork.Icon(easel => easel
        .Sticker(Polygon(-27, 38, 10, 38, 28, 20, 28, -36, -27, -36).Grown(7), Tone.White)
        .Fill(Stroke(7, -17, 20, 4, 20) + Stroke(7, -17, 2, 18, 2) + Stroke(7, -17, -16, 18, -16), Tone.Purple.Main));

    public static Sprite Chat { get; } = Artwork.Icon(easel => easel
        .Sticker(Box(0, 9, 88, 64, 24) + Polygon(-24, -10, 4, -14, -26, -38).Grown(3), Tone.White)
        .Fill(Circle(0, 10, 6.5f) + Circle(21, 10, 6.5f).Mirrored(), Tone.Purple.Main));

    /// <summary>
    /// Four pips start on the axes; 59 is the die's own 14 plus 45, which brings them to its
    /// corners. Their shift of 2 matches the red pip's middle.
    /// </summary>
    public static Sprite Dice { get; } = Artwork.Icon(easel => easel
        .Sticker(Box(0, 0, 76, 76, 18).Turned(14), Tone.White)
        .Fill(Circle(0, 26, 7.5f).Around(4).Turned(59).Moved(0, 2), Palette.Contour)
        .Fill(Circle(0, 2, 8), Tone.Red.Main));

    public static Sprite Gamepad { get; } = Artwork.Icon(easel => easel
        .Sticker(Box(0, 8, 70, 44, 18).Melted(Stroke(32, 26, 10, 31, -16).Mirrored(), 6), Tone.White)
        .Fill(Stroke(8, -32, 8, -12, 8) + Stroke(8, -22, 18, -22, -2), Palette.Contour)
        .Fill(Circle(28, 14, 6), Tone.Red.Main)
        .Fill(Circle(17, 2, 6), Tone.Blue.Main));

    /// <summary>
    /// The fingers overlap and merge into one outline, so thin grey strokes at -2, 12 and 26 part
    /// them again. The first finger reaches 39 and the next only 10, which makes the hand point.
    /// </summary>
    public static Sprite Hand { get; } = Artwork.Icon(easel => easel
        .Sticker(
            Stroke(17, -10, 39, -10, 0) + Stroke(16, 5, 10, 5, -5) + Stroke(16, 19, 7, 19, -8) + Stroke(15, 32, 2, 31, -14)
            + Box(10, -17, 56, 42, 19).Melted(Stroke(17, -33, -2, -12, -24), 4),
            Tone.White)
        .Fill(Stroke(2.5f, -2, 12, -2, 0) + Stroke(2.5f, 12, 11, 12, -2) + Stroke(2.5f, 26, 7, 26, -5), Tone.Grey.Main)
        .Contour(Box(10, -39, 46, 11, 4), 4)
        .Solid(Box(10, -39, 46, 11, 4), Tone.Blue, 3));

    /// <summary>
    /// The shape is asked for inside the drawing routine, so it is built anew at each painting and
    /// not when the property is set.
    /// </summary>
    private static Sprite Sign(Func<Shape> shape) => Artwork.Icon(easel => easel.Sticker(shape(), Tone.White));

    private static Shape Tick() => Stroke(23, -32, 2, -10, -22, 33, 27);

    /// <summary>
    /// The shaft reaches up to 4 and the head begins at 2, so they overlap before the joined shape
    /// is grown.
    /// </summary>
    private static Shape Arrow() => (Polygon(0, 37, 33, 2, -33, 2) + Box(0, -16, 22, 40)).Grown(6);

    private static Shape Speaker() => Polygon(-41, 11, -26, 11, -4, 31, -4, -31, -26, -11, -41, -11).Grown(5);
}
