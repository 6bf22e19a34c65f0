namespace Tarvex.Services.ExternalServices.Analytics;

/// <summary>The parameter keys that the hub keeps for itself, and the renaming of keys that trespass.</summary>
public static class EventParametersKeys
{
    public const string MENU = "menu";
    public const string LEVEL = "level";
    public const string MODE = "mode";
    public const string EVENT_OCC = "occurence";
    public const string DEVICE_ID = "tarvex_device_id";
    public const string ID = "id";

    public const int MaxParameters = 64;

    internal const string CustomPrefix = "custom_";

    public static readonly IReadOnlyList<string> eventReservedKeys = [MENU, LEVEL, MODE, EVENT_OCC, DEVICE_ID, ID];

    /// <summary>Moves each entry whose key is reserved to "custom_" and that key.</summary>
    /// <exception cref="ArgumentException">There are more than <see cref="MaxParameters"/> entries.</exception>
    public static void RenameForbiddenKeys(
        string eventName, Dictionary<string, object?> parameters, IReadOnlyList<string> reservedKeys)
    {
        foreach (string key in KeysOf(eventName, parameters).Where(reservedKeys.Contains))
        {
            parameters.Move(key, CustomPrefix + key);
        }
    }

    /// <summary>A snapshot of the keys, over which the map may be changed.</summary>
    internal static string[] KeysOf(string eventName, Dictionary<string, object?> parameters) => parameters.Count <= MaxParameters
        ? [.. parameters.Keys]
        : throw new ArgumentException(
            $"The event '{eventName}' has {parameters.Count} parameters; the limit is {MaxParameters}.", nameof(parameters));

    /// <summary>Gives an entry another key, replacing whatever was there.</summary>
    internal static void Move(this Dictionary<string, object?> parameters, string from, string to)
    {
        if (parameters.Remove(from, out object? value))
        {
            parameters[to] = value;
        }
    }
}
