using System.Diagnostics;
using System.Diagnostics.Metrics;
using System.Net.Sockets;

namespace Tarvex.Testing;

/// <summary>
/// The exchanges over HTTP of this process that are under way, seen from both ends: the requests whose answer has not begun
/// to come, and the requests that an <see cref="HttpPeer"/> has read and answers until the client lets go of them, which is once it has
/// read the body. A test moves its manual clock on only after <see cref="AwaitHeld"/>, so that a client's time limit runs
/// out only on an answer that a peer keeps back on purpose, however slow the machine.
/// </summary>
public static class Exchanges
{
    // Far longer than any exchange on loopback, however busy the machine.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static readonly List<Served> Connections = [];
    private static readonly MeterListener Requests;
    private static long _awaitingHead;

    static Exchanges() => Requests = CountRequests();

    /// <summary>
    /// Waits in real time until every exchange under way waits on an answer that a peer holds, and the thread pool has
    /// started every work item queued, such as a send that has not reached the network yet.
    /// </summary>
    public static void AwaitHeld()
    {
        long start = Stopwatch.GetTimestamp();
        while (!IsAllHeld(out int answering, out long awaiting, out int heldHeads))
        {
            if (Stopwatch.GetElapsedTime(start) > Patience)
            {
                throw new TimeoutException(
                    $"Still under way after {Patience.TotalSeconds} s: {answering} answers of peers, {awaiting} requests waiting "
                    + $"for an answer, of which peers hold {heldHeads}, {ThreadPool.PendingWorkItemCount} items queued to the thread pool.");
            }

            Thread.Sleep(1);
        }
    }

    /// <summary>Counts the connection as under way from its request until the client or the peer closes it.</summary>
    internal static Served Serve(Socket connection, CancellationToken stopping)
    {
        var served = new Served(connection, stopping);
        lock (Connections)
        {
            Connections.Add(served);
        }

        return served;
    }

    // Allocates nothing, since frames that must allocate nothing wait here.
    private static bool IsAllHeld(out int answering, out long awaiting, out int heldHeads)
    {
        (answering, heldHeads) = (0, 0);
        lock (Connections)
        {
            foreach (Served served in Connections)
            {
                switch (served.State)
                {
                    case Hold.None:
                        answering++;
                        break;
                    case Hold.Head:
                        heldHeads++;
                        break;
                }
            }
        }

        awaiting = Interlocked.Read(ref _awaitingHead);
        return answering == 0 && awaiting <= heldHeads && ThreadPool.PendingWorkItemCount == 0;
    }

    // The runtime counts a request from its sending until the head of its answer has come.
    private static MeterListener CountRequests()
    {
        var listener = new MeterListener
        {
            InstrumentPublished = (instrument, listener) =>
            {
                if (instrument is { Meter.Name: "System.Net.Http", Name: "http.client.active_requests" })
                {
                    listener.EnableMeasurementEvents(instrument);
                }
            },
        };
        listener.SetMeasurementEventCallback<long>((_, change, _, _) => Interlocked.Add(ref _awaitingHead, change));
        listener.Start();
        return listener;
    }

    internal enum Hold
    {
        /// <summary>The peer is answering, or the client still reads what it answered.</summary>
        None,

        /// <summary>The peer keeps the whole answer back.</summary>
        Head,

        /// <summary>The peer keeps back the rest of the body.</summary>
        Rest,

        /// <summary>Neither end waits on the other any more.</summary>
        Over,
    }

    /// <summary>One connection of a peer.</summary>
    internal sealed class Served(Socket connection, CancellationToken stopping) : IDisposable
    {
        private Task _heldUntil = Task.CompletedTask;
        private Hold _hold;

        public Hold State
        {
            get
            {
                if (stopping.IsCancellationRequested || IsLetGo())
                {
                    return Hold.Over;
                }

                return _heldUntil.IsCompleted ? Hold.None : _hold;
            }
        }

        /// <summary>Waits for the task, counted as held back on purpose.</summary>
        public void Keep(Task until, Hold hold)
        {
            (_heldUntil, _hold) = (until, hold);
            until.Wait(stopping);
        }

        public void Dispose()
        {
            lock (Connections)
            {
                Connections.Remove(this);
            }
        }

        // Once the request is read, the client sends nothing more: the connection turns readable only when it is closed.
        private bool IsLetGo()
        {
            try
            {
                return connection.Poll(0, SelectMode.SelectRead) && connection.Available == 0;
            }
            catch (Exception closed) when (closed is SocketException or ObjectDisposedException)
            {
                return true;
            }
        }
    }
}
