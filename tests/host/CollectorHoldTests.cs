/*
 * Takes a collector hold through its life: begun, lost to allocation, released, begun again,
 * refused while held, and released once more than needed.
 */
namespace Tarvex.Host.Tests;

public sealed class CollectorHoldTests
{
    private const long Allowance = 1024 * 1024;

    [Fact]
    public void A_hold_lost_to_more_allocation_than_it_allowed_is_released_without_fault_and_a_new_one_can_begin()
    {
        Assert.True(CollectorHold.Begin(Allowance));
        Assert.True(CollectorHold.IsHeld);
        // The bound of 4096 * 16 KiB is 64 times the allowance, so the loop ends even if the hold
        // never lapses.
        for (int made = 0; made < 4096 && CollectorHold.IsHeld; made++)
        {
            GC.KeepAlive(new byte[16 * 1024]);
        }

        Assert.False(CollectorHold.IsHeld);
        CollectorHold.Release();

        Assert.True(CollectorHold.Begin(Allowance));
        Assert.False(CollectorHold.Begin(Allowance));
        CollectorHold.Release();
        Assert.False(CollectorHold.IsHeld);
        CollectorHold.Release();
    }
}
