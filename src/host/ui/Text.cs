namespace Tarvex.Host.UI;

/// <summary>What becomes of a line that is wider than its rectangle.</summary>
public enum TextFit
{
    Overflow,
    Wrap,
    Shrink,
}

/// <summary>Where text sits in its rectangle, along one axis.</summary>
public enum TextAlign
{
    /// <summary>Left, or top.</summary>
    Start,
    Middle,
    End,
}

/// <summary>Text with colour, size and alpha tags. Sizes are in layout units.</summary>
public sealed class Text : Graphic
{
    private readonly TextLayout _layout = new();
    private char[] _characters = [];
    private int _length;
    private string? _value = "";
    private TextFormat? _laidOutAs;

    public string Value
    {
        get => _value ??= new string(_characters, 0, _length);
        set
        {
            SetValue(value);
            _value = value;
        }
    }

    public float FontSize { get; set; } = 32f;

    public TextAlign Horizontal { get; set; } = TextAlign.Middle;

    public TextAlign Vertical { get; set; } = TextAlign.Middle;

    public TextFit Fit { get; set; }

    /// <summary>When false, tags are shown as they are written.</summary>
    public bool ReadsTags { get; set; } = true;

    /// <summary>Multiplies the colour toward the foot of each character, for a gradient.</summary>
    public Color FootTint { get; set; } = Color.White;

    public float OutlineWidth { get; set; }

    /// <summary>Also the colour of the shadow.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>How far below the text a solid copy of it lies, outline included.</summary>
    public float ShadowDepth { get; set; }

    /// <summary>The width of the longest line if nothing were wrapped or shrunk.</summary>
    public float PreferredWidth => Arrange(Format with { Fit = TextFit.Overflow }).Size.X;

    /// <summary>The height of all lines at the rectangle's present width.</summary>
    public float PreferredHeight => Arrange(Format).Size.Y;

    /// <summary>The visible characters, placed in the rectangle's own space.</summary>
    public ReadOnlySpan<Glyph> Glyphs => Arrange(Format).Glyphs;

    private TextFormat Format => new(UIRect.Rect, FontSize, Horizontal, Vertical, Fit, ReadsTags);

    /// <summary>Sets the text without making a string, for one that changes every frame.</summary>
    public void SetValue(ReadOnlySpan<char> value)
    {
        if (value.SequenceEqual(_characters.AsSpan(0, _length)))
        {
            return;
        }

        if (value.Length > _characters.Length)
        {
            _characters = new char[value.Length * 2];
        }

        value.CopyTo(_characters);
        _length = value.Length;
        _value = null;
        _laidOutAs = null;
    }

    private TextLayout Arrange(TextFormat format)
    {
        if (_laidOutAs != format)
        {
            _layout.Arrange(_characters.AsSpan(0, _length), format, Engine.Setup.TextMeasure);
            _laidOutAs = format;
        }

        return _layout;
    }
}
