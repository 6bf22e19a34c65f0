using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;
using Tarvex.Configuration;
using Tarvex.Libs.JSON;
using Tarvex.Services.CustomUserData;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Tools.Engine;
using static Tarvex.Backend.Tests.BackendRig;

namespace Tarvex.Backend.Tests;

public sealed class OnlineLoggerTests : IDisposable
{
    private const string Route = "/api/public/logs/save";

    private readonly TempFolder _data = new();
    private readonly HttpPeer _peer = new HttpPeer().On(Route, Success);

    private static List<long> StoredIds => DataSave.Get<List<long>>("OnlineLogger_IdStore", []);

    public void Dispose()
    {
        _peer.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void A_run_is_posted_at_each_later_start_until_it_is_accepted()
    {
        _peer.Refuse();
        long first = 0;
        RunAsStaff(_ =>
        {
            Log.Warning("僵尸 \"ahead\"");
            first = StoredIds.Single();
        });
        RunAsStaff(host =>
        {
            Assert.Equal([false], AwaitUploads(host, 1));
            Assert.Equal(
                $"[Online Logger] Failed to send log with id {first} to {_peer.Url}{Route} : {Unreachable}",
                Assert.Single(host.Warnings));
        });

        _peer.Accept();
        RunAsStaff(host =>
        {
            Assert.Equal([true, true], AwaitUploads(host, 2));
            Assert.Contains($"[Online Logger] Logs with id {first} sent with success !", host.Lines);
            Assert.Equal(OnlineLogger.Instance.GetCurrentLogsKey(), $"OnlineLogger_CachedLogs_{StoredIds.Single()}");
            Assert.False(DataCache.HasDataKey($"OnlineLogger_CachedLogs_{first}"));
        });

        const string Posted = """
            ^logs=\[\{"log":"僵尸 \\"ahead\\"","deviceId":"headless","deviceName":"Headless","service":"com.example.application",
            "date":"2026-01-01T12:00:00\.\d{7}Z","type":"app","logType":"warning","env":"prod"\}\]$
            """;
        Assert.Matches(Posted.ReplaceLineEndings(""), _peer.Requests.Single(post => post.Body.Contains("ahead")).Fields());
    }

    [Fact]
    public void A_players_install_captures_and_uploads_nothing()
    {
        RunAsStaff(_ => Log.Error("left by a staff build"));

        Run(_data, _peer, host =>
        {
            OnlineLogger.InstantiateOnGameStart();
            Log.Error("private");
            host.Failure(SDK.Ping());

            Assert.Null(OnlineLogger.Instance.GetCurrentLogsObject());
            Assert.Single(StoredIds);
            Assert.Empty(_peer.RequestsTo(Route));
        });
    }

    [Fact]
    public void Only_the_ten_newest_sessions_without_errors_are_kept_beside_those_with()
    {
        Run(_data, _peer, _ =>
        {
            DataSave.Set("OnlineLogger_IdStore", Enumerable.Range(0, 15));
            for (int id = 1; id <= 14; id++)
            {
                string keep = id is 1 or 9 ? "true" : "false";
                DataCache.CacheJSONObject($"OnlineLogger_CachedLogs_{id}", Json($$"""{"keepSession":{{keep}},"logs":[{{id}}]}"""));
            }
        });

        RunAsStaff(host =>
        {
            Assert.Equal([1, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14], StoredIds[..^1]);
            Assert.False(DataCache.HasDataKey("OnlineLogger_CachedLogs_2"));
            AwaitUploads(host, 12);
        });
        Assert.Equal(12, _peer.Requests.Count);
    }

    [Fact]
    public void Without_the_service_a_staff_install_captures_stores_and_sends_nothing()
    {
        RunAsStaff(_ => Log.Error("left while the service was set"));

        Run(_data, _peer, mode: InstallMode.DeveloperBuild, body: host =>
        {
            LaunchSettings.Current = LaunchSettings.Current with { Backend = new() { ApiUrl = _peer.Url } };
            OnlineLogger.InstantiateOnGameStart();
            Log.Error("not for the log service");
            host.StepSeconds(3);

            Assert.Null(OnlineLogger.Instance.GetCurrentLogsObject());
            Assert.Single(StoredIds);
            Assert.Contains("The log upload is off: it needs the setting Backend:LogUrl.", host.Lines);
            Assert.Empty(host.Warnings);
        });
        Assert.Empty(_peer.RequestsTo(Route));
    }

    [Theory]
    [InlineData(new int[0], 6)]
    [InlineData(new[] { 21, 15 }, 16)]
    public void Earlier_sessions_with_errors_too_are_bounded_in_number_and_bytes_and_the_oldest_go(int[] large, int oldestKept)
    {
        Run(_data, _peer, _ =>
        {
            DataSave.Set("OnlineLogger_IdStore", Enumerable.Range(1, 25));
            for (int id = 1; id <= 25; id++)
            {
                string log = large.Contains(id) ? new string('x', 2_500_000) : $"{id}";
                DataCache.CacheJSONObject($"OnlineLogger_CachedLogs_{id}", Json($$"""{"keepSession":true,"logs":[{"log":"{{log}}"}]}"""));
            }
        });

        RunAsStaff(host =>
        {
            Assert.Equal(Enumerable.Range(oldestKept, 26 - oldestKept).Select(id => (long)id), StoredIds[..^1]);
            Assert.False(DataCache.HasDataKey($"OnlineLogger_CachedLogs_{oldestKept - 1}"));
            Assert.Contains($"[Online Logger] {oldestKept - 1} older sessions were deleted unsent, to keep the save small.", host.Lines);
            AwaitUploads(host, 26 - oldestKept);
        });
    }

    [Fact]
    public void A_session_keeps_at_most_a_mebibyte_and_an_error_past_that_still_marks_it() => RunAsStaff(host =>
    {
        for (int line = 0; line < 1500; line++)
        {
            Log.Info(new string('x', 1000));
        }

        Log.Error("past the end");
        host.StepSeconds(2);

        string stored = DataCache.GetData(OnlineLogger.Instance.GetCurrentLogsKey())!;
        JSONNode session = OnlineLogger.Instance.GetCurrentLogsObject()!;
        Assert.InRange(Encoding.UTF8.GetByteCount(stored), 1_000_000, 1 << 20);
        Assert.Equal(
            "[Online Logger] This session's log is full: later messages were not kept.",
            session["logs"]!.Children.Last()["log"]!.Value);
        Assert.True(session["keepSession"]!.AsBool);
    });

    [Fact]
    public void Five_thousand_lines_cost_a_write_a_second_and_all_arrive()
    {
        RunAsStaff(host =>
        {
            HashSet<string> writes = new(ReferenceEqualityComparer.Instance);
            for (int line = 1; line <= 5000; line++)
            {
                Log.Info($"line {line}");
                host.Step(line % 10 == 0 ? 1 : 0);
                writes.Add(DataCache.GetData(OnlineLogger.Instance.GetCurrentLogsKey()) ?? "");
            }

            Assert.InRange(writes.Count, 8, 11);
            Assert.False(OnlineLogger.Instance.GetCurrentLogsObject()?["keepSession"].AsBool);
        });

        RunAsStaff(host => AwaitUploads(host, 1));
        JsonArray records = JsonNode.Parse(_peer.Requests[0].Form["logs"])!.AsArray();
        Assert.Equal(Enumerable.Range(1, 5000).Select(line => $"line {line}"), records.Select(record => (string?)record!["log"]));
    }

    [Fact]
    public void An_error_logged_while_the_session_is_being_stored_joins_it_once_and_marks_it() => RunAsStaff(host =>
    {
        Log.Info("first");
        OnlineLogger.Instance.cachedLogs.Add(new LogsWhenFirstWritten());
        Log.Info("second");

        host.StepSeconds(3);

        JSONNode stored = JSON.Parse(DataCache.GetData(OnlineLogger.Instance.GetCurrentLogsKey()))!["data"]![0]!;
        Assert.Equal(["first", "", "second", "while storing"], stored["logs"]!.Children.Select(record => record["log"]!.Value));
        Assert.True(stored["keepSession"]!.AsBool);
    });

    [Fact]
    public void A_stored_id_that_cannot_be_read_costs_no_other_session()
    {
        Run(_data, _peer, _ =>
        {
            DataSave.Set<object[]>("OnlineLogger_IdStore", [3, "x", 1.5, "4", new[] { 5 }, "\ud800"]);
            foreach (int id in new[] { 3, 4 })
            {
                DataCache.CacheJSONObject($"OnlineLogger_CachedLogs_{id}", Json($$"""{"keepSession":false,"logs":[{{id}}]}"""));
            }
        });

        RunAsStaff(host =>
        {
            AwaitUploads(host, 2);
            Assert.StartsWith("[Online Logger] 4 of the stored session ids cannot be read", Assert.Single(host.Errors));
        });
        Assert.Equal(["logs=[3]", "logs=[4]"], _peer.Requests.Select(post => post.Fields()).Order());
    }

    [Fact]
    public void A_session_is_kept_until_the_service_answers_that_it_kept_it()
    {
        PeerAnswer[] unsaid =
        [
            Refusal(500), """{"status":null,"errors":[{"code":500,"message":"full"}]}""", "", "{}", """{"status":"1"}""",
            """{"status":true}""", """{"status":1.5}""", "[1]", new PeerAnswer(Status: 204),
        ];
        var refusals = new ConcurrentQueue<PeerAnswer>(unsaid);
        _peer.On(Route, request =>
            request.Form["logs"].Contains("kept until told") && refusals.TryDequeue(out PeerAnswer? refusal) ? refusal : Success);
        long first = 0;
        RunAsStaff(_ =>
        {
            Log.Warning("kept until told");
            first = StoredIds.Single();
        });
        for (int start = 1; start <= unsaid.Length; start++)
        {
            RunAsStaff(host =>
            {
                Assert.Equal([false], AwaitUploads(host, start == 1 ? 1 : 2).Where(sent => !sent));
                Assert.DoesNotContain($"[Online Logger] Logs with id {first} sent with success !", host.Lines);
                Assert.Contains(first, StoredIds);
            });
        }

        RunAsStaff(host => Assert.All(AwaitUploads(host, 2), Assert.True));
        Assert.Equal(unsaid.Length + 1, _peer.Requests.Count(post => post.Fields().Contains("kept until told")));
    }

    [Fact]
    public void An_answer_far_longer_than_the_service_can_mean_is_not_read()
    {
        _peer.On(Route, $"{{\"status\":1,\"pad\":\"{new string('x', 31 << 20)}\"}}");
        RunAsStaff(_ => Log.Warning("answered at length"));
        RunAsStaff(host =>
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            Assert.Equal([false], AwaitUploads(host, 1));
            allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

            Assert.EndsWith(" : The answer is larger than 4 KiB.", Assert.Single(host.Warnings));
            Assert.InRange(allocated, 0, 1 << 20);
        });
    }

    private static List<bool> AwaitUploads(TestHost host, int count)
    {
        List<bool> outcomes = [];
        OnlineLogger.Instance.LogsSent += (_, success) => outcomes.Add(success);
        host.StepUntilDone(() => outcomes.Count == count);
        return outcomes;
    }

    private void RunAsStaff(Action<TestHost> body) => Run(_data, _peer, mode: InstallMode.DeveloperBuild, body: host =>
    {
        OnlineLogger.InstantiateOnGameStart();
        body(host);
    });

    private sealed class LogsWhenFirstWritten : JSONObject
    {
        private int _writes;

        public override void WriteToStringBuilder(StringBuilder builder, int indent, int indentIncrement, JSON_TEXTMODE mode)
        {
            if (++_writes == 1)
            {
                Log.Error("while storing");
            }

            base.WriteToStringBuilder(builder, indent, indentIncrement, mode);
        }
    }
}
