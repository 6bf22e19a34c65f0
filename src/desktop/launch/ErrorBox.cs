using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using GhoulDash.Content;

namespace GhoulDash.Desktop.Launch;

/// <summary>
/// Windows' own box with a message and an OK button. A windowed program there has no terminal, so a start that fails
/// says why in one of these.
/// </summary>
[SupportedOSPlatform("windows")]
internal static partial class ErrorBox
{
    private const string Title = GameContent.Title;
    private const uint OkButton = 0x0;
    private const uint ErrorIcon = 0x10;

    /// <summary>Before the game's window there is nothing to put the box in front of, so it must come to the front itself.</summary>
    private const uint InFront = 0x10000;

    /// <summary>Returns once the player has closed the box.</summary>
    /// <param name="message">A sentence or two, which may begin with a small letter as a line of the terminal does.</param>
    public static void Show(string message)
    {
        string sentence = message.Length > 0 ? char.ToUpperInvariant(message[0]) + message[1..] : message;
        _ = ShowModal(0, sentence, Title, OkButton | ErrorIcon | InFront);
    }

    [LibraryImport("user32.dll", EntryPoint = "MessageBoxW", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int ShowModal(nint owner, string text, string caption, uint style);
}
