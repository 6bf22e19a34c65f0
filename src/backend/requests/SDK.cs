using System.Text.Json;
using Tarvex.Host.Promises;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools;
using Tarvex.Services.DevTools.Request;
using Tarvex.Services.Nimbrel;
using Tarvex.Services.UI.DevConsole;
using Tarvex.Tools.NET;

namespace Tarvex;

/// <summary>
/// The gate before every back-end call. The first call runs the start-up; one that failed runs again at the next.
/// </summary>
public static class SDK
{
    private const int PingTimeout = 5000;

    // The root of the server says that it is there, and little more.
    private const int PingAnswerBytes = 64 << 10;

    private static Promise<LoginResponse>? _initPromise;

    private static bool hasFailed => _initPromise?.Error is not null;

    /// <param name="autoCreateAccount">Waits for the start-up; a start-up that is begun with it also replays the pool.</param>
    /// <param name="isSDKInit">Marks a call made by the start-up itself, which passes at once.</param>
    public static Promise<LoginResponse> Init(bool autoCreateAccount = true, bool isAdmin = false, bool isSDKInit = false)
    {
        if (isSDKInit)
        {
            return Pass();
        }

        if (_initPromise is not null && !hasFailed)
        {
            return autoCreateAccount ? _initPromise : Pass();
        }

        // In place before any work begins, because the replayed requests come through this gate too.
        Promise<LoginResponse> startUp = _initPromise = new();
        startUp.Catch(failure => TholmLog.Log(failure));
        startUp.Follow(() => StartUp(autoCreateAccount, isAdmin));
        return startUp;
    }

    /// <summary>Runs the gate with account creation and then without. Their failures are logged, not passed on.</summary>
    public static Promise<bool> InitServices() => InitOrLog(autoCreateAccount: true)
        .Then(_ => InitOrLog(autoCreateAccount: false))
        .Map(_ =>
        {
            ApplicationController.Init();
            return true;
        });

    /// <summary>
    /// Posts an empty form to the root of the production server. Only an answer in the server's own form, a JSON object,
    /// says that it is there: a portal's page of sign-in, which comes with 200 too, does not.
    /// </summary>
    public static Promise<JSONNode?> Ping() =>
        WebRequest.PostRequest(
            WorkspaceSettings.Instance.GetUrl(WorkspaceSettings.ENVIRONMENT.PRODUCTION), [], PingTimeout, maxAnswerBytes: PingAnswerBytes,
            saysSuccess: IsObject);

    // Read strictly: the lenient reader would take a cut answer, "{" alone, for an object.
    private static bool IsObject(string body)
    {
        try
        {
            using var parsed = JsonDocument.Parse(body);
            return parsed.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>Does nothing: the gate caches nothing.</summary>
    public static void ClearCache()
    {
    }

    private static Promise<LoginResponse> Pass() => Promise.Resolved(LoginResponse.ValidResponse);

    private static Promise<LoginResponse> StartUp(bool autoCreateAccount, bool isAdmin)
    {
        ApplicationController.Init(isAdmin);
        return autoCreateAccount ? DataLoader.FlushRequestsPool(isSDKInit: true).Catch(LogFailedFlush).Then(Pass) : Pass();
    }

    private static void LogFailedFlush(Exception failure)
    {
        TholmLog.Log("Failed to flush the requests queue");
        TholmLog.Log(failure);
    }

    private static Promise<LoginResponse> InitOrLog(bool autoCreateAccount) => Init(autoCreateAccount).Recover(failure =>
    {
        TholmLog.Log($"Failed to init the SDK {(autoCreateAccount ? "with" : "without")} account creation");
        TholmLog.LogError(failure);
        return LoginResponse.InvalidResponse;
    });
}
