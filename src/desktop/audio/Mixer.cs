using Tarvex.Host.Audio;

namespace GhoulDash.Desktop.Audio;

/// <summary>Adds the host's voices up into one signal. The main thread says what plays; the sound thread mixes.</summary>
internal sealed class Mixer
{
    /// <summary>The level up to which a sum passes unchanged. Above it the curve bends, to reach full scale and no more.</summary>
    private const float Knee = 0.8f;

    private readonly Lock _lock = new();
    private readonly List<Playback> _playbacks = [];

    public void Follow(ReadOnlySpan<Voice> voices)
    {
        lock (_lock)
        {
            foreach (Playback playback in _playbacks)
            {
                playback.IsStopped = true;
            }

            foreach (Voice voice in voices)
            {
                Playback playback = PlaybackOf(voice);
                playback.Voice = voice;
                playback.IsStopped = false;
            }
        }
    }

    /// <summary>Fills a block with the next frames: left in X, right in Y.</summary>
    public void Mix(Span<Vector2> block)
    {
        block.Clear();
        lock (_lock)
        {
            foreach (Playback playback in _playbacks)
            {
                playback.AddTo(block);
            }

            _playbacks.RemoveAll(static playback => playback.HasDiedAway);
        }

        foreach (ref Vector2 frame in block)
        {
            frame = new Vector2(Limit(frame.X), Limit(frame.Y));
        }
    }

    private static float Limit(float sample)
    {
        float excess = MathF.Abs(sample) - Knee;
        return excess <= 0f ? sample : MathF.CopySign(Knee + ((1f - Knee) * MathF.Tanh(excess / (1f - Knee))), sample);
    }

    private Playback PlaybackOf(Voice voice)
    {
        foreach (Playback playback in _playbacks)
        {
            if (playback.Voice.Id == voice.Id)
            {
                return playback;
            }
        }

        _playbacks.Add(new Playback(voice));
        return _playbacks[^1];
    }
}
