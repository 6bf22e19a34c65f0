using System.Collections.Concurrent;

namespace GhoulDash.Desktop.UI;

/// <summary>A thread that makes bitmaps before they are needed. One that is needed sooner is made by whoever asks for it.</summary>
internal sealed class BitmapWorker : IDisposable
{
    private readonly BlockingCollection<Lazy<Bitmap>> _orders = [];
    private readonly Thread _thread;
    private int _unfinished;

    public BitmapWorker()
    {
        _thread = new Thread(Work) { Name = "UI bitmaps", IsBackground = true, Priority = ThreadPriority.BelowNormal };
        _thread.Start();
    }

    /// <summary>Whether an order is waiting or being made.</summary>
    public bool IsBusy => Volatile.Read(ref _unfinished) > 0;

    public void Add(Lazy<Bitmap> order)
    {
        Interlocked.Increment(ref _unfinished);
        _orders.Add(order);
    }

    /// <summary>Forgets the orders that have not been begun.</summary>
    public void Clear()
    {
        while (_orders.TryTake(out _))
        {
            Interlocked.Decrement(ref _unfinished);
        }
    }

    public void Dispose()
    {
        Clear();
        _orders.CompleteAdding();
        _thread.Join();
        _orders.Dispose();
    }

    private void Work()
    {
        foreach (Lazy<Bitmap> order in _orders.GetConsumingEnumerable())
        {
            CallbackGuard.Run(order, static order => _ = order.Value);
            Interlocked.Decrement(ref _unfinished);
        }
    }
}
