using Tarvex.Host.Images;

namespace GhoulDash.Desktop.UI;

/// <summary>All that decides the pixels of a stamp, and so the key under which it is kept.</summary>
internal interface IRecipe
{
    /// <summary>Whether the stamp is shown at other sizes than its own.</summary>
    bool IsStretched { get; }

    /// <summary>May be called on any thread.</summary>
    Bitmap Make();
}

/// <summary>A character at one size; with an outline width or a shadow depth, the outline and shadow that go behind it.</summary>
internal readonly record struct GlyphRecipe(char Character, int LineHeight, float OutlineWidth = 0f, int ShadowDepth = 0) : IRecipe
{
    public bool IsStretched => false;

    public Bitmap Make()
    {
        Mask mask = Typeface.Game.Rasterise(Character, LineHeight);
        return (OutlineWidth > 0f || ShadowDepth > 0 ? mask.Thickened(OutlineWidth, ShadowDepth) : mask).ToBitmap();
    }
}

/// <summary>An artwork at one size, or a texture at one revision.</summary>
internal readonly record struct SpriteRecipe(Sprite Sprite, int Width = 0, int Height = 0, float Scale = 1f, int Revision = 0)
    : IRecipe
{
    public bool IsStretched => Sprite.Artwork is not { IsSoft: false };

    /// <param name="size">Of the rectangle that it fills, in layout units.</param>
    public static SpriteRecipe For(Sprite sprite, Vector2 size, float scale) => sprite.Artwork switch
    {
        null => new(sprite, Revision: sprite.Texture.Revision),
        { IsSoft: true, Size: var own } => new(sprite, (int)own.X, (int)own.Y),
        { Size: var own } => new(
            sprite,
            ToPixels(sprite.Border.X > 0f ? own.X : size.X, scale),
            ToPixels(sprite.Border.Y > 0f ? own.Y : size.Y, scale),
            scale),
    };

    public Bitmap Make() =>
        Sprite.Artwork is { } artwork ? Bitmap.Of(artwork.Paint(Width, Height, Scale)) : Bitmap.Of(Sprite.Texture, Sprite.Rect);

    private static int ToPixels(float units, float scale) => Math.Max((int)MathF.Round(units * scale), 1);
}
