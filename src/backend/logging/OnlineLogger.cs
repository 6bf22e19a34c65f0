using System.Globalization;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.ExternalServices.TarvexerChecker;
using Tarvex.Tools.Class;

namespace Tarvex.Tools.Engine;

/// <summary>
/// On staff devices with a log service, keeps each run's log as a session in the cache and uploads it at the next start. On
/// any other device, or without the service, it does nothing.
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

    /// <summary>The records of one session, in bytes of UTF-8; later messages are left out, but an error still marks it.</summary>
    public const int SessionBytesLimit = 1 << 20;

    private const string FullNote = "[Online Logger] This session's log is full: later messages were not kept.";

    // Room for the note and the session around the records.
    private const int FullNoteBytes = 1024;

    /// <summary>This run's records, in order of arrival.</summary>
    internal readonly JSONArray cachedLogs = [];

    private static bool _isCreated;

    private readonly long sessionTimeStamp;
    private readonly Action _storeWhenDue;
    private bool keepLogsSession;
    private bool _isFull;
    private long _sessionBytes;
    private bool _hasUnstoredLogs;
    private double _nextStoreTime;

    public OnlineLogger()
    {
        _storeWhenDue = StoreWhenDue;
        if (_isCreated || !TarvexerChecker.IsTarvexer() || !IsEnabled)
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
        if (!TarvexerChecker.IsTarvexer())
        {
            return;
        }

        if (IsEnabled)
        {
            _ = Instance;
        }
        else
        {
            Log.Info("The log upload is off: it needs the setting Backend:LogUrl.");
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
        bool marks = !keepLogsSession && type is LogType.Error or LogType.Exception;
        keepLogsSession |= marks;
        if (!_isFull)
        {
            var record = new LogRecord(logString, stackTrace, type);
            _sessionBytes += record.ByteCount + 1;
            _isFull = _sessionBytes > SessionBytesLimit - FullNoteBytes;
            cachedLogs.Add(_isFull ? new LogRecord(FullNote, "", LogType.Warning) : record);
        }
        else if (!marks)
        {
            return;
        }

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
