namespace Tarvex.Host.Audio;

/// <summary>
/// Plays one clip at a time. Its place in the clip runs on the host's unscaled clock, so it behaves the same whether or not
/// anything can be heard. It stops when it is disabled.
/// </summary>
public sealed class AudioSource : Component
{
    private static int _lastVoiceId;

    private int _voiceId;
    private double _position;
    private bool _isPaused;

    /// <summary>Setting another clip stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
            {
                Stop();
                field = value;
            }
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Scalar.Clamp01(value); } = 1f;

    /// <inheritdoc cref="Voice.Pitch"/>
    public float Pitch { get; set => field = MathF.Max(value, 0f); } = 1f;

    public bool Loop { get; set; }

    /// <summary>False while the source itself is paused; the pause of all audio makes no difference to it.</summary>
    public bool IsPlaying => _voiceId != 0 && !_isPaused;

    /// <summary>Starts the clip from its beginning. Without a clip, or while disabled, nothing happens.</summary>
    public void Play()
    {
        if (Clip is not null && IsRunning)
        {
            _voiceId = ++_lastVoiceId;
            _position = 0.0;
            _isPaused = false;
            AudioOutput.Sources.Add(this);
        }
    }

    public void Stop()
    {
        _voiceId = 0;
        AudioOutput.Sources.Remove(this);
    }

    public void Pause() => _isPaused = true;

    public void Resume() => _isPaused = false;

    /// <summary>Moves on by a frame and answers what is to be heard; null once the clip has ended.</summary>
    internal Voice? Advance(float seconds, bool allPaused)
    {
        if (Clip is not { } clip || (_position >= clip.Length && !Loop))
        {
            Stop();
            return null;
        }

        bool isHeld = _isPaused || allPaused;
        if (!isHeld)
        {
            _position = (_position % clip.Length) + (seconds * Pitch);
        }

        return new Voice(_voiceId, clip, Volume, Pitch, Loop, isHeld);
    }

    protected override void OnDisable() => Stop();
}
