/*
 * Gives names to fixed colours, so that models and tools share one set of values. Each property
 * builds its colour from the hex number on every read, so nothing is stored and no order of
 * initialization matters.
 */
namespace GhoulDash.Content.Modelling;

/// <summary>
/// Every colour of the game, by name. These are the common ones; a folder of content adds its own in a part beside it.
/// </summary>
public static partial class Palette
{
    /// <summary>
    /// Has uses beyond direct painting: Paints.Darker mixes toward it and Portrait takes it as the
    /// default outline colour, so a change here shifts every darkened colour too.
    /// </summary>
    public static Color Ink => Color.Hex(0x1F1D36);
    public static Color Charcoal => Color.Hex(0x35384D);
    public static Color Slate => Color.Hex(0x596380);
    public static Color Steel => Color.Hex(0x8C9BB3);
    public static Color Silver => Color.Hex(0xC6D0DD);
    /// <summary>
    /// An off-white, a little under full in each channel. Paints.Lighter mixes toward Color.White,
    /// not toward this.
    /// </summary>
    public static Color White => Color.Hex(0xFAF8F2);
    public static Color Cream => Color.Hex(0xF7E7C1);
    public static Color Sand => Color.Hex(0xE3C48C);
    public static Color Timber => Color.Hex(0xD09A58);
    public static Color Brown => Color.Hex(0x96603C);
    public static Color Bark => Color.Hex(0x684331);
    public static Color Rust => Color.Hex(0xB25A36);
    public static Color Red => Color.Hex(0xE5483F);
    public static Color Coral => Color.Hex(0xF27E63);
    public static Color Orange => Color.Hex(0xF88F2B);
    public static Color Gold => Color.Hex(0xF7B52C);
    public static Color Yellow => Color.Hex(0xFFD945);
    public static Color Lime => Color.Hex(0xA6D84B);
    public static Color Green => Color.Hex(0x55B451);
    public static Color Pine => Color.Hex(0x2A7A58);
    public static Color Mint => Color.Hex(0x8EDBB8);
    public static Color Teal => Color.Hex(0x27A9A4);
    public static Color Cyan => Color.Hex(0x55E0F5);
    public static Color Sky => Color.Hex(0x86C5F0);
    public static Color Blue => Color.Hex(0x3A82DB);
    public static Color Navy => Color.Hex(0x2C4478);
    public static Color Purple => Color.Hex(0x8C5BD6);
    public static Color Pink => Color.Hex(0xF58FB4);
}
