namespace GhoulDash.Desktop.Launch;

/// <summary>A reason why the game cannot start, worded for the person who started it.</summary>
public sealed class StartFailure(string message, int exitCode, Exception? cause = null) : Exception(message, cause)
{
    /// <summary>The machine is not ready: no display, too old a driver, another copy running.</summary>
    public const int Unavailable = 1;

    /// <summary>The command line or the settings are wrong.</summary>
    public const int BadInput = 2;

    /// <summary>
    /// The message on one line. It may quote any exception that ended the start, and goes where the log's own clearing of
    /// secrets does not reach, so it is cleared too.
    /// </summary>
    internal string Line => Secrets.Mask(Message.ReplaceLineEndings(" "));

    /// <summary>
    /// Writes the one line to standard error, which on Windows is the console the game was started from unless it was sent
    /// elsewhere, shows it in a box there too, and returns the exit code.
    /// </summary>
    public int Report()
    {
        string line = Line;
        ParentConsole.Borrow();
        Console.Error.WriteLine($"Ghoul Dash: {line}");
        if (OperatingSystem.IsWindows())
        {
            ErrorBox.Show(line);
        }

        return exitCode;
    }
}
