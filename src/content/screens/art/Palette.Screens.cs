/*
 * Supplies the fixed colours that the screen art shares, built from hex numbers on every read;
 * Veil also passes an alpha of 0.8.
 */
namespace GhoulDash.Content.Modelling;

public static partial class Palette
{
    /// <summary>The line around everything on the screens.</summary>
    public static Color Contour => Color.Hex(0x211743);
    public static Color BodyText => Color.Hex(0x4B3670);
    public static Color FaintBodyText => Color.Hex(0x7F6688);
    public static Color Parchment => Color.Hex(0xF5DFB4);
    public static Color Veil => Color.Hex(0x150D30, 0.8f);
    public static Color Gore => Color.Hex(0xE00A14);
}
