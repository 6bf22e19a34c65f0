/*
 * Checks easing curves, transitions, number helpers, conversions and text colours against values
 * that can be worked out by hand. Most tests are plain calls; only the counter needs a TestHost,
 * because it moves on with the host's frames.
 */
using Tarvex.Services.GameTools;
using Tarvex.Tools.Extensions;
using static Tarvex.Services.GameTools.Easings;
using Curve = Tarvex.Tools.Extensions.Interpolation.Type;

namespace Tarvex.EngineUtils.Tests;

public sealed class ValueTests
{
    [Fact]
    public void Every_curve_runs_from_0_to_1_without_a_jump()
    {
        // SwingIn is left out because it runs from 1 to 0, as its own cases below show.
        IEnumerable<(string, Func<float, float>)> curves =
        [
            .. Enum.GetValues<EasingFunctions>().Select(each => ($"{each}", (Func<float, float>)(p => Easings.Interpolate(p, each)))),
            .. Enum.GetValues<Curve>().Except([Curve.SwingIn])
                .Select(each => ($"{each}", (Func<float, float>)(t => Interpolation.Interpolate(each, t)))),
        ];

        Assert.All(curves, named =>
        {
            // With 1001 samples the steps are 0.001 wide, and a change of 0.05 or more between
            // neighbours counts as a jump.
            float[] samples = [.. Enumerable.Range(0, 1001).Select(step => named.Item2(step / 1000f))];
            Assert.Equal(0f, samples[0], 0.001f);
            Assert.Equal(1f, samples[^1], 0.001f);
            Assert.True(samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(a - b)).Max() < 0.05f, named.Item1);
        });
    }

    /// <summary>
    /// For example, cubic ease-out at 0.5 is 1 - 0.5³ = 0.875, and quartic ease-in-out at 0.25 is 8
    /// * 0.25⁴ = 0.03125. The number 31, cast to the enum, gives p back unchanged.
    /// </summary>
    [Theory]
    [InlineData(EasingFunctions.CubicEaseOut, 0.5f, 0.875f)]
    [InlineData(EasingFunctions.QuarticEaseInOut, 0.25f, 0.03125f)]
    [InlineData(EasingFunctions.BackEaseIn, 0.5f, -0.375f)]
    [InlineData(EasingFunctions.BounceEaseOut, 0.5f, 0.71875f)]
    [InlineData(EasingFunctions.ExponentialEaseIn, 0.9f, 0.5f)]
    [InlineData((EasingFunctions)31, 0.3f, 0.3f)]
    public void Easings_have_their_known_values(EasingFunctions function, float p, float expected) =>
        Assert.Equal(expected, Easings.Interpolate(p, function), 0.0001f);

    [Theory]
    [InlineData(Curve.CircleOut, 0f, 0f)]
    [InlineData(Curve.CircleOut, 0.4f, 0.8f)]
    [InlineData(Curve.SwingIn, 0f, 1f)]
    [InlineData(Curve.SwingIn, 1f, 0f)]
    [InlineData(Curve.BounceOut, 0.34f, 0.74f)]
    [InlineData(Curve.Swing, 0.25f, -0.125f)]
    public void Interpolations_have_their_known_values(Curve type, float t, float expected) =>
        Assert.Equal(expected, Interpolation.Interpolate(type, t), 0.0001f);

    [Fact]
    public void A_transition_counts_seconds_and_cuts_off_an_overshoot()
    {
        // After 0.05 seconds a quarter of the way from 10 to 30 is done.
        Assert.Equal(15f, Interpolation.Lerp(0.05f, 10f, 30f, new()), 0.001f);
        // No tolerance here: a curve that shoots past the end must be cut to exactly 30.
        Assert.Equal(30f, Interpolation.Lerp(0.07f, 10f, 30f, new() { Type = Curve.Swing8Out }));
    }

    [Fact]
    public void A_counter_runs_in_real_time_from_its_start_to_exactly_its_target() => TestHost.Run(host =>
    {
        var seen = new List<int>();
        int finished = 0;
        TimeManipulation.SetTimeScale(0f);

        10.IncrementTo(0, 1f, seen.Add, () => finished++);
        host.StepSeconds(2);

        Assert.Equal([10, 9], seen.Take(2));
        // The callback comes about 60 times for 11 numbers, so values repeat; without the repeats
        // they must count down from 10 to 0 with no gap.
        Assert.Equal(Enumerable.Range(0, 11).Reverse(), seen.Distinct());
        Assert.InRange(seen.Count, 60, 62);
        Assert.Equal(1, finished);
    });

    /// <summary>
    /// Anything below 1 gives 1, a power of two stays as it is, and 1 &lt;&lt; 30 is the largest
    /// that an int can hold.
    /// </summary>
    [Theory]
    [InlineData(-3, 1)]
    [InlineData(5, 8)]
    [InlineData(8, 8)]
    [InlineData(1 << 30, 1 << 30)]
    public void Numbers_round_up_to_a_power_of_two(int value, int expected) => Assert.Equal(expected, value.GetClosestPowerOf2());

    [Fact]
    public void A_power_of_two_beyond_an_int_is_an_error() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => ((1 << 30) + 1).GetClosestPowerOf2());

    [Fact]
    public void Rectangles_vectors_and_bytes_convert()
    {
        var square = new Rect(0f, 0f, 10f, 10f);
        // Scaling keeps the centre, so half of 10 leaves 2.5 on each side; a padding of 2 adds 4
        // to each length.
        Assert.Equal(new Rect(2.5f, 2.5f, 5f, 5f), square.Rescaled(0.5f));
        Assert.Equal(new Rect(-2f, -2f, 14f, 14f), square.WithPadding(2));
        // The vector (1, 1) points to 45 degrees, and 45 + 90 = 135.
        Assert.Equal(135f, Vector2.One.Rotate(90f).ToAngle(), 0.001f);
        Assert.Equal([10, 255, 16], "0A-FF-10".ToByteArray());
        Assert.Throws<FormatException>(() => "0A-XY".ToByteArray());
    }

    [Fact]
    public void A_text_always_gets_the_same_colour_and_never_a_blue_violet()
    {
        // The hash is 97 * 31 + 98 = 3105. string.GetHashCode would differ from one process to the
        // next, and the colours with it.
        Assert.Equal(3105, ColorExtensions.GetHashCode("ab"));
        Assert.Equal(Color.Red, ColorExtensions.GetUniqueColor(null, 1f, 1f));
        Assert.DoesNotContain(
            Enumerable.Range(0, 500).Select(number => ColorExtensions.GetUniqueColor($"{number} of the components", 1f, 1f)),
            color => color is { B: 1f, G: < 0.33f, R: < 0.49f });
    }
}
