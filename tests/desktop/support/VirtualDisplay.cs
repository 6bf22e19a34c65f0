using System.Diagnostics;

namespace GhoulDash.Desktop.Tests.Support;

/// <summary>An X server of one test's own, with no window manager, whose screen can be read as a file.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Process _server;

    public VirtualDisplay(int width = 1400, int height = 1200)
    {
        string[] arguments =
            ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.Path, "-nocursor", "-noreset"];
        _server =
            Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _server.BeginErrorReadLine();
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    /// <summary>The value of <c>DISPLAY</c> that leads here.</summary>
    public string Name { get; }

    /// <summary>Runs xdotool with the given words and returns what it printed.</summary>
    public string Xdotool(params object[] words)
    {
        var start = new ProcessStartInfo("xdotool", words.Select(word => $"{word}"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Name },
        };
        using Process robot = Process.Start(start)!;
        string output = robot.StandardOutput.ReadToEnd();
        robot.WaitForExit();
        return output.Trim();
    }

    public Screenshot Capture(int left, int top, int width, int height) =>
        Screenshot.FromDump(File.ReadAllBytes(_folder["Xvfb_screen0"]), left, top, width, height);

    public void Dispose()
    {
        // Asked politely, the server removes its socket and lock file.
        Signals.Send(_server, Signals.Terminate);
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }
}
