namespace Tarvex.Host;

/// <summary>The picture that the game fills, in pixels. In a wide window it is only the middle.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1;

    public static int Height { get; private set; } = 1;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Width over height.</summary>
    public static float Aspect => Width / (float)Height;

    /// <inheritdoc cref="DeviceFacts.Dpi"/>
    public static float Dpi => Application.Device.Dpi;

    /// <summary>For the owner of the window, between frames.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}
