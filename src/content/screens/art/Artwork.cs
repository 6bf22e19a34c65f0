using Tarvex.Host.Images;

namespace GhoulDash.Content.Screens;

/// <summary>A picture that is drawn on an <see cref="Easel"/> whenever a renderer asks for it, and never otherwise.</summary>
internal sealed class Artwork : IArtwork
{
    /// <summary>Icons are drawn between -50 and 50; the rest is room for their contours.</summary>
    private const float IconSize = 108f;

    private readonly Action<Easel> _draw;
    private readonly bool _zooms;

    private Artwork(Vector2 size, bool zooms, Action<Easel> draw)
    {
        Size = size;
        _zooms = zooms;
        _draw = draw;
    }

    public Vector2 Size { get; }

    public static Sprite Icon(Action<Easel> draw) => Picture(IconSize, IconSize, draw);

    /// <summary>A picture that is enlarged or reduced to fit its rectangle.</summary>
    public static Sprite Picture(float width, float height, Action<Easel> draw) =>
        new(new Artwork(new Vector2(width, height), zooms: true, draw));

    /// <summary>A picture that is drawn to the size of its rectangle, so that its lines and corners keep theirs.</summary>
    /// <param name="border">Where not zero, it is drawn only that wide or high on each side, and its middle is stretched.</param>
    public static Sprite Surface(Action<Easel> draw, Vector2 border = default) =>
        new(new Artwork((border * 2f) + new Vector2(8f), zooms: false, draw)) { Border = border };

    public Texture Paint(int width, int height, float scale)
    {
        var easel = new Easel(new Vector2(width, height) / (_zooms ? MathF.Min(width / Size.X, height / Size.Y) : scale));
        _draw(easel);
        return easel.Paint(width, height);
    }
}
