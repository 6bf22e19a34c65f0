/*
 * Checks how long audio sources play and what an audio device is told about them. Most tests run
 * without a listening device, so the end of a clip must follow from its length and the host's
 * clock alone. The last one puts a Listener into the host's setup and compares the voices it was
 * handed after each change.
 */
using Tarvex.Host.Audio;

namespace Tarvex.Host.Tests.Audio;

public sealed class AudioSourceTests
{
    /// <summary>
    /// Pitch 2 halves the second to 0.5 s, while the time scale has no effect.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1.0)]
    [InlineData(2f, 1f, 0.5)]
    [InlineData(1f, 0.25f, 1.0)]
    public void A_clip_lasts_its_length_in_real_time_with_no_device_and_no_samples(float pitch, float timeScale, double seconds) =>
        TestHost.Run(host =>
        {
            GameTime.Scale = timeScale;
            AudioSource source = Playing();
            source.Pitch = pitch;

            host.StepUntil(() => !source.IsPlaying);

            Assert.Equal(seconds, GameTime.Unscaled, tolerance: 0.04);
        });

    [Fact]
    public void A_loop_plays_until_its_object_is_switched_off() => TestHost.Run(host =>
    {
        AudioSource source = Playing();
        source.Loop = true;
        // The clip lasts one second, so without the loop it would have ended long before.
        host.StepSeconds(3.5);
        Assert.True(source.IsPlaying);

        source.SceneObject.SetActive(false);
        // Starting a source on an inactive object must have no effect.
        source.Play();

        Assert.False(source.IsPlaying);
    });

    [Fact]
    public void Either_pause_holds_a_source_in_its_place() => TestHost.Run(host =>
    {
        AudioSource source = Playing();
        host.StepSeconds(0.5);

        source.Pause();
        host.StepSeconds(2);
        Assert.False(source.IsPlaying);
        source.Resume();

        AudioOutput.IsPaused = true;
        host.StepSeconds(2);
        Assert.True(source.IsPlaying);
        AudioOutput.IsPaused = false;

        host.StepUntil(() => !source.IsPlaying);
        // Half a second played, 2 s under each pause and the remaining half second add up to 5.
        // Only the source's own pause makes IsPlaying false.
        Assert.Equal(5.0, GameTime.Unscaled, tolerance: 0.04);
    });

    [Fact]
    public void The_device_hears_of_a_restart_a_paused_application_and_a_stop() => TestHost.Run(
        setup => setup with { Audio = new Listener() },
        host =>
        {
            AudioSource source = Playing();
            host.Step();
            Voice first = Assert.Single(Listener.Voices);

            source.Volume = 0.5f;
            source.Play();
            Engine.SetPaused(true);
            // No step lies between the pause and this check, so pausing the application must
            // inform the device at once.
            Voice second = Assert.Single(Listener.Voices);
            Assert.NotEqual(first.Id, second.Id);
            Assert.Equal((0.5f, true), (second.Volume, second.IsPaused));

            Engine.SetPaused(false);
            source.Stop();
            host.Step();
            Assert.Empty(Listener.Voices);
        });

    private static AudioSource Playing()
    {
        // One second's worth of samples, with a loader that throws, so a test fails if anything
        // asks for the sound itself.
        var clip = new AudioClip("second", AudioClip.SampleRate, () => throw new InvalidOperationException("Nobody listens."));
        AudioSource source = new SceneObject("Speaker").Add(new AudioSource { Clip = clip });
        source.Play();
        return source;
    }

    private sealed class Listener : IAudioDevice
    {
        public static Voice[] Voices { get; private set; } = [];

        /// <summary>
        /// The voices are copied because a span cannot be kept beyond the call.
        /// </summary>
        public void Follow(ReadOnlySpan<Voice> voices) => Voices = [.. voices];
    }
}
