/*
 * Checks how requests that could not be sent are kept in the data cache and replayed later, by an
 * explicit flush or by the gate that a call passes first. Each test scripts the answers of an
 * HttpPeer, steps a host against it and reads the peer's recorded requests to see what went out
 * and in which order. Pool puts entries straight into the pool, while LoadPooled gets them there
 * through a call that fails.
 */
using Tarvex.Host.Promises;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.DevTools.Request;
using Tarvex.Services.Nimbrel;
using static Tarvex.Backend.Tests.BackendRig;

namespace Tarvex.Backend.Tests;

public sealed class RequestsPoolTests
{
    /// <summary>
    /// Reads the routes back from the data cache, not from REQUESTS_POOL, in stored order. The list
    /// must exist under its key, since Select throws on null.
    /// </summary>
    private static string[] Pooled => [.. DataCache.GetList<APIRequest>(RequestsPool.CACHE_KEY)!.Select(request => request.Route)];

    [Fact]
    public void Calls_that_found_no_network_survive_a_restart_and_are_replayed_in_order_with_the_new_token()
    {
        using var data = new TempFolder();
        using var peer = new HttpPeer();
        peer.On("/o.a/public/one", Success).On("/o/admin/two", Success).On("/o.a/public/three", Success);
        Run(data, peer, host =>
        {
            host.LogIn(peer);
            peer.Refuse();
            Assert.Equal(Unreachable, host.Failure(LoadPooled("/public/one", """{"n":1}""")).Message);
            // Without the app slug, "/admin/two" is replayed as "/o/admin/two", whereas
            // "/public/one" becomes "/o.a/public/one".
            host.Failure(DataLoader.GetJSONArray("/admin/two", "k", useAppSlug: false, adminUse: true, poolRequest: true));
            // Leaves out poolRequest, so it must be missing from the exact list of paths checked
            // in the second run.
            host.Failure(DataLoader.GetJSONArray("/public/not-pooled", "k"));
        });

        peer.Accept();
        Run(data, peer, host =>
        {
            host.LogIn(peer);
            host.Await(LoadPooled("/public/three"));

            // The peer serves both runs, so its first two requests come from the two logins and
            // the replay starts at index 2. The new call goes out only after the pooled ones.
            Assert.Equal(["/o.a/public/one", "/o/admin/two", "/o.a/public/three"], peer.Paths()[2..]);
            Assert.Equal(("1", Token), (peer.Requests[2].Form["n"], peer.Requests[3].Form["token"]));
            Assert.Empty(Pooled);
        });
    }

    [Theory]
    [InlineData(702, true)]
    [InlineData(100, true)]
    [InlineData(302, true)]
    [InlineData(601, true)]
    [InlineData(607, true)]
    [InlineData(500, false)]
    public void A_final_refusal_counts_as_done_and_any_other_stops_the_flush(int code, bool isDone) => Run((host, peer) =>
    {
        // The answers are used in turn: the first request gets the refusal and a repeat of it
        // succeeds.
        peer.On("/o.a/first", Refusal(code), Success).On("/o.a/second", Success);
        Pool("/first", "/second");

        Promise<bool> flush = DataLoader.FlushRequestsPool();
        // Steps until the flush settles either way, because a code such as 500 ends it with an
        // error.
        host.StepUntilDone(() => !flush.IsPending);

        Assert.Equal((isDone, isDone ? 0 : 2), (flush.Error is null, Pooled.Length));
        Assert.True(host.Await(DataLoader.FlushRequestsPool()));
        // A code that counts as done sends first and second once, which makes 2. Otherwise the
        // first flush stops after one request with both entries kept, and the second flush sends
        // both, which makes 3.
        Assert.Equal(isDone ? 2 : 3, peer.Requests.Count);
    });

    [Fact]
    public void Overlapping_flushes_and_the_gate_share_one_replay() => Run((host, peer) =>
    {
        var release = new TaskCompletionSource();
        // The held answer keeps the replay in flight while the other flush, the late entry and
        // Init arrive.
        peer.On("/o.a/first", new PeerAnswer(Success) { HeldUntil = release.Task });
        peer.On("/o.a/late", Success).On("/o.a/call", Success);
        Pool("/first");

        Promise<APIResponse> call = RequestHandler.Post("/call");
        Promise<bool> flush = DataLoader.FlushRequestsPool();
        host.StepUntilDone(() => peer.Requests.Count > 0);
        // Joins the pool in mid-replay and must still go out ahead of the waiting call.
        Pool("/late");
        Assert.True(SDK.Init(autoCreateAccount: false).Now().IsSuccess);
        release.SetResult();

        host.Await(call);
        Assert.True(flush.Now());
        Assert.Equal(["/o.a/first", "/o.a/late", "/o.a/call"], peer.Paths());
    });

    [Fact]
    public void The_gate_flushes_once_and_lets_the_call_pass_when_that_fails() => Run((host, peer) =>
    {
        peer.On("/o.a/call", Success);
        // The peer has no answer set for this route, so its replay fails. The path still shows up
        // just once, although both InitServices and the call come after it.
        Pool("/unknown");

        Assert.True(host.Await(SDK.InitServices()));
        host.Await(RequestHandler.Post("/call"));

        Assert.Equal(["/o.a/unknown", "/o.a/call"], peer.Paths());
        Assert.Contains("[tholm]: Failed to flush the requests queue", host.Lines);
    });

    [Fact]
    public void A_start_up_begun_by_a_public_call_never_flushes() => Run((host, peer) =>
    {
        Pool("/waiting");

        host.LogIn(peer.On("/o.a/call", Success));
        host.Await(RequestHandler.Post("/call"));

        Assert.Empty(peer.RequestsTo("/o.a/waiting"));
    });

    [Fact]
    public void A_start_up_that_failed_runs_again() => TestHost.Run(
        setup =>
        {
            int loads = 0;
            // Throws on the first load and delivers settings on the second, so Init succeeds only
            // if the failed start-up is not remembered.
            Func<object> flaky = () => ++loads == 1 ? throw new IOException("unreadable") : new ApplicationSettings();
            var resources = new Dictionary<string, Func<object>> { [ApplicationSettings.ResourcePath] = flaky };
            return setup with { Manifest = new() { Resources = resources } };
        },
        _ =>
        {
            Assert.IsType<IOException>(SDK.Init().Error);
            Assert.True(SDK.Init().Now().IsSuccess);
        });

    [Fact]
    public void No_token_and_no_password_reaches_the_disk_or_the_log()
    {
        using var data = new TempFolder();
        using var peer = new HttpPeer();
        Run(data, peer, mode: InstallMode.DeveloperBuild, body: host =>
        {
            Tools.Engine.OnlineLogger.InstantiateOnGameStart();
            host.LogIn(peer.On("/o.a/admin/sent", Success));
            // One object serves a call that is sent and later one that is pooled. If sending wrote
            // the token into the caller's object, the pooled copy would carry it to disk.
            JSONObject reused = Json("""{"n":1}""");
            host.Await(RequestHandler.PostAsAdmin("/admin/sent", parameters: reused));
            peer.Refuse();

            string keystore = $$$"""{"storeConfig":{"androidKeystorePassword":"{{{Password}}}"}}""";
            host.Failure(LoadPooled("/public/member/login", $$"""{"mail":"m","password":"{{Password}}"}"""));
            host.Failure(LoadPooled("/public/nested", keystore));
            host.Failure(ApplicationController.UpdateApplication(Json(keystore)));
            host.Failure(DataLoader.GetJSONArray("/admin/kept", "k", parameters: reused, adminUse: true, poolRequest: true));
            host.Failure(LoadPooled("/public/kept-after-a-failed-replay"));

            Assert.Equal(["/admin/kept", "/public/kept-after-a-failed-replay"], Pooled);
            Assert.DoesNotMatch($"{Token}|{Password}", string.Concat(host.Lines));
        });

        string stored = string.Concat(Directory.GetFiles(data.Path, "*", SearchOption.AllDirectories).Select(File.ReadAllText));
        // Shows that the pool was written, without which finding no secret in the files would
        // prove nothing.
        Assert.Contains("/admin/kept", stored);
        Assert.DoesNotMatch($"{Token}|{Password}", stored);
    }

    private static Promise<JSONArray> LoadPooled(string route, string parameters = "{}") =>
        DataLoader.GetJSONArray(route, "k", parameters: Json(parameters), poolRequest: true);

    /// <summary>
    /// Adds entries with null parameters and makes no call, so nothing reaches the peer until a
    /// flush.
    /// </summary>
    private static void Pool(params string[] routes) =>
        Array.ForEach(routes, route => DataLoader.REQUESTS_POOL.AddRequest(new APIRequest(route, null, useAppSlug: true)));
}
