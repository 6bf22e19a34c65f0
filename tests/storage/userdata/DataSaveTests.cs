/*
 * Checks how DataSave stores, reads and pushes values. Each value is JSON text inside a JSON
 * record, kept in Preferences under "user_data_" and its key, while DataCache holds the list of
 * keys. The push tests put a PushLog in DataSave.Pusher before the first write and then compare
 * its entries with the writes that should have triggered a push. Restarts are two runs on one
 * TempFolder.
 */
using System.Text.Json;
using Tarvex.Services.CustomUserData;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.MetaGame.UserDataInfos;

namespace Tarvex.Storage.Tests;

public sealed class DataSaveTests
{
    [Fact]
    public void Values_and_their_list_of_keys_survive_a_restart()
    {
        using var data = new TempFolder();
        TestHost.Run(data, _ =>
        {
            Assert.Equal(0, DataSave.Get("stage", 0));
            DataSave.Set("stage", 3);
            // An empty string counts as a value: the later Get without a default would throw if it
            // were taken for a missing one.
            DataSave.Set("name", "");
            DataSave.Set<List<long>>("ids", [long.MaxValue]);
        });

        TestHost.Run(data, _ =>
        {
            // A write after the restart must extend the list of keys from the first run, not begin
            // a new one.
            DataSave.Set("later", true);

            Assert.Equal((3, ""), (DataSave.Get("stage", 0), DataSave.Get<string>("name")));
            Assert.Equal([long.MaxValue], DataSave.Get<List<long>>("ids"));
            Assert.StartsWith("""{"data":[{"value":"3"}],"lifetime":-1,""", Preferences.GetString("user_data_stage"));
            Assert.Equal("""["stage","name","ids","later"]""", DataCache.GetJSONArray("data_save_key")?.ToString());
        });
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("""{"data":[{}],"lifetime":-1}""")]
    [InlineData("""{"data":[{"value":"null"}],"lifetime":-1}""")]
    [InlineData("""{"data":[{"value":"three"}],"lifetime":-1}""")]
    [InlineData("""{"data":[{"value":"1e99"}],"lifetime":-1}""")]
    [InlineData("""{"data":[{"value":"\ud800"}],"lifetime":-1}""")]
    [InlineData("""{"data":[{"value":"[\"\udc00\"]"}],"lifetime":-1}""")]
    public void An_unreadable_or_null_value_gives_the_default(string stored) => TestHost.Run(_ =>
    {
        Preferences.SetString("user_data_stage", stored);

        Assert.Equal(7, DataSave.Get("stage", 7));
        Assert.Equal(["x"], DataSave.Get<List<string>>("stage", ["x"]));
    });

    [Fact]
    public void An_unreadable_value_is_logged_once_by_its_key_and_then_written_over() => TestHost.Run(host =>
    {
        Preferences.SetString("user_data_stage", """{"data":[{"value":"\ud800"}],"lifetime":-1}""");

        Assert.Equal((0, 0), (DataSave.Get("stage", 0), DataSave.Get("stage", 0)));
        // With no default to fall back on, the parse error reaches the caller. It still adds no
        // second line to the log.
        Assert.Throws<JsonException>(() => DataSave.Get<int>("stage"));
        DataSave.Set("stage", 4);

        Assert.Equal(4, DataSave.Get("stage", 0));
        Assert.Contains("'stage'", Assert.Single(host.Errors), StringComparison.Ordinal);
    });

    [Fact]
    public void Without_a_default_a_missing_or_null_value_throws() => TestHost.Run(_ =>
    {
        // A stored null is treated like an absent key by a Get without a default.
        DataSave.Set<string?>("null", null);

        Assert.Throws<UndefinedKeyException>(() => DataSave.Get<string>("null"));
        Assert.EndsWith("KEY IS → absent", Assert.Throws<UndefinedKeyException>(() => DataSave.Get<int>("absent")).Message);
    });

    [Fact]
    public void The_tenth_write_pushes_and_so_does_the_first_after_thirty_seconds() => TestHost.Run(host =>
    {
        var pushes = new PushLog();
        DataSave.Pusher = pushes;

        // Writes 10 and 20 push and start the count again, so write 21 is only the first of the
        // next ten.
        for (int stage = 1; stage <= 21; stage++)
        {
            DataSave.Set("stage", stage);
        }

        host.Clock.Advance(TimeSpan.FromSeconds(30));
        // A pulled value is stored without being pushed back, and it does not use up the push that
        // is due by time: 99 is missing from the log and 22 is there.
        DataSave.StorePulled("stage", "99");
        DataSave.Set("stage", 22);
        DataSave.Set("stage", 23);

        Assert.Equal(["10", "20", "22"], pushes);
    });

    [Fact]
    public void A_rule_can_be_switched_off_and_clearing_pushes_once_for_each_key() => TestHost.Run(host =>
    {
        var pushes = new PushLog();
        DataSave.Pusher = pushes;
        // With the count out of reach and the time rule off, twelve writes a minute apart push
        // nothing, so the log holds only what ClearCache sends.
        DataSave.SetMaxSetPush(int.MaxValue);
        DataSave.DisableTimePush();
        for (int i = 0; i < 12; i++)
        {
            DataSave.Set($"key {i % 3}", i);
            host.Clock.Advance(TimeSpan.FromMinutes(1));
        }

        DataSave.ClearCache();

        // i % 3 gives three keys, hence three pushes. Their values are null or empty, since
        // string.Join writes null as nothing.
        Assert.Equal(["", "", ""], pushes);
        Assert.False(DataSave.Exist("key 1"));
    });

    [Fact]
    public void The_first_version_is_recorded_once_and_outlasts_an_update()
    {
        using var data = new TempFolder();
        foreach ((string version, bool isFirst) in new[] { ("1.0.0", true), ("2.0.0", false) })
        {
            // Both rounds share the folder, so the second is an update from 1.0.0 to 2.0.0 over
            // existing data.
            TestHost.Run(data, setup => setup with { Manifest = new AppManifest { Version = version } }, _ =>
            {
                Assert.Equal(isFirst, UserDataInfos.Instance.IsFirstSession);
                Assert.Equal("1.0.0", (string?)DataCache.GetValue("FIRST_VERSION_PLAYED_BY_USER"));
            });
        }
    }

    /// <summary>
    /// Adds one entry for each Push call, the values joined by commas without their keys, so a test
    /// can compare both the number of pushes and their content.
    /// </summary>
    private sealed class PushLog : List<string>, IUserDataPusher
    {
        public void Push(IReadOnlyDictionary<string, string?> values) => Add(string.Join(",", values.Values));
    }
}
