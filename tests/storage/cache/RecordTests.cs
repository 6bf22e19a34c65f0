/*
 * Pins down how DataCache keeps records in memory and in storage, and what survives a restart, an
 * expiry, a logout or a damaged text. Each test runs inside TestHost.Run; two runs over one
 * TempFolder play the part of a restart, so the second run can find only what the first one
 * stored. Tests of a single run call ClearLists where they mean to read the stored form rather
 * than the one in memory.
 */
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools.Cache;
using static Tarvex.Services.Nimbrel.WorkspaceSettings.ENVIRONMENT;

namespace Tarvex.Storage.Tests;

public sealed class RecordTests
{
    [Fact]
    public void Records_keep_their_stored_form_and_come_back_after_a_restart()
    {
        using var data = new TempFolder();
        TestHost.Run(data, _ =>
        {
            var note = new Note { Text = "one" };
            DataCache.CacheValue("value", 5);
            DataCache.CacheOne("note", note);
            DataCache.CacheOne<Note>("nothing", null);
            DataCache.CacheDictionary("map", new Dictionary<string, Note> { ["k"] = note });
            DataCache.CacheListedDictionary("lists", new Dictionary<string, List<Note>> { ["k"] = [note] });

            Assert.Same(note, DataCache.GetOne<Note>("note"));
            // A plain value is stored as an array of one object, and a lifetime of -1 stands for
            // none given. The date is taken again here, so the texts match only while the host's
            // clock stands still.
            Assert.Equal($$"""{"data":[{"value":5}],"lifetime":-1,"date":{{DataCache.GetTimeStamp()}}}""", DataCache.GetData("value"));
        });

        TestHost.Run(data, _ =>
        {
            Assert.Equal((5, 9), ((int)DataCache.GetValue("value"), (int)DataCache.GetValue("absent", 9)));
            Assert.Equal("one", DataCache.GetOne<Note>("note")?.Text);
            // Both reads must share one instance: a record cached as one object is also the first
            // item of its list.
            Assert.Same(DataCache.GetOne<Note>("note"), DataCache.GetList<Note>("note")![0]);
            Assert.Null(DataCache.GetOne<Note>("nothing"));
            Assert.Equal("one", DataCache.GetDictionary<Note>("map")!["k"].Text);
            Assert.Equal("one", DataCache.GetListedDictionary<Note>("lists")!["k"][0].Text);
        });
    }

    [Fact]
    public void A_stored_record_lasts_its_whole_month_and_is_then_still_handed_out() => TestHost.Run(host =>
    {
        // With one month given, the record is valid 29 days later and expired at 30. Expiry only
        // turns the plain result to null: the old data still comes through the out parameter, and
        // the key stays stored.
        DataCache.CacheJSONArray("key", [1], 1, TIME_UNIT.Months);
        DataCache.ClearLists();

        host.Clock.Advance(TimeSpan.FromDays(29));
        Assert.NotNull(DataCache.GetJSONArray("key"));
        host.Clock.Advance(TimeSpan.FromDays(1));

        Assert.Null(DataCache.GetJSONArray("key", out CachedData? expired));
        Assert.Equal("[1]", expired?.GetJSONArray()?.ToString());
        Assert.True(DataCache.HasDataKey("key"));
    });

    [Fact]
    public void An_array_read_from_memory_is_a_copy() => TestHost.Run(_ =>
    {
        DataCache.CacheJSONArray("key", [1]);

        // Changes only the array handed out; if the cache gave away its own, the next read would
        // be [1,2].
        DataCache.GetJSONArray("key")!.Add(2);

        Assert.Equal("[1]", DataCache.GetJSONArray("key")?.ToString());
    });

    [Fact]
    public void Environments_share_neither_records_nor_logout_lists() => TestHost.Run(_ =>
    {
        DataCache.CacheValue("key", "local", environment: LOCAL);
        // Unlike "key", this record is found from the default environment although it was written
        // under LOCAL.
        DataCache.CacheValue("SYMBOLS", "shared", keepOnLogout: true, environment: LOCAL);
        Assert.Null(DataCache.GetValue("key"));
        Assert.Equal("shared", (string?)DataCache.GetValue("SYMBOLS"));

        DataCache.CacheValue("key", "production");
        Assert.Equal("local", (string?)DataCache.GetValue("key", environment: LOCAL));
        Assert.True(Preferences.HasKey("LOCAL_key"));
        DataCache.RemoveAll(LOCAL);

        Assert.Equal("production", (string?)DataCache.GetValue("key"));
        // Each environment lists the keys to remove at logout under its own prefix. Clearing LOCAL
        // empties its list alone, and SYMBOLS is in neither because it is kept on logout.
        Assert.Equal(("""["key"]""", "[]"), (Preferences.GetString("key_for_keys"), Preferences.GetString("LOCAL_key_for_keys")));
    });

    [Fact]
    public void Logging_out_after_a_restart_removes_all_but_the_kept_records()
    {
        using var data = new TempFolder();
        TestHost.Run(data, _ =>
        {
            DataCache.CacheValue("a", 1);
            DataCache.CacheValue("a", 2);
            DataCache.CacheValue("b", 3);
            DataCache.CacheValue("kept", 4, keepOnLogout: true);
            DataCache.CacheValue("dropped", 5);
            DataCache.CacheList<Note>("dropped", null);
            // A key written twice is listed once, a kept one not at all, and caching a null list
            // takes "dropped" off again.
            Assert.Equal("""["a","b"]""", DataCache.GetData("key_for_keys"));
        });

        TestHost.Run(data, _ =>
        {
            Assert.False(DataCache.IsInitiliazed);
            // The first read initializes the cache, so RemoveAll below works on the key list that
            // the earlier run stored.
            Assert.Equal(2, (int)DataCache.GetValue("a"));
            Assert.True(DataCache.IsInitiliazed);
            DataCache.RemoveAll();

            Assert.Equal(["kept"], new[] { "a", "b", "kept", "dropped" }.Where(key => DataCache.GetValue(key) != null));
        });
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[1]")]
    [InlineData("{\"data\":\"")]
    public void An_unreadable_record_is_logged_and_removed(string text) => TestHost.Run(host =>
    {
        DataCache.StoreData("key", text);
        // The list of keys is unreadable too, so removing the bad record must not depend on it.
        DataCache.StoreData("key_for_keys", "[]]");

        Assert.Null(DataCache.GetJSONArray("key"));
        Assert.False(DataCache.HasDataKey("key"));
        Assert.StartsWith("[tholm]: Error : ", host.Errors.First());
    });

    [Theory]
    [InlineData("""{"value":1}""")]
    [InlineData("\"[{value:1}]\"")]
    public void Data_stored_as_one_object_or_as_text_is_read_as_an_array(string data) => TestHost.Run(_ =>
    {
        // The two cases put a bare object, and a text that holds an array with an unquoted name,
        // where an array of objects normally stands.
        DataCache.StoreData("key", $$"""{"data":{{data}},"lifetime":-1,"date":0}""");

        Assert.Equal(1, (int)DataCache.GetValue("key"));
    });

    [Fact]
    public void Another_threads_changes_are_read_at_once_and_stored_in_the_next_frame() => TestHost.Run(host =>
    {
        DataCache.OnGameStart();
        DataCache.CacheValue("removed", 1);
        DataCache.CacheValue("rewritten", 1);
        var worker = new Thread(() =>
        {
            DataCache.CacheValue("written", 2);
            DataCache.RemoveOne("removed");
            DataCache.RemoveOne("rewritten");
        });
        worker.Start();
        worker.Join();
        // Comes after the worker's removal of the same key, and Join makes that order certain. The
        // removal still waiting for the next frame must not wipe out this later 3.
        DataCache.CacheValue("rewritten", 3);
        string[] keys = ["written", "removed", "rewritten"];

        // A removed value reads as 0, since a missing one converts to that.
        Assert.Equal([2, 0, 3], keys.Select(key => (int)DataCache.GetValue(key)));
        Assert.False(DataCache.HasDataKey("written"));
        host.Step();
        // Makes the same three answers come from storage, which proves that the frame wrote them.
        DataCache.ClearLists();
        Assert.Equal([2, 0, 3], keys.Select(key => (int)DataCache.GetValue(key)));
    });

    private sealed class Note : JSONBasedClass
    {
        public string? Text { get; set; }

        /// <summary>
        /// Must read the same name that ToJSON writes, or the text would be lost over a restart.
        /// </summary>
        public override void Init(JSONObject json) => Text = (string?)json["text"];

        public override JSONObject ToJSON() => new() { { "text", Text } };
    }
}
