/*
 * Covers the JSON reader and writer as text goes in and comes out. Reading is lenient about
 * quotes, brackets and stray characters but throws FormatException where a text cannot be made
 * sense of. Writing must give JSON that a strict parser accepts too, which several tests prove by
 * handing the output to System.Text.Json. The remaining tests cover locale, nesting depth and
 * indented layout.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tarvex.Libs.JSON;

namespace Tarvex.Core.Tests;

public sealed class JSONTextTests
{
    private static readonly JsonSerializerOptions NamedNumbers =
        new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    /// <summary>
    /// Nulls disappear, and empty texts disappear from objects but stay in arrays. Outside quotes,
    /// spaces are dropped, so a b c becomes "abc". A repeated key keeps its first place with its
    /// last value. An unclosed text returns the innermost open container without the token still
    /// being read, so {"a":[1,2 gives [1]. Of two roots the last one counts, and text without a
    /// container gives null. Numbers print with at most 15 significant digits.
    /// </summary>
    [Theory]
    [InlineData("""{"a":null,"b":"","c":0,"d":false,"e":{},"f":[]}""", """{"c":0,"d":false,"e":{},"f":[]}""")]
    [InlineData("""[1,null,"x",""]""", """[1,"x",""]""")]
    [InlineData("""{"s":"12","n":12,"b":TRUE,w:a b c}""", """{"s":"12","n":12,"b":true,"w":"abc"}""")]
    [InlineData("\"{\"a\":1}\"", """{"a":1}""")]
    [InlineData("""{"a":1,"b":2,"a":3}""", """{"a":3,"b":2}""")]
    [InlineData("""["x\ny\"\\\/\u4e2d {,:}"]""", """["x\ny\"\\/中 {,:}"]""")]
    [InlineData("[\"raw\r\nbreak\"]", """["rawbreak"]""")]
    [InlineData("""{"a":1]""", """{"a":1}""")]
    [InlineData("""{"a":[1,2""", "[1]")]
    [InlineData("""{"":{"a":1},"b":2}""", """{"b":2}""")]
    [InlineData("[1][2]", "[2]")]
    [InlineData(@"[1\x2]", "[12]")]
    [InlineData("[3.0,1e14,1e15,0.0001,0.00001,0.12345678901234567]", "[3,100000000000000,1E+15,0.0001,1E-05,0.123456789012346]")]
    [InlineData("12", null)]
    [InlineData("\"abc\"", null)]
    [InlineData("", null)]
    public void Text_is_read_leniently_and_printed_compactly(string text, string? printed) =>
        Assert.Equal(printed, JSON.Parse(text)?.ToString());

    /// <summary>
    /// The reason need only be contained in the message, so the wording around it may change
    /// without breaking these cases.
    /// </summary>
    [Theory]
    [InlineData("""{"a":1}}""", "JSON Parse: Too many closing brackets")]
    [InlineData("""{"a":"x}""", "JSON Parse: Quotation marks seems to be messed up.")]
    [InlineData("""["x\""", "Quotation marks")]
    [InlineData("""["\u12""", "hexadecimal")]
    [InlineData("""["\u12g4"]""", "hexadecimal")]
    [InlineData("1,[2]", "outside")]
    public void Broken_text_fails_with_a_reason(string text, string reason) =>
        Assert.Contains(reason, Assert.Throws<FormatException>(() => JSON.Parse(text)).Message);

    [Fact]
    public void Numbers_use_a_point_where_the_locale_uses_a_comma()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        // The invariant culture is read-only, so a clone is changed. With the point as group
        // separator, parsing "1.25" by the current culture would give 125 rather than merely fail.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = comma;
        try
        {
            Assert.Equal("[0.5]", JSON.Parse("[0.5]")!.ToString());
            Assert.Equal(1.25, new JSONString("1.25").AsDouble);
        }
        finally
        {
            // Restored even when an assertion throws, so that the comma does not leak into later
            // tests.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Every_character_survives_both_this_reader_and_a_strict_one()
    {
        // Takes in the control characters below 32 and from 127 to 159, the quote, the backslash
        // and a surrogate pair. The text serves as key and value because both have to be escaped.
        string text = string.Concat(Enumerable.Range(0, 256).Select(code => (char)code)) + "僵尸🧟";

        string printed = new JSONObject { { text, text } }.ToString();

        Assert.DoesNotContain(printed, char.IsControl);
        Assert.Equal(text, JsonSerializer.Deserialize<Dictionary<string, string>>(printed)![text]);
        Assert.Equal(text, (string?)JSON.Parse(printed)![text]);
    }

    // Attributes and the test runner both carry text as UTF-8, which cannot hold half a character.
    public static TheoryData<string, string> HalfCharacters => new()
    {
        { "\ud800", @"\ud800" },
        { "a\udfffb", @"a\udfffb" },
        { "\udc00\ud800", @"\udc00\ud800" },
        { "\ud83e\udddf\ud83e", @"🧟\ud83e" },
    };

    [Theory]
    [MemberData(nameof(HalfCharacters), DisableDiscoveryEnumeration = true)]
    public void Half_a_character_is_written_as_an_escape_and_read_back(string text, string escaped)
    {
        string printed = new JSONArray { text }.ToString();

        Assert.Equal($"[\"{escaped}\"]", printed);
        // This strict encoder throws on a lone surrogate, so the call is itself the check and its
        // result does not matter.
        _ = new UTF8Encoding(false, throwOnInvalidBytes: true).GetByteCount(printed);
        Assert.Equal(text, (string?)JSON.Parse(printed)![0]);
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    [InlineData(double.NegativeInfinity)]
    public void Numbers_beyond_the_reals_are_valid_json_and_read_back(double number)
    {
        string printed = new JSONObject { { "n", number } }.ToString();

        using JsonDocument strict = JsonDocument.Parse(printed);
        // The strict parser has no number token for NaN or the infinities. This option lets it
        // read them from quoted names, so the assertion also fixes which names are written.
        Assert.Equal(number, strict.RootElement.GetProperty("n").Deserialize<double>(NamedNumbers));
        Assert.Equal(number, JSON.Parse(printed)!["n"]!.AsDouble);
        Assert.Equal((float)number, JSON.Parse(printed)!["n"]!.AsFloat);
    }

    [Fact]
    public void Nesting_beyond_the_limit_fails_without_ending_the_process()
    {
        static string Nested(int depth) => new string('[', depth) + new string(']', depth);
        JSONArray endless = [];
        // An array that contains itself has no end, so printing it recurses until the stack check
        // throws. That exception can be caught, whereas a real stack overflow would end the
        // process.
        endless.Add(endless);

        // 512 levels are the deepest accepted nesting, and one more must be refused.
        Assert.Equal(Nested(512), JSON.Parse(Nested(512))!.ToString());
        Assert.Throws<FormatException>(() => JSON.Parse(Nested(513)));
        Assert.Throws<InsufficientExecutionStackException>(endless.ToString);
    }

    [Fact]
    public void Adding_a_subtree_does_not_print_it()
    {
        // The node fails the test as soon as anything writes it, so adding the subtree, directly
        // or inside another object, must not turn it into text.
        JSONArray subtree = [new Unprintable()];

        var root = new JSONObject { { "array", subtree }, { "object", new JSONObject { { "inner", subtree } } } };

        Assert.Equal(2, root.Count);
    }

    [Fact]
    public void Indented_text_keeps_inline_containers_on_one_line()
    {
        JSONArray row = [1, 2];
        // Inline overrides the indent mode for this array only. The empty object is not inline, so
        // its closing brace still gets a line of its own.
        row.inline = true;
        var text = new StringBuilder();

        new JSONObject { { "row", row }, { "empty", new JSONObject() } }.WriteToStringBuilder(text, 0, 2, JSON_TEXTMODE.Indent);

        Assert.Equal("{\n  \"row\" : [1,2],\n  \"empty\" : {\n  }\n}", text.ToString().ReplaceLineEndings("\n"));
    }

    /// <summary>
    /// WriteToStringBuilder is the route by which nodes become text, so overriding it is enough to
    /// catch any printing.
    /// </summary>
    private sealed class Unprintable : JSONNode
    {
        public override void WriteToStringBuilder(StringBuilder builder, int indent, int indentIncrement, JSON_TEXTMODE mode) =>
            Assert.Fail("The subtree was printed.");
    }
}
