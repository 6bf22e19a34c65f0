using System.Diagnostics;

namespace Tarvex.Host.Tests;

public sealed class FrameWatchTests
{
    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;

    [Fact]
    public void An_inner_phase_takes_its_time_from_the_outer_one_and_other_threads_are_not_timed()
    {
        double[] spent = new double[PhaseCount];
        FrameWatch.IsOn = true;
        Stopwatch elapsed;
        try
        {
            // Started before the watch's own count begins, so that it takes in all the time that the phases can.
            elapsed = Stopwatch.StartNew();
            FrameWatch.Take(spent);
            using (FrameWatch.Enter(FramePhase.Rules))
            {
                using (FrameWatch.Enter(FramePhase.Driver))
                {
                    Thread.Sleep(30);
                }

                var worker = new Thread(() =>
                {
                    using FrameWatch.Phase elsewhere = FrameWatch.Enter(FramePhase.Upload);
                    Thread.Sleep(30);
                });
                worker.Start();
                worker.Join();
            }

            FrameWatch.Take(spent);
            elapsed.Stop();
        }
        finally
        {
            FrameWatch.IsOn = false;
        }

        // Counted twice, the inner phase would make the phases add up to more than the time that passed.
        // In the watch's own unit: a TimeSpan would round the stopwatch's ticks down to whole tenths of a microsecond.
        Assert.InRange(spent.Sum(), 0, elapsed.ElapsedTicks * 1000.0 / Stopwatch.Frequency);
        Assert.InRange(spent[(int)FramePhase.Driver], 30, double.MaxValue);
        Assert.InRange(spent[(int)FramePhase.Rules], 30, double.MaxValue);
        Assert.Equal(0, spent[(int)FramePhase.Upload]);
    }

    [Fact]
    public void Nothing_is_timed_while_it_is_off()
    {
        double[] spent = new double[PhaseCount];
        using (FrameWatch.Enter(FramePhase.Driver))
        {
            Thread.Sleep(5);
        }

        FrameWatch.IsOn = true;
        FrameWatch.Take(spent);
        FrameWatch.IsOn = false;

        Assert.Equal(0, spent[(int)FramePhase.Driver]);
    }
}
