using System.Diagnostics;
using System.Runtime;
using Tarvex.GameFlow;
using Tarvex.Generated;

namespace GhoulDash.Playtest;

/// <summary>What one frame cost.</summary>
/// <param name="Bytes">Allocated on all threads.</param>
/// <param name="IsInRun">Whether it began between the press that starts a run and the win or lose screen.</param>
/// <param name="Phases">Milliseconds of the main thread in each <see cref="FramePhase"/>.</param>
/// <param name="JitMs">Compiling code on the main thread, within the phases.</param>
/// <param name="PauseMs">The collector's pauses, within the phases.</param>
/// <param name="CpuMs">The main thread's processor time, which leaves out its waits and its preemption by others.</param>
/// <param name="Level">The level number at the end of the frame, or 0 where there is no level.</param>
/// <param name="Triangles">Handed to the driver: meshes, shadows, particles and the picture's passes.</param>
internal readonly record struct FrameCost(
    double Milliseconds,
    long Bytes,
    bool IsInRun,
    double[] Phases,
    double JitMs,
    double PauseMs,
    double CpuMs,
    int Level,
    long Triangles)
{
    /// <summary>The main thread's time outside the driver's calls that draw, copy and present.</summary>
    public double OwnMilliseconds => Milliseconds - Phases[(int)FramePhase.Driver];
}

/// <summary>Runs frames and notes what each costs. What the driver and the referee do between frames is left out.</summary>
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
        TimeSpan pauses = GC.GetTotalPauseDuration();
        double cpu = ThreadClock.Milliseconds;
        long bytes = GC.GetTotalAllocatedBytes(precise: true);
        long start = Stopwatch.GetTimestamp();
        runFrame();
        TimeSpan time = Stopwatch.GetElapsedTime(start);
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - bytes;
        cpu = ThreadClock.Milliseconds - cpu;
        FrameWatch.Take(phases);
        _costs?.Add(new FrameCost(
            time.TotalMilliseconds,
            allocated,
            isInRun,
            phases.ToArray(),
            (JitInfo.GetCompilationTime(currentThread: true) - jit).TotalMilliseconds,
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
