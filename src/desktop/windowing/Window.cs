using Raylib_cs;
using Tarvex.Host.Images;

namespace GhoulDash.Desktop.Windowing;

/// <summary>The one native window and its graphics context.</summary>
internal sealed class Window : IDisposable
{
    private const float BaseDpi = 96f;

    /// <summary>How much of the monitor's height a default window may take, leaving room for its title and a task bar.</summary>
    private const float MonitorShare = 0.9f;

    private static readonly PixelSize DefaultSize = new(540, 960);

    /// <summary>Opens the window hidden; <see cref="Show"/> puts it on the screen.</summary>
    /// <param name="size">Null for the default: 540x960, more on a dense screen and less on a small one.</param>
    public Window(string title, PixelSize? size, bool waitForMonitor)
    {
        // Only macOS measures windows in points; elsewhere they are measured in pixels and are sharp as they are.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow
            | (waitForMonitor ? ConfigFlags.VSyncHint : 0)
            | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));
        PixelSize first = size ?? DefaultSize;
        DriverLog.GuardOpening(() => Raylib.InitWindow(first.Width, first.Height, title));
        Raylib.SetExitKey(KeyboardKey.Null);
        if (size is null)
        {
            FitToMonitor();
        }
    }

    public PixelSize Size => new(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    /// <summary>In the same pixels as <see cref="Size"/>, from the upper-left corner.</summary>
    public Vector2 MousePosition => Raylib.GetMousePosition() * (OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI() : Vector2.One);

    public float Dpi => BaseDpi * Raylib.GetWindowScaleDPI().Y;

    public bool HasFocus => Raylib.IsWindowFocused();

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public bool IsCloseRequested => Raylib.WindowShouldClose();

    public void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    public void Present()
    {
        using FrameWatch.Phase driver = FrameWatch.Enter(FramePhase.Driver);
        Raylib.SwapScreenBuffer();
    }

    public unsafe void SetIcon(Texture icon)
    {
        fixed (Pixel* first = icon.TopDownPixels())
        {
            Raylib.SetWindowIcon(new Image
            {
                Data = first,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    public void Dispose() => Raylib.CloseWindow();

    private static void FitToMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        float density = OperatingSystem.IsMacOS() ? 1f : Raylib.GetWindowScaleDPI().Y;
        float scale = MathF.Min(density, MathF.Min(room.X / DefaultSize.Width, room.Y * MonitorShare / DefaultSize.Height));
        if (scale is 1f or <= 0f)
        {
            return;
        }

        var size = Vector2.Round(DefaultSize.ToVector() * scale);
        Vector2 corner = Raylib.GetMonitorPosition(monitor) + ((room - size) / 2f);
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }
}
