/// <summary>Colours made from other colours and from texts.</summary>
public static class ColorExtensions
{
    private const float HashToHue = 1f / 4294967296f;

    // The hues from 220 to 270 degrees are hard to read on dark backgrounds, and are skipped.
    private const float SkippedFrom = 11f / 18f;
    private const float SkippedWidth = 5f / 36f;

    public static Color WithAlpha(this Color color, float alpha) => color with { A = alpha };

    /// <summary>An opaque colour whose hue follows from the text alone.</summary>
    public static Color GetUniqueColor(string? text, float saturation, float brightness)
    {
        float hue = unchecked((uint)GetHashCode(text)) * HashToHue;
        if (hue >= SkippedFrom)
        {
            hue += SkippedWidth;
        }

        return Color.FromHsv(hue > 1f ? hue - 1f : hue, saturation, brightness);
    }

    /// <summary>A hash that, unlike a string's own, is the same in every process.</summary>
    public static int GetHashCode(string? text) => (text ?? "").Aggregate(0, (hash, unit) => unchecked((hash * 31) + unit));
}
