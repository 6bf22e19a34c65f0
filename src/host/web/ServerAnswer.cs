using System.Buffers;
using System.Net;
using System.Text;

namespace Tarvex.Host.Web;

/// <summary>
/// An answer of a server, read in full off the main thread and within the bound of the call that asked for it: every client
/// of the game reads its answers here, so that none of them takes more than it can use.
/// </summary>
public sealed record ServerAnswer(HttpStatusCode Status, Version Version, string Text, TimeSpan? RetryAfter)
{
    /// <summary>Only a status of success says so: a redirect, which is never followed, and every error do not.</summary>
    public bool IsSuccess => ConnectionRules.IsSuccess(Status);

    /// <summary>Sends the request and reads the answer, which must not be longer than <paramref name="maxBytes"/>.</summary>
    /// <exception cref="HttpRequestException">
    /// No whole answer came, or it is too long (<see cref="HttpRequestError.ConfigurationLimitExceeded"/>, which stops the
    /// reading there).
    /// </exception>
    public static async Task<ServerAnswer> Exchange(
        HttpClient client, HttpRequestMessage request, int maxBytes, CancellationToken cancel)
    {
        using HttpResponseMessage response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel);
        if (response.Content.Headers.ContentLength > maxBytes)
        {
            throw TooLong(maxBytes);
        }

        await using Stream body = await response.Content.ReadAsStreamAsync(cancel);
        string text = await ReadWithin(body, maxBytes, cancel);
        return new ServerAnswer(response.StatusCode, response.Version, text, ConnectionRules.RetryAfterOf(response));
    }

    /// <summary>How a bound of bytes reads in a failure.</summary>
    private static string Describe(int bytes) =>
        bytes >= 1 << 20 ? $"{bytes >> 20} MiB" : bytes >= 1 << 10 ? $"{bytes >> 10} KiB" : $"{bytes} bytes";

    private static HttpRequestException TooLong(int maxBytes) =>
        new(HttpRequestError.ConfigurationLimitExceeded, $"The answer is larger than {Describe(maxBytes)}.");

    // Reads no further than one chunk past the bound, whatever the server says of its length, and counts what decompression
    // gives.
    private static async Task<string> ReadWithin(Stream body, int maxBytes, CancellationToken cancel)
    {
        byte[] chunk = ArrayPool<byte>.Shared.Rent(16 * 1024);
        try
        {
            using var kept = new MemoryStream();
            int read;
            while ((read = await body.ReadAsync(chunk, cancel)) > 0)
            {
                if (kept.Length + read > maxBytes)
                {
                    throw TooLong(maxBytes);
                }

                kept.Write(chunk, 0, read);
            }

            ReadOnlySpan<byte> text = kept.GetBuffer().AsSpan(0, (int)kept.Length);
            return Encoding.UTF8.GetString(text.StartsWith(Encoding.UTF8.Preamble) ? text[Encoding.UTF8.Preamble.Length..] : text);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(chunk);
        }
    }
}
