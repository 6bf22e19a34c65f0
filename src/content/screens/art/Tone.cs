/*
 * Defines the shared tones, each made by Of from three hex numbers in the order light, main, deep.
 * As a record, a tone is compared by its colours, which lets Surfaces use it in a cache key, and
 * can be varied using a with expression.
 */
namespace GhoulDash.Content.Screens;

/// <summary>One hue of the screens, in the three shades that make a thing look solid.</summary>
internal sealed record Tone(Color Light, Color Main, Color Deep)
{
    public static Tone Green { get; } = Of(0xA4F04A, 0x4CC62C, 0x24852A);
    public static Tone Gold { get; } = Of(0xFFE95C, 0xFFB61E, 0xD5730F);
    public static Tone Orange { get; } = Of(0xFFB545, 0xFF7F24, 0xC24A14);
    public static Tone Red { get; } = Of(0xFF7F6B, 0xF03E45, 0xA81F3C);
    public static Tone Pink { get; } = Of(0xFF9FD0, 0xF45CA4, 0xB0307A);
    public static Tone Blue { get; } = Of(0x62D2FF, 0x2A93F5, 0x1D58B8);
    public static Tone Cyan { get; } = Of(0xC4FCFF, 0x3FDDF7, 0x1A93D6);
    public static Tone Purple { get; } = Of(0xA07DFA, 0x7050DC, 0x452D9C);
    public static Tone Night { get; } = Of(0x54439E, 0x3B2E7A, 0x2A2058);
    public static Tone Grey { get; } = Of(0xC9CCE0, 0x9A9EBD, 0x666A8E);
    public static Tone White { get; } = Of(0xFFFFFF, 0xF1F3FF, 0xB9BFE2);
    public static Tone Cream { get; } = Of(0xFFFDF4, 0xFFF1D2, 0xE3C293);
    public static Tone Brown { get; } = Of(0xD79A5A, 0xA96A38, 0x74422A);
    public static Tone Skin { get; } = Of(0xFFE0BC, 0xFFC596, 0xE0946A);
    public static Tone Ghoul { get; } = Of(0xC0EE7A, 0x82C95A, 0x4C9150);

    /// <summary>
    /// Built on each read from the current shades, so a copy with other colours gets a matching
    /// brush.
    /// </summary>
    public Brush Face => new(Light, Main);

    private static Tone Of(uint light, uint main, uint deep) => new(Color.Hex(light), Color.Hex(main), Color.Hex(deep));
}
