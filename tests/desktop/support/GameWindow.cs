using System.Globalization;

namespace GhoulDash.Desktop.Tests.Support;

/// <summary>
/// The real program in its real window on a display of its own, worked as a player would. Places are pixels from the
/// window's upper-left corner.
/// </summary>
public sealed class GameWindow : IDisposable
{
    private const int DragSteps = 10;
    private const int WheelUp = 4;
    private const int WheelDown = 5;

    private readonly long _window;

    /// <summary>Starts the program and waits until its window is open, focused and in the screen's corner.</summary>
    public GameWindow(GameStart? start = null, VirtualDisplay? display = null)
    {
        Display = display ?? new VirtualDisplay();
        Game = new GameProcess(start ?? new GameStart(), Display);
        try
        {
            Game.WaitUntil(() => FindWindow().Length > 0, "the window");
            _window = long.Parse(FindWindow(), CultureInfo.InvariantCulture);
            Display.Xdotool("windowmove", _window, 0, 0);
            Focus();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public VirtualDisplay Display { get; }

    /// <summary>The log, the saves, signals and the exit.</summary>
    public GameProcess Game { get; }

    public (int Width, int Height) Size
    {
        get
        {
            var facts = Display.Xdotool("getwindowgeometry", "--shell", _window).Split('\n')
                .Select(line => line.Split('='))
                .ToDictionary(pair => pair[0], pair => int.Parse(pair[1], CultureInfo.InvariantCulture));
            return (facts["WIDTH"], facts["HEIGHT"]);
        }
    }

    /// <summary>Presses and lets go at once, well within one frame.</summary>
    public void Tap(int x, int y, int button = 1) => Display.Xdotool("mousemove", x, y, "click", button);

    /// <summary>Taps the middle of the window until the run of that level has begun.</summary>
    public void StartRun(int level)
    {
        (int width, int height) = Size;
        Game.WaitUntil(TapAndLook, $"level {level} to start");

        bool TapAndLook()
        {
            Tap(width / 2, height / 2);
            return Game.Log.Contains($"startLevel L_{level}\n", StringComparison.Ordinal);
        }
    }

    public void Press(int x, int y) => Display.Xdotool("mousemove", x, y, "mousedown", 1);

    public void MoveTo(int x, int y) => Display.Xdotool("mousemove", x, y);

    public void Release() => Display.Xdotool("mouseup", 1);

    /// <summary>Presses, moves over several frames, and lets go.</summary>
    public void Drag(int fromX, int fromY, int toX, int toY)
    {
        Press(fromX, fromY);
        for (int step = 0; step <= DragSteps; step++)
        {
            Display.Xdotool(
                "mousemove", fromX + ((toX - fromX) * step / DragSteps), fromY + ((toY - fromY) * step / DragSteps), "sleep", "0.03");
        }

        Release();
    }

    /// <summary>Turns the wheel one notch.</summary>
    public void Scroll(bool up) => Display.Xdotool("click", up ? WheelUp : WheelDown);

    /// <summary>Strikes a key by its X name, such as <c>Escape</c>.</summary>
    public void Key(string name) => Display.Xdotool("key", "--delay", 0, name);

    public void Type(string text) => Display.Xdotool("type", text);

    public void Resize(int width, int height) => Display.Xdotool("windowsize", _window, width, height);

    public void Focus() => Display.Xdotool("windowfocus", _window);

    /// <summary>Gives the focus to the root window.</summary>
    public void Unfocus() => Display.Xdotool("search", "--maxdepth", 0, "", "windowfocus");

    public void SetMinimized(bool minimized) => WindowManager.SetMinimized(Display.Name, _window, minimized);

    /// <summary>Asks the window to close, as its close button does.</summary>
    public void Close() => WindowManager.AskToClose(Display.Name, _window);

    public Screenshot Screenshot()
    {
        (int width, int height) = Size;
        return Display.Capture(0, 0, width, height);
    }

    /// <summary>Takes screenshots until one passes the test, and returns it.</summary>
    public Screenshot WaitForPicture(Func<Screenshot, bool> test, string what)
    {
        Screenshot? last = null;
        Game.WaitUntil(() => test(last = Screenshot()), what);
        return last!;
    }

    public void Dispose()
    {
        Game.Dispose();
        Display.Dispose();
    }

    private string FindWindow() => Display.Xdotool("search", "--onlyvisible", "--name", "^Ghoul Dash$");
}
