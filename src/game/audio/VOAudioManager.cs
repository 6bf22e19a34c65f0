using GhoulDash;
using Tarvex.Host.Audio;

namespace Vo;

/// <summary>Plays the music and the effects on a pool of sources, unless the player has switched the sound off.</summary>
public sealed partial class VOAudioManager : Behaviour
{
    private const string audioPath = "Audio/";
    private const string ThemeName = "bgm";
    private const float ThemeVolume = 0.75f;

    internal AudioClip? success;
    internal AudioClip? lose;

    private readonly Dictionary<string, AudioClip?> soundCache = [];
    private bool? openSound;
    private bool isPlayingMusic;
    private bool isBusyStoppingAudioSources;

    public static VOAudioManager instance => SceneInstance<VOAudioManager>.Required;

    // Read when first needed: the main menu may ask for its music before this behaviour has started.
    private bool IsSoundOn => openSound ??= VODataManager.instance.GetSoundSetting() != 0;

    /// <summary>The source that plays the clip; null when the sound is off or there is no clip.</summary>
    /// <param name="isFadeIn">Plays at full volume, whatever <paramref name="volume"/> says.</param>
    /// <param name="delay">In scaled seconds.</param>
    public AudioSource? PlayAudioClip(
        AudioClip? clip, float volume = 1f, float pitch = 1f, bool isLoop = false, bool isFadeIn = false, float delay = 0f)
    {
        if (!IsSoundOn || clip is null)
        {
            return null;
        }

        AudioSource source = GetSource(SourceType.SFX, isLoop);
        source.Clip = clip;
        source.Pitch = pitch;
        source.Volume = isFadeIn ? 1f : volume;
        StartRoutine(PlayAndWatch(source, delay));
        return source;
    }

    /// <inheritdoc cref="PlayAudioClip(AudioClip, float, float, bool, bool, float)"/>
    public AudioSource? PlayAudioClip(
        string clipName, float volume = 1f, float pitch = 1f, bool isLoop = false, bool isFadeIn = false, float delay = 0f) =>
        IsSoundOn ? PlayAudioClip(LoadClip(clipName), volume, pitch, isLoop, isFadeIn, delay) : null;

    /// <summary>Like any clip, except that nothing happens while music is already playing.</summary>
    public AudioSource? PlayMusic(
        string clipName, float volume = 1f, float pitch = 1f, bool isLoop = false, bool isFadeIn = false, float delay = 0f)
    {
        AudioSource? source = isPlayingMusic ? null : PlayAudioClip(clipName, volume, pitch, isLoop, isFadeIn, delay);
        isPlayingMusic |= source is not null;
        return source;
    }

    /// <summary>Starts the game's music, if it is not playing yet.</summary>
    public void PlayTheme() => PlayMusic(ThemeName, ThemeVolume, isLoop: true);

    public void PlaySuccessEff() => PlayAudioClip(success);

    public void PlayLoseEff() => PlayAudioClip(lose);

    public void SetSound(bool open)
    {
        openSound = open;
        if (open)
        {
            PlayTheme();
        }
        else
        {
            StopAllAudio();
        }
    }

    /// <summary>A source that is set up but not started; see <see cref="PlayAudioSource"/>.</summary>
    public AudioSource GetNewAudioSourceWithClip(string clipName, bool isLoop)
    {
        AudioSource source = GetSource(SourceType.SFX, isLoop);
        source.Clip = LoadClip(clipName);
        return source;
    }

    public void PlayAudioSource(AudioSource? s)
    {
        if (s?.Clip is not null)
        {
            StartRoutine(PlayAndWatch(s, delay: 0f));
        }
    }

    /// <param name="fadeDuration">Has no effect: the source stops at once.</param>
    public void StopAudioSource(AudioSource s, float fadeDuration = 0f)
    {
        if (SourcesInUse.Contains(s))
        {
            s.Volume = 0f;
            s.Stop();
        }
    }

    public void StopAllAudio(Action? callback = null)
    {
        if (!isBusyStoppingAudioSources)
        {
            isBusyStoppingAudioSources = true;
            isPlayingMusic = false;
            foreach (AudioSource source in SourcesInUse)
            {
                StopAudioSource(source);
            }

            isBusyStoppingAudioSources = false;
        }

        callback?.Invoke();
    }

    public void PauseAllAudio()
    {
        foreach (AudioSource source in SourcesInUse)
        {
            source.Pause();
            pausedStateList.Add(source);
        }
    }

    public void ResumeAllAudio()
    {
        foreach (AudioSource source in SourcesInUse)
        {
            source.Resume();
            pausedStateList.Remove(source);
        }
    }

    public bool GetPauseStateOf(AudioSource s) => pausedStateList.Contains(s);

    protected override void OnWake() => SceneInstance<VOAudioManager>.Register(this);

    protected override void OnStart() => Init();

    private AudioClip? LoadClip(string clipName)
    {
        if (!soundCache.TryGetValue(clipName, out AudioClip? clip))
        {
            soundCache[clipName] = clip = Resources.Load<AudioClip>(audioPath + clipName);
        }

        return clip;
    }
}
