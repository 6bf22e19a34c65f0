namespace GhoulDash.Desktop.Windowing;

/// <summary>The size of a window or a picture, in pixels.</summary>
public readonly record struct PixelSize(int Width, int Height)
{
    public Vector2 ToVector() => new(Width, Height);

    public override string ToString() => $"{Width}x{Height}";
}
