using Services.Nimbrel.Smurf.Model;
using Tarvex.Configuration;
using Tarvex.Host.Promises;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools.Request;
using Tarvex.Tools.Extensions;

namespace Tarvex.Services.Nimbrel.Smurf;

/// <summary>The client of the publisher-account service. Every call needs an open member session.</summary>
public static class SmurfController
{
    private const string ListPath = "/tarvex/org-admin/smurves/get/all";

    private static List<Smurf> _smurves = [];
    private static bool _isInitialized;
    private static bool _isInitializing;
    private static Promise? _initPromise;

    /// <summary>
    /// Without a configured host it is a bare scheme: the routes stay absolute and fail, instead of reaching the API server.
    /// </summary>
    public static string BASE_URL =>
        LaunchSettings.Current.Backend.PublisherUrl is { Length: > 0 } url ? url.TrimEnd('/') : "https://";

    public static bool IsInitialized => _isInitialized;

    /// <summary>The accounts as last received.</summary>
    public static List<Smurf> Smurves => _smurves;

    /// <summary>Fetches the list once. Every later call gets the same outcome, a failure too.</summary>
    public static Promise Init()
    {
        if (_initPromise is null)
        {
            _isInitializing = true;
            Promise init = _initPromise = new();
            Refresh().Then(_ =>
            {
                (_isInitializing, _isInitialized) = (false, true);
                init.Resolve();
            }).Catch(init.Reject);
        }

        return _initPromise;
    }

    /// <summary>The organisation's accounts; once initialised, from memory unless forced.</summary>
    public static Promise<List<Smurf>> GetAll(bool force = false)
    {
        if (!_isInitialized && !_isInitializing)
        {
            return Init().Then(() => GetAll(force));
        }

        return _isInitialized && !force
            ? Promise.Resolved(_smurves)
            : Post(ListPath, []).Map(reply => _smurves = reply.Data.ConvertInto<GetAllSmurvesData>().Smurves);
    }

    public static Promise<List<Smurf>> Refresh() => GetAll(force: true);

    /// <summary>The account under which an application is published; null when it has none.</summary>
    public static Promise<Smurf?> GetAppSmurf(string appSlug, PLATFORM platform) =>
        Post(PathOf(appSlug, "get"), new() { { "platform", NameOf(platform) }, { "entityId", appSlug } }).Map(ReadAccount);

    public static Promise<APIResponse> Set(string smurfId, string appSlug, PLATFORM platform) =>
        Post(PathOf(appSlug, "set"), new() { { "smurf_id", smurfId }, { "platform", NameOf(platform) } });

    /// <summary>Lets the service pick the account; null when it names none.</summary>
    public static Promise<Smurf?> Choose(string appSlug, PLATFORM platform) =>
        Post(PathOf(appSlug, "choose"), new() { { "platform", NameOf(platform) } }).Map(ReadAccount);

    private static Promise<APIResponse> Post(string path, JSONObject parameters) =>
        RequestHandler.PostAsAdmin(BASE_URL + path, parameters: parameters);

    private static string PathOf(string appSlug, string verb) =>
        $"/tarvex.{Uri.EscapeDataString(appSlug)}/app-admin/app_version/{verb}/smurf";

    private static string NameOf(PLATFORM platform) => platform.ToString().ToLowerInvariant();

    private static Smurf? ReadAccount(APIResponse reply) => (reply.Data?["smurf"] as JSONObject)?.ConvertInto<Smurf>();
}
