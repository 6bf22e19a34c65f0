using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace GhoulDash.Desktop.Tests.Support;

/// <summary>
/// A server on a free port of 127.0.0.1 that reads the greeting with which a client opens TLS, notes the versions that it
/// offers, and hangs up.
/// </summary>
public sealed class HelloRecorder : IDisposable
{
    private const int SupportedVersions = 43;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<int[]> _offers = new();

    public HelloRecorder()
    {
        _listener.Start();
        _ = Task.Run(AcceptAsync);
    }

    public string Url => $"https://{_listener.LocalEndpoint}";

    /// <summary>The versions offered by each greeting, as numbers such as 0x0303 for TLS 1.2.</summary>
    public IReadOnlyList<int[]> Offers => [.. _offers];

    public void Dispose() => _listener.Dispose();

    private static int[] VersionsIn(ReadOnlySpan<byte> hello)
    {
        // Type and length, the legacy version, the random, then the session, the suites and the compressions.
        int at = 4 + 2 + 32;
        at += 1 + hello[at];
        at += 2 + BinaryPrimitives.ReadUInt16BigEndian(hello[at..]);
        at += 1 + hello[at];
        int end = at + 2 + BinaryPrimitives.ReadUInt16BigEndian(hello[at..]);
        for (at += 2; at < end; at += 4 + BinaryPrimitives.ReadUInt16BigEndian(hello[(at + 2)..]))
        {
            if (BinaryPrimitives.ReadUInt16BigEndian(hello[at..]) == SupportedVersions)
            {
                var versions = new int[hello[at + 4] / 2];
                for (int index = 0; index < versions.Length; index++)
                {
                    versions[index] = BinaryPrimitives.ReadUInt16BigEndian(hello[(at + 5 + (2 * index))..]);
                }

                return versions;
            }
        }

        return [BinaryPrimitives.ReadUInt16BigEndian(hello[4..])];
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
            {
                using TcpClient client = await _listener.AcceptTcpClientAsync();
                await ReadHelloAsync(client.GetStream());
            }
        }
        catch (Exception ended) when (ended is SocketException or ObjectDisposedException)
        {
            // The listener has stopped.
        }
    }

    private async Task ReadHelloAsync(NetworkStream stream)
    {
        try
        {
            byte[] header = new byte[5];
            await stream.ReadExactlyAsync(header);
            byte[] hello = new byte[BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(3))];
            await stream.ReadExactlyAsync(hello);
            _offers.Enqueue(VersionsIn(hello));
        }
        catch (Exception ended) when (ended is IOException or EndOfStreamException)
        {
            // The client went away in the middle of its greeting.
        }
    }
}
