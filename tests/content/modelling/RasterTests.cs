/*
 * Checks that a disposed raster's sample array is reused and cleared for the next raster, yet can
 * still be garbage collected.
 */
using System.Runtime.CompilerServices;
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Tests.Modelling;

public sealed class RasterTests
{
    [Fact]
    public void A_disposed_raster_lends_its_arrays_to_the_next_one_cleared_and_no_longer_than_the_collector_allows()
    {
        WeakReference lent = DrawAndDispose(size: 64);
        BorrowAndDispose(lent, size: 32);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(lent.IsAlive);
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the array lingers in the test's own frame,
    /// which would keep it alive through the collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void BorrowAndDispose(WeakReference lent, int size)
    {
        using var next = new Raster(size);
        Assert.Same(lent.Target, next.Samples);
        // The first raster left this pixel opaque, so zero proves that the borrowed array was
        // cleared.
        Assert.Equal(0, next[1, 1].A);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference DrawAndDispose(int size)
    {
        using var raster = new Raster(size);
        Raster.Corner Corner(float x, float y) => new(new Vector3(x, y, 1f), Vector3.One);
        raster.Fill(Corner(0f, 0f), Corner(0f, size), Corner(size, 0f));
        Assert.Equal(byte.MaxValue, raster[1, 1].A);
        return new WeakReference(raster.Samples);
    }
}
