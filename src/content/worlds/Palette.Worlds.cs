/*
 * Supplies fixed colours for modelling the track and its surroundings, each made by Color.Hex from
 * a literal whenever it is read. They join the same partial Palette as Red or Navy, so callers use
 * both alike. Modelling code derives its shades on the spot, as in Concrete.Darker(0.1f), so
 * changing a base colour here shifts those shades too.
 */
namespace GhoulDash.Content.Modelling;

// The materials of the three worlds.
public static partial class Palette
{
    public static Color Asphalt => Color.Hex(0x6C7596);
    public static Color RoadPaint => Color.Hex(0xEDEBE4);
    public static Color Pavement => Color.Hex(0xD8C7B4);
    public static Color Concrete => Color.Hex(0xCBC9CC);
    public static Color Brick => Color.Hex(0xCB644A);
    public static Color Glass => Color.Hex(0x35507F);
    public static Color Lamplight => Color.Hex(0xFFDF8A);
    public static Color Rubber => Color.Hex(0x2D2E40);
    public static Color Puddle => Color.Hex(0x8FBDE0);
    public static Color Dirt => Color.Hex(0xC8AA7C);
    public static Color Grass => Color.Hex(0x7BBE4F);
    public static Color Moss => Color.Hex(0x5C9E48);
    public static Color Stone => Color.Hex(0x9A9FB2);
    public static Color Heartwood => Color.Hex(0xF0CB8E);
    public static Color Khaki => Color.Hex(0x8A9A5B);
    public static Color Quay => Color.Hex(0xA9B8C4);
    public static Color Driftwood => Color.Hex(0xB89878);
    public static Color Sea => Color.Hex(0x23AFCB);
    public static Color Foam => Color.Hex(0xD5F6F8);
    public static Color Distance => Color.Hex(0x0C1C62);
    public static Color Safety => Color.Hex(0x2FCB6B);
}
