using GhoulDash.Desktop.Tests.Support;

namespace GhoulDash.Desktop.Tests.Rendering;

public sealed class EffectTests
{
    [Fact]
    public void Each_effect_changes_the_picture_as_its_name_says_and_leaves_it_alone_at_progress_0()
    {
        using var window = new GameWindow(new GameStart { Program = GameStart.Probe });
        window.MoveTo(100, 100);
        Screenshot plain = After('0');
        Assert.True(plain.At(0, 0).B > 200 && plain.At(0, 1).G > 200, "the sky and the floor");

        Assert.Empty(Changed(After('!')));

        Assert.InRange(After('1').Share(pixel => pixel is { R: > 250, G: > 250, B: > 250 }), 0.3, 0.7);

        Screenshot inverted = After('2');
        Assert.True(inverted.At(0.5, 0.4) is { R: > 245, G: > 245, B: < 10 }, "the blue sky turned yellow");
        Assert.InRange(Changed(inverted).Max(FromMiddle), 0.27, 0.3);

        Assert.True(After('3').Share(IsRedOverGreen) > 5 * plain.Share(IsRedOverGreen), "the box smeared into the floor");

        Screenshot deformed = After('4');
        Assert.True(Changed(deformed).Count(at => IsRed(deformed[at.X, at.Y]) && !IsRed(plain[at.X, at.Y])) > 200, "the box bent");
        Assert.InRange(deformed.Share(IsRed) / plain.Share(IsRed), 0.6, 1.4);

        double[] ring = [.. Changed(After('5')).Select(FromMiddle)];
        Assert.InRange(ring.Min(), 0.18, 0.22);
        Assert.InRange(ring.Max(), 0.33, 0.39);

        Screenshot After(char key)
        {
            window.Type($"{key}");
            window.Game.WaitForLog($"[Effects] shown {key}");
            return window.Screenshot();
        }

        IEnumerable<(int X, int Y)> Changed(Screenshot picture) =>
            from y in Enumerable.Range(0, plain.Height)
            from x in Enumerable.Range(0, plain.Width)
            where Differ(picture[x, y], plain[x, y])
            select (x, y);

        // In heights of the picture.
        double FromMiddle((int X, int Y) at) => double.Hypot(at.X - (plain.Width / 2.0), at.Y - (plain.Height / 2.0)) / plain.Height;
    }

    private static bool IsRed(ByteColor pixel) => pixel is { R: > 60, G: < 30 };

    private static bool IsRedOverGreen(ByteColor pixel) => pixel is { R: > 20 and < 70, G: > 40 };

    private static bool Differ(ByteColor first, ByteColor second) =>
        Math.Abs(first.R - second.R) + Math.Abs(first.G - second.G) + Math.Abs(first.B - second.B) > 12;
}
