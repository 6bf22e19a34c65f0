/*
 * Adds colours to the shared Palette class, whose namespace it must therefore use. They are
 * computed at each read, so static fields elsewhere can use them in any order of initialization.
 */
namespace GhoulDash.Content.Modelling;

// The colours of the world tree's island.
public static partial class Palette
{
    public static Color Meadow => Color.Hex(0x7CCB4E);
    public static Color Loam => Color.Hex(0x8A5A3E);
    public static Color Bedrock => Color.Hex(0x6F6496);
    public static Color Spring => Color.Hex(0x3DBBF0);
    public static Color Basalt => Color.Hex(0x54415A);
    public static Color Blossom => Color.Hex(0xFFB7D2);
    public static Color HighSky => Color.Hex(0x3F7BE8);
    public static Color MiddleSky => Color.Hex(0x8FD3FB);
    public static Color LowSky => Color.Hex(0xFFE2DA);
    public static Color CloudShade => Color.Hex(0xC9C8F6);
}
