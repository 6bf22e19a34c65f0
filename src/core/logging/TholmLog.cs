/*
 * Turns the public Log, LogWarning and LogError calls into one SubLog call that carries a source,
 * an optional free text tag and a level. SubLog drops a plain message whose tag is off, builds a
 * single line of text and hands it to the host's log method for that level. The switches come from
 * consoleTagEnablerObject, which is loaded on first read and then shared by all callers.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using HostLog = Tarvex.Host.Log;

namespace Tarvex.Services.UI.DevConsole;

/// <summary>
/// Writes "[tag]: message" to the host's log. Warnings and errors always print, plain messages only when their tag is enabled.
/// A first argument that is a text and is followed by more is a tag, so give the source when passing extra objects.
/// </summary>
public static class TholmLog
{
    /// <summary>
    /// Assigning null is allowed and clears the kept settings, so the next read loads them again.
    /// </summary>
    [AllowNull]
    public static ConsoleTagEnablerObject consoleTagEnablerObject
    {
        get => field ??= CreateTagSettingsAsset();
        set;
    }

    public static void Log(LogSource source, object? text, params ReadOnlySpan<object?> objs) =>
        SubLog("", source, LogType.Log, text, objs);

    public static void LogWarning(LogSource source, object? text, params ReadOnlySpan<object?> objs) =>
        SubLog("", source, LogType.Warning, text, objs);

    public static void LogError(LogSource source, object? text, params ReadOnlySpan<object?> objs) =>
        SubLog("", source, LogType.Error, text, objs);

    /// <summary>
    /// A null or empty tag falls back to the Tholm source, both for the printed tag and for the
    /// switch that is checked.
    /// </summary>
    public static void Log(string? tag, object? text, params ReadOnlySpan<object?> objs) =>
        SubLog(tag, LogSource.Tholm, LogType.Log, text, objs);

    public static void LogWarning(string? tag, object? text, params ReadOnlySpan<object?> objs) =>
        SubLog(tag, LogSource.Tholm, LogType.Warning, text, objs);

    public static void LogError(string? tag, object? text, params ReadOnlySpan<object?> objs) =>
        SubLog(tag, LogSource.Tholm, LogType.Error, text, objs);

    /// <summary>
    /// A call with a single text binds here, since the overload with a tag needs at least two
    /// arguments.
    /// </summary>
    public static void Log(object? text, params ReadOnlySpan<object?> objs) => Log(LogSource.Tholm, text, objs);

    public static void LogWarning(object? text, params ReadOnlySpan<object?> objs) => LogWarning(LogSource.Tholm, text, objs);

    public static void LogError(object? text, params ReadOnlySpan<object?> objs) => LogError(LogSource.Tholm, text, objs);

    public static void LogError(Exception exception) => LogError(LogSource.Tholm, exception.Message);

    /// <summary>
    /// When the resource is missing, the new settings have every source off and free text tags on.
    /// </summary>
    private static ConsoleTagEnablerObject CreateTagSettingsAsset() =>
        Resources.Load<ConsoleTagEnablerObject>(ConsoleTagEnablerObject.ResourcePath) ?? new ConsoleTagEnablerObject();

    private static bool CheckIfTagIsEnabled(LogSource source, bool isCustomTag) =>
        isCustomTag ? consoleTagEnablerObject.AreCustomTagsEnabled() : consoleTagEnablerObject.IsTagEnabled(source);

    private static void SubLog(string? customTag, LogSource source, LogType type, object? text, ReadOnlySpan<object?> objs)
    {
        bool isCustomTag = !string.IsNullOrEmpty(customTag);
        // Checking before the line is built spares a muted message its formatting. Warnings and
        // errors skip the check, so they do not load the settings either.
        if (type == LogType.Log && !CheckIfTagIsEnabled(source, isCustomTag))
        {
            return;
        }

        // The source Shop with the text "sold" and one extra argument 3 gives "[shop]: sold 3".
        string line = $"[{(isCustomTag ? customTag : source.ToString().ToLowerInvariant())}]: {TextOf(text)}";
        foreach (object? extra in objs)
        {
            line += " " + TextOf(extra);
        }

        Action<string> write = type switch
        {
            LogType.Error => HostLog.Error,
            LogType.Warning => HostLog.Warning,
            LogType.Log => HostLog.Info,
            LogType.Exception => HostLog.Error,
            _ => throw new ArgumentOutOfRangeException(nameof(type), type, null),
        };
        write(line);
    }

    /// <summary>
    /// The invariant culture keeps output the same on every machine: 1.5 is not written as "1,5"
    /// under a culture with decimal commas.
    /// </summary>
    private static string? TextOf(object? value) => Convert.ToString(value ?? "null", CultureInfo.InvariantCulture);
}
