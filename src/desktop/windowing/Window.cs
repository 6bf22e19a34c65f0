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

    /// <summary>The least in which the picture, its texts and its buttons can still be told apart: half the default.</summary>
    private static readonly PixelSize SmallestSize = new(270, 480);

    /// <summary>How long a new size may take to reach the window, which on some systems comes only with its events.</summary>
    private static readonly TimeSpan ResizePatience = TimeSpan.FromSeconds(1);

    /// <summary>Opens the window hidden; <see cref="Show"/> puts it on the screen.</summary>
    /// <param name="size">Null for the default: 540x960, more on a dense screen and less on a small one.</param>
    /// <param name="fitToMonitor">Whether a size that the monitor cannot hold is made smaller, its shape kept.</param>
    public Window(string title, PixelSize? size, bool waitForMonitor, bool fitToMonitor = true)
    {
        // Only macOS measures windows in points; elsewhere they are measured in pixels and are sharp as they are.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow | ConfigFlags.AlwaysRunWindow
            | (waitForMonitor ? ConfigFlags.VSyncHint : 0)
            | (OperatingSystem.IsMacOS() ? ConfigFlags.HighDpiWindow : 0));

        // The monitor is known only once a window is open, and a huge one costs seconds and gigabytes before it can shrink.
        PixelSize asked = size ?? DefaultSize;
        PixelSize playable = fitToMonitor ? asked.AtLeast(SmallestSize) : asked;
        PixelSize first = playable.Fits(DefaultSize) ? playable : DefaultSize;
        DriverThreads.Ask();
        DriverLog.GuardOpening(() => Raylib.InitWindow(first.Width, first.Height, title));
        Raylib.SetExitKey(KeyboardKey.Null);
        if (fitToMonitor)
        {
            Raylib.SetWindowMinSize(SmallestSize.Width, SmallestSize.Height);
            FitToMonitor(asked, isDefault: size is null, first);
        }
    }

    public PixelSize Size => CurrentSize();

    /// <summary>In the same pixels as <see cref="Size"/>, from the upper-left corner.</summary>
    public Vector2 MousePosition => Raylib.GetMousePosition() * (OperatingSystem.IsMacOS() ? Raylib.GetWindowScaleDPI() : Vector2.One);

    public float Dpi => BaseDpi * Raylib.GetWindowScaleDPI().Y;

    public bool HasFocus => Raylib.IsWindowFocused();

    public bool IsMinimized => Raylib.IsWindowMinimized();

    public bool IsCloseRequested => Raylib.WindowShouldClose();

    public void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    /// <summary>Puts what has been drawn on the screen, once the driver has finished it.</summary>
    public void Present()
    {
        using (FrameWatch.Enter(FramePhase.Driver))
        {
            Raylib.SwapScreenBuffer();
        }

        FrameWatch.NoteShown();
    }

    public unsafe void SetIcon(Texture icon)
    {
        fixed (ByteColor* first = icon.TopDownPixels())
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

    /// <summary>
    /// The default size grows with the screen's density; any size shrinks to leave room for the title and a task bar, but an
    /// asked one only when the monitor cannot hold it whole.
    /// </summary>
    private static void FitToMonitor(PixelSize asked, bool isDefault, PixelSize opened)
    {
        int monitor = Raylib.GetCurrentMonitor();
        var screen = new PixelSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        float density = OperatingSystem.IsMacOS() ? 1f : Raylib.GetWindowScaleDPI().Y;
        float room = MathF.Min(screen.Width / (float)asked.Width, screen.Height * MonitorShare / asked.Height);
        float scale = isDefault ? MathF.Min(density, room) : asked.Fits(screen) ? 1f : room;
        if (scale <= 0f)
        {
            // The monitor is not known: the size stays as asked.
            scale = 1f;
        }

        var size = Vector2.Max(Vector2.One, Vector2.Round(asked.ToVector() * scale));
        var scaled = new PixelSize((int)size.X, (int)size.Y);

        // Too small a side grows alone, as far as the screen allows: a strip of a window shows the picture between two sides.
        PixelSize bounds = screen.Width > 0 && screen.Height > 0 ? screen : scaled.AtLeast(SmallestSize);
        var fitted = new PixelSize(
            Math.Max(scaled.Width, Math.Min(SmallestSize.Width, bounds.Width)),
            Math.Max(scaled.Height, Math.Min(SmallestSize.Height, bounds.Height)));
        if (fitted != opened)
        {
            Vector2 corner = Raylib.GetMonitorPosition(monitor) + ((screen.ToVector() - fitted.ToVector()) / 2f);
            Raylib.SetWindowSize(fitted.Width, fitted.Height);
            Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
            AwaitSize(fitted);
        }

        if (!isDefault && fitted != asked)
        {
            var reasons = new List<string>();
            if (scaled != asked)
            {
                reasons.Add($"does not fit the screen {screen}");
            }

            if (fitted != scaled)
            {
                reasons.Add($"is smaller than {SmallestSize}, the least that can be played in");
            }

            Log.Info($"[Window] {asked} {string.Join(" and ", reasons)}, so the window is {CurrentSize()}.");
        }
    }

    /// <summary>The size the window has now, which is what the log must say, whatever was asked of it.</summary>
    private static PixelSize CurrentSize() => new(Math.Max(1, Raylib.GetRenderWidth()), Math.Max(1, Raylib.GetRenderHeight()));

    private static void AwaitSize(PixelSize size)
    {
        long began = System.Diagnostics.Stopwatch.GetTimestamp();
        while (CurrentSize() != size && System.Diagnostics.Stopwatch.GetElapsedTime(began) < ResizePatience)
        {
            Raylib.PollInputEvents();
            Thread.Sleep(10);
        }
    }
}
