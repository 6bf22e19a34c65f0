using Tarvex.Host.Audio;

namespace GhoulDash.Desktop.Audio;

/// <summary>A voice's place in its clip. Its level glides to each new value, since a jump would be heard as a click.</summary>
internal sealed class Playback(Voice voice)
{
    private const float GlideSeconds = 0.01f;
    private const float GlideStep = 1f / (GlideSeconds * AudioClip.SampleRate);

    private double _position;
    private float _level;

    public Voice Voice { get; set; } = voice;

    public bool IsStopped { get; set; }

    public bool HasDiedAway => IsStopped && _level == 0f;

    /// <summary>Adds the next frames to a block. A clip whose samples are still being made waits at its beginning.</summary>
    public void AddTo(Span<Vector2> block)
    {
        Task<short[]> loading = Voice.Clip.LoadSamples();
        if (loading.IsCompleted)
        {
            AddTo(block, loading.GetAwaiter().GetResult());
        }
    }

    private void AddTo(Span<Vector2> block, short[] samples)
    {
        (_, AudioClip clip, float volume, float pitch, bool loops, bool isPaused) = Voice;
        bool isHeld = IsStopped || isPaused;
        float target = isHeld ? 0f : volume;
        if (_position == 0)
        {
            // A clip opens from silence by itself, and a glide would blunt its first stroke.
            _level = target;
        }

        foreach (ref Vector2 frame in block)
        {
            if (_position >= clip.FrameCount || (isHeld && _level == 0f))
            {
                _level = 0f;
                return;
            }

            int index = (int)_position;
            int next = index + 1 < clip.FrameCount ? index + 1 : loops ? 0 : index;
            _level += Math.Clamp(target - _level, -GlideStep, GlideStep);
            frame += Vector2.Lerp(FrameAt(samples, index), FrameAt(samples, next), (float)(_position - index)) * _level;
            _position = loops ? (_position + pitch) % clip.FrameCount : _position + pitch;
        }
    }

    private static Vector2 FrameAt(short[] samples, int index) =>
        new Vector2(samples[index * AudioClip.Channels], samples[(index * AudioClip.Channels) + 1]) / short.MaxValue;
}
