using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace GhoulDash.Desktop.Launch;

/// <summary>
/// Windows' own box with a message and an OK button. A windowed program there has no terminal, so a start that fails
/// says why in one of these.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class ErrorBox
{
    private const uint OkButton = 0x0;
    private const uint ErrorIcon = 0x10;

    /// <summary>Before the game's window there is nothing to put the box in front of, so it must come to the front itself.</summary>
    private const uint InFront = 0x10000;

    /// <summary>Returns once the player has closed the box.</summary>
    public static void Show(string title, string message) =>
        _ = ShowModal(0, message, title, OkButton | ErrorIcon | InFront);

    [LibraryImport("user32.dll", EntryPoint = "MessageBoxW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int ShowModal(nint owner, string text, string caption, uint style);
}
