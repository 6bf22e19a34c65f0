/*
 * Pins down how JSON nodes behave in memory: missing members, indexed writes, comparison and
 * conversion to plain values. Indexing a missing key yields a placeholder instead of null, and the
 * way it is used decides whether the parent changes. Casts, null checks and AsString leave the
 * parent alone, while the typed As properties and writes attach a node.
 */
using Tarvex.Libs.JSON;

namespace Tarvex.Core.Tests;

public sealed class JSONNodeTests
{
    [Fact]
    public void Testing_casting_or_reading_the_text_of_a_missing_member_adds_nothing()
    {
        JSONObject json = [];

        Assert.True(json["missing"] == null);
        Assert.Equal(("", null, 0, false), (json["a"].AsString, (string?)json["b"], (int)json["c"], (bool)json["d"]));
        Assert.Equal("{}", json.ToString());
    }

    [Fact]
    public void A_placeholder_attaches_what_is_read_from_it_or_written_through_it_once()
    {
        JSONObject json = [];
        JSONNode count = json["count"];

        // Reading AsLong attaches a 0 under "count" and uses the placeholder up, which is why
        // reading AsInt from the same variable throws at the end.
        Assert.Equal(0, count.AsLong);
        Assert.False(json["flag"].AsBool);
        json["list"].AsArray!.Add("x");
        // The kind of index decides what gets built on the way: a name makes "a" an object, and
        // the number 0 makes "b" an array.
        json["a"]["b"]![0]!["c"] = 1;

        Assert.Equal("""{"count":0,"flag":false,"list":["x"],"a":{"b":[{"c":1}]}}""", json.ToString());
        Assert.Throws<InvalidOperationException>(() => count.AsInt);
    }

    [Fact]
    public void Item_writes_are_looser_than_add_and_never_store_null()
    {
        // Add drops the empty text, the empty key and the null node, so only "first" and "second"
        // remain, at positions 0 and 1.
        var json = new JSONObject { { "dropped", "" }, { "", 1 }, { "null", new JSONNull() }, { "first", 1 }, { "second", 2 } };
        JSONArray array = [1, 2];

        json["empty"] = "";
        json["first"] = null;
        json[1] = 20;
        // A position past the end is ignored by an object, which has no key for it, but an array
        // appends the value, as with index 5 below.
        json[9] = 90;
        array[0] = null;
        array[1] = 20;
        array[5] = 30;

        Assert.Equal("""{"first":1,"second":20,"empty":""}""", json.ToString());
        Assert.Equal("[1,20,30]", array.ToString());
        Assert.Equal((20, 1), ((int)json.Remove(1), (int)array.Remove(0)));
        Assert.Null(json.Remove("second") ?? array.Remove(2));
    }

    [Fact]
    public void Leaves_compare_by_value_but_bool_nodes_only_with_plain_bools()
    {
        JSONArray array = ["a", 2, true];

        Assert.True(array[0] == "a" && array[1] == 2m && array[1] == new JSONNumber(2) && array[2] == true);
        Assert.False(array[1] == "2" || array[2] == new JSONBool(true) || array[0] == null);
        // Contains wraps its argument in a new node. Text and number nodes compare by value, but
        // two bool nodes are not equal, so the search for true fails.
        Assert.Equal((true, true, false), (array.Contains("a"), array.Contains(2), array.Contains(true)));
    }

    [Fact]
    public void A_number_keeps_64_bits_and_clamps_into_32()
    {
        // The value lies above int.MaxValue, 2,147,483,647, so the int cast returns that limit
        // while the long cast keeps it whole.
        JSONNode month = 2_592_000_000L;

        Assert.Equal((2_592_000_000L, int.MaxValue), ((long)month, (int)month));
        Assert.Equal(-1, new JSONString("-1.9").AsInt);
    }

    [Theory]
    [InlineData("0", true)]
    [InlineData(" False ", false)]
    [InlineData("", false)]
    public void Any_text_but_false_reads_as_true(string text, bool expected) => Assert.Equal(expected, new JSONString(text).AsBool);
}
