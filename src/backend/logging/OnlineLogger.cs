using System.Globalization;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.ExternalServices.TarvexerChecker;
using Tarvex.Tools.Class;

namespace Tarvex.Tools.Engine;

/// <summary>
/// On staff devices, keeps each run's log as a session in the cache and uploads it at the next start. On any other device it
/// does nothing.
/// </summary>
public sealed partial class OnlineLogger : Singleton<OnlineLogger>
{
    public const string loggerPrefix = "OnlineLogger_";
    public const string idStoreKey = loggerPrefix + "IdStore";
    public const string cachedLogsKey = loggerPrefix + "CachedLogs_";

    private const string KeepMember = "keepSession";
    private const string LogsMember = "logs";

    // Storing rewrites the whole session, so the messages of this many seconds share one write.
    private const double StoreInterval = 1.0;

    /// <summary>This run's records, in order of arrival.</summary>
    internal readonly JSONArray cachedLogs = [];

    private static bool _isCreated;

    private readonly long sessionTimeStamp;
    private readonly Action _storeWhenDue;
    private bool keepLogsSession;
    private bool _hasUnstoredLogs;
    private double _nextStoreTime;

    public OnlineLogger()
    {
        _storeWhenDue = StoreWhenDue;
        if (_isCreated || !TarvexerChecker.IsTarvexer())
        {
            return;
        }

        _isCreated = true;
        Log.Info("Create Logger");
        HandleLogsLimit();
        UploadSavedLogs();
        sessionTimeStamp = AddToIdStore(GameTime.Clock.GetUtcNow().ToUnixTimeMilliseconds());

        Log.Written += entry => OnLogReceived(entry.Message, entry.StackTrace, entry.Type);
        MainThreadExecutor.ExecuteOnEachApplicationFocus(_ => Store());
        Application.Exiting += Store;
    }

    /// <summary>A start-of-game hook.</summary>
    public static void InstantiateOnGameStart()
    {
        if (TarvexerChecker.IsTarvexer())
        {
            _ = Instance;
        }
    }

    /// <summary>Does nothing: once created, the logger stays for the run.</summary>
    public static void DestroyInstance()
    {
    }

    public string GetCurrentLogsKey() => KeyOf(sessionTimeStamp);

    /// <summary>This run's session with every message so far; null before the first.</summary>
    public JSONObject? GetCurrentLogsObject()
    {
        Store();
        return DataCache.GetJSONObject(GetCurrentLogsKey());
    }

    private static string KeyOf(long sessionId) => cachedLogsKey + sessionId.ToString(CultureInfo.InvariantCulture);

    // Never stores by itself, so a message that is logged while storing cannot recurse.
    private void OnLogReceived(string logString, string stackTrace, LogType type)
    {
        keepLogsSession |= type is LogType.Error or LogType.Exception;
        cachedLogs.Add(new LogRecord(logString, stackTrace, type));
        if (!_hasUnstoredLogs)
        {
            _hasUnstoredLogs = true;
            MainThreadExecutor.ExecuteInLateUpdate(_storeWhenDue);
        }
    }

    private void StoreWhenDue()
    {
        if (GameTime.Unscaled >= _nextStoreTime)
        {
            Store();
        }
        else if (_hasUnstoredLogs)
        {
            MainThreadExecutor.ExecuteInLateUpdate(_storeWhenDue);
        }
    }

    private void Store()
    {
        if (_hasUnstoredLogs)
        {
            (_hasUnstoredLogs, _nextStoreTime) = (false, GameTime.Unscaled + StoreInterval);

            // A copy of the list, which a message logged during the write would otherwise change under it.
            JSONArray logs = [.. cachedLogs];
            var session = new JSONObject { [KeepMember] = keepLogsSession, ["sessionId"] = "", [LogsMember] = logs };
            DataCache.CacheJSONObject(GetCurrentLogsKey(), session);
        }
    }
}
