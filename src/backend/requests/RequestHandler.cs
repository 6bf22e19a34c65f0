using Tarvex.Host.Promises;
using Tarvex.Host.Web;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.DevTools.Language;
using Tarvex.Services.Nimbrel;
using Tarvex.Services.UI.DevConsole;
using Tarvex.Tools.NET;
using static Tarvex.Services.Nimbrel.WorkspaceSettings;

namespace Tarvex.Services.DevTools.Request;

/// <summary>
/// The one door to the back-end API. A call adds its own members to the caller's parameter object, and rejects with the
/// reply's first <see cref="TarvexError"/> or the transport's failure. Main thread only.
/// </summary>
public static class RequestHandler
{
    private const string NotLoggedIn = "You are not logged in.";

    /// <summary>A call on behalf of the player.</summary>
    /// <param name="needSDKInitialized">
    /// Whether a route that is not public waits for the start-up, which replays the pool.
    /// </param>
    public static Promise<APIResponse> Post(
        string route, JSONObject? parameters = null, bool needSDKInitialized = true, FormFile? file = null) =>
        Init(autoCreateAccount: needSDKInitialized && !IsPublic(route)).Then(data =>
        {
            parameters ??= [];
            if (route.Contains("signed"))
            {
                parameters.Add("timestamp", DataCache.GetTimeStamp());
            }

            return Send(route, data, AddParameters(parameters, data.VersionNumber), file, isAdmin: false);
        });

    /// <summary>A call on behalf of the member who is logged in. A wrong token ends the session.</summary>
    public static Promise<APIResponse> PostAsAdmin(
        string route, string? serverUrl = null, JSONObject? parameters = null, bool useOrgSlug = true, bool useAppSlug = true,
        bool noCredentials = false, FormFile? file = null, ENVIRONMENT? environment = null)
    {
        if (!noCredentials && !MemberController.IsSessionOpen(environment))
        {
            MemberController.LogOut();
            TholmLog.Log(LogSource.Web, NotLoggedIn);
            return Promise.Rejected<APIResponse>(new TarvexError(ERROR_STATUS.NOT_LOGGED_IN, NotLoggedIn));
        }

        return Init(autoCreateAccount: false, serverUrl, isAdmin: true, useOrgSlug, useAppSlug, environment)
            .Then(data => Send(route, data, AddAdminParameters(parameters ?? [], environment), file, isAdmin: true));
    }

    internal static bool IsPublic(string route) => route.Contains("public");

    /// <summary>Passes the gate, then gathers what a call needs from the settings.</summary>
    internal static Promise<RequestData> Init(
        bool autoCreateAccount, string? serverUrl = null, bool isAdmin = false, bool useOrgSlug = true, bool useAppSlug = true,
        ENVIRONMENT? environment = null) => SDK.Init(autoCreateAccount, isAdmin).Map(_ =>
        {
            WorkspaceSettings workspace = WorkspaceSettings.Get();
            Nimbrel.Application? app = useOrgSlug || useAppSlug ? ApplicationController.GetSelectedApplication() : null;
            return new RequestData(
                serverUrl ?? workspace.GetUrl(environment), workspace.RequestTimeout, app?.OrgSlug,
                useAppSlug ? app?.Slug : null, useAppSlug ? app?.VersionNumber : null);
        });

    internal static string GetURL(string route, string prodServerURL, string? orgSlug = null, string? appSlug = null)
    {
        if (route.StartsWith("http://", StringComparison.Ordinal) || route.StartsWith("https://", StringComparison.Ordinal))
        {
            return route;
        }

        string slugs = string.Join('.', new[] { orgSlug, appSlug }.Where(slug => !string.IsNullOrEmpty(slug)));
        return $"{prodServerURL}/{(slugs == "" ? "api" : slugs)}{route}";
    }

    internal static JSONObject AddParameters(JSONObject parameters, string? versionNumber)
    {
        parameters.Add("app_version", versionNumber);
        parameters.Add("language", LanguageConverter.GetSystemLanguageFormatedForBack());
        parameters.Add("device", "android");
        return parameters;
    }

    internal static JSONObject AddAdminParameters(JSONObject parameters, ENVIRONMENT? environment = null)
    {
        MemberSession session = MemberController.SESSIONS[environment ?? GetEnvironment()];
        parameters.Add("device", "editor");
        parameters.Add(MemberSession.DeviceIdMember, session.DeviceId);

        // An object that has been sent before still holds the token of that call, which may be of another session.
        parameters.Remove(MemberSession.TokenMember);
        parameters.Add(MemberSession.TokenMember, session.Token);
        return parameters;
    }

    /// <summary>The outcome of a call: the reply when it is a success, and otherwise its first error.</summary>
    /// <exception cref="FormatException">The reply is not of the back end's form.</exception>
    internal static Promise<APIResponse> ResolvePromise(string url, JSONNode? node, bool isAdmin = false) =>
        Resolve(url, Read(url, node), isAdmin);

    /// <summary>The reply as the back end's form, or why it is not one. It may run off the main thread.</summary>
    private static Reply Read(string url, JSONNode? node)
    {
        try
        {
            return new(new APIResponse(node as JSONObject ?? throw new FormatException($"The reply of {url} is not a JSON object.")));
        }
        catch (FormatException failure)
        {
            return new(Response: null, failure);
        }
    }

    private static Promise<APIResponse> Resolve(string url, Reply reply, bool isAdmin)
    {
        if (reply.Response is not { } response)
        {
            return Promise.Rejected<APIResponse>(reply.Failure!);
        }

        if (response.IsSuccess)
        {
            return Promise.Resolved(response);
        }

        TarvexError error = response.Errors.FirstOrDefault()
            ?? throw new FormatException($"{url} failed without naming an error.");
        if (isAdmin && error.Code == ERROR_STATUS.WRONG_TOKEN)
        {
            MemberController.LogOut();
        }

        return Promise.Rejected<APIResponse>(error);
    }

    private static Promise<APIResponse> Send(string route, RequestData data, JSONObject parameters, FormFile? file, bool isAdmin)
    {
        string url = GetURL(route, data.ProdServerURL, data.OrgSlug, data.AppSlug);

        // A long reply is read, and made a response, off the main thread.
        return WebRequest
            .PostRequest(url, parameters, data.RequestTimeout, file, WebTransfer.LargestAnswer, text => Read(url, WebRequest.ParseBody(text)))
            .Then(reply => Resolve(url, reply, isAdmin));
    }

    private sealed record Reply(APIResponse? Response, FormatException? Failure = null);
}
