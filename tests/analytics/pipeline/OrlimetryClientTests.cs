/*
 * Checks what OrlimetryClient does to events and user properties between the hub and the
 * publisher: completing, renaming, batching, session counting and storing. Most tests start a
 * RecordingClient, whose Start skips six seconds and clears the traffic of the start, so play time
 * stands at 6 when a test begins. Pass sends one event and flushes it at once; tests about timing
 * send through the hub and move the clock themselves. Tests of stored data must write the record
 * before the start, because it is read there.
 */
using Tarvex.Cloud.Sdk.Google;
using Tarvex.Services.Analytics;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.ExternalServices.Analytics;

namespace Tarvex.Analytics.Tests;

public sealed class OrlimetryClientTests
{
    private const string Transaction = "product_id currency_code quantity unit_price iap_total transaction_id";

    [Fact]
    public void An_event_is_completed_with_the_mandatory_fields_even_with_no_application_selected() => TestHost.Run(host =>
    {
        // A space in a key becomes an underscore. A key that collides with a mandatory field gets
        // the prefix custom_, so the caller's date stands beside the real one.
        AnalyticsEvent sent = RecordingClient.Start(host).Pass("end game", new() { ["death item"] = "NONE", ["date"] = "mine" });

        Assert.Equal("end game", sent.Name);
        Assert.Equal(
            "app_slug=, app_version=1.0.0, custom_date=mine, date=2026-01-01T12:00:06Z, death_item=NONE, idfa=, occurence=1, "
                + $"platform=android, session_number=1, session_play_time=6, total_play_time=6, user_id={OrlimetryClient.GetUserId()}",
            sent.Parameters.Words("id", "session_id"));
    });

    /// <summary>
    /// The reserved names pass unchanged when the purchase has all six transaction keys. With two
    /// of them, both the event and its keys get the prefix custom_. An event of another name keeps
    /// it, but its reserved keys are still prefixed.
    /// </summary>
    [Theory]
    [InlineData("purchase", Transaction, "purchase", Transaction)]
    [InlineData("purchase", "product_id quantity", "custom_purchase", "custom_product_id custom_quantity")]
    [InlineData("offer", "unit_price name value", "offer", "custom_unit_price custom_name custom_value")]
    public void Transaction_keys_belong_to_whole_purchases(string name, string keys, string sentName, string sentKeys) =>
        TestHost.Run(host =>
        {
            Dictionary<string, object?> parameters = keys.Split(' ').ToDictionary(key => key, object? (_) => "mine");
            AnalyticsEvent sent = RecordingClient.Start(host).Pass(name, parameters);

            Assert.Equal(sentName, sent.Name);
            Assert.Equal(
                sentKeys.Split(' ').Order(), sent.Parameters.Where(entry => entry.Value is "mine").Select(entry => entry.Key).Order());
        });

    [Fact]
    public void An_event_that_outgrows_the_key_limit_on_its_way_leaves_a_trace() => TestHost.Run(host =>
    {
        RecordingClient.Start(host);
        // The caller gives 64 parameters, yet the message counts 66: the limit is checked after
        // fields were added on the way, where the caller can no longer be told directly.
        Registry.Hub.SendGamePlayEvent("big", parameters: Enumerable.Range(0, 64).ToDictionary(key => $"k{key}", object? (_) => 1));

        Assert.Contains("'big' has 66 parameters", Assert.Single(host.TakeExceptions()).Message);
    });

    [Fact]
    public void Events_are_gathered_for_five_seconds_from_the_first() => TestHost.Run(host =>
    {
        RecordingClient client = RecordingClient.Start(host);
        // The sends fall at 0, 2, 4.9 and 5.1 seconds. The window that "a" opened closes at 5, so
        // "c" just makes it and "d" opens a second one, due at 10.1. The loop ends at 10.0, with
        // one batch out.
        foreach ((string name, double thenWait) in new[] { ("a", 2), ("b", 2.9), ("c", 0.2), ("d", 4.9) })
        {
            Registry.Hub.SendGamePlayEvent(name);
            host.Skip(thenWait);
        }

        Assert.Single(client.Batches);
        host.Skip(0.2);
        Assert.Equal(["abc", "d"], client.Batches.Select(batch => string.Concat(batch.Events.Select(sent => sent.Name))));
        // A batch that goes out because its time is up brings no user properties with it.
        Assert.Empty(client.PropertySets);
    });

    [Fact]
    public void Losing_the_focus_flushes_an_open_batch_with_the_user_properties() => TestHost.Run(host =>
    {
        RecordingClient client = RecordingClient.Start(host);
        // With no open batch, losing the focus has nothing to flush and must not send the
        // properties either.
        Engine.SetFocus(false);
        Engine.SetFocus(true);
        Assert.Empty(client.PropertySets);

        Registry.Hub.SendGamePlayEvent("jump");
        host.Skip(3);
        Engine.SetFocus(false);
        // Three seconds more take the clock past the five of the original window. The single batch
        // below shows that the flushed window does not fire again.
        host.Skip(3);

        Assert.True(Assert.Single(client.Batches).Flushing);
        Assert.Single(client.PropertySets);
    });

    /// <summary>
    /// The border is exact: 599 seconds away keep the session id, 600 replace it.
    /// </summary>
    [Theory]
    [InlineData(599, true)]
    [InlineData(600, false)]
    public void Ten_minutes_away_begin_a_new_session_and_are_no_play_time(int seconds, bool isSame) => TestHost.Run(host =>
    {
        RecordingClient client = RecordingClient.Start(host);
        AnalyticsEvent before = client.Pass("jump");
        Engine.SetFocus(false);
        host.Skip(seconds);
        Engine.SetFocus(true);
        AnalyticsEvent after = client.Pass("jump");

        Assert.Equal(isSame, Equals(before.Parameters["session_id"], after.Parameters["session_id"]));
        // Both cases expect the same numbers. The time away is not added to the six seconds
        // played, and a new session id within one run does not raise the session number.
        Assert.Equal((1, 6), ((int)after.Parameters["session_number"]!, (int)after.Parameters["total_play_time"]!));
    });

    [Fact]
    public void A_purchase_travels_in_hundredths_and_adds_to_the_lifetime_value() => TestHost.Run(host =>
    {
        RecordingClient client = RecordingClient.Start(host);
        Registry.Hub.SendTransaction("gems", "EUR", 2, 0.99).Forget();
        client.FlushBatching();

        AnalyticsEvent sent = client.Batches.Single().Events.Single();
        // The event's own value stays 0; the money is in the parameters. 0.99 becomes 99, and
        // twice that makes the total of 198.
        Assert.Equal(("purchase", 0f), (sent.Name, sent.Value));
        Assert.Equal([99.0, 198.0], [sent.Parameters["unit_price"], sent.Parameters["iap_total"]]);
        Assert.Equal(198.0, client.PropertySets[0]["ltv_iap"]);
    });

    /// <summary>
    /// Three runs share one data folder, so whatever the later ones know must have been stored by
    /// an earlier one.
    /// </summary>
    [Fact]
    public void The_user_the_group_the_totals_and_the_properties_outlive_a_restart()
    {
        using var data = new TempFolder();
        string? user = null;
        TestHost.Run(data, host =>
        {
            RecordingClient client = RecordingClient.Start(host);
            Registry.Hub.SetUserProperty("country", "Utopia", ["Recorder"]).Forget();
            Registry.Hub.SetUserProperty("best time", 1.5f, ["Recorder"]).Forget();
            Registry.Hub.SetUserProperty("", 1, ["Recorder"]).Forget();

            // Each call publishes a set at once, the one with an empty key included.
            Assert.Equal(3, client.PropertySets.Count);
            Assert.DoesNotContain("adid", client.PropertySets[^1].Keys);
            Assert.Equal(
                ["The key 'country' can't be used for an user property, it will be renamed 'custom_country'."], host.Warnings);
            // An "ab" event needs both a test and a group. With the test name alone it records
            // nothing, which the second run confirms after the restart.
            Assert.DoesNotContain("ab_test_name", client.Pass("ab difficulty").Parameters.Keys);
            user = OrlimetryClient.GetUserId();
        });
        TestHost.Run(data, setup => setup with { Seed = 60 }, host =>
        {
            RecordingClient client = RecordingClient.Start(host);
            Assert.DoesNotContain("ab_test_name", client.Pass("jump").Parameters.Keys);
            // The group is lowered to "hard" and is already on the event that announces it. The
            // third run finds the test name on an ordinary event.
            Assert.Equal("hard", client.Pass("ab Difficulty Hard").Parameters["ab_group_name"]);
        });
        TestHost.Run(data, setup => setup with { Seed = 120, Manifest = new() { Version = "2.0.0" } }, host =>
        {
            RecordingClient client = RecordingClient.Start(host);

            Assert.Equal("difficulty", client.Pass("jump").Parameters["ab_test_name"]);
            // Three runs of six seconds give a play time of 18 and three sessions. The last
            // session date is the start of the second run, 60 seconds after the install date. The
            // install version stays 1.0.0 although the application is now 2.0.0.
            Assert.Equal(
                "adid=, app_slug=, app_version=2.0.0, best time=1.5, city=, client_ts=1767268926, continent=, country=, "
                    + "country_code=, custom_country=Utopia, device_model=Headless, gender=, idfa=, install_date=2026-01-01T12:00:00Z, "
                    + "install_version=1.0.0, is Tarvexer=False, last_session_date=2026-01-01T12:01:00Z, ltv_iap=0, nb_sessions=3, "
                    + $"platform=android, region=, total_play_time=18, user_id={user}",
                client.PropertySets[^1].Words());
        });
    }

    /// <summary>
    /// A start counts one session more. At the largest int the count stays put instead of
    /// overflowing, and a negative one begins again at 1.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(-3, 1)]
    public void The_stored_number_of_sessions_stays_within_bounds(int stored, int counted) => TestHost.Run(_ =>
    {
        string record = $$"""{"data":[{"user_id":"u","nb_sessions":{{stored}}}],"lifetime":-1}""";
        DataCache.StoreData(OrlimetryClient.COMMON_DATASTORE, record);

        Rig.StartHub();

        Assert.Equal(counted, (int)DataCache.GetJSONObject(OrlimetryClient.COMMON_DATASTORE)?["nb_sessions"]);
    });

    /// <summary>
    /// The values reach infinity or NaN either as text or as a number too large for a double. Added
    /// to, they would stay that way for good, so both restart from zero: 6 seconds played, and 0.5
    /// as 50 hundredths.
    /// </summary>
    [Theory]
    [InlineData("\"NaN\"", "\"-Infinity\"")]
    [InlineData("1e999", "\"Infinity\"")]
    public void A_stored_play_time_or_lifetime_value_beyond_any_number_starts_again_from_zero(string time, string value) =>
        TestHost.Run(host =>
        {
            DataCache.StoreData("RecorderDataStore", $$"""{"data":[{"total_play_time":{{time}},"ltv_iap":{{value}}}],"lifetime":-1}""");
            RecordingClient client = RecordingClient.Start(host);
            Registry.Hub.SendTransaction("gems", "EUR", 1, 0.5).Forget();
            client.FlushBatching();

            Assert.Equal(6, (int)client.Batches.Single().Events.Single().Parameters["total_play_time"]!);
            Assert.Equal(50.0, client.PropertySets[0]["ltv_iap"]);
        });

    [Fact]
    public void A_stored_record_without_a_user_starts_afresh() => TestHost.Run(host =>
    {
        DataCache.StoreData(OrlimetryClient.COMMON_DATASTORE, """{"data":[{"nb_sessions":7}],"lifetime":-1}""");
        Rig.StartHub();

        // The record has a session count but no user id, so a new id of 32 lowercase hex digits is
        // made.
        Assert.Matches("^[0-9a-f]{32}$", OrlimetryClient.GetUserId());
    });
}
