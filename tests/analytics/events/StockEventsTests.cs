using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.ExternalServices.Analytics;

namespace Tarvex.Analytics.Tests;

public sealed class StockEventsTests
{
    [Fact]
    public void Attempts_count_until_a_level_is_cleared_and_replays_from_then_on()
    {
        using var data = new TempFolder();
        TestHost.Run(data, host =>
        {
            Recorder recorder = Rig.Record();
            HyperCasualGameEvents.StartGame("classic", 1);
            host.Skip(3);
            HyperCasualGameEvents.EndGameFailed("fire", 40, new() { ["status"] = "mine", ["extra"] = 7 });
            Assert.Equal(
                [
                    "start game 1: attempt=1, retry=0, skin name=NONE",
                    "end game 1: completion=40, death item=fire, extra=7, score=-1, status=FAIL",
                    "game score 1: score=-1",
                    "game attempt 1: ",
                    "game time 3: ",
                ],
                Take(recorder));

            HyperCasualGameEvents.StartGame("classic", 1, "panda");
            HyperCasualGameEvents.EndGameSuccess(120);
            Assert.Equal(
                [
                    "play skin 1: name=panda",
                    "start game 1: attempt=2, retry=0, skin name=panda",
                    "end game 1: completion=100, death item=NONE, score=120, status=COMPLETE",
                    "game score 1: score=120",
                    "game attempt 2: ",
                    "game reached 1: ",
                    "game time 0: ",
                ],
                Take(recorder));
            Assert.Equal(1, recorder.Properties["game reached"]);
            Assert.Equal(
                """{"numberOfRetries":{"classic1":0},"lastStageCleared":{"classic":1},"numberOfAttempt":{"classic":0}}""",
                DataCache.GetJSONObject("HC_GAME_EVENTS_CACHEKEY")?.ToString());
        });
        TestHost.Run(data, host =>
        {
            ProviderCatalog.Register<OtherRecorder, OtherRecorderConfig>();
            Recorder spared = Rig.Record();
            HyperCasualGameEvents.StartGame("classic", 1);
            HyperCasualGameEvents.EndGameSuccess();

            Assert.Equal(["start game", "end game"], spared.Names);
            Assert.Equal(["start game", "end game", "game score", "game retry", "game time"], Recorder.Made[1].Names);
            Assert.Equal(
                "attempt=0, level=1, mode=classic, retry=1, skin name=NONE", spared.Events[0].Parameters.Words("id", "occurence"));
        });
    }

    [Fact]
    public void An_end_without_a_start_fails_and_saves_nothing() => TestHost.Run(host =>
    {
        Recorder recorder = Rig.Record();

        Assert.Throws<InvalidOperationException>(() => HyperCasualGameEvents.EndGameSuccess());

        Assert.Equal(["end game", "game score"], recorder.Names);
        Assert.False(DataCache.HasDataKey("HC_GAME_EVENTS_CACHEKEY"));
    });

    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(-3, 1)]
    public void The_session_count_stays_within_bounds_whatever_was_stored(int stored, int counted) => TestHost.Run(_ =>
    {
        DataCache.CacheJSONObject(CommonEvents.CACHE_KEY, new JSONObject { { "sessionCount", stored } });
        Recorder recorder = Rig.Record();

        CommonEvents.OpenMenu("shop");

        Assert.Equal(counted, recorder.Properties["session count"]);
    });

    [Fact]
    public void The_first_menu_counts_the_session_and_each_closes_the_one_before()
    {
        using var data = new TempFolder();
        TestHost.Run(data, host =>
        {
            Rig.StartHub();
            CommonEvents.CloseMenu("main");
            DataCache.RemoveAll();
        });
        TestHost.Run(data, host =>
        {
            Recorder recorder = Rig.Record();
            CommonEvents.OpenMenu("shop");
            host.Skip(4);
            CommonEvents.OpenMenu("settings");
            CommonEvents.SessionTimeEvent();

            Assert.Equal(
                [
                    "reachability 1: status=ReachableViaLocalAreaNetwork",
                    "session count 2: ",
                    "open menu 1: menu=shop, name=shop",
                    "close menu 4: menu=shop, name=shop",
                    "open menu 1: menu=settings, name=settings",
                    "session time 4: menu=settings",
                ],
                Take(recorder));
            Assert.Equal(2, recorder.Properties["session count"]);
        });
    }

    [Fact]
    public void Shop_and_popup_events_arrive_under_their_names() => TestHost.Run(host =>
    {
        Recorder recorder = Rig.Record();
        ShopEvents.ResourcesEarned("coins", 50, "reward", "win");
        ShopEvents.ResourcesSpent("coins", 20, "skin", "panda");
        ShopEvents.TryBuy("gems");
        ShopEvents.Bought("gems");
        ShopEvents.FailBuy("gems", "declined");
        ShopEvents.UnlockSkin("panda");
        PopupEvents.ShowRatingPopUp("win");

        Assert.Equal(
            [
                "resources earned 1: amount=50, itemid=win, itemtype=reward, name=coins",
                "resources spent 1: amount=20, itemid=panda, itemtype=skin, name=coins",
                "try buy 1: item=gems",
                "buy 1: item=gems",
                "error buy 1: item=gems, reason=declined",
                "unlock 1: name=panda, type=skin",
                "show popup 1: location=win, name=rating",
            ],
            Take(recorder));
    });

    private static string[] Take(Recorder recorder)
    {
        string[] lines = [.. recorder.Events.Select(
            sent => $"{sent.Name} {sent.Value:0}: {sent.Parameters.Words("id", "occurence", "mode", "level", "time")}")];
        recorder.Events.Clear();
        return lines;
    }
}
