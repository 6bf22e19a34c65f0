using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace GhoulDash.Desktop.Launch;

/// <summary>
/// The console of the program that started the game, on Windows. A windowed program there gets none of its own, so
/// without it, <c>--help</c>, <c>--version</c> and the line of a failed start would reach nobody who typed the command.
/// It is borrowed only to say those and end: a game attached to a console for its whole run would be ended with it, by
/// Ctrl+C there or by closing its window, although the console does not wait for a windowed program to end.
/// </summary>
internal static partial class ParentConsole
{
    private const int StandardOutput = -11;
    private const int StandardError = -12;
    private const uint ParentProcess = unchecked((uint)-1);

    private const uint GenericRead = 0x80000000;
    private const uint GenericWrite = 0x40000000;
    private const uint ShareReadAndWrite = 0x1 | 0x2;
    private const uint OpenExisting = 3;
    private const uint UnknownType = 0;
    private static readonly nint NoHandle = -1;

    /// <summary>
    /// Points standard output and error that reach nothing at the parent's console, when the parent has one; a stream
    /// sent to a file or a pipe stays there. Call before the stream is first written, as the console keeps what it found.
    /// </summary>
    public static void Borrow()
    {
        // Elsewhere a program writes to the terminal that started it without further ado.
        if (OperatingSystem.IsWindows())
        {
            BorrowOnWindows();
        }
    }

    [SupportedOSPlatform("windows")]
    private static void BorrowOnWindows()
    {
        nint output = GetStdHandle(StandardOutput);
        nint error = GetStdHandle(StandardError);
        bool outputReaches = Reaches(output);
        bool errorReaches = Reaches(error);

        if (outputReaches && errorReaches)
        {
            return;
        }

        // Refused where the game has a console already, as under Wine, which is as good. Started from the desktop there
        // is none to open, and nothing is lost by staying silent.
        _ = AttachConsole(ParentProcess);
        nint console = CreateFile("CONOUT$", GenericRead | GenericWrite, ShareReadAndWrite, 0, OpenExisting, 0, 0);
        if (console == NoHandle)
        {
            return;
        }

        // Attaching may hand out the console in place of a stream that was sent elsewhere, so each is set again.
        _ = SetStdHandle(StandardOutput, outputReaches ? output : console);
        _ = SetStdHandle(StandardError, errorReaches ? error : console);
    }

    /// <summary>Whether a standard stream leads somewhere: a console, a file, a pipe or a device.</summary>
    private static bool Reaches(nint handle) => handle != 0 && handle != NoHandle && GetFileType(handle) != UnknownType;

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial nint GetStdHandle(int stream);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int stream, nint handle);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial uint GetFileType(nint handle);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(uint process);

    [LibraryImport("kernel32.dll", EntryPoint = "CreateFileW", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial nint CreateFile(
        string name, uint access, uint share, nint security, uint disposition, uint attributes, nint template);
}
