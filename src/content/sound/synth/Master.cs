using Tarvex.Host.Audio;

namespace GhoulDash.Content.Sound.Synth;

/// <summary>
/// Takes a mix block by block, and brings it to its final level at the end. Until the loudest sample is known, each
/// block is kept in 16 bits at a scale of its own, so that a long piece needs no more memory than its clip.
/// </summary>
internal sealed class Master(int frameCount)
{
    private readonly short[] _samples = new short[frameCount * AudioClip.Channels];
    private readonly List<(Range Samples, float Loudest)> _blocks = [];
    private int _length;

    /// <param name="block">Left in X, right in Y.</param>
    public void Add(ReadOnlySpan<Vector4> block)
    {
        Vector4 loudest = Vector4.Zero;
        foreach (Vector4 frame in block)
        {
            loudest = Vector4.MaxNative(loudest, Vector4.Abs(frame));
        }

        int start = _length;
        float level = MathF.Max(loudest.X, loudest.Y);
        float scale = level > 0f ? short.MaxValue / level : 0f;
        foreach (Vector4 frame in block)
        {
            var scaled = Vector4.Round(frame * scale);
            (_samples[_length++], _samples[_length++]) = ((short)scaled.X, (short)scaled.Y);
        }

        _blocks.Add((start.._length, level));
    }

    /// <summary>Brings the loudest sample to the peak along a curve that rounds off the tallest strokes, as tape does.</summary>
    public short[] Finish(float peak)
    {
        float loudestOfAll = _blocks.Max(block => block.Loudest);
        foreach ((Range samples, float loudest) in _blocks)
        {
            float scale = loudest / loudestOfAll / short.MaxValue;
            foreach (ref short sample in _samples.AsSpan(samples))
            {
                float level = sample * scale;
                sample = (short)(((level * 3f) - (level * level * level)) * (peak * short.MaxValue / 2f));
            }
        }

        return _samples;
    }
}
