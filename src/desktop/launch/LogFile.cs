using System.Globalization;
using System.Text;
using Tarvex.Host.Files;

namespace GhoulDash.Desktop.Launch;

/// <summary>Writes the host's log to a file, line by line, so that it is whole even after a kill.</summary>
internal sealed class LogFile : IDisposable
{
    /// <summary>A fault that repeats in every frame must not fill the disk.</summary>
    private const long LargestSize = 32 * 1024 * 1024;

    /// <summary>Any text may be logged: half a character goes to the file as U+FFFD rather than fail the line.</summary>
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly string _path;
    private readonly Lock _gate = new();
    private StreamWriter? _writer;

    /// <param name="savesProgress">False when the saves cannot be written either, which the player must then be told.</param>
    public LogFile(string path, bool savesProgress = true)
    {
        _path = path;
        try
        {
            string? setAside = StoredFile.MakeWayFor(path);
            _writer = new StreamWriter(StoredFile.CreateNew(path), Utf8);
            if (setAside is not null)
            {
                _writer.WriteLine($"{Now()} Warning: {setAside}");
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            string unsaved = savesProgress ? "" : "Progress will not be saved either: the data folder cannot be written. ";
            GiveUp(unsaved + error.Message);
            if (!savesProgress && OperatingSystem.IsWindows())
            {
                // A windowed program has no terminal there, and the player must know before playing in vain.
                ErrorBox.Show($"The game will play, but keep no progress: its data folder cannot be written. {error.Message}");
            }
        }

        Log.Written += Write;
    }

    public void Dispose()
    {
        Log.Written -= Write;
        lock (_gate)
        {
            Close();
        }
    }

    private void Write(LogEntry entry)
    {
        string time = Now();
        lock (_gate)
        {
            try
            {
                _writer?.WriteLine($"{time} {entry.Type}: {entry.Details}");
                _writer?.Flush();
                if (_writer?.BaseStream.Position > LargestSize)
                {
                    GiveUp("It has grown too large.");
                }
            }
            catch (IOException error)
            {
                GiveUp(error.Message);
            }
        }
    }

    private static string Now() => TimeProvider.System.GetLocalNow().ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);

    /// <summary>The terminal is the only place left to say so, once.</summary>
    private void GiveUp(string reason)
    {
        Close();
        Console.Error.WriteLine($"Ghoul Dash: playing on without the log {_path}. {reason}");
    }

    private void Close()
    {
        // Closing the writer itself would try again to write what has just failed.
        _writer?.BaseStream.Dispose();
        _writer = null;
    }
}
