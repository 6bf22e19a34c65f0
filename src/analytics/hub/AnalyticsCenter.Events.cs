/*
 * Takes an event from the caller to the providers in two stages. SendEvent first tidies keys and
 * name, counts the event and adds menu, mode and level, all before it returns.
 * CompleteSendingEvent then waits for initialization, logs the event, stamps an id and routes it,
 * and each provider is waited for on its own. The parameter map is shared by these stages, so the
 * caller must not reuse it after the call.
 */
using Tarvex.Services.UI.DevConsole;
using static Tarvex.Services.ExternalServices.Analytics.EventParametersKeys;

namespace Tarvex.Services.ExternalServices.Analytics;

// The event path: normalising, counting and dispatch.
public sealed partial class AnalyticsCenter
{
    /// <summary>
    /// Stored on the device as part of the key, spelling included; another text would start the
    /// counts from nothing.
    /// </summary>
    private const string OccurrenceKeyPrefix = "event_occurence_";

    /// <inheritdoc cref="SendEvent"/>
    public void SendGamePlayEvent(string key, float value = 1f, Dictionary<string, object?>? parameters = null) =>
        SendEvent(key, GetGamePlayProviders(), value, parameters);

    /// <inheritdoc cref="SendEvent"/>
    public void SendUAEvent(string key, float value = 1f, Dictionary<string, object?>? parameters = null) =>
        SendEvent(key, GetUAProviders(), value, parameters);

    /// <summary>Counts the event now and sends it as soon as it can.</summary>
    /// <param name="parameters">Changed in place, so every event needs a map of its own.</param>
    /// <exception cref="ArgumentException">There are more than <see cref="MaxParameters"/> parameters.</exception>
    public void SendEvent(
        string key, IReadOnlyList<string>? providers, float value = 1f, Dictionary<string, object?>? parameters = null)
    {
        ArgumentNullException.ThrowIfNull(key);
        parameters ??= [];
        providers ??= [];
        if (providers.Count == 0)
        {
            TholmLog.LogWarning(LogSource.Analytics, $"No providers defined for event with key '{key}', not sending anything!");
        }

        // Done before any waiting, so menu, mode and level are those of the moment of the call,
        // however late the event leaves. An event without providers is counted too.
        NormalizeEvent(ref key, parameters);
        CompleteSendingEvent(key, providers, value, parameters).Forget();
    }

    /// <summary>Lower case with blanks for underscores; null for a text without an underscore or an ASCII capital.</summary>
    private static string? HarmonizeString(string text) =>
        text.Contains('_') || text.ContainsAnyInRange('A', 'Z') ? text.Replace('_', ' ').ToLowerInvariant() : null;

    private static void NormalizeKey(string key, Dictionary<string, object?> parameters)
    {
        // A parameter without a value is dropped rather than sent as null.
        if (parameters.GetValueOrDefault(key) is null)
        {
            parameters.Remove(key);
            return;
        }

        if (HarmonizeString(key) is { } harmonized)
        {
            parameters.Move(key, harmonized);
            key = harmonized;
        }

        // Tested after harmonizing, so a reserved key is recognised in capitals or with
        // underscores too. The caller's value survives under the "custom" name and the plain key
        // stays free for the hub.
        if (eventReservedKeys.Contains(key))
        {
            parameters.Move(key, "custom " + key);
        }
    }

    // A damaged count starts again from nothing, and a full one stays full rather than turn negative.
    private static int CountOccurrence(string eventName)
    {
        // Adding as a long avoids overflow: 2147483647 plus 1 is cut back to 2147483647. A stored
        // -5 is raised to 0 and gives 1.
        int count = int.CreateSaturating(Math.Max((long)Preferences.GetInt(OccurrenceKeyPrefix + eventName), 0) + 1);
        Preferences.SetInt(OccurrenceKeyPrefix + eventName, count);
        return count;
    }

    private static async Task SendEventForOneProvider(
        string key, float value, Dictionary<string, object?> parameters, IAnalyticsProvider provider)
    {
        await WaitFor(provider);
        // The providers share one map, so each gets a copy and cannot change the entries that
        // another receives.
        provider.SendEvent(key, value, new Dictionary<string, object?>(parameters));
    }

    private void NormalizeEvent(ref string eventName, Dictionary<string, object?> parameters)
    {
        // Moving a key adds an entry, which would break a loop over the map itself, so the loop
        // runs over what KeysOf returns.
        foreach (string key in KeysOf(eventName, parameters))
        {
            NormalizeKey(key, parameters);
        }

        // Harmonized before counting, so "Open_Menu" and "open menu" share one count. The count
        // and the context are added after the keys were normalised, and so are not renamed
        // themselves.
        eventName = HarmonizeString(eventName) ?? eventName;
        parameters[EVENT_OCC] = CountOccurrence(eventName);
        AddContext(parameters);
    }

    private void AddContext(Dictionary<string, object?> parameters)
    {
        if (!string.IsNullOrEmpty(lastOpenedMenuName))
        {
            parameters[MENU] = lastOpenedMenuName;
        }

        if (!string.IsNullOrEmpty(lastModeNameStarted))
        {
            parameters[MODE] = lastModeNameStarted;
        }

        // Level 0 is a real level and is sent; a negative one is left out.
        if (lastLevelStarted >= 0)
        {
            parameters[LEVEL] = lastLevelStarted;
        }
    }

    private async Task CompleteSendingEvent(
        string key, IReadOnlyList<string> providers, float value, Dictionary<string, object?> parameters)
    {
        await WaitForInitialization();
        if (providers.Count > 0)
        {
            string entries = string.Concat(parameters.Select(entry => $"{entry.Key}: {ValueText.Of(entry.Value)}\n"));
            TholmLog.Log(LogSource.Analytics, $"Sending Event '{key}: {ValueText.Of(value)}\nParams:\n{entries}'");
        }
        else
        {
            TholmLog.LogWarning($"Event {key} couldn't be sent because no provider was given.");
        }

        // Set once ahead of the routing, so all providers get the same id for one event.
        parameters[ID] = Stamps.NewTimedId();
        Route(providers, provider => SendEventForOneProvider(key, value, parameters, provider));
    }
}
