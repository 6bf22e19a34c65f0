using System.Diagnostics;
using System.Runtime;
using Tarvex.GameFlow;
using Tarvex.Generated;

namespace GhoulDash.Playtest;

/// <summary>What one frame cost.</summary>
/// <param name="Milliseconds">
/// From the picture before to the one that went up in this frame, which a renderer that keeps a frame pending shows as the
/// next begins: the time between two pictures, as a player sees it, with the bench's own work between frames in it. Where
/// no picture went up, the frame's own time.
/// </param>
/// <param name="StepMilliseconds">The main thread's time from the frame's start to its end.</param>
/// <param name="Bytes">Allocated on all threads.</param>
/// <param name="IsInRun">Whether it began between the press that starts a run and the win or lose screen.</param>
/// <param name="Phases">Milliseconds of the main thread in each <see cref="FramePhase"/>.</param>
/// <param name="JitMs">Compiling code on the main thread, within the phases.</param>
/// <param name="JitMethods">The methods compiled on the main thread, which unlike the time does not move with the load.</param>
/// <param name="PauseMs">The collector's pauses, within the phases.</param>
/// <param name="CpuMs">The main thread's processor time, which leaves out its waits and its preemption by others.</param>
/// <param name="Level">The level number at the end of the frame, or 0 where there is no level.</param>
/// <param name="Triangles">Handed to the driver: meshes, shadows, particles and the picture's passes.</param>
internal readonly record struct FrameCost(
    double Milliseconds,
    double StepMilliseconds,
    long Bytes,
    bool IsInRun,
    double[] Phases,
    double JitMs,
    long JitMethods,
    double PauseMs,
    double CpuMs,
    int Level,
    long Triangles)
{
    /// <summary>The main thread's time outside the driver's calls that draw, copy and present.</summary>
    public double OwnMilliseconds => StepMilliseconds - Phases[(int)FramePhase.Driver];
}

/// <summary>
/// Runs frames and notes what each costs. What the bench does between frames (the steering, the referee, this meter) is
/// left out of a frame's own time, but not out of the time between two pictures, for the driver may work on through it.
/// </summary>
internal sealed class FrameMeter(Action runFrame)
{
    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;

    private List<FrameCost>? _costs;

    public void Step()
    {
        bool isInRun = GameFlow.Instance?.CurrentState?.Id == GameStates.GameMenu;
        Span<double> phases = stackalloc double[PhaseCount];
        FrameWatch.IsOn = true;
        FrameWatch.Take(phases);
        FrameWatch.TakeTriangles();
        TimeSpan jit = JitInfo.GetCompilationTime(currentThread: true);
        long jitMethods = JitInfo.GetCompiledMethodCount(currentThread: true);
        TimeSpan pauses = GC.GetTotalPauseDuration();
        double cpu = ThreadClock.Milliseconds;
        long bytes = GC.GetTotalAllocatedBytes(precise: true);
        long shownBefore = FrameWatch.LastShown;
        long start = Stopwatch.GetTimestamp();
        runFrame();
        TimeSpan time = Stopwatch.GetElapsedTime(start);
        TimeSpan betweenPictures = shownBefore != 0 && FrameWatch.LastShown != shownBefore
            ? Stopwatch.GetElapsedTime(shownBefore, FrameWatch.LastShown)
            : time;
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - bytes;
        cpu = ThreadClock.Milliseconds - cpu;
        FrameWatch.Take(phases);
        _costs?.Add(new FrameCost(
            betweenPictures.TotalMilliseconds,
            time.TotalMilliseconds,
            allocated,
            isInRun,
            phases.ToArray(),
            (JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds,
            JitInfo.GetCompiledMethodCount(currentThread: true) - jitMethods,
            (GC.GetTotalPauseDuration() - pauses).TotalMilliseconds,
            cpu,
            SceneInstance<LevelManager>.Current?.GetCurrentStage() ?? 0,
            FrameWatch.TakeTriangles()));
    }

    /// <summary>The costs of the frames that are stepped during <paramref name="play"/>.</summary>
    public IReadOnlyList<FrameCost> Record(Action play)
    {
        List<FrameCost> costs = _costs = [];
        play();
        _costs = null;
        return costs;
    }
}
