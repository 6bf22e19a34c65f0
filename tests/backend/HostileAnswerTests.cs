/*
 * Runs a table of good and bad answers through back-end posts, the ping, JSON media files and
 * session log uploads. Each test describes its client in a HostileClient, has For turn that into
 * cases, and compares each outcome with the case's IsSuccess. The first three tests share
 * Exchange, which registers the answer, makes the call and checks the result, the main thread's
 * allocation and the decoy. The log test watches no promise: it starts the application twice on
 * one save and judges by the ids still stored.
 */
using System.Collections.Concurrent;
using Tarvex.Host.Promises;
using Tarvex.Host.Web;
using Tarvex.Services.DevTools.Request;
using Tarvex.Services.Nimbrel;
using Tarvex.Services.CustomUserData;
using Tarvex.Services.DevTools;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Tools.Engine;
using static Tarvex.Backend.Tests.BackendRig;
using static Tarvex.Testing.HostileAnswers;

namespace Tarvex.Backend.Tests;

/// <summary>
/// The table of hostile answers against every client of the back end's servers: none takes a failure for success, none
/// loses what it was to send, and none reads an answer on the main thread.
/// </summary>
public sealed class HostileAnswerTests
{
    /// <summary>
    /// Counted in seconds: the tests skip one more than this, 5001, to bring a held answer past its
    /// time limit.
    /// </summary>
    private const int DefaultTimeout = 5000;
    private const string LogRoute = "/api/public/logs/save";

    // Far less than any answer too long for its call: a main thread that read one would take more.
    private const long MostAllocatedOnTheMainThread = 2 << 20;

    /// <summary>
    /// The last argument builds a body of a wanted length that still has status 1 and valid JSON,
    /// so that only its size can speak against it. Entries divides the length by 8 because "entry"
    /// with its quotes and comma takes 8 characters: 8000 gives 1000 items.
    /// </summary>
    private static readonly HostileClient BackEnd = new(
        WebTransfer.LargestAnswer, () => """{"status":1,"data":{"n":1}}""", UnsaidBackEnd,
        length => """{"status":1,"data":""" + Entries(length) + "}");

    public static TheoryData<string> Routes => ["/hostile/get", "/admin/hostile/get"];

    [Theory]
    [MemberData(nameof(Routes))]
    public void A_call_of_the_back_end_succeeds_only_on_an_answer_that_says_so(string route) => Run((host, peer) =>
    {
        bool isAdmin = route.StartsWith("/admin", StringComparison.Ordinal);
        foreach (Hostile hostile in For(BackEnd, count: 40, "/o.a" + route))
        {
            // Checked before each case instead of once, so that a case which ends the session does
            // not make the next one fail for want of a login.
            if (isAdmin && !MemberController.IsSessionOpen())
            {
                host.LogIn(peer);
            }

            Exchange(host, peer, "/o.a" + route, hostile, DefaultTimeout, () => isAdmin
                ? RequestHandler.PostAsAdmin(route)
                : RequestHandler.Post(route, needSDKInitialized: false));
        }
    });

    [Fact]
    public void A_ping_succeeds_only_on_an_answer_in_the_form_of_the_server() => Run((host, peer) =>
    {
        var ping = new HostileClient(
            64 << 10, () => """{"status":1}""", ["<html>Sign in</html>", "", "[1]", "null", "1", "\"up\"", """{"status":1"""]);
        foreach (Hostile hostile in For(ping, count: 40, "/"))
        {
            Exchange(host, peer, "/", hostile, DefaultTimeout, SDK.Ping);
        }
    });

    [Fact]
    public void A_json_file_is_kept_only_from_an_answer_that_is_one() => Run((host, peer) =>
    {
        var media = new HostileClient(
            WebTransfer.LargestAnswer, () => """{"file":1}""", ["[1]", "", "1", "null", "\"x\"", "<p>"],
            Entries);
        // Each case gets its own file, /medias/0.json, then /medias/1.json, so that a file kept
        // from one case cannot answer for the next.
        int index = 0;
        foreach (Hostile hostile in For(media, count: 40, "/medias"))
        {
            string path = $"/medias/{index++}.json";
            Exchange(host, peer, path, hostile with { Answer = Retarget(hostile, path) }, DefaultTimeout, () => Media.GetJSONFile(peer.Url + path));
        }
    });

    [Fact]
    public void A_session_log_leaves_the_save_only_once_the_service_says_it_kept_it()
    {
        // Folder and peer outlive the single runs, since the second start must find what the first
        // one saved.
        using var data = new TempFolder();
        using var peer = new HttpPeer();
        var log = new HostileClient(4 << 10, () => """{"status":1}""", UnsaidBackEnd);
        IReadOnlyList<Hostile> table = For(log, count: 40, LogRoute);
        var answers = new ConcurrentDictionary<string, PeerAnswer>();
        // Uploads arrive side by side in no fixed order, so the answer is picked by the content of
        // the logs field: the session with id 1000 sends "[1000]".
        peer.On(LogRoute, request => answers.TryGetValue(request.Form["logs"], out PeerAnswer? answer) ? answer : Success);

        // Each start uploads every earlier session at once, side by side: as many cases as a save keeps sessions.
        foreach (Hostile[] batch in table.Chunk(OnlineLogger.StoredSessionsLimit - 1))
        {
            // A batch of three gets 1000, 1001 and 1002. The next batch uses the same ids again
            // and overwrites their answers.
            long[] ids = [.. batch.Select((_, index) => 1_000L + index)];
            foreach ((long id, Hostile hostile) in ids.Zip(batch))
            {
                answers[$"[{id}]"] = hostile.Answer;
            }

            // This first start only fills the save: the list of ids, and under each id a cached
            // log whose content names it.
            Run(data, peer, _ =>
            {
                DataSave.Set<List<long>>(OnlineLogger.idStoreKey, [.. ids]);
                foreach (long id in ids)
                {
                    DataCache.CacheJSONObject(OnlineLogger.cachedLogsKey + id, Json($$"""{"keepSession":true,"logs":[{{id}}]}"""));
                }
            });

            // Counted after the first start, so that the checks below see only the requests of the
            // second.
            int decoyHeard = Decoy.RequestsTo(LogRoute).Count;
            int heard = peer.RequestsTo(LogRoute).Count;
            Run(data, peer, mode: InstallMode.DeveloperBuild, body: host =>
            {
                List<bool> outcomes = [];
                OnlineLogger.InstantiateOnGameStart();
                OnlineLogger.Instance.LogsSent += (_, success) => outcomes.Add(success);
                // The bodies that never end keep their uploads open until the time limit.
                int stalled = batch.Count(hostile => hostile.Stalls);
                bool IsHeld(PeerRequest request) =>
                    answers.TryGetValue(request.Form["logs"], out PeerAnswer? answer) && answer.RestHeldUntil is not null;
                // Waits until the uploads that can end have reported and the stalled ones have
                // reached the peer. With 9 cases of which 2 stall, that is 7 outcomes and 2 held
                // requests.
                host.StepUntilDone(() =>
                    outcomes.Count == batch.Length - stalled && peer.RequestsTo(LogRoute).Skip(heard).Count(IsHeld) == stalled);
                // A few more frames would expose a stalled upload that reports before its time
                // limit.
                host.Step(3);
                Assert.Equal(batch.Length - stalled, outcomes.Count);
                host.Skip(DefaultTimeout + 1);
                host.StepUntilDone(() => outcomes.Count == batch.Length);

                List<long> stored = DataSave.Get<List<long>>(OnlineLogger.idStoreKey, []);
                foreach ((long id, Hostile hostile) in ids.Zip(batch))
                {
                    // The two sides must differ: an id leaves the store on success and stays there
                    // after a failure, ready for another start.
                    Assert.True(stored.Contains(id) != hostile.IsSuccess, $"{hostile}: stored {stored.Contains(id)}");
                    Assert.True(
                        host.Lines.Contains($"[Online Logger] Logs with id {id} sent with success !") == hostile.IsSuccess,
                        $"{hostile}: logged as sent");
                }
            });
            Assert.Equal(decoyHeard, Decoy.RequestsTo(LogRoute).Count);
        }
    }

    /// <summary>Answers one call with the hostile answer, and holds the client to the rules.</summary>
    private static void Exchange(
        TestHost host, HttpPeer peer, string path, Hostile hostile, int timeoutSeconds, Func<PromiseBase> call)
    {
        peer.On(path, hostile.Answer);
        // Both counts are taken before the call, because earlier cases may have used the same
        // path.
        int heard = peer.RequestsTo(path).Count;
        int decoyHeard = Decoy.RequestsTo(path).Count;
        // The counter covers the current thread only, so work that the client does on other
        // threads does not add to it.
        long allocated = GC.GetAllocatedBytesForCurrentThread();

        PromiseBase promise = call();
        // A stalled case cannot be awaited to its end here, as its time limit has not passed; it
        // is enough that its request has arrived.
        host.StepUntilDone(() => !promise.IsPending || (hostile.Stalls && peer.RequestsTo(path).Count > heard));
        if (hostile.Stalls)
        {
            // Frames go on while the body is held.
            host.Step(3);
            Assert.True(promise.IsPending, $"{hostile}: settled while the body was held");
            host.Skip(timeoutSeconds + 1);
            host.StepUntilDone(() => !promise.IsPending);
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        // Fails both ways: when a bad answer is taken as success and when a good one brings an
        // error.
        Assert.True(promise.Error is null == hostile.IsSuccess, $"{hostile}: {promise.Error?.Message ?? "taken as success"}");
        Assert.True(allocated < MostAllocatedOnTheMainThread, $"{hostile}: the main thread allocated {allocated} bytes");
        Assert.True(Decoy.RequestsTo(path).Count == decoyHeard, $"{hostile}: the redirect was followed");
    }

    /// <summary>An object of about that many bytes, whose every entry the reader must make.</summary>
    private static string Entries(int length) => $$"""{"list":[{{string.Join(',', Enumerable.Repeat("\"entry\"", length / 8))}}]}""";

    /// <summary>
    /// The table was built for "/medias", but each case calls a path of its own. A redirect must
    /// therefore lead to that same path on the decoy, where Exchange counts requests; other answers
    /// pass unchanged.
    /// </summary>
    private static PeerAnswer Retarget(Hostile hostile, string path) => hostile.IsRedirect
        ? hostile.Answer with { Headers = new Dictionary<string, string> { ["Location"] = Decoy.Url + path } }
        : hostile.Answer;
}
