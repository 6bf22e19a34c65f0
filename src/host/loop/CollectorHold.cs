using System.Runtime;

namespace Tarvex.Host;

/// <summary>
/// Keeps the garbage collector out of a frame that is known to allocate much, such as the one that switches a new level
/// on: the hold begins at a quiet moment before it and is let go once that frame is over. More allocation than the hold
/// allowed for, on any thread, or a collection that someone asks for, ends it early, and the collector then runs as it
/// would have without it.
/// </summary>
public static class CollectorHold
{
    private static bool _isBegun;

    /// <summary>Whether the collector is held now; false once a hold has been lost.</summary>
    public static bool IsHeld => GCSettings.LatencyMode == GCLatencyMode.NoGCRegion;

    /// <summary>Holds the collector back until <see cref="Release"/>, while at most this much is allocated.</summary>
    /// <param name="bytes">Allocation on all threads that the hold allows for.</param>
    /// <returns>Whether it holds; false when it already did, or when the runtime cannot set that much aside.</returns>
    public static bool Begin(long bytes)
    {
        if (IsHeld)
        {
            return false;
        }

        try
        {
            // Without a full collection first, which would be the very pause that the hold is for.
            _isBegun = GC.TryStartNoGCRegion(bytes, disallowFullBlockingGC: true);
        }
        catch (Exception refused) when (refused is ArgumentOutOfRangeException or InvalidOperationException)
        {
            _isBegun = false;
        }

        return _isBegun;
    }

    /// <summary>Lets the collector run again. It may be called at any time: with no hold, or after one was lost.</summary>
    public static void Release()
    {
        if (!_isBegun)
        {
            return;
        }

        _isBegun = false;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException)
        {
            // The hold was lost to a collection before now, which ended it already.
        }
    }
}
