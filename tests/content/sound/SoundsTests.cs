/*
 * Checks the finished clips by their samples: length, peak, loudness, balance around zero, and how
 * they begin and end. The music must also loop without a click or a gap, while the two phrases
 * must start and finish in silence. Samples of the channels are interleaved, so the tests either
 * step by whole frames or pick one channel out first.
 */
using GhoulDash.Content.Sound;
using Tarvex.Host.Audio;

namespace GhoulDash.Content.Tests.Sound;

public sealed class SoundsTests
{
    private const int Second = AudioClip.SampleRate * AudioClip.Channels;

    [Theory]
    [InlineData("bgm", 30, 90)]
    [InlineData("success", 1, 5)]
    [InlineData("lose", 1, 5)]
    public async Task A_clip_is_as_long_as_it_says_and_loud_without_clipping(string name, int shortest, int longest)
    {
        AudioClip clip = Named(name);
        short[] samples = await clip.LoadSamples();

        Assert.InRange(clip.Length, shortest, longest);
        Assert.Equal(clip.FrameCount * AudioClip.Channels, samples.Length);
        Assert.InRange(Peak(samples), 0.5, 0.95);
        Assert.InRange(Loudness(samples), 0.08, 0.3);
        // The mean must be close to zero, or the wave would sit off centre.
        Assert.InRange(samples.Average(sample => sample / (double)short.MaxValue), -0.002, 0.002);
    }

    [Fact]
    public async Task The_music_never_falls_silent() =>
        Assert.All((await Sounds.Music.LoadSamples()).Chunk(Second), second => Assert.InRange(Loudness(second), 0.04, 1));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public async Task The_music_runs_through_its_seam_with_no_step_and_no_gap(int channel)
    {
        short[] samples = await Sounds.Music.LoadSamples();
        short[] side = [.. samples.Where((_, index) => index % AudioClip.Channels == channel)];
        short[] ending = side[^200..];
        // The largest jump between neighbours in the last 200 samples serves as the measure: the
        // jump from the last sample back to the first may be no bigger.
        int usualStep = ending.Zip(ending[1..], (from, to) => Math.Abs(to - from)).Max();

        Assert.InRange(Math.Abs(side[0] - side[^1]), 0, usualStep);
        Assert.InRange(Loudness(ending), 0.01, 1);
    }

    [Theory]
    [InlineData("success")]
    [InlineData("lose")]
    public async Task A_phrase_begins_and_ends_at_rest(string name)
    {
        short[] samples = await Named(name).LoadSamples();

        Assert.InRange(Peak([.. samples[..AudioClip.Channels], .. samples[^(Second / 10)..]]), 0, 0.002);
    }

    private static AudioClip Named(string name) => new[] { Sounds.Music, Sounds.Success, Sounds.Lose }.Single(c => c.Name == name);

    /// <summary>
    /// Dividing before Abs matters: Math.Abs throws on short.MinValue, whereas as a double it gives
    /// just over 1.
    /// </summary>
    private static double Peak(short[] samples) => samples.Max(sample => Math.Abs(sample / (double)short.MaxValue));

    /// <summary>
    /// Root mean square as a share of full scale, so a constant half-scale signal gives 0.5. An
    /// empty array makes Average throw.
    /// </summary>
    private static double Loudness(short[] samples) => Math.Sqrt(samples.Average(sample => (double)sample * sample)) / short.MaxValue;
}
