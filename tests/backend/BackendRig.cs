/*
 * Starts the application in a test host with its back-end URLs set to one loopback peer, and holds
 * helpers for replies, requests and promises. The Run that takes only a body makes a new folder
 * and peer and passes them to the other Run, whose caller owns both and can thus start twice on
 * the same save. Await and Failure step the host until the promise settles, then read its value or
 * its error.
 */
using Tarvex.Configuration;
using Tarvex.Host.Promises;
using Tarvex.Libs.JSON;
using Tarvex.Services.Nimbrel;
using Tarvex.Services.UI.DevConsole;

namespace Tarvex.Backend.Tests;

/// <summary>An install of the application "o.a" whose every server is one loopback peer. Each run is one start of it.</summary>
internal static class BackendRig
{
    public const string Password = "correct-horse-battery";
    public const string Token = "session-token-4711";
    public const string Unreachable = "Cannot resolve destination host";
    public const string Success = """{"status":1}""";

    /// <summary>
    /// The organisation slug "o" and the slug "a" match the "/o.a" prefix of the paths that tests
    /// register on the peer.
    /// </summary>
    private const string Record = """{"name":"A","slug":"a","OrganizationSlug":"o","versionNumber":"1.2.3","buildNumber":4}""";

    public static void Run(Action<TestHost, HttpPeer> body)
    {
        using var data = new TempFolder();
        using var peer = new HttpPeer();
        Run(data, peer, host => body(host, peer));
    }

    public static void Run(TempFolder data, HttpPeer peer, Action<TestHost> body, InstallMode mode = InstallMode.Store) =>
        TestHost.Run(data, setup => setup with { InstallMode = mode }, host =>
        {
            // URLs and the selected application must be in place before the body, whose calls
            // depend on both.
            LaunchSettings.Current = new() { Backend = new() { ApiUrl = peer.Url, PublisherUrl = peer.Url, LogUrl = peer.Url } };
            ApplicationController.CacheApp(Json(Record), selected: true);
            TholmLog.consoleTagEnablerObject.SetAllTags(enabled: true);
            body(host);
        });

    public static JSONObject Json(string text) => (JSONObject)JSON.Parse(text)!;

    /// <summary>
    /// The data goes in as raw JSON, so a string needs its own quotes.
    /// </summary>
    public static string Reply(string data) => $$"""{"status":1,"data":{{data}}}""";

    public static string Refusal(int code) =>
        $$"""{"status":0,"errors":[{"code":{{code}},"message":"first"},{"code":900,"message":"second"}]}""";

    public static string[] Paths(this HttpPeer peer) => [.. peer.Requests.Select(request => request.Path)];

    /// <summary>The form as "name=value&amp;…", unescaped.</summary>
    public static string Fields(this PeerRequest request) => string.Join('&', request.Form.Select(f => $"{f.Key}={f.Value}"));

    /// <summary>The value of a promise that must have resolved already.</summary>
    public static T Now<T>(this Promise<T> promise)
    {
        Assert.False(promise.IsPending);
        Assert.Null(promise.Error);
        // The return relies on Then calling back at once for a resolved promise; a later callback
        // would leave the default value here.
        T result = default!;
        promise.Then(value => { result = value; });
        return result;
    }

    public static T Await<T>(this TestHost host, Promise<T> promise)
    {
        host.StepUntilDone(() => !promise.IsPending);
        return promise.Now();
    }

    public static Exception Failure(this TestHost host, PromiseBase promise)
    {
        host.StepUntilDone(() => !promise.IsPending);
        return Assert.IsAssignableFrom<Exception>(promise.Error);
    }

    public static void LogIn(this TestHost host, HttpPeer peer)
    {
        // The route must have its answer before the login is sent.
        peer.On("/o.a/public/member/login", Reply($$"""{"token":"{{Token}}"}"""));
        host.Await(MemberController.Login("ann@example.com", Password));
    }
}
