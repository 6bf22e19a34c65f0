/*
 * Sends Linux signals to a child process by its id through libc's kill, whose result is dropped,
 * so a failed send goes unreported.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace GhoulDash.Desktop.Tests.Support;

/// <summary>Linux signals.</summary>
public static class Signals
{
    public const int Interrupt = 2;
    public const int Terminate = 15;
    public const int Continue = 18;
    public const int Stop = 19;

    public static void Send(Process process, int signal) => _ = Kill(process.Id, signal);

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);
}
