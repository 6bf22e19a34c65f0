/*
 * Adds the characters' colours to the shared palette as read-only properties, each of which
 * converts its hex number again whenever it is read.
 */
namespace GhoulDash.Content.Modelling;

// The colours of faces, hair and the undead.
public static partial class Palette
{
    public static Color FairSkin => Color.Hex(0xFBC8A2);
    public static Color TanSkin => Color.Hex(0xF0B183);
    public static Color DeepSkin => Color.Hex(0xB5744A);
    public static Color Blush => Color.Hex(0xFF8A7A);
    public static Color Gullet => Color.Hex(0x6B1F3A);
    public static Color Chestnut => Color.Hex(0x7A4226);
    /// <summary>
    /// The bytes run red, green, blue: 0xE2602A is red 226, green 96 and blue 42, hence an orange.
    /// </summary>
    public static Color Ginger => Color.Hex(0xE2602A);
    public static Color GhoulGreen => Color.Hex(0x86D44F);
    public static Color GhoulMint => Color.Hex(0x5CD09A);
    public static Color GhoulSallow => Color.Hex(0xADD44F);
    public static Color GhoulEye => Color.Hex(0xFFF7B8);
    public static Color GhoulPlum => Color.Hex(0x5E3A99);
    public static Color GhoulMagenta => Color.Hex(0xD6378F);
    public static Color GhoulLilac => Color.Hex(0xB594EB);
}
