using System.Diagnostics;
using Tarvex.GameFlow;
using Tarvex.Generated;

namespace GhoulDash.Playtest;

/// <summary>What one frame cost.</summary>
/// <param name="Bytes">Allocated on all threads.</param>
/// <param name="IsInRun">Whether it began between the press that starts a run and the win or lose screen.</param>
internal readonly record struct FrameCost(double Milliseconds, long Bytes, bool IsInRun);

/// <summary>Runs frames and notes what each costs. What the driver and the referee do between frames is left out.</summary>
internal sealed class FrameMeter(Action runFrame)
{
    private List<FrameCost>? _costs;

    public void Step()
    {
        bool isInRun = GameFlow.Instance?.CurrentState?.Id == GameStates.GameMenu;
        long bytes = GC.GetTotalAllocatedBytes(precise: true);
        long start = Stopwatch.GetTimestamp();
        runFrame();
        TimeSpan time = Stopwatch.GetElapsedTime(start);
        _costs?.Add(new FrameCost(time.TotalMilliseconds, GC.GetTotalAllocatedBytes(precise: true) - bytes, isInRun));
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
