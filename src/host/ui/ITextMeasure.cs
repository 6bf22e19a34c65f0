namespace Tarvex.Host.UI;

/// <summary>The port that knows the typeface's widths.</summary>
public interface ITextMeasure
{
    /// <summary>How far a character moves the pen, as a fraction of the font size.</summary>
    float Advance(char character);
}

/// <summary>Widths that are near enough where nothing is drawn: a square for a Chinese character, less for all others.</summary>
public sealed class RoughTextMeasure : ITextMeasure
{
    public float Advance(char character) => character switch
    {
        ' ' => 0.25f,
        _ => TextLayout.IsIdeographic(character) ? 1f : 0.6f,
    };
}
