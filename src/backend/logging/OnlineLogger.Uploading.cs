using System.Diagnostics.CodeAnalysis;
using Tarvex.Configuration;
using Tarvex.Libs.JSON;
using Tarvex.Services.CustomUserData;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Tools.NET;

namespace Tarvex.Tools.Engine;

// The sessions of earlier runs. Each stays until it is accepted or, if it saw no error, ten newer ones crowd it out.
public sealed partial class OnlineLogger
{
    public const int savedSessionsLimit = 10;

    private const int UploadTimeout = 5000;

    public delegate void LogsSentEvent(JSONObject logsObj, bool success);

    /// <summary>Raised after each attempt to upload a session.</summary>
    public event LogsSentEvent? LogsSent;

    public static string serviceURL => LaunchSettings.Current.Backend.LogUrl.TrimEnd('/') + "/api/public/logs/save";

    /// <summary>The ids of the stored sessions, oldest first.</summary>
    private static List<long> ReadIdStore() => DataSave.Get<List<long>>(idStoreKey, []);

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
        IEnumerable<long> errorFree = SavedSessions().Where(saved => !(bool)saved.Session[KeepMember]).Select(saved => saved.Id);
        foreach (long id in errorFree.OrderDescending().Skip(savedSessionsLimit))
        {
            RemoveSession(id);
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

    private void SendLogsRequest(JSONObject savedLogs, long id) => WebRequest.PostRequest(serviceURL, savedLogs, UploadTimeout)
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
