using Tarvex.Host.Promises;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.UI.DevConsole;
using static Tarvex.Services.DevTools.Request.ERROR_STATUS;

namespace Tarvex.Services.DevTools.Request;

/// <summary>The calls that found no network, kept across restarts and replayed oldest first. Main thread only.</summary>
public sealed class RequestsPool
{
    public const string CACHE_KEY = "POOLED_REQUESTS";

    private readonly List<APIRequest> _pooledRequests = DataCache.GetList<APIRequest>(CACHE_KEY) ?? [];
    private Promise<bool>? _replay;

    /// <summary>A request with a password is not kept, since the pool lies on the disk in the clear.</summary>
    public void AddRequest(APIRequest request)
    {
        if (request.NeedsPassword)
        {
            TholmLog.LogWarning(LogSource.Web, $"The request to {request.Route} holds a password, so it is not kept for later.");
            return;
        }

        _pooledRequests.Add(request);
        Store();
    }

    /// <summary>
    /// Resolves once the pool is empty. A failure rejects, and leaves its request and all behind it for the next flush.
    /// Flushes that overlap share one replay.
    /// </summary>
    /// <param name="isSDKInit">Makes no difference: no replay waits for the start-up, which may itself be waiting for it.</param>
    public Promise<bool> Flush(bool isSDKInit = false)
    {
        if (_replay is not { IsPending: true })
        {
            _replay = new Promise<bool>();
            _replay.Follow(ReplayRest);
        }

        return _replay;
    }

    private static Promise<APIResponse> Send(APIRequest request) => request.UseAdmin
        ? RequestHandler.PostAsAdmin(request.Route, parameters: request.CopyParameters(), useAppSlug: request.UseAppSlug)
        : RequestHandler.Post(request.Route, request.CopyParameters(), needSDKInitialized: false);

    /// <summary>Whether the request would meet this refusal again, however often it was sent.</summary>
    private static bool IsFinal(Exception failure) =>
        failure is TarvexError { Code: ALREADY_OPERATED or UNGIVEN_X or USER_NOT_FOUND or WRONG_TOKEN or NOT_LOGGED_IN };

    private Promise<bool> ReplayRest() => _pooledRequests is [APIRequest head, ..]
        ? Send(head).Recover(failure => IsFinal(failure) ? APIResponse.FailResponse : throw failure).Then(_ => DropHeadAndGoOn())
        : Promise.Resolved(true);

    private Promise<bool> DropHeadAndGoOn()
    {
        _pooledRequests.RemoveAt(0);
        Store();
        return ReplayRest();
    }

    private void Store() => DataCache.CacheList(CACHE_KEY, _pooledRequests);
}
