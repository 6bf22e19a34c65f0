namespace Tarvex.Host;

/// <summary>The host's log. Any thread may write to it; listeners hear of it on the main thread.</summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Write(new LogEntry(LogType.Log, message));

    public static void Warning(string message) => Write(new LogEntry(LogType.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogType.Error, message));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(
            LogType.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.StackTrace ?? "", exception));

    private static void Write(LogEntry entry)
    {
        entry = entry with { Message = Secrets.Mask(entry.Message), StackTrace = Secrets.Mask(entry.StackTrace) };
        if (MainThreadContext.Instance is { IsCurrent: false } mainThread)
        {
            mainThread.Post(static posted => Deliver((LogEntry)posted!), entry);
        }
        else
        {
            Deliver(entry);
        }
    }

    private static void Deliver(LogEntry entry)
    {
        foreach (Action<LogEntry> listener in Delegate.EnumerateInvocationList(Written))
        {
            try
            {
                listener(entry);
            }
            catch (Exception failure)
            {
                // Reporting the failure to the listener that caused it would never end.
                Written -= listener;
                Exception(failure);
            }
        }
    }
}
