using System.Text;
using System.Text.Json;

namespace Tarvex.Host.Files;

/// <summary>
/// How every JSON text that the game keeps is read: generously, as people and other programs write JSON. Comments,
/// trailing commas, a byte-order mark and UTF-16 with one are all taken; a depth far past anything the game writes is.
/// </summary>
public static class JsonText
{
    /// <summary>The game writes at most a handful of levels; a text this deep was made by something else.</summary>
    public const int MaxDepth = 512;

    private static readonly byte[] Utf8Mark = [0xEF, 0xBB, 0xBF];
    private static readonly byte[] LittleEndianMark = [0xFF, 0xFE];
    private static readonly byte[] BigEndianMark = [0xFE, 0xFF];

    public static JsonReaderOptions ReaderOptions => new()
    {
        MaxDepth = MaxDepth,
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static JsonDocumentOptions DocumentOptions => new()
    {
        MaxDepth = MaxDepth,
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Sets the same rules on options of the serializer.</summary>
    public static JsonSerializerOptions Readable(this JsonSerializerOptions options)
    {
        options.MaxDepth = MaxDepth;
        options.ReadCommentHandling = JsonCommentHandling.Skip;
        options.AllowTrailingCommas = true;
        return options;
    }

    /// <summary>The text as UTF-8 without a mark: as it is, past a UTF-8 mark, or from UTF-16 with a mark.</summary>
    /// <exception cref="JsonException">UTF-16 that holds half a character, which no JSON text can carry.</exception>
    public static ReadOnlyMemory<byte> ToUtf8(byte[] content)
    {
        if (content.AsSpan().StartsWith(Utf8Mark))
        {
            return content.AsMemory(Utf8Mark.Length);
        }

        bool isLittleEndian = content.AsSpan().StartsWith(LittleEndianMark);
        if (!isLittleEndian && !content.AsSpan().StartsWith(BigEndianMark))
        {
            return content;
        }

        var utf16 = new UnicodeEncoding(bigEndian: !isLittleEndian, byteOrderMark: false, throwOnInvalidBytes: true);
        try
        {
            return Encoding.UTF8.GetBytes(utf16.GetString(content, 2, content.Length - 2));
        }
        catch (DecoderFallbackException error)
        {
            throw new JsonException("The text is UTF-16 with half a character in it.", error);
        }
    }

    /// <exception cref="JsonException">The content is not JSON.</exception>
    /// <exception cref="JsonTooDeepException">It is, but nested deeper than <see cref="MaxDepth"/>.</exception>
    public static JsonDocument Parse(byte[] content) => Parse(ToUtf8(content));

    /// <exception cref="JsonException">The text is not JSON.</exception>
    /// <exception cref="JsonTooDeepException">It is, but nested deeper than <see cref="MaxDepth"/>.</exception>
    public static JsonDocument Parse(string text) => Parse(Encoding.UTF8.GetBytes(text));

    private static JsonDocument Parse(ReadOnlyMemory<byte> utf8)
    {
        try
        {
            return JsonDocument.Parse(utf8, DocumentOptions);
        }
        catch (JsonException error) when (IsJson(utf8.Span))
        {
            throw new JsonTooDeepException(error);
        }
    }

    /// <summary>Whether the text is JSON at any depth: the reader walks it without keeping anything.</summary>
    private static bool IsJson(ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, ReaderOptions with { MaxDepth = int.MaxValue });
        try
        {
            while (reader.Read())
            {
            }

            return reader.BytesConsumed > 0;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}

/// <summary>Valid JSON nested deeper than any text the game reads.</summary>
public sealed class JsonTooDeepException(Exception inner)
    : JsonException($"The text is nested deeper than {JsonText.MaxDepth} levels.", inner);
