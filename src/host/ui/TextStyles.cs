/*
 * Tracks the style in force while a text is read from left to right. Begin comes first, as it
 * drops what the last text left open and sets the base size; Read then tries each position and
 * tells the caller how many characters to skip. Colours and sizes nest on stacks, so a closing tag
 * restores the enclosing value, while alpha is a single value that holds until the next alpha tag.
 */
using System.Globalization;

namespace Tarvex.Host.UI;

/// <summary>The colour, size and alpha that the tags read so far have left in force.</summary>
internal sealed class TextStyles
{
    private readonly Stack<Color> _colors = [];
    private readonly Stack<float> _sizes = [];
    private float _baseSize;

    /// <summary>Null outside all colour tags.</summary>
    public Color? Color => _colors.Count > 0 ? _colors.Peek() : null;

    public float Size => _sizes.Count > 0 ? _sizes.Peek() : _baseSize;

    public float Alpha { get; private set; }

    public void Begin(float fontSize)
    {
        _colors.Clear();
        _sizes.Clear();
        _baseSize = fontSize;
        Alpha = 1f;
    }

    /// <summary>Applies the tag at the start of a text and answers its length; 0 when that is no known tag.</summary>
    public int Read(ReadOnlySpan<char> text)
    {
        int end = text[0] == '<' ? text.IndexOf('>') : -1;
        return end > 0 && Apply(text[1..end]) ? end + 1 : 0;
    }

    /// <summary>
    /// Nine characters carry alpha in the lowest byte: #FF000080 gives the colour FF0000 with alpha
    /// 128 / 255, about 0.5.
    /// </summary>
    private static Color? ParseColor(ReadOnlySpan<char> value) => value switch
    {
        "red" => Host.Color.Hex(0xFF4A3D),
        "green" => Host.Color.Hex(0x3DC84A),
        "blue" => Host.Color.Hex(0x4A8CFF),
        "yellow" => Host.Color.Hex(0xFFE14A),
        "white" => Host.Color.White,
        "black" => Host.Color.Black,
        { Length: 7 } when ParseHex(value) is { } rgb => Host.Color.Hex(rgb),
        { Length: 9 } when ParseHex(value) is { } rgba => Host.Color.Hex(rgba >> 8, (rgba & 0xFF) / 255f),
        _ => null,
    };

    /// <summary>
    /// Reads the first character unchecked, so callers test the length beforehand.
    /// </summary>
    private static uint? ParseHex(ReadOnlySpan<char> value) =>
        value[0] == '#' && uint.TryParse(value[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint number)
            ? number
            : null;

    private float? ParseSize(ReadOnlySpan<char> value)
    {
        // A percentage is of the base size, not the enclosing one: with a base of 32, 50% gives 16
        // at any depth.
        float unit = value.EndsWith('%') ? _baseSize / 100f : 1f;
        return ushort.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out ushort size) ? size * unit : null;
    }

    private bool Apply(ReadOnlySpan<char> tag)
    {
        int equals = tag.IndexOf('=');
        // Without an equals sign the index is -1 and this is the whole tag, so a bare "size" fails
        // to parse and stays visible text.
        ReadOnlySpan<char> value = tag[(equals + 1)..];
        switch (equals < 0 ? tag : tag[..equals])
        {
            case "color" when ParseColor(value) is { } color:
                _colors.Push(color);
                return true;
            case "size" when ParseSize(value) is { } size:
                _sizes.Push(size);
                return true;
            case "alpha" when value.Length == 3 && ParseHex(value) is { } alpha:
                Alpha = alpha / 255f;
                return true;
            case "/color":
                _colors.TryPop(out _);
                return true;
            case "/size":
                _sizes.TryPop(out _);
                return true;
            default:
                return false;
        }
    }
}
