using System.Runtime.InteropServices;

namespace GhoulDash.Playtest;

/// <summary>
/// The processor time of the calling thread, which a busy machine moves far less than the wall clock: time that the thread
/// spends waiting, or preempted by other processes, does not count. Only Linux has it here; elsewhere it reads NaN.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    public static double Milliseconds
    {
        get
        {
            if (!OperatingSystem.IsLinux() || GetTime(ThreadCpuTime, out TimeSpec time) != 0)
            {
                return double.NaN;
            }

            return (time.Seconds * 1e3) + (time.Nanoseconds / 1e6);
        }
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int GetTime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct TimeSpec
    {
        public readonly long Seconds;
        public readonly long Nanoseconds;
    }
}
