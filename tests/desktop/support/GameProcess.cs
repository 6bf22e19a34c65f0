using System.Diagnostics;

namespace GhoulDash.Desktop.Tests.Support;

/// <summary>How to start a program under test.</summary>
public sealed record GameStart
{
    public const string Game = "GhoulDash";

    /// <summary>The game's shell around a small scene that logs whatever reaches it.</summary>
    public const string Probe = "WindowProbe";

    public string Program { get; init; } = Game;

    /// <summary>Null for a new, empty folder.</summary>
    public string? DataFolder { get; init; }

    public string[] Arguments { get; init; } = [];

    public Dictionary<string, string> Variables { get; init; } = [];

    /// <summary>A command, with its options, that the program is started through.</summary>
    public string[] Through { get; init; } = [];

    /// <summary>The game in a window small enough to keep its pace on a busy machine without a graphics card.</summary>
    public static GameStart Small { get; } = new() { Arguments = ["--size", "270x480"] };

    /// <summary>The whole game, with the behaviour of that name from <c>tests/game_probe</c> in it.</summary>
    public static GameStart Probed(string role) => Small with { Program = "GameProbe", Variables = new() { ["PROBE_ROLE"] = role } };
}

/// <summary>The real program as a child process, with what it writes to its terminal and its data folder.</summary>
public sealed class GameProcess : IDisposable
{
    /// <summary>
    /// Only a failing test waits this long. It is generous because the machine may be busy: with every core taken by other
    /// work as well as by the other tests, the game's main menu took over 90 s to show, and its test over three minutes,
    /// where a quiet machine runs that whole test in some 15 s.
    /// </summary>
    public static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Starts the program with interrupts answered as from a terminal. A shell ignores them in a job it puts in the
    /// background, and the test runner, and so the program, would keep that.
    /// </summary>
    private static readonly string[] WithDefaultSignals = ["env", "--default-signal=INT,QUIT"];

    private readonly TempFolder _ownFolder = new();
    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _error;

    /// <param name="display">Null for a machine without one.</param>
    public GameProcess(GameStart start, VirtualDisplay? display)
    {
        DataFolder = start.DataFolder ?? _ownFolder.Path;
        string program = Path.Combine(AppContext.BaseDirectory, $"{start.Program}.dll");
        string[] command = [.. WithDefaultSignals, .. start.Through, "dotnet", program, "--data-dir", DataFolder, .. start.Arguments];
        var info = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display?.Name, ["WAYLAND_DISPLAY"] = null },
        };
        foreach ((string name, string value) in start.Variables)
        {
            info.Environment[name] = value;
        }

        _process = Process.Start(info)!;
        _output = _process.StandardOutput.ReadToEndAsync();
        _error = _process.StandardError.ReadToEndAsync();
    }

    public string DataFolder { get; }

    /// <summary>The program's own, as the command it is started through hands over to it.</summary>
    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public string Log => Read("logs/latest.log");

    /// <summary>The text of <c>preferences.json</c>; empty while there is none.</summary>
    public string Saves => Read("preferences.json");

    public void Signal(int signal) => Signals.Send(_process, signal);

    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public (int Code, string Output, string Error) WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), $"The program is still running. Its log:\n{Log}");
        return (_process.ExitCode, _output.GetAwaiter().GetResult(), _error.GetAwaiter().GetResult());
    }

    /// <summary>Waits until the condition holds, and fails with the log if the program ends or patience runs out first.</summary>
    public void WaitUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (HasExited || watch.Elapsed > Patience)
            {
                Assert.Fail($"Waited in vain for {what}. {(HasExited ? WaitForExit() : "")} The log:\n{Log}");
            }

            Thread.Sleep(25);
        }
    }

    public void WaitForLog(string text) => WaitUntil(() => Log.Contains(text, StringComparison.Ordinal), $"'{text}' in the log");

    public void Dispose()
    {
        Kill();
        _process.Dispose();
        _ownFolder.Dispose();
    }

    private string Read(string file)
    {
        string path = Path.Combine(DataFolder, file);
        if (!File.Exists(path))
        {
            return "";
        }

        using var reader =
            new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd();
    }
}
