using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using GhoulDash.Desktop.Launch;
using Raylib_cs;

namespace GhoulDash.Desktop.Windowing;

/// <summary>Takes Raylib's warnings off the terminal and into the log, and ends a start that has no display.</summary>
internal static unsafe class DriverLog
{
    private const string NoDisplay = "GLFW: Failed to initialize GLFW";

    /// <summary>The errors for a missing driver, too old a one, no fitting pixel format, and any other refusal.</summary>
    private static readonly string[] NoContext = ["Error: 65542", "Error: 65543", "Error: 65545", "Failed to create"];

    private static bool _isOpeningWindow;

    /// <summary>Runs <paramref name="open"/>, or ends the process with one line if the window cannot be had.</summary>
    public static void GuardOpening(Action open)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
        _isOpeningWindow = true;
        open();
        _isOpeningWindow = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        string message = Logging.GetLogMessage((nint)format, (nint)arguments);
        Log.Warning($"[Window] {message}");

        // Raylib carries on after these failures and crashes, so this is the last moment to say what is wrong.
        if (_isOpeningWindow && FailureOf(message) is { } reason)
        {
            Environment.Exit(new StartFailure(reason, StartFailure.Unavailable).Report());
        }
    }

    private static string? FailureOf(string message)
    {
        if (message == NoDisplay)
        {
            return "there is no display to open a window on.";
        }

        bool isFatal = message.StartsWith("GLFW: Failed to", StringComparison.Ordinal) || NoContext.Any(message.Contains);
        return isFatal ? "the window could not be opened; it needs a graphics driver with OpenGL 3.3 or newer." : null;
    }
}
