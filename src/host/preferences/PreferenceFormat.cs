using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tarvex.Host.Files;

namespace Tarvex.Host;

/// <summary>The text of the preferences: <c>{"ints":{},"floats":{},"strings":{}}</c>.</summary>
internal static class PreferenceFormat
{
    private const string Ints = "ints";
    private const string Floats = "floats";
    private const string Strings = "strings";

    // The file is never embedded in a page, so Chinese text and quotes may stay readable.
    private static readonly JsonWriterOptions Style = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// Takes every value that can be read as the kind of its section, and lists the others, so that one bad value costs only
    /// itself. An int must be a whole number within range (1234.0 is 1234); a float may be written as an integer. A value or
    /// section nested deeper than any text the game reads is set aside like any other, never the whole file. A key written
    /// more than once keeps one value of each kind, the last, so that the game's read can take the one it asks for.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON, or not a JSON object.</exception>
    public static PreferenceContent Read(byte[] bytes)
    {
        // Depth is measured here, a value at a time, so that the reader itself never gives up on a deep one.
        var reader = new Utf8JsonReader(JsonText.ToUtf8(bytes).Span, JsonText.ReaderOptions with { MaxDepth = int.MaxValue });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("The preferences are not a JSON object.");
        }

        var content = new PreferenceContent();
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            string sectionName = NameOf(ref reader);
            Next(ref reader);
            if (sectionName is not (Ints or Floats or Strings))
            {
                content.SetAside.Add(new(sectionName, Key: null, Skip(ref reader) ?? "this version knows no such section"));
            }
            else if (reader.TokenType != JsonTokenType.StartObject)
            {
                content.SetAside.Add(new(sectionName, Key: null, Skip(ref reader) ?? "it is not an object"));
            }
            else
            {
                ReadSection(sectionName, ref reader, content);
            }
        }

        // Anything after the object but blanks and comments makes it no JSON at all.
        if (reader.Read())
        {
            throw new JsonException("The preferences go on after their object.");
        }

        return content;
    }

    /// <summary>The kind of value a section holds; null for a section this version does not know.</summary>
    public static Type? KindOf(string section) => section switch
    {
        Ints => typeof(int),
        Floats => typeof(float),
        Strings => typeof(string),
        _ => null,
    };

    public static byte[] Write(KeyValuePair<string, object>[] values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, Style))
        {
            json.WriteStartObject();
            values = [.. values.SelectMany(Written)];
            WriteSection<int>(json, Ints, values, json.WriteNumberValue);
            WriteSection<float>(json, Floats, values, number => WriteFloat(json, number));
            WriteSection<string>(json, Strings, values, json.WriteStringValue);
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    private static void ReadSection(string section, ref Utf8JsonReader reader, PreferenceContent content)
    {
        while (Next(ref reader) == JsonTokenType.PropertyName)
        {
            bool isNamed = HasReadableName(ref reader);
            string key = NameOf(ref reader);
            Next(ref reader);
            string? tooDeep = Skip(ref reader);
            if (!isNamed)
            {
                // Under a made-up name the value would be nobody's, and would stay in the file for ever.
                content.SetAside.Add(new(section, key, "no key can hold half a character"));
            }
            else if (tooDeep is null && ReadValue(section, ref reader) is { } value)
            {
                content.Add(section, key, value);
            }
            else
            {
                content.SetAside.Add(new(section, key, tooDeep ?? $"{Describe(ref reader)} is no {section[..^1]}"));
            }
        }
    }

    private static JsonTokenType Next(ref Utf8JsonReader reader) =>
        reader.Read() ? reader.TokenType : throw new JsonException("The preferences break off.");

    /// <summary>Passes over an object or an array, and tells when it is too deep to be read by anything of the game.</summary>
    private static string? Skip(ref Utf8JsonReader reader)
    {
        if (reader.TokenType is not (JsonTokenType.StartObject or JsonTokenType.StartArray))
        {
            return null;
        }

        int start = reader.CurrentDepth;
        int deepest = start;
        while (Next(ref reader) is not (JsonTokenType.EndObject or JsonTokenType.EndArray) || reader.CurrentDepth > start)
        {
            deepest = Math.Max(deepest, reader.CurrentDepth);
        }

        return deepest - start + 1 > JsonText.MaxDepth ? $"it is nested deeper than {JsonText.MaxDepth} levels" : null;
    }

    private static object? ReadValue(string section, ref Utf8JsonReader reader) => (section, reader.TokenType) switch
    {
        (Ints, JsonTokenType.Number) => ReadInt(ref reader),
        (Floats, JsonTokenType.Number) => reader.TryGetDouble(out double number) ? ReadFloat(number) : null,
        (Floats, JsonTokenType.String) => ReadFloat(ReadText(ref reader)),
        (Strings, JsonTokenType.String) => ReadText(ref reader),
        _ => null,
    };

    /// <summary>A whole number within range, even when it was written with a decimal part of zero or an exponent.</summary>
    private static int? ReadInt(ref Utf8JsonReader reader)
    {
        if (reader.TryGetInt32(out int number))
        {
            return number;
        }

        return reader.TryGetDecimal(out decimal written) && written == decimal.Truncate(written)
            && written is >= int.MinValue and <= int.MaxValue
                ? (int)written
                : null;
    }

    /// <summary>Null for a number beyond the range of a float.</summary>
    private static float? ReadFloat(double number) => float.IsFinite((float)number) ? (float)number : null;

    /// <summary>The words that the writer uses for the numbers that JSON lacks, or a number in a text.</summary>
    private static float? ReadFloat(string? text) => text switch
    {
        "NaN" => float.NaN,
        "Infinity" => float.PositiveInfinity,
        "-Infinity" => float.NegativeInfinity,
        _ when double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) => ReadFloat(number),
        _ => null,
    };

    /// <summary>Null for a text that holds half a character, which no string can be read from.</summary>
    private static string? ReadText(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string NameOf(ref Utf8JsonReader reader) => ReadText(ref reader) ?? "(a name with half a character)";

    private static bool HasReadableName(ref Utf8JsonReader reader) => ReadText(ref reader) is not null;

    private static string Describe(ref Utf8JsonReader reader) => reader.TokenType switch
    {
        JsonTokenType.Number => "the number " + Encoding.UTF8.GetString(reader.ValueSpan),
        JsonTokenType.String when ReadText(ref reader) is null => "a text with half a character",
        JsonTokenType.String => "a text",
        JsonTokenType.Null => "null",
        JsonTokenType.True or JsonTokenType.False => "a bool",
        JsonTokenType.EndObject => "an object",
        JsonTokenType.EndArray => "an array",
        JsonTokenType.None or JsonTokenType.StartObject or JsonTokenType.StartArray or JsonTokenType.PropertyName
            or JsonTokenType.Comment => "something else",
        _ => "something else",
    };

    /// <summary>A key that still holds one value of each of several kinds keeps them all, each in its own section.</summary>
    private static IEnumerable<KeyValuePair<string, object>> Written(KeyValuePair<string, object> entry) =>
        entry.Value is PreferenceChoice choice ? choice.Values.Select(value => KeyValuePair.Create(entry.Key, value)) : [entry];

    private static void WriteSection<T>(Utf8JsonWriter json, string name, KeyValuePair<string, object>[] values, Action<T> write)
    {
        json.WriteStartObject(name);
        foreach ((string key, object value) in values)
        {
            if (value is T typed)
            {
                json.WritePropertyName(key);
                write(typed);
            }
        }

        json.WriteEndObject();
    }

    // JSON has no numbers for infinity and not-a-number.
    private static void WriteFloat(Utf8JsonWriter json, float number)
    {
        if (float.IsFinite(number))
        {
            json.WriteNumberValue(number);
        }
        else
        {
            json.WriteStringValue(number.ToString(CultureInfo.InvariantCulture));
        }
    }
}
