using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace GhoulDash.Playtest;

/// <summary>Somewhere to open windows. Where Linux has no display, an Xvfb serves this process and its children.</summary>
internal sealed class Display : IDisposable
{
    private const string Variable = "DISPLAY";
    private const int Terminate = 15;

    private readonly Process? _server;

    public Display()
    {
        if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable)))
        {
            return;
        }

        _server = StartServer();
        string name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));

        // The runtime and the window library each keep their own copy of the environment.
        Environment.SetEnvironmentVariable(Variable, name);
        _ = SetNativeVariable(Variable, name, overwrite: 1);
    }

    public void Dispose()
    {
        if (_server is not null)
        {
            // Asked politely, the server removes its socket and lock file.
            _ = SendSignal(_server.Id, Terminate);
            _server.WaitForExit();
            _server.Dispose();
        }
    }

    private static Process StartServer()
    {
        string[] arguments = ["-displayfd", "1", "-screen", "0", "1400x2000x24", "-nocursor", "-noreset"];
        try
        {
            Process server = Process.Start(
                new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
            server.BeginErrorReadLine();
            return server;
        }
        catch (Win32Exception failure)
        {
            throw new InvalidOperationException("There is no display and no Xvfb; run scripts/install-window-tools.", failure);
        }
    }

    [DllImport("libc", EntryPoint = "setenv", BestFitMapping = false)]
    private static extern int SetNativeVariable(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int process, int signal);
}
