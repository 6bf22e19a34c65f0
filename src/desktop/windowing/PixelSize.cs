namespace GhoulDash.Desktop.Windowing;

/// <summary>The size of a window or a picture, in pixels.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    public Vector2 ToVector() => new(Width, Height);

    /// <summary>Neither side is larger than that of <paramref name="room"/>.</summary>
    public bool Fits(PixelSize room) => Width <= room.Width && Height <= room.Height;

    /// <summary>Each side at least that of <paramref name="least"/>.</summary>
    public PixelSize AtLeast(PixelSize least) => new(Math.Max(Width, least.Width), Math.Max(Height, least.Height));

    public override string ToString() => $"{Width}x{Height}";
}
