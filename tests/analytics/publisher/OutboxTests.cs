/*
 * Tests the store that keeps unpublished analytics across failures and restarts, mostly through
 * PubSubWrapper. A first run with a failing or refusing peer fills the store; after the peer
 * recovers, the same run or a new one over the same TempFolder must deliver the contents. The
 * order of arrival at the peer is part of the contract, for events and user properties together.
 * Other tests plant a damaged store in Preferences before Init, which must be done in that order
 * because Init is what reads it.
 */
using Tarvex.Cloud.Sdk.Google;
using static Tarvex.Testing.AnalyticsPeer;

namespace Tarvex.Analytics.Tests;

public sealed class OutboxTests
{
    [Fact]
    public void What_a_start_could_not_publish_goes_out_at_the_next_in_order_and_once()
    {
        using var peer = new AnalyticsPeer();
        using var data = new TempFolder();
        // Without a token nothing can be published, so everything the first run sends has to wait
        // in the store.
        peer.Http.On(TokenPath, new PeerAnswer(Status: 503));
        TestHost.Run(data, host =>
        {
            Rig.Connect(peer);
            PubSubWrapper.Init();
            PubSubWrapper.SendEvents([Event("a"), Event("b")]);
            PubSubWrapper.SetUserProperty(Properties("stale"));
            // "c" is gathered and then sent, and must go out once, not twice. "d" is gathered but
            // never sent, so the next start has to publish it as a batch of its own.
            PubSubWrapper.GatherEvent(Event("c"));
            PubSubWrapper.SendEvents([Event("c")]);
            PubSubWrapper.SetUserProperty(Properties("latest"));
            PubSubWrapper.GatherEvent(Event("d"));
            host.Skip(10);
        });

        peer.Behave();
        // The third start finds the peer's counts already reached. It is there to show that the
        // second emptied the store, since anything left would be published again.
        foreach (int start in new[] { 2, 3 })
        {
            TestHost.Run(data, host =>
            {
                Rig.Connect(peer);
                PubSubWrapper.Init();
                host.Settle(() => peer.Batches.Count >= 3 && peer.PropertySets.Count == 2);
                PubSubWrapper.SendEvents([Event($"start {start}")]);
                host.Settle(() => peer.Events[^1]["name"] == $"start {start}");
            });
        }

        Assert.Equal(
            ["a b", "c", "d", "start 2", "start 3"], peer.Batches.Select(batch => string.Join(' ', batch.Select(sent => sent["name"]))));
        Assert.Equal(["stale", "latest"], peer.PropertySets.Select(set => set["set"]));
        // Events and properties share one queue: the stale properties go between "a b" and "c",
        // and the latest ones before the gathered "d".
        Assert.Equal(
            [EventPath, PropertyPath, EventPath, PropertyPath, EventPath, EventPath, EventPath],
            peer.Http.Requests.Select(request => request.Path).Where(path => path != TokenPath));
    }

    [Fact]
    public void Past_its_limit_the_oldest_go_with_one_warning()
    {
        using var peer = new AnalyticsPeer();
        peer.Http.Refuse();
        TestHost.Run(host =>
        {
            Rig.Connect(peer);
            PubSubWrapper.Init();
            string filler = new('x', 10_000);
            // Forty events of 10,000 characters come to 400,000, well over the limit, so the
            // oldest have to give way as new ones arrive.
            for (int number = 0; number < 40; number++)
            {
                PubSubWrapper.SendEvents([new($"{number}", 1f, new Dictionary<string, object?> { ["filler"] = filler })]);
            }

            // The error shows that the refusal has been met before the peer begins to accept.
            host.Settle(() => host.Errors.Any());
            peer.Http.Accept();
            host.StepUntilDone(() => peer.Events.Count > 0 && peer.Events[^1]["name"] == "39");

            // Integer division counts the whole fillers that fit. With the 256 KiB that the
            // warning names, 262,144 / 10,000 gives 26, so the events 14 to 39 remain.
            int kept = Outbox.MostCharacters / 10_000;
            Assert.Equal(Enumerable.Range(40 - kept, kept).Select(number => $"{number}"), peer.Events.Select(sent => sent["name"]));
            Assert.Single(host.Warnings, line => line.StartsWith("Analytics keeps at most 256 KiB", StringComparison.Ordinal));
        });
    }

    [Fact]
    public void A_burst_of_changes_to_a_full_store_is_written_once_and_still_outlives_the_program()
    {
        using var peer = new AnalyticsPeer();
        using var data = new TempFolder();
        peer.Http.Refuse();
        TestHost.Run(data, host =>
        {
            Rig.Connect(peer);
            PubSubWrapper.Init();
            var filler = new Dictionary<string, object?> { ["filler"] = new string('x', 10_000) };
            // 25 fillers make 250,000 characters, close to the limit but under it, so the store is
            // as costly to write as it gets and nothing is dropped.
            for (int number = 0; number < 25; number++)
            {
                PubSubWrapper.SendEvents([new($"{number}", 1f, filler)]);
            }

            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int number = 0; number < 100; number++)
            {
                PubSubWrapper.GatherEvent(Event($"burst {number}"));
            }

            // Writing the whole store at each change would take over 100 MB.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 8 << 20);
        });

        peer.Http.Accept();
        // The burst was not written change by change, so this run proves that the last state was
        // still saved before the first one ended.
        TestHost.Run(data, host =>
        {
            Rig.Connect(peer);
            PubSubWrapper.Init();
            host.StepUntilDone(() => peer.Events.Count > 0 && peer.Events[^1]["name"] == "burst 99");
        });

        // 25 large events and 100 of the burst, with none lost and none sent twice.
        Assert.Equal(125, peer.Events.Count);
    }

    /// <summary>
    /// The first text breaks off inside a string; the second parses, but has a list at the top
    /// where an object belongs. Neither gives a single message that can be used.
    /// </summary>
    [Theory]
    [InlineData("{\"queue\":[{\"topic\":\"user_event\",\"messages\":[[\"name")]
    [InlineData("""[["name","x"]]""")]
    public void A_store_that_is_not_json_is_set_aside_whole_and_the_rest_goes_on(string stored) => TestHost.Run(host =>
    {
        using var peer = new AnalyticsPeer();
        Preferences.SetString(Outbox.PreferenceKey, stored);
        Rig.Connect(peer);
        PubSubWrapper.Init();
        PubSubWrapper.SendEvents([Event("after")]);
        host.Settle(() => peer.Batches.Count == 1);

        Assert.Equal("after", peer.Events.Single()["name"]);
        Assert.StartsWith("The unsent analytics cannot be read", Assert.Single(host.Errors));
        // The text is kept unchanged under a second key, so it is not lost when the store is
        // written anew.
        Assert.Equal(stored, Preferences.GetString(Outbox.PreferenceKey + ".unreadable"));
        Assert.Single(peer.Http.RequestsTo(EventPath));
    });

    [Fact]
    public void Only_the_messages_that_cannot_be_read_are_set_aside() => TestHost.Run(host =>
    {
        using var peer = new AnalyticsPeer();
        // The six pieces in the order they are met: a name without a value, a whole entry with an
        // unknown topic, a value that is a number, a lone surrogate, an entry without messages,
        // and a bare number among the gathered.
        const string Unreadable = """
            [["name"],{"topic":"../../other","messages":[["name","x"]]},["name",1],["name","\ud800"],{"topic":"user_event"},5]
            """;
        Preferences.SetString(Outbox.PreferenceKey, """
            {"queue":[
              {"topic":"user_event","messages":[["name","a"],["name"],["name","b"]]},
              {"topic":"../../other","messages":[["name","x"]]},
              {"topic":"user_event","messages":[["name",1],["name","\ud800"]]},
              {"topic":"user_event"},
              {"topic":"user_event","messages":[["name","c"]]}],
             "gathered":[["name","d"],5]}
            """);
        Rig.Connect(peer);
        PubSubWrapper.Init();
        PubSubWrapper.SendEvents([Event("after")]);
        host.Settle(() => peer.Batches.Count == 4);

        // "a" and "b" stay one batch although a bad message stood between them. The entry with no
        // readable message left yields no publish, and the gathered "d" follows the queue.
        Assert.Equal(["a b", "c", "d", "after"], peer.Batches.Select(batch => string.Join(' ', batch.Select(sent => sent["name"]))));
        Assert.StartsWith("6 of the unsent analytics cannot be read", Assert.Single(host.Errors));
        Assert.Equal(Unreadable, Preferences.GetString(Outbox.PreferenceKey + ".unreadable"));
    });

    private static AnalyticsEvent Event(string name) => new(name, 1f, new Dictionary<string, object?>());

    private static Dictionary<string, object?> Properties(string value) => new() { ["set"] = value };
}
