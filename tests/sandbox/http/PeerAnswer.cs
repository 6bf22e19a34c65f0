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

    /// <summary>How the end of the body is told; by default its length is sent first.</summary>
    public BodyFraming Framing { get; init; }

    /// <summary>
    /// When set, the head and the first half of the body go out, and the rest only once this task has completed: a body
    /// that trickles, or never ends.
    /// </summary>
    public Task? RestHeldUntil { get; init; }

    /// <summary>Sent besides the type, length and closing of the connection.</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>A redirect of the given kind to that address.</summary>
    public static PeerAnswer Redirect(string location, int status = 307) =>
        new(Status: status) { Headers = new Dictionary<string, string> { ["Location"] = location } };

    public static implicit operator PeerAnswer(string body) => new(body);

    /// <param name="keep">Waits for a task that holds back the rest of the body.</param>
    internal void Write(Stream stream, Action<Task> keep)
    {
        if (Status == 0)
        {
            return;
        }

        byte[] body = Encoding.UTF8.GetBytes(Body);
        string framing = Framing switch
        {
            BodyFraming.Length => $"Content-Length: {body.Length}\r\n",
            BodyFraming.Chunked => "Transfer-Encoding: chunked\r\n",
            BodyFraming.Close => "",
            _ => throw new InvalidOperationException($"No framing {Framing}."),
        };
        string headers = string.Concat(Headers.Select(header => $"{header.Key}: {header.Value}\r\n"));
        stream.Write(Encoding.UTF8.GetBytes(
            $"HTTP/1.1 {Status} {Reason ?? ((HttpStatusCode)Status).ToString()}\r\n" +
            $"Content-Type: application/json; charset=utf-8\r\n{headers}{framing}Connection: close\r\n\r\n"));
        int half = RestHeldUntil is null ? body.Length : body.Length / 2;
        WriteBody(stream, body.AsSpan(0, half));
        if (RestHeldUntil is { } rest)
        {
            stream.Flush();
            keep(rest);
            WriteBody(stream, body.AsSpan(half));
        }

        if (Framing == BodyFraming.Chunked)
        {
            stream.Write("0\r\n\r\n"u8);
        }
    }

    private void WriteBody(Stream stream, ReadOnlySpan<byte> bytes)
    {
        if (bytes.IsEmpty)
        {
            return;
        }

        if (Framing == BodyFraming.Chunked)
        {
            stream.Write(Encoding.ASCII.GetBytes($"{bytes.Length:x}\r\n"));
            stream.Write(bytes);
            stream.Write("\r\n"u8);
        }
        else
        {
            stream.Write(bytes);
        }
    }
}

/// <summary>How a peer tells where the body of its answer ends.</summary>
public enum BodyFraming
{
    /// <summary>By its length, sent first.</summary>
    Length,

    /// <summary>In chunks, each with its length.</summary>
    Chunked,

    /// <summary>By closing the connection: the client cannot know the length before the end.</summary>
    Close,
}
