using GhoulDash.Desktop.Rendering;

namespace GhoulDash.Desktop.Tests.Rendering;

public sealed class ShadowPaceTests
{
    private const int Casters = 300;

    public static TheoryData<bool, float> Paces => new()
    {
        // Metres a frame: standing, the runner's pace, in the shoes, and a camera that outruns them.
        { false, 0f }, { false, 8f / 60f }, { false, 16f / 60f }, { false, 22f / 60f },
        { true, 0f }, { true, 8f / 60f }, { true, 16f / 60f }, { true, 22f / 60f },
    };

    [Theory]
    [MemberData(nameof(Paces))]
    public void The_next_shadow_map_is_done_before_the_camera_leaves_the_still_one_behind(bool isCloseUp, float pace)
    {
        Vector2 extent = isCloseUp ? SunShadows.CloseUpExtent : SunShadows.WideExtent;
        float room = SunShadows.SlackFor(extent) - SunShadows.HeadStartFor(extent);
        int frames = DrawnEachFrame(room, pace).Count;

        Assert.True(pace == 0f ? frames <= 20 : frames * pace < room, $"{frames} frames at {pace:F3} m a frame, {room:F2} m of room");
    }

    [Fact]
    public void At_the_runners_pace_the_next_map_is_spread_thin()
    {
        List<int> drawn = DrawnEachFrame(SunShadows.SlackFor(SunShadows.WideExtent) - SunShadows.HeadStartFor(SunShadows.WideExtent), 8f / 60f);

        Assert.InRange(drawn.Max(), 1, Casters / 8);
    }

    /// <summary>How many casters go into the next map in each frame until it is done, counted as the map counts them.</summary>
    private static List<int> DrawnEachFrame(float room, float pace)
    {
        List<int> drawn = [];
        for (int done = 0; done < Casters && drawn.Count < 100; room -= pace)
        {
            float share = SunShadows.ShareThisFrame(1f - (done / (float)Casters), room, pace);
            drawn.Add(Math.Min((int)MathF.Ceiling(Casters * share), Casters - done));
            done += drawn[^1];
        }

        return drawn;
    }
}
