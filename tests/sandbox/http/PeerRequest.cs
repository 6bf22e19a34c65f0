/*
 * Turns the bytes of one HTTP request into an object that a test can inspect. Read takes the head
 * up to the blank line, then exactly as many body bytes as Content-Length tells, and hands both to
 * the private constructor. That splits the target and decodes the body by its content type:
 * URL-encoded fields go straight into Form, while a type with a boundary goes through
 * ReadMultipart, which fills Form and Files.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Tarvex.Testing;

/// <summary>One request as an <see cref="HttpPeer"/> received it.</summary>
public sealed class PeerRequest
{
    private const string LineEnd = "\r\n";
    private const string HeadEnd = LineEnd + LineEnd;

    private PeerRequest(string method, string target, Dictionary<string, string> headers, byte[] body)
    {
        // Cuts at the first question mark only: /a?b=1?c gives the path /a and the query b=1?c.
        // The path stays percent-encoded.
        string[] pathAndQuery = target.Split('?', 2);
        (Method, Path, Query) = (method, pathAndQuery[0], Decode(pathAndQuery.ElementAtOrDefault(1) ?? ""));
        (Headers, Body) = (headers, Encoding.UTF8.GetString(body));

        _ = MediaTypeHeaderValue.TryParse(headers.GetValueOrDefault("Content-Type"), out MediaTypeHeaderValue? type);
        MediaType = type?.MediaType;
        // Must be set before ReadMultipart runs, which adds its text fields to this dictionary.
        Form = MediaType == "application/x-www-form-urlencoded" ? Decode(Body) : [];
        if (type?.Parameters.FirstOrDefault(parameter => parameter.Name == "boundary")?.Value is { } boundary)
        {
            ReadMultipart(body, boundary.Trim('"'));
        }
    }

    public string Method { get; }

    /// <summary>Without the query.</summary>
    public string Path { get; }

    public OrderedDictionary<string, string> Query { get; }

    /// <summary>By name, in any case.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; }

    /// <summary>The content type without its parameters.</summary>
    public string? MediaType { get; }

    public string Body { get; }

    /// <summary>The text fields of a URL-encoded or multipart form, in the order sent.</summary>
    public OrderedDictionary<string, string> Form { get; }

    /// <summary>The files of a multipart form, by field name.</summary>
    public Dictionary<string, PeerFile> Files { get; } = [];

    internal static PeerRequest Read(Stream stream)
    {
        string[] head = ReadThrough(stream, HeadEnd).Split(LineEnd);
        Dictionary<string, string> headers = ParseHeaders(head.Skip(1));
        // Without the header the length is 0 and the body empty. A stream that ends early throws
        // an IOException, which ends the peer's thread before the request is recorded.
        byte[] body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"), CultureInfo.InvariantCulture)];
        stream.ReadExactly(body);
        string[] requestLine = head[0].Split(' ');
        return new PeerRequest(requestLine[0], requestLine[1], headers, body);
    }

    private static string ReadThrough(Stream stream, string end)
    {
        string text = "";
        while (!text.EndsWith(end, StringComparison.Ordinal))
        {
            // Goes byte by byte, so that nothing past the blank line is taken and the body is
            // still in the stream.
            text += stream.ReadByte() is >= 0 and int next ? (char)next : throw new EndOfStreamException();
        }

        return text[..^end.Length];
    }

    private static Dictionary<string, string> ParseHeaders(IEnumerable<string> lines) => lines
        .Select(line => line.Split(':', 2, StringSplitOptions.TrimEntries))
        .ToDictionary(header => header[0], header => header[1], StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Splits before decoding, so that an encoded separator stays in its value: a=1%262&amp;b gives
    /// 1&amp;2 for a and an empty text for b. A name sent twice throws ArgumentException.
    /// </summary>
    private static OrderedDictionary<string, string> Decode(string fields) => new(fields
        .Split('&', StringSplitOptions.RemoveEmptyEntries)
        .Select(field => Array.ConvertAll(field.Split('=', 2), WebUtility.UrlDecode))
        .Select(field => KeyValuePair.Create(field[0]!, field.ElementAtOrDefault(1) ?? "")));

    /// <summary>
    /// The line break put in front lets the first boundary match like the later ones. The slice
    /// drops what precedes it and the dashes that close the last.
    /// </summary>
    private void ReadMultipart(byte[] body, string boundary)
    {
        // Latin-1 turns every byte into one character and back.
        foreach (string section in (LineEnd + Encoding.Latin1.GetString(body)).Split($"{LineEnd}--{boundary}")[1..^1])
        {
            // Only the first blank line divides, so those within a file stay in its content.
            string[] headAndContent = section[LineEnd.Length..].Split(HeadEnd, 2);
            Dictionary<string, string> headers = ParseHeaders(headAndContent[0].Split(LineEnd));
            var disposition = ContentDispositionHeaderValue.Parse(headers["Content-Disposition"]);
            string field = disposition.Name!.Trim('"');
            byte[] content = Encoding.Latin1.GetBytes(headAndContent[1]);
            if (disposition.FileName is { } name)
            {
                Files[field] = new PeerFile(name.Trim('"'), headers.GetValueOrDefault("Content-Type"), content);
            }
            else
            {
                Form[field] = Encoding.UTF8.GetString(content);
            }
        }
    }
}

/// <summary>A file that came in a multipart form.</summary>
public sealed record PeerFile(string Name, string? MediaType, byte[] Bytes);
