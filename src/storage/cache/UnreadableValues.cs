using Tarvex.Services.UI.DevConsole;

namespace Tarvex.Services.DevTools.Cache;

/// <summary>
/// What a reader gives for a stored value that cannot be read as its type: the caller's default. Each key is logged once a
/// process, so that a value read in every frame does not flood the log.
/// </summary>
internal static class UnreadableValues
{
    private static readonly Lock Gate = new();
    private static readonly HashSet<string> Reported = [];

    public static T GiveDefault<T>(string key, T defaultValue, Exception error)
    {
        bool isFirst;
        lock (Gate)
        {
            isFirst = Reported.Add(key);
        }

        if (isFirst)
        {
            TholmLog.LogError($"The saved value of '{key}' is unreadable, so its default is used: {error.Message}");
        }

        return defaultValue;
    }

    /// <summary>Notes a key whose stored value was removed unread, which its reader then takes as absent.</summary>
    public static void Note(string key)
    {
        lock (Gate)
        {
            Reported.Add(key);
        }
    }

    /// <summary>Whether the value stored under the key could not be read in this process, and its default stood in.</summary>
    public static bool WasUnreadable(string key)
    {
        lock (Gate)
        {
            return Reported.Contains(key);
        }
    }
}
