/*
 * Checks when BitmapWorker counts as busy, using two lazy bitmaps and two events that hold the
 * first one halfway through its making.
 */
using GhoulDash.Desktop.UI;

namespace GhoulDash.Desktop.Tests.UI;

public sealed class BitmapWorkerTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Fact]
    public void The_worker_is_busy_from_an_order_until_it_is_made_or_forgotten()
    {
        using var begun = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        using var worker = new BitmapWorker();
        Assert.False(worker.IsBusy);

        var first = new Lazy<Bitmap>(() =>
        {
            begun.Set();
            release.Wait(Patience);
            return Blank();
        });
        var second = new Lazy<Bitmap>(Blank);
        worker.Add(first);
        worker.Add(second);
        // Clear may only come once the first order has begun; before that, it could be forgotten
        // along with the second.
        Assert.True(begun.Wait(Patience));

        // The second is forgotten; the first is still being made.
        worker.Clear();
        Assert.True(worker.IsBusy);

        release.Set();
        // The worker finishes on another thread, so its idle state is polled for.
        Assert.True(SpinWait.SpinUntil(() => !worker.IsBusy, Patience));
        Assert.True(first.IsValueCreated);
        Assert.False(second.IsValueCreated);
    }

    private static Bitmap Blank() => new(1, 1, [default(ByteColor)]);
}
