using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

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
    /// itself. An int must be a whole number within range (1234.0 is 1234); a float may be written as an integer.
    /// </summary>
    /// <exception cref="JsonException">The text is not JSON, or not a JSON object.</exception>
    public static PreferenceContent Read(Stream stream)
    {
        using var document = JsonDocument.Parse(stream);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("The preferences are not a JSON object.");
        }

        var content = new PreferenceContent();
        foreach (JsonProperty section in document.RootElement.EnumerateObject())
        {
            string sectionName = NameOf(section);
            if (sectionName is not (Ints or Floats or Strings))
            {
                content.SetAside.Add(new(sectionName, Key: null, "this version knows no such section"));
            }
            else if (section.Value.ValueKind != JsonValueKind.Object)
            {
                content.SetAside.Add(new(sectionName, Key: null, "it is not an object"));
            }
            else
            {
                ReadSection(sectionName, section.Value, content);
            }
        }

        return content;
    }

    public static byte[] Write(KeyValuePair<string, object>[] values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, Style))
        {
            json.WriteStartObject();
            WriteSection<int>(json, Ints, values, json.WriteNumberValue);
            WriteSection<float>(json, Floats, values, number => WriteFloat(json, number));
            WriteSection<string>(json, Strings, values, json.WriteStringValue);
            json.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    private static void ReadSection(string section, JsonElement entries, PreferenceContent content)
    {
        foreach (JsonProperty entry in entries.EnumerateObject())
        {
            string key = NameOf(entry);
            if (!HasReadableName(entry))
            {
                // Under a made-up name the value would be nobody's, and would stay in the file for ever.
                content.SetAside.Add(new(section, key, "no key can hold half a character"));
            }
            else if (ReadValue(section, entry.Value) is { } value)
            {
                content.Values[key] = value;
            }
            else
            {
                content.SetAside.Add(new(section, key, $"{Describe(entry.Value)} is no {section[..^1]}"));
            }
        }
    }

    private static object? ReadValue(string section, JsonElement value) => (section, value.ValueKind) switch
    {
        (Ints, JsonValueKind.Number) => ReadInt(value),
        (Floats, JsonValueKind.Number) => ReadFloat(value.GetDouble()),
        (Floats, JsonValueKind.String) => ReadFloat(ReadText(value)),
        (Strings, JsonValueKind.String) => ReadText(value),
        _ => null,
    };

    /// <summary>A whole number within range, even when it was written with a decimal part of zero or an exponent.</summary>
    private static int? ReadInt(JsonElement value)
    {
        if (value.TryGetInt32(out int number))
        {
            return number;
        }

        return value.TryGetDecimal(out decimal written) && written == decimal.Truncate(written)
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
    private static string? ReadText(JsonElement value)
    {
        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private static string NameOf(JsonProperty property) => HasReadableName(property) ? property.Name : "(a name with half a character)";

    private static bool HasReadableName(JsonProperty property)
    {
        try
        {
            _ = property.Name;
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    private static string Describe(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Number => "the number " + value.GetRawText(),
        JsonValueKind.String when ReadText(value) is null => "a text with half a character",
        JsonValueKind.String => "a text",
        JsonValueKind.Null => "null",
        JsonValueKind.True or JsonValueKind.False => "a bool",
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        JsonValueKind.Undefined => "nothing",
        _ => "something else",
    };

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
