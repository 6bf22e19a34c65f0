/*
 * Turns input, focus, pause and screen changes into "[Probe]" log lines, so that what reached the
 * scene can be read from the log.
 */
using Tarvex.Host.Rendering;

namespace GhoulDash.WindowProbe;

/// <summary>Logs every event that reaches the scene, saves a mark as it quits, and switches the effect on at a typed '#'.</summary>
internal sealed class Reporter(ImageEffect effect) : Behaviour
{
    /// <summary>
    /// Starts at zero, so the first frame with a real screen size reports it; OnFrame updates it
    /// only after comparing.
    /// </summary>
    private Vector2 _screen;

    /// <summary>
    /// Shows that a shader which cannot compile is reported through IsSupported.
    /// </summary>
    protected override void OnStart() => Report($"broken shader supported {new Shader("Broken", "nonsense").IsSupported}");

    protected override void OnFrame()
    {
        ReportIf(_screen != Screen.Size, $"screen {Screen.Width}x{Screen.Height}");
        ReportIf(Input.PointerPressed, $"press {Input.Pointer.X},{Input.Pointer.Y}");
        ReportIf(Input.PointerReleased, $"release {Input.Pointer.X},{Input.Pointer.Y}");
        ReportIf(Input.BackPressed, "back");
        ReportIf(Input.Scroll != 0f, $"scroll {Input.Scroll}");
        foreach (char letter in Input.Text)
        {
            Report($"typed {(int)letter}");
            // The |= keeps the effect on when other letters follow the '#'.
            effect.Enabled |= letter == '#';
        }

        _screen = Screen.Size;
    }

    protected override void OnFocus(bool hasFocus) => Report($"focus {hasFocus}");

    protected override void OnPause(bool paused) => Report($"paused {paused}");

    protected override void OnQuit() => Preferences.SetString("last words", "goodbye");

    private static void Report(string text) => Log.Info($"[Probe] {text}");

    /// <summary>
    /// The text is built before the check, even when nothing happened.
    /// </summary>
    private static void ReportIf(bool happened, string text)
    {
        if (happened)
        {
            Report(text);
        }
    }
}
