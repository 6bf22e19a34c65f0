/*
 * Runs the Google analytics provider end to end inside TestHost, with AnalyticsPeer standing in
 * for the server. Events enter through AnalyticsCenter, are gathered into a batch and leave
 * through PubSubWrapper, so the assertions read what reached the peer. Tests that need a working
 * connection go through StartReady, which connects the peer before it starts the hub. What should
 * happen while the game closes is asserted after TestHost.Run has returned.
 */
using Tarvex.Cloud.Sdk.Google;
using Tarvex.Services.Analytics;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.ExternalServices.Analytics;
using ServiceRegistry = Tarvex.ServicesManager.ServicesManager;

namespace Tarvex.Analytics.Tests;

public sealed class GoogleOrlimetryTests
{
    [Fact]
    public void With_default_settings_it_says_so_once_and_then_spends_nothing() => TestHost.Run(host =>
    {
        AnalyticsCenter hub = Rig.StartAllServices();
        hub.SendGamePlayEvent("jump");
        host.StepSeconds(10);

        // The first ten seconds pass before the count is read, so what the start and the first
        // event allocate is left out. The next ten must allocate nothing at all on this thread.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.StepSeconds(10);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Lines from the whole run are compared, so a service that repeated its notice would add
        // an entry and fail.
        Assert.Equal(["Analytics", "Location"], host.Lines.Where(line => line.Contains(" is off")).Select(line => line.Split(' ')[0]));
        Assert.Empty(host.Warnings.Concat(host.Errors));
        Assert.True(ServiceRegistry.Instance?.IsInitialized);
    });

    [Fact]
    public void A_location_fills_what_it_knows_and_keeps_the_rest()
    {
        using var peer = new AnalyticsPeer();
        TestHost.Run(host =>
        {
            // The cached city is to be replaced by the located one, while the region must survive
            // the update.
            var known = new CommonOrlimetryDataStore { userId = "u", city = "Lyon", region = "ARA" };
            DataCache.CacheOne(OrlimetryClient.COMMON_DATASTORE, known);
            Rig.Connect(peer);
            Rig.StartAllServices();
            host.Settle(() => PubSubWrapper.IsReady && ServiceRegistry.Instance!.IsInitialized);
            host.Skip(1);
            host.Settle(() => peer.PropertySets.Any(set => set["city"] == "Washington, D.C."));

            Assert.Equal("ARA", peer.PropertySets[^1]["region"]);
            Assert.Contains("Washington, D.C.", DataCache.GetData(OrlimetryClient.COMMON_DATASTORE));
        });
    }

    [Fact]
    public void It_sends_no_session_start_and_no_purchase_event_but_counts_the_purchase()
    {
        using var peer = new AnalyticsPeer();
        TestHost.Run(host =>
        {
            ((GoogleOrlimetryConfig)AnalyticsProviderConfig.Instance.configurations[0]).debugLogEvents = true;
            AnalyticsCenter hub = StartReady(host, peer);
            hub.SendTransaction("gems", "EUR", 2, 0.99).Forget();
            hub.SendGamePlayEvent("jump");
            // Five seconds close the gathering window that the event opened.
            host.Skip(5);
            host.Settle(() => host.Lines.Any(line => line.Contains("Message containing event")));

            Assert.Equal("jump", peer.Events.Single()["name"]);
            // 2 x 0.99 is 1.98, which is 198 in hundredths and travels as text.
            Assert.Equal("198", peer.PropertySets[^1]["ltv_iap"]);
            Assert.Contains($"PubSubWrapper: Message containing event [jump_{peer.Events[0]["id"]}] was sent", host.Lines);
        });
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_the_window_delivers_the_open_batch(bool hasFocus)
    {
        using var peer = new AnalyticsPeer();
        TestHost.Run(host =>
        {
            AnalyticsCenter hub = StartReady(host, peer);
            // The empty batch proves that publishing works before the focus changes. It counts in
            // Batches but adds nothing to Events, so the later Single still holds.
            PubSubWrapper.SendEvents([]);
            host.Settle(() => peer.Batches.Count == 1);
            Engine.SetFocus(hasFocus);
            // No time passes after this event, so its batch is still open when the run ends and
            // only closing can deliver it.
            hub.SendGamePlayEvent("last words");
        });

        Assert.Equal("last words", peer.Events.Single()["name"]);
    }

    [Fact]
    public void A_server_that_never_answers_does_not_keep_the_game_from_closing()
    {
        using var peer = new AnalyticsPeer();
        peer.Http.On(AnalyticsPeer.EventPath, PeerAnswer.Hang);
        TestHost.Run(host => StartReady(host, peer).SendGamePlayEvent("last words"));

        // The host and its clock are gone by now, so this waits in real time for the request to
        // arrive.
        Assert.True(SpinWait.SpinUntil(() => peer.Http.RequestsTo(AnalyticsPeer.EventPath).Count == 1, TimeSpan.FromMinutes(1)));
    }

    private static AnalyticsCenter StartReady(TestHost host, AnalyticsPeer peer)
    {
        Rig.Connect(peer);
        AnalyticsCenter hub = Rig.StartHub();
        host.Settle(() => PubSubWrapper.IsReady);
        return hub;
    }
}
