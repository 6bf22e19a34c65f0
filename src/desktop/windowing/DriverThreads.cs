using System.Globalization;
using System.Runtime.InteropServices;

namespace GhoulDash.Desktop.Windowing;

/// <summary>
/// Settles how Mesa, where it is the driver, spreads its work over threads. A software driver lights and bins every
/// triangle inside the draw calls, on the caller's thread; on a thread of its own that work runs while the game places,
/// sieves and orders the next meshes, rather than after. Its rasterisers fill the binned triangles in, and by default there
/// are as many as the machine has cores: with the game's main thread and the driver's own beside them, one of those two
/// then waits for a core in many frames, and a frame that should take 10 ms takes 17. So the rasterisers leave three cores
/// free, for those two threads and for the display server that shows the pictures.
/// </summary>
internal static partial class DriverThreads
{
    /// <summary>The name of Mesa's switch for its own thread, which a player's own setting of it overrides.</summary>
    public const string Switch = "mesa_glthread";

    /// <summary>The number of the software rasteriser's threads, which a player's own setting of it overrides.</summary>
    public const string Rasterisers = "LP_NUM_THREADS";

    private const int FreeCores = 3;
    private const int FewestRasterisers = 2;

    /// <summary>For a machine with this many cores, never more than it has.</summary>
    public static int RasterisersFor(int cores) => Math.Min(cores, Math.Max(FewestRasterisers, cores - FreeCores));

    /// <summary>Takes effect for a GL context made after it.</summary>
    public static void Ask()
    {
        // Elsewhere Mesa is seldom the driver, and the variables would have to reach the C library's copy some other way.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            _ = SetVariable(Switch, "true", overwrite: 0);
            string rasterisers = RasterisersFor(Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture);
            _ = SetVariable(Rasterisers, rasterisers, overwrite: 0);

            // Mesa would say on the terminal that a variable changed its default, where the game says nothing.
            _ = SetVariable("MESA_DEBUG", "silent", overwrite: 0);
        }
    }

    // The runtime keeps its own copy of the environment on Unix; a driver reads the C library's.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
