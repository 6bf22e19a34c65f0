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

    /// <exception cref="JsonException">The text is not JSON, or not of this shape.</exception>
    public static Dictionary<string, object> Read(Stream stream)
    {
        using var document = JsonDocument.Parse(stream);
        var values = new Dictionary<string, object>();
        try
        {
            foreach (JsonProperty section in document.RootElement.EnumerateObject())
            {
                foreach (JsonProperty entry in section.Value.EnumerateObject())
                {
                    values[entry.Name] = ReadValue(section.Name, entry.Value);
                }
            }
        }
        catch (Exception mismatch) when (mismatch is InvalidOperationException or FormatException)
        {
            throw new JsonException(mismatch.Message, mismatch);
        }

        return values;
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

    private static object ReadValue(string section, JsonElement value) => (section, value.ValueKind) switch
    {
        (Ints, JsonValueKind.Number) => value.GetInt32(),
        (Floats, JsonValueKind.Number) => value.GetSingle(),
        (Floats, JsonValueKind.String) => float.Parse(value.ToString(), CultureInfo.InvariantCulture),
        (Strings, JsonValueKind.String) => value.ToString(),
        _ => throw new JsonException($"\"{section}\" holds a value of the wrong kind."),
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
