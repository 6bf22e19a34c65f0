using System.Net;
using System.Text;

namespace Tarvex.Testing;

/// <summary>What an <see cref="HttpPeer"/> does with a request. A text stands for that body with status 200.</summary>
public sealed record PeerAnswer(string Body = "", int Status = 200)
{
    /// <summary>Keeps the connection open and never answers.</summary>
    public static PeerAnswer Hang => new() { HeldUntil = new TaskCompletionSource().Task };

    /// <summary>Closes the connection without a word.</summary>
    public static PeerAnswer HangUp => new(Status: 0);

    /// <summary>The answer goes out only once this task has completed.</summary>
    public Task HeldUntil { get; init; } = Task.CompletedTask;

    /// <summary>The phrase of the status line; null for the name of the status.</summary>
    public string? Reason { get; init; }

    /// <summary>Sent besides the type, length and closing of the connection.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>A redirect of the given kind to that address.</summary>
    public static PeerAnswer Redirect(string location, int status = 307) =>
        new(Status: status) { Headers = new Dictionary<string, string> { ["Location"] = location } };

    public static implicit operator PeerAnswer(string body) => new(body);

    internal void Write(Stream stream)
    {
        if (Status != 0)
        {
            string headers = string.Concat(Headers.Select(header => $"{header.Key}: {header.Value}\r\n"));
            stream.Write(Encoding.UTF8.GetBytes(
                $"HTTP/1.1 {Status} {Reason ?? ((HttpStatusCode)Status).ToString()}\r\n" +
                $"Content-Type: application/json; charset=utf-8\r\n{headers}" +
                $"Content-Length: {Encoding.UTF8.GetByteCount(Body)}\r\nConnection: close\r\n\r\n{Body}"));
        }
    }
}
