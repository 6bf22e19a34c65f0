/*
 * Checks how FramePacer turns elapsed seconds into whole game frames at 60 a second.
 */
using GhoulDash.Desktop.Windowing;

namespace GhoulDash.Desktop.Tests.Windowing;

public sealed class FramePacerTests
{
    [Theory]
    [InlineData(24)]
    [InlineData(50)]
    [InlineData(75)]
    [InlineData(144)]
    public void Ten_seconds_are_six_hundred_frames_on_any_monitor(int refreshRate)
    {
        var pacer = new FramePacer();

        // At 24 Hz each call is worth 2.5 frames, so fractions must carry over to reach 600.
        int frames = Enumerable.Range(0, refreshRate * 10).Sum(_ => pacer.TakeFrames(1.0 / refreshRate, 60));

        Assert.InRange(frames, 599, 602);
    }

    [Fact]
    public void Jitter_at_the_rules_own_rate_neither_skips_nor_doubles_a_frame()
    {
        var pacer = new FramePacer();
        pacer.TakeFrames(0.0, 60);

        for (int frame = 0; frame < 100; frame++)
        {
            // The steps alternate between about 14.7 and 18.7 ms.
            Assert.Equal(1, pacer.TakeFrames((1.0 / 60) + (frame % 2 == 0 ? -0.002 : 0.002), 60));
        }
    }

    [Fact]
    public void A_stall_is_not_made_up_for()
    {
        var pacer = new FramePacer();

        // Five seconds are worth 300 frames; those above the cap are dropped, not owed to the next
        // call.
        Assert.Equal(FramePacer.MostFramesAtOnce, pacer.TakeFrames(5.0, 60));
        Assert.Equal(1, pacer.TakeFrames(1.0 / 60, 60));
    }
}
