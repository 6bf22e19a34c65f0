namespace Tarvex.Host.Images;

/// <summary>A rectangle of a texture with a pivot, or an artwork that stands in for one.</summary>
public sealed class Sprite
{
    private Texture? _texture;

    /// <summary>The whole texture, with the pivot in its middle.</summary>
    public Sprite(Texture texture)
        : this(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f))
    {
    }

    public Sprite(Texture texture, Rect rect, Vector2 pivot)
    {
        _texture = texture;
        Rect = rect;
        Pivot = pivot;
    }

    /// <summary>Nothing is painted until the sprite is drawn or asked for its texture.</summary>
    public Sprite(IArtwork artwork)
    {
        Artwork = artwork;
        Rect = new Rect(Vector2.Zero, artwork.Size);
        Pivot = new Vector2(0.5f);
    }

    public Texture Texture => _texture ??= Artwork!.Paint((int)Rect.Width, (int)Rect.Height, scale: 1f);

    /// <summary>What a renderer paints at the size shown, in place of stretching <see cref="Texture"/>.</summary>
    public IArtwork? Artwork { get; }

    /// <summary>In pixels of the texture.</summary>
    public Rect Rect { get; }

    /// <summary>As fractions of the rectangle, from its lower-left corner.</summary>
    public Vector2 Pivot { get; }

    /// <summary>
    /// Nine-slicing: this much at the left and right (X) and at the bottom and top (Y) keeps its size, a pixel to a layout
    /// unit, and only the middle stretches.
    /// </summary>
    public Vector2 Border { get; init; }
}
