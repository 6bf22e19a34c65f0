namespace Tarvex.Host.Tests;

public sealed class FrameWatchTests
{
    private static readonly int PhaseCount = Enum.GetValues<FramePhase>().Length;

    [Fact]
    public void An_inner_phase_takes_its_time_from_the_outer_one_and_other_threads_are_not_timed()
    {
        double[] spent = new double[PhaseCount];
        FrameWatch.IsOn = true;
        try
        {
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
        }
        finally
        {
            FrameWatch.IsOn = false;
        }

        Assert.InRange(spent[(int)FramePhase.Driver], 30, double.MaxValue);
        Assert.InRange(spent[(int)FramePhase.Rules], 30, double.MaxValue);
        Assert.InRange(spent[(int)FramePhase.Rules], 0, spent[(int)FramePhase.Driver] + 30);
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
