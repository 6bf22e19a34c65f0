using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Runtime.CompilerServices;

namespace Tarvex.Testing;

/// <summary>
/// A web server on a free port of 127.0.0.1 that records every request and answers as it is told; a path it knows nothing
/// of gets a 404. Create it outside <see cref="Sandbox.Run"/> to keep it across a restart, and dispose of it to stop it.
/// </summary>
public sealed class HttpPeer : IDisposable
{
    private readonly ConcurrentQueue<PeerRequest> _requests = new();
    private readonly ConcurrentDictionary<string, Func<PeerRequest, PeerAnswer>> _scripts = new();
    private readonly CancellationTokenSource _stopping = new();
    private readonly IPEndPoint _address;
    private Socket _listener = Bind(new IPEndPoint(IPAddress.Loopback, 0));

    public HttpPeer()
    {
        // The count of requests under way must begin before the first request to any peer.
        RuntimeHelpers.RunClassConstructor(typeof(Exchanges).TypeHandle);
        _address = (IPEndPoint)_listener.LocalEndPoint!;
        Accept();
    }

    /// <summary>The scheme, host and port, without a closing slash.</summary>
    public string Url => $"http://{_address}";

    /// <summary>
    /// How long in real time the peer takes over each answer, as a slow server or a busy machine does: far less than any
    /// client's time limit. PEER_LAG_MS sets it for every peer.
    /// </summary>
    public TimeSpan Lag { get; set; } = TimeSpan.FromMilliseconds(
        int.TryParse(Environment.GetEnvironmentVariable("PEER_LAG_MS"), out int lag) ? lag : 0);

    /// <summary>Everything received so far, oldest first. A request is listed before it is answered.</summary>
    public IReadOnlyList<PeerRequest> Requests => [.. _requests];

    public IReadOnlyList<PeerRequest> RequestsTo(string path) => [.. _requests.Where(request => request.Path == path)];

    /// <summary>Gives these answers in turn to the requests for a path; the last one repeats.</summary>
    public HttpPeer On(string path, params PeerAnswer[] answers)
    {
        int given = 0;
        return On(path, _ => answers[Math.Min(Interlocked.Increment(ref given), answers.Length) - 1]);
    }

    /// <param name="script">Runs on a thread of the peer.</param>
    public HttpPeer On(string path, Func<PeerRequest, PeerAnswer> script)
    {
        _scripts[path] = script;
        return this;
    }

    /// <summary>Refuses connections until <see cref="Accept"/>, while keeping the port.</summary>
    public void Refuse()
    {
        _listener.Dispose();
        _listener = Bind(_address);
    }

    public void Accept()
    {
        Socket listener = _listener;
        listener.Listen();
        InBackground(() =>
        {
            while (true)
            {
                Socket connection = listener.Accept();
                InBackground(() => Serve(connection));
            }
        });
    }

    public void Dispose()
    {
        _stopping.Cancel();
        _listener.Dispose();
    }

    private static Socket Bind(IPEndPoint address)
    {
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(address);
        return socket;
    }

    // Threads of its own keep the peer answering while parallel tests occupy the thread pool.
    private static void InBackground(Action work) => new Thread(() =>
    {
        try
        {
            work();
        }
        catch (Exception ended)
            when (ended is SocketException or IOException or ObjectDisposedException or OperationCanceledException)
        {
            // The client has gone or the peer has stopped.
        }
    })
    { IsBackground = true }.UnsafeStart();

    private void Serve(Socket connection)
    {
        using var stream = new NetworkStream(connection, ownsSocket: true);
        PeerRequest request = PeerRequest.Read(stream);

        // Until now the client counted the request as under way; a connection that the client keeps idle is none.
        using (Exchanges.Served served = Exchanges.Serve(connection, _stopping.Token))
        {
            _requests.Enqueue(request);
            PeerAnswer answer = AnswerTo(request);
            served.Keep(answer.HeldUntil, Exchanges.Hold.Head);
            Thread.Sleep(Lag);
            answer.Write(stream, rest => served.Keep(rest, Exchanges.Hold.Rest));

            // The connection counts as under way until the client has read the answer and closed its end.
            connection.Shutdown(SocketShutdown.Send);
            connection.ReceiveTimeout = (int)TimeSpan.FromMinutes(1).TotalMilliseconds;
            while (stream.Read(new byte[1024]) > 0)
            {
            }
        }
    }

    private PeerAnswer AnswerTo(PeerRequest request)
    {
        try
        {
            return _scripts.TryGetValue(request.Path, out var script) ? script(request) : new PeerAnswer(Status: 404);
        }
        catch (Exception failure)
        {
            return new PeerAnswer(failure.ToString(), Status: 500);
        }
    }
}
