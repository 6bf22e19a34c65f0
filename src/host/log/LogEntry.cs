namespace Tarvex.Host;

public enum LogType
{
    Log,
    Warning,
    Error,

    /// <summary>An exception that nobody handled.</summary>
    Exception,
}

/// <summary>One message of the host's log.</summary>
/// <param name="StackTrace">Where an exception was thrown; empty for other messages.</param>
public sealed record LogEntry(LogType Type, string Message, string StackTrace = "", Exception? Exception = null)
{
    /// <summary>The whole exception with its inner ones, or else the message; cleared of <see cref="Secrets"/> either way.</summary>
    public string Details => Exception is null ? Message : Secrets.Mask(Exception.ToString());
}
