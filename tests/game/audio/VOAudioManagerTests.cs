/*
 * Checks how the audio manager hands out, pauses, stops and reuses its sources, and how the sound
 * switch silences them. Run builds a scene with two one-second clips and a pool of a single
 * source, so a second sound already needs a source made on demand. The tests then step the host's
 * clock to let clips end, and look at the sources found in the scene.
 */
using Tarvex.Host.Audio;
using Vo;

namespace GhoulDash.Game.Tests.Audio;

public sealed class VOAudioManagerTests
{
    private static VOAudioManager Audio => VOAudioManager.instance;

    /// <summary>
    /// A lazy query: each use searches the scene again and so sees the state of that moment.
    /// </summary>
    private static IEnumerable<AudioSource> Sounding => Scenes.FindAll<AudioSource>().Where(source => source.IsPlaying);

    [Fact]
    public void Switching_sound_off_stops_even_the_sources_made_when_the_pool_was_empty() => Run(host =>
    {
        Audio.PlayTheme();
        host.Step();
        Audio.PlayAudioClip("beep");
        Audio.PlayAudioClip("beep");
        // The theme and two beeps, although the pool began with one source.
        Assert.Equal(3, Sounding.Count());

        Audio.SetSound(false);
        Audio.PlayAudioClip("beep");
        Assert.Empty(Sounding);

        Audio.SetSound(true);
        Audio.PlayTheme();
        // Five seconds outlast the one-second theme, which still sounds because it loops; the beep
        // asked for while sound was off must not come back.
        host.StepSeconds(5);
        AudioSource music = Assert.Single(Sounding);
        Assert.Equal((0.75f, true), (music.Volume, music.Loop));
    });

    [Fact]
    public void With_sound_saved_as_off_nothing_plays_even_before_the_first_frame() => Run(host =>
    {
        VODataManager.instance.SetSound(0);

        Audio.PlayTheme();
        host.Step();

        Assert.Empty(Sounding);
    });

    [Fact]
    public void A_source_is_used_again_once_its_effect_has_ended_but_not_while_it_is_paused() => Run(host =>
    {
        host.Step();
        // At double pitch the clip lasts half a second, so the three seconds spent paused would
        // have ended it if they counted.
        AudioSource first = Audio.PlayAudioClip("beep", pitch: 2f)!;
        Audio.PauseAllAudio();
        host.StepSeconds(3);
        Audio.ResumeAllAudio();
        Assert.True(first.IsPlaying);

        host.StepSeconds(1.1);

        Assert.Same(first, Audio.GetNewAudioSourceWithClip("beep", isLoop: false));
        // A reused source must not keep the pitch of 2 from its last effect.
        Assert.Equal(1f, first.Pitch);
    });

    [Fact]
    public void A_looping_source_is_kept_until_it_is_stopped() => Run(host =>
    {
        host.Step();
        AudioSource loop = Audio.PlayAudioClip("beep", isLoop: true)!;
        host.StepSeconds(3);
        Assert.True(loop.IsPlaying);
        Assert.NotSame(loop, Audio.GetNewAudioSourceWithClip("beep", isLoop: false));

        Audio.StopAudioSource(loop);
        host.StepSeconds(0.6);

        Assert.Same(loop, Audio.GetNewAudioSourceWithClip("beep", isLoop: false));
        Assert.False(loop.Loop);
    });

    [Fact]
    public void A_missing_clip_plays_nothing_and_does_not_count_as_music() => Run(_ =>
    {
        // The order carries the test: the missing clip must leave the music free for "bgm", which
        // in turn makes "beep" come back null.
        Assert.Null(Audio.PlayMusic("missing"));
        Assert.NotNull(Audio.PlayMusic("bgm"));
        Assert.Null(Audio.PlayMusic("beep"));
    });

    private static void Run(Action<TestHost> body) => TestHost.Run(
        setup => setup with
        {
            Manifest = new AppManifest
            {
                Resources = new Dictionary<string, Func<object>> { ["Audio/bgm"] = OneSecond, ["Audio/beep"] = OneSecond },
            },
        },
        host =>
        {
            var managers = new SceneObject("Managers");
            managers.Add<VODataManager>();
            managers.Add(new VOAudioManager { InitialPoolSize = 1 });
            body(host);
        });

    private static AudioClip OneSecond() => new("clip", AudioClip.SampleRate, () => []);
}
