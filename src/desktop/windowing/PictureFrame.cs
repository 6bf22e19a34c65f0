namespace GhoulDash.Desktop.Windowing;

/// <summary>
/// Where the game's picture lies on a surface. It always has the full height; a surface wider than 9:16 leaves a side
/// to its left and right, and a narrower one is filled.
/// </summary>
public readonly record struct PictureFrame(PixelSize Surface)
{
    private const float WidestAspect = 9f / 16f;

    public PixelSize Size => new(Math.Clamp((int)MathF.Ceiling(Surface.Height * WidestAspect), 1, Surface.Width), Surface.Height);

    /// <summary>The width of the left side.</summary>
    public int Left => (Surface.Width - Size.Width) / 2;

    public bool HasSides => Size.Width < Surface.Width;

    /// <summary>From the surface's pixels, counted down from the top, to the picture's, counted up from its lower left.</summary>
    public Vector2 ToPicture(Vector2 point) => new(point.X - Left, Surface.Height - point.Y);
}
