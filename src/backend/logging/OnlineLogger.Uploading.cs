using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Tarvex.Configuration;
using Tarvex.Libs.JSON;
using Tarvex.Services.CustomUserData;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.DevTools.Request;
using Tarvex.Tools.NET;

namespace Tarvex.Tools.Engine;

// The sessions of earlier runs. Each stays until it is accepted, or until newer ones crowd it out: ten newer ones without
// errors for one without, and for any session, more newer ones or more stored text than the save should carry.
public sealed partial class OnlineLogger
{
    /// <summary>Earlier sessions without errors.</summary>
    public const int savedSessionsLimit = 10;

    /// <summary>Earlier sessions in all, those that saw an error included.</summary>
    public const int StoredSessionsLimit = 20;

    /// <summary>The stored text of all earlier sessions together, in bytes of UTF-8.</summary>
    public const int StoredBytesLimit = 4 << 20;

    private const int UploadTimeout = 5000;

    // The service says whether it kept the logs, and no more.
    private const int UploadReplyBytes = 4 << 10;

    public delegate void LogsSentEvent(JSONObject logsObj, bool success);

    /// <summary>Raised after each attempt to upload a session.</summary>
    public event LogsSentEvent? LogsSent;

    public static string serviceURL => LaunchSettings.Current.Backend.LogUrl.TrimEnd('/') + "/api/public/logs/save";

    /// <summary>Without the service's address nothing is captured, stored or sent.</summary>
    public static bool IsEnabled => LaunchSettings.Current.Backend.LogUrl.Length > 0;

    private static bool _hasReportedUnreadableIds;

    /// <summary>
    /// The ids of the stored sessions, oldest first. One that cannot be read is left out alone: read as a whole, it would
    /// take every other with it, and their sessions would stay in the save unsent and never pruned.
    /// </summary>
    private static List<long> ReadIdStore()
    {
        List<JsonElement> stored = DataSave.Get<List<JsonElement>>(idStoreKey, []);
        List<long> ids = [.. stored.Select(AsId).OfType<long>()];
        if (ids.Count < stored.Count && !_hasReportedUnreadableIds)
        {
            _hasReportedUnreadableIds = true;
            Log.Error($"[Online Logger] {stored.Count - ids.Count} of the stored session ids cannot be read, and are left out.");
        }

        return ids;

        // A number, or a number in a text, as the store has long taken; the raw text, since an escape may hold half a character.
        static long? AsId(JsonElement id)
        {
            string digits = id.ValueKind == JsonValueKind.String ? id.GetRawText()[1..^1] : id.GetRawText();
            long number = 0;
            bool isId = id.ValueKind is JsonValueKind.Number or JsonValueKind.String
                && long.TryParse(digits, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out number);
            return isId ? number : null;
        }
    }

    /// <summary>
    /// Gives the id that was added, which is the time stamp unless a clock that was set back has given it before.
    /// </summary>
    private static long AddToIdStore(long timeStamp)
    {
        List<long> ids = ReadIdStore();
        long id = timeStamp;
        while (ids.Contains(id))
        {
            id++;
        }

        DataSave.Set<List<long>>(idStoreKey, [.. ids, id]);
        return id;
    }

    private static void RemoveFromIdStore(long id)
    {
        List<long> ids = ReadIdStore();
        ids.Remove(id);
        DataSave.Set(idStoreKey, ids);
    }

    private static void RemoveSession(long id)
    {
        DataCache.RemoveOne(KeyOf(id));
        RemoveFromIdStore(id);
    }

    private static bool TryGetSavedLogsSession(long timeStamp, [NotNullWhen(true)] out JSONObject? savedSession) =>
        (savedSession = DataCache.GetJSONObject(KeyOf(timeStamp))) is not null;

    /// <summary>Newest first. An id without a session leaves the store on the way.</summary>
    private static IEnumerable<(long Id, JSONObject Session)> SavedSessions()
    {
        foreach (long id in Enumerable.Reverse(ReadIdStore()))
        {
            if (TryGetSavedLogsSession(id, out JSONObject? session))
            {
                yield return (id, session);
            }
            else
            {
                RemoveFromIdStore(id);
            }
        }
    }

    private static void HandleLogsLimit()
    {
        List<(long Id, JSONObject Session)> sessions = [.. SavedSessions().OrderByDescending(saved => saved.Id)];
        HashSet<long> errorFree = [.. sessions.Where(saved => !(bool)saved.Session[KeepMember]).Select(saved => saved.Id)];
        List<long> dropped = [.. errorFree.OrderDescending().Skip(savedSessionsLimit)];

        // Newest first, so that once one does not fit, every older one goes too.
        (int count, long bytes) = (0, 0L);
        foreach ((long id, _) in sessions.Where(saved => !dropped.Contains(saved.Id)))
        {
            bytes += Encoding.UTF8.GetByteCount(DataCache.GetData(KeyOf(id)) ?? "");
            if (++count > StoredSessionsLimit || bytes > StoredBytesLimit)
            {
                dropped.Add(id);
            }
        }

        dropped.ForEach(RemoveSession);
        if (dropped.Count > 0)
        {
            Log.Info($"[Online Logger] {dropped.Count} older sessions were deleted unsent, to keep the save small.");
        }
    }

    private static JSONObject FormatLogsRequest(JSONObject savedSession) =>
        new() { { LogsMember, savedSession[LogsMember].AsArray } };

    private void UploadSavedLogs()
    {
        foreach ((long id, JSONObject session) in SavedSessions())
        {
            SendLogsRequest(FormatLogsRequest(session), id);
        }
    }

    // The log service answers in the back end's form. Only an answer that says it succeeded means that the logs are kept;
    // with any other they stay for a later start.
    private void SendLogsRequest(JSONObject savedLogs, long id) => WebRequest
        .PostRequest(
            serviceURL, savedLogs, UploadTimeout, maxAnswerBytes: UploadReplyBytes,
            saysSuccess: static body => APIResponse.SaysSuccess(WebRequest.ParseBody(body)))
        .Map(_ =>
        {
            Log.Info($"[Online Logger] Logs with id {id} sent with success !");
            RemoveSession(id);
            return true;
        })
        .Recover(failure =>
        {
            Log.Warning($"[Online Logger] Failed to send log with id {id} to {serviceURL} : {failure.Message}");
            return false;
        })
        .Then(success => LogsSent?.Invoke(savedLogs, success))
        .Done();
}
