/*
 * Exercises the conversions between JSON trees and program objects: records derived from
 * JSONBasedClass, plain maps, merged or fused objects and textures. Score is the record type for
 * the conversion tests, and Parse turns literal text into an object. Most assertions compare
 * printed JSON, so member order matters as well as content.
 */
using Tarvex.Host.Images;
using Tarvex.Libs.JSON;
using Tarvex.Tools.Extensions;

namespace Tarvex.Core.Tests;

public sealed class JSONConversionTests
{
    [Fact]
    public void Converted_records_take_their_place_in_the_array_and_print_their_current_state()
    {
        JSONArray array = JSON.Parse("""[{"points":1,"extra":true},5]""")!.AsArray!;

        // Conversion puts the new records into the array itself, which is why the later Points++
        // shows in its text. The number 5 is no object, so its record keeps the default of -1.
        List<Score> scores = array.ConvertIntoList<Score>();
        scores[0].Points++;

        Assert.Equal("""[{"points":2},{"points":-1}]""", array.ToString());
        Assert.Equal(2, array.SetIntoList<Score>().Count);
        Assert.Equal("""[{"points":2}]""", new[] { null, scores[0] }.ConvertIntoJSONArray().ToString());
    }

    [Fact]
    public void Dictionaries_of_records_leave_out_only_what_is_no_list()
    {
        JSONObject json = Parse("""{"list":[{"points":3}],"none":[],"text":"x"}""");

        // The values are lists and a text, not objects, so Init never sets Points. Had it run
        // without a "points" member, the result would be 0 instead of -1.
        Assert.Equal([-1, -1, -1], json.ConvertIntoDictionary<Score>().Values.Select(score => score.Points));
        Assert.Equal(["text"], json.SetIntoDictionary<JSONString>().Keys.ToArray());
        Assert.Equal("""{"list":[{"points":3}]}""", json.ConvertIntoListedDictionary<Score>().ConvertToJSON().ToString());
    }

    [Fact]
    public void A_map_loses_empty_keys_empty_texts_and_unknown_types()
    {
        // Three entries vanish: "b" for its empty text, "" for its empty key and "d" because
        // decimal is not a supported type. The record is written through its ToJSON.
        var map = new Dictionary<string, object?> { ["a"] = 1, ["b"] = "", [""] = 2, ["c"] = true, ["d"] = 1m, ["e"] = new Score() };

        Assert.Equal("""{"a":1,"c":true,"e":{"points":-1}}""", map.ConvertToJSON().ToString());
    }

    /// <summary>
    /// Without replacing, x stays 1 and the lists combine: their first objects merge into one and
    /// the missing 2 is appended. With replacing, x becomes 9 and the new list is taken whole, but
    /// the object "a" is still merged, so y arrives either way.
    /// </summary>
    [Theory]
    [InlineData(false, """{"a":{"x":1,"y":2},"l":[{"p":1,"q":2},1,2],"v":1,"b":3}""")]
    [InlineData(true, """{"a":{"x":9,"y":2},"l":[{"q":2},2],"v":2,"b":3}""")]
    public void Merging_goes_deep_and_replaces_only_on_request(bool replace, string merged)
    {
        JSONObject target = Parse("""{"a":{"x":1},"l":[{"p":1},1],"v":1}""");

        target.Merge(Parse("""{"a":{"x":9,"y":2},"l":[{"q":2},2],"v":2,"b":3}"""), replace);

        Assert.Equal(merged, target.ToString());
    }

    [Fact]
    public void Fusing_keeps_the_last_value_in_the_first_place() =>
        Assert.Equal("""{"a":3,"b":2}""", new[] { Parse("{a:1,b:2}"), Parse("{a:3}") }.Fuse().ToString());

    [Fact]
    public void A_texture_travels_through_text_unchanged()
    {
        // Unequal sides and one coloured pixel off the origin make swapped axes show up in the
        // comparison.
        var texture = new Texture(2, 3);
        texture[1, 0] = new ByteColor(1, 2, 3, 200);

        Texture copy = Parse(texture.ConvertToJSON().ToString()).ConvertToTexture2D()!;

        Assert.Equal((2, 3), (copy.Width, copy.Height));
        Assert.Equal(texture.Pixels.ToArray(), copy.Pixels.ToArray());
        Assert.Null(Parse("""{"texture":"AAAA"}""").ConvertToTexture2D());
        Assert.Null(Parse("{}").ConvertToTexture2D());
        Assert.Throws<FormatException>(() => Parse("""{"texture":"?"}""").ConvertToTexture2D());
    }

    private static JSONObject Parse(string text) => JSON.Parse(text)!.AsObject!;

    private sealed class Score : JSONBasedClass
    {
        /// <summary>
        /// The default of -1 tells a record that was never initialised from one that read 0.
        /// </summary>
        public int Points { get; set; } = -1;

        public override void Init(JSONObject json) => Points = (int)json["points"];

        public override JSONObject ToJSON() => new() { { "points", Points } };
    }
}
