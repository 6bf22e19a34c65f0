using System.Runtime.InteropServices;

namespace GhoulDash.Desktop.Windowing;

/// <summary>
/// Asks Mesa, where it is the driver, to do the work behind the GL calls on a thread of its own. A software driver lights
/// and bins every triangle inside the draw calls, on the caller's thread; on a thread of its own that work runs while the
/// game places, sieves and orders the next meshes, rather than after.
/// </summary>
internal static partial class DriverThread
{
    /// <summary>The name of Mesa's switch, which a player's own setting of it overrides.</summary>
    public const string Switch = "mesa_glthread";

    /// <summary>Takes effect for a GL context made after it.</summary>
    public static void Ask()
    {
        // Elsewhere Mesa is seldom the driver, and the variable would have to reach the C library's copy some other way.
        if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        {
            _ = SetVariable(Switch, "true", overwrite: 0);

            // Mesa would say on the terminal that a variable changed its default, where the game says nothing.
            _ = SetVariable("MESA_DEBUG", "silent", overwrite: 0);
        }
    }

    // The runtime keeps its own copy of the environment on Unix; a driver reads the C library's.
    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetVariable(string name, string value, int overwrite);
}
