using Tarvex.Cloud.Sdk.Google;
using Tarvex.Services.ExternalServices.Analytics;
using Tarvex.Tools.Engine;

namespace Tarvex.Services.Analytics;

// Events: the record format and the batches.
public abstract partial class OrlimetryClient
{
    private static readonly TimeSpan BatchWindow = TimeSpan.FromSeconds(5);

    private List<AnalyticsEvent> _eventsList = [];
    private bool _isBatching;

    public override void SendEvent(string key, float value, Dictionary<string, object?>? parameters)
    {
        parameters ??= [];
        string name = CheckForEventLockedKeysAndFormat(key, parameters);
        UpdateEventPayloadWithMandatoryParameters(name, parameters);

        var queued = new AnalyticsEvent(name, value, WithoutNulls(parameters));
        _eventsList.Add(queued);
        KeepUntilSent(queued);
        if (!_isBatching)
        {
            BatchEvents().Forget();
        }
    }

    /// <summary>Publishes the open batch at once, and the user properties with it. Without one it does nothing.</summary>
    public void FlushBatching()
    {
        if (_isBatching)
        {
            LogIfDebugging($"{Name} - FlushBatching: sending {_eventsList.Count} events");
            SendFinalEvents(TakeBatch(), flushing: true);
            PushUserProperties();
            SaveDataStoreState();
        }
    }

    protected string? GenerateEventsLogs(IReadOnlyList<AnalyticsEvent> events)
    {
        IEnumerable<string> names = events.Select(sent => $"{sent.Name}_{sent.Parameters.GetValueOrDefault(Keys.EVENT_ID)}");
        return debugLogEvents ? $"{(events.Count > 1 ? "events" : "event")} [{string.Join(", ", names)}]" : null;
    }

    /// <summary>Moves the caller's keys out of the pipeline's way, and gives the name to publish under.</summary>
    private static string CheckForEventLockedKeysAndFormat(string name, Dictionary<string, object?> parameters)
    {
        ReformatKeysWithUnderscore(parameters);
        EventParametersKeys.RenameForbiddenKeys(name, parameters, Keys.eventReservedKeys);
        bool isFalsePurchase = name == Keys.TRANSAC_EVENT_NAME && !CompleteTransactionPayload(parameters);
        if (SomeKeysAreReservedToTransac(parameters))
        {
            EventParametersKeys.RenameForbiddenKeys(name, parameters, Keys.transacReservedKeys);
        }

        return isFalsePurchase ? EventParametersKeys.CustomPrefix + name : name;
    }

    private static void ReformatKeysWithUnderscore(Dictionary<string, object?> parameters)
    {
        foreach (string key in parameters.Keys.Where(key => key.Contains(' ')).ToArray())
        {
            parameters.Move(key, key.Replace(' ', '_'));
        }
    }

    private static bool CompleteTransactionPayload(Dictionary<string, object?> parameters) =>
        Keys.transacReservedKeys.All(parameters.ContainsKey);

    /// <summary>Only an event that has all the keys of a purchase may keep any of them.</summary>
    private static bool SomeKeysAreReservedToTransac(Dictionary<string, object?> parameters) =>
        !CompleteTransactionPayload(parameters);

    /// <summary>Saves the test at once: it is reported only once, and every later event of the install must carry it.</summary>
    private static void SetupNameAndGroupAbTest(string name)
    {
        if (name.Split(' ') is ["ab", string test, string group] && (test, group) != (Common.abTestName, Common.abGroupName))
        {
            (Common.abTestName, Common.abGroupName) = (test, group);
            SaveCommonDataStore();
        }
    }

    private void UpdateEventPayloadWithMandatoryParameters(string name, Dictionary<string, object?> parameters)
    {
        SetupNameAndGroupAbTest(name);
        parameters[Keys.AB_TEST_NAME] = Common.abTestName;
        parameters[Keys.AB_GROUP_NAME] = Common.abGroupName;
        parameters[Keys.DATE] = Stamps.GetCurrentUtcDateTime();
        parameters[Keys.APP_SLUG] = Common.appSlug;
        parameters[Keys.PLATFORM] = Platform;
        parameters[Keys.USER_ID] = Common.userId;
        parameters[Keys.IDFA] = Common.idfa;
        parameters[EventParametersKeys.DEVICE_ID] = DeviceIdentifierManager.GetDeviceIdentifier();
        parameters[Keys.SESSION_ID] = _sessionId;
        parameters[Keys.SESSION_NB] = Common.nb_sessions;
        parameters[Keys.SESSION_PLAY_TIME] = (int)GameTimer.GetTime();
        parameters[Keys.TOTAL_PLAY_TIME] = (int)GetAndUpdateTotalPlayTime();
        parameters[Keys.APP_VERSION] = Application.Manifest.Version;
    }

    private async Task BatchEvents()
    {
        _isBatching = true;
        await Task.Delay(BatchWindow, GameTime.Clock);

        // A flush may have taken the events meanwhile.
        if (_eventsList.Count > 0)
        {
            SendFinalEvents(TakeBatch());
            SaveDataStoreState();
        }
    }

    private List<AnalyticsEvent> TakeBatch()
    {
        List<AnalyticsEvent> batch = _eventsList;
        (_eventsList, _isBatching) = ([], false);
        return batch;
    }
}
