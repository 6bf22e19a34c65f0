using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tarvex.Host.Files;

namespace Tarvex.Services.DevTools.Cache;

/// <summary>The stored text of arbitrary values: objects go by their public fields and properties.</summary>
internal static class StoredJson
{
    private static readonly JsonSerializerOptions Options = new JsonSerializerOptions
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals | JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    }.Readable();

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not JSON, or not that of a <typeparamref name="T"/>.</exception>
    public static T? Read<T>(string text) => HasHalfACharacter(text)
        ? throw new JsonException("The text holds half of a surrogate pair, which no JSON text can carry.")
        : JsonSerializer.Deserialize<T>(text, Options);

    // A stored record may hold a \u escape of half a pair, which the lenient reader of records lets through.
    private static bool HasHalfACharacter(string text)
    {
        ReadOnlySpan<char> rest = text;
        int surrogate;
        while ((surrogate = rest.IndexOfAnyInRange('\ud800', '\udfff')) >= 0)
        {
            rest = rest[surrogate..];
            if (Rune.DecodeFromUtf16(rest, out _, out int length) != OperationStatus.Done)
            {
                return true;
            }

            rest = rest[length..];
        }

        return false;
    }
}
