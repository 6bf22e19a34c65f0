/*
 * Feeds the mixer short clips with known samples and compares what comes out as whole numbers.
 * Follow tells the mixer which voices should sound now, and Mix then fills the next block; the
 * mixer keeps each voice's place between blocks. Playing builds a loaded voice and Hear mixes a
 * block and reads it back.
 */
using GhoulDash.Desktop.Audio;
using Tarvex.Host.Audio;

namespace GhoulDash.Desktop.Tests.Audio;

public sealed class MixerTests
{
    private readonly Mixer _mixer = new();

    /// <summary>
    /// At half pitch, values between the samples are interpolated. In the looping case the last 200
    /// lies halfway between 300 and the 100 at which the clip starts again.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 1f, new[] { 100, 200, 300, 100, 200, 300 })]
    [InlineData(false, 1f, 1f, new[] { 100, 200, 300, 0, 0, 0 })]
    [InlineData(true, 0.5f, 1f, new[] { 50, 100, 150, 50, 100, 150 })]
    [InlineData(true, 1f, 0.5f, new[] { 100, 150, 200, 250, 300, 200 })]
    public async Task A_voice_plays_on_between_frames(bool loops, float volume, float pitch, int[] expected)
    {
        _mixer.Follow([await Playing(100, 200, 300) with { Loops = loops, Volume = volume, Pitch = pitch }]);

        Assert.Equal<int[]>(expected, [.. Hear(2), .. Hear(4)]);
    }

    [Fact]
    public async Task A_stopped_voice_fades_out_and_a_new_start_is_from_the_beginning()
    {
        Voice voice = await Playing(10000, 10001, 10002);
        _mixer.Follow([voice]);
        Hear(1);

        _mixer.Follow([]);
        int[] fade = Hear(1000);
        // A new Id means a new start, so the clip is heard from 10000 again and not from where the
        // first voice stopped.
        _mixer.Follow([voice with { Id = 2 }]);

        // The fade must begin near the old level; a sudden drop to 0 would fail here.
        Assert.InRange(fade[0], 9900, 10001);
        Assert.Equal(0, fade[^1]);
        Assert.Equal([10000, 10001], Hear(2));
    }

    [Fact]
    public async Task A_paused_voice_keeps_its_place()
    {
        // Each sample equals its frame number, so the value heard tells the place in the clip.
        Voice ramp = await Playing([.. Enumerable.Range(0, 20000).Select(frame => (short)frame)]);
        _mixer.Follow([ramp]);
        Hear(1000);

        _mixer.Follow([ramp with { IsPaused = true }]);
        Assert.Equal(0, Hear(10000)[^1]);
        _mixer.Follow([ramp]);

        // 1000 frames before the pause and 1000 after it give about 2000, with room for the fades.
        // A voice that ran on in silence would be near 12000.
        Assert.InRange(Hear(1000)[^1], 2000, 2500);
    }

    [Fact]
    public async Task Loud_voices_together_stay_within_full_scale()
    {
        Voice loud = await Playing(20000, -20000);
        _mixer.Follow([loud, loud with { Id = 2 }]);

        // The plain sum would be 40000, above the limit of 32767, so it has to be held down while
        // staying loud.
        Assert.All(Hear(2), sample => Assert.InRange(Math.Abs(sample), 30000, short.MaxValue));
    }

    [Fact]
    public async Task A_clip_that_is_still_being_made_holds_nothing_up_and_loses_nothing()
    {
        using var ready = new ManualResetEventSlim();
        var slow = new AudioClip("slow", 2, () => ready.Wait(Timeout.Infinite) ? [7, 7, 8, 8] : []);
        _mixer.Follow([await Playing(100), new Voice(2, slow, 1f, 1f, Loops: false, IsPaused: false)]);

        int[] before = Hear(2);
        ready.Set();
        await slow.LoadSamples();

        // The slow voice adds nothing until its samples exist, then starts at its first frame: 100
        // + 7 and 100 + 8.
        Assert.Equal<int[]>([100, 100, 107, 108], [.. before, .. Hear(2)]);
    }

    private static async Task<Voice> Playing(params short[] mono)
    {
        // Each mono sample is doubled for left and right, so the clip's length counts frames, not
        // array entries.
        var clip = new AudioClip("clip", mono.Length, () => [.. mono.SelectMany(sample => new[] { sample, sample })]);
        await clip.LoadSamples();
        return new Voice(1, clip, 1f, 1f, Loops: true, IsPaused: false);
    }

    private int[] Hear(int frames)
    {
        var block = new Vector2[frames];
        _mixer.Mix(block);
        // Only the X side of each frame is read, scaled back to the range of a 16-bit sample.
        return [.. block.Select(frame => (int)MathF.Round(frame.X * short.MaxValue))];
    }
}
