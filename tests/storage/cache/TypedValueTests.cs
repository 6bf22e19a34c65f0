/*
 * Exercises DataCache's typed setters and getters, and checks several of them against the raw text
 * they leave in Preferences. Each test body runs inside TestHost.Run; two runs on one TempFolder
 * act as a restart, while the other tests get a fresh folder. Some tests plant text straight into
 * Preferences to imitate damaged data, then count the errors the host collected. The host's clock
 * moves only as far as a test needs, so expiry can be checked to the millisecond.
 */
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools.Cache;

namespace Tarvex.Storage.Tests;

public sealed class TypedValueTests
{
    [Fact]
    public void Every_kind_of_value_and_the_index_survive_a_restart()
    {
        // 2^53 + 1 = 9007199254740993 is the first whole number a double cannot hold. A long that
        // passed through a double on its way to disk would come back as 9007199254740992 and fail
        // the test.
        const long BeyondDouble = (1L << 53) + 1;
        using var data = new TempFolder();
        TestHost.Run(data, _ =>
        {
            DataCache.OnGameStart();
            DataCache.SetBool("bool", true);
            DataCache.SetFloat("float", 0.5f);
            DataCache.SetLong("long", BeyondDouble);
            DataCache.SetObject("object", new Vector2(1f, 2f));
            DataCache.SetDictionary("map", new Dictionary<string, int> { ["僵尸"] = 3 });
        });

        TestHost.Run(data, _ =>
        {
            DataCache.OnGameStart();

            // The bool is read through Preferences.GetInt because it is stored as the number 1,
            // not as text.
            Assert.Equal(
                (1, 0.5f, BeyondDouble), (Preferences.GetInt("bool"), DataCache.GetFloat("float"), DataCache.GetLong("long")));
            Assert.Equal(new Vector2(1f, 2f), DataCache.GetObject<Vector2>("object"));
            Assert.Equal(3, DataCache.GetDictionary<string, int>("map")!["僵尸"]);
            Assert.Equal("""{"keys":["僵尸"],"values":[3]}""", Preferences.GetString("map"));
            // The index lists the keys in the order they were set. The test never calls Save, so
            // the index has to reach Preferences without it.
            Assert.Equal("""{"value":["bool","float","long","object","map"]}""", Preferences.GetString("DataCache_Keys"));
            Assert.Equal(["bool", "float", "long", "object", "map"], DataCache.GetSavedKeys());
        });
    }

    [Fact]
    public void A_value_expires_for_the_lifetime_readers_only() => TestHost.Run(host =>
    {
        // A month counts as 30 days, so two months end at exactly 60 days, whatever the calendar
        // says.
        DataCache.SetInt("count", 5, 2, TIME_UNIT.Months);
        // A lifetime of 0 has already run out at the first read, with no step of the clock.
        DataCache.SetString("spent", "text", 0, TIME_UNIT.Seconds);
        // Without a lifetime no date is stored, and the temporary reader then gives its default,
        // 7, although the plain value 1 exists.
        DataCache.SetInt("undated", 1);
        Assert.Equal((null, 7), (DataCache.GetTemporaryString("spent"), DataCache.GetTemporaryInt("undated", 7)));

        host.Clock.Advance(TimeSpan.FromDays(60, milliseconds: -1));
        Assert.Equal(5, DataCache.GetTemporaryInt("count"));
        host.Clock.Advance(TimeSpan.FromMilliseconds(1));
        // Expiry hides the value from GetTemporaryInt but does not delete it, so GetInt still
        // finds 5.
        Assert.Equal((0, 5), (DataCache.GetTemporaryInt("count"), DataCache.GetInt("count")));
    });

    [Fact]
    public void Deleting_takes_typed_values_and_leaves_records() => TestHost.Run(_ =>
    {
        DataCache.SetLong("one", 1, 1, TIME_UNIT.Days);
        DataCache.SetLong("two", 2);
        DataCache.CacheValue("record", 3);

        DataCache.DeleteKey("one");
        DataCache.Save();
        // DeleteKey takes "one" but leaves its companion "one_date" in the index. Save adds the
        // index's own key to the list, and "record", written by CacheValue, is not in it.
        Assert.Equal(["one_date", "two", "DataCache_Keys"], DataCache.GetSavedKeys());
        DataCache.DeleteDataCache();

        Assert.Equal((-1, -1), (DataCache.GetLong("one", -1), DataCache.GetLong("two", -1)));
        // DeleteDataCache removes what the index names, the index itself included, so only the
        // record remains.
        Assert.Equal(["record"], new[] { "one_date", "DataCache_Keys", "record" }.Where(Preferences.HasKey));
    });

    [Fact]
    public void A_damaged_index_is_reported_and_saved_afresh() => TestHost.Run(host =>
    {
        Preferences.SetString("DataCache_Keys", "{\"value\":[");

        DataCache.OnGameStart();
        DataCache.SetInt("new", 1);
        // Losing focus is what writes the index here; without this step the damaged text could
        // still be there.
        Engine.SetFocus(false);

        Assert.Single(host.Errors);
        Assert.Equal("""{"value":["new"]}""", Preferences.GetString("DataCache_Keys"));
    });

    // Half a character cannot pass through an attribute or the test runner, so the cases are built here.
    public static TheoryData<string> UnreadableTexts => ["12.5", "99999999999999999999", "{\"value\":", "{\"value\":\"\ud800\"}"];

    /// <summary>
    /// The cases are a fraction, a number of 20 digits where a long holds at most 19, JSON that
    /// breaks off, and a lone surrogate inside otherwise valid JSON.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableTexts), DisableDiscoveryEnumeration = true)]
    public void A_stored_value_that_is_not_of_its_type_gives_the_default_and_is_logged_once(string stored) =>
        TestHost.Run(host =>
        {
            Preferences.SetString("saved", stored);
            // This is the date entry of the key "expiry". A date that cannot be read makes
            // GetTemporaryInt give its default, and the error names the date's key.
            Preferences.SetString("expiry_date", stored);

            // Two rounds of four reads make eight failures, yet only one error for each stored key
            // is expected, even though three different getters fail on "saved".
            for (int read = 0; read < 2; read++)
            {
                Assert.Equal(-1, DataCache.GetLong("saved", -1));
                Assert.Equal("none", DataCache.GetObject("saved", "none"));
                Assert.Null(DataCache.GetDictionary<string, int>("saved"));
                Assert.Equal(7, DataCache.GetTemporaryInt("expiry", 7));
            }

            Assert.Collection(
                host.Errors,
                line => Assert.Contains("'saved'", line, StringComparison.Ordinal),
                line => Assert.Contains("'expiry_date'", line, StringComparison.Ordinal));
        });

    [Fact]
    public void Migrated_records_read_back_as_typed_values() => TestHost.Run(_ =>
    {
        // Five billion is above int.MaxValue (2147483647), so a conversion through int would show.
        DataCache.CacheValue("long", 5_000_000_000L);
        DataCache.CacheValue("list", JSON.Parse("[1,2]"));
        // The quotes in the key check that it is escaped when the dictionary is written anew.
        DataCache.CacheJSONObject("names", new JSONObject { { "a \"b\"", 1 } });
        // JSON keys are text; "7" has to become the int 7 when the dictionary is read with int
        // keys.
        DataCache.CacheValue("numbers", new JSONObject { { "7", "x" } });

        DataCache.ConvertLongKey("long");
        DataCache.ConvertListKey("list");
        DataCache.ConvertDictionaryKey("names");
        DataCache.ConvertDictionaryKey("numbers");

        Assert.Equal(5_000_000_000L, DataCache.GetLong("long"));
        Assert.Equal([1, 2], DataCache.GetObject<List<int>>("list"));
        Assert.Equal(1, DataCache.GetDictionary<string, int>("names")!["a \"b\""]);
        Assert.Equal("x", DataCache.GetDictionary<int, string>("numbers")![7]);
        Assert.Throws<KeyNotFoundException>(() => DataCache.ConvertIntKey("absent"));
    });
}
