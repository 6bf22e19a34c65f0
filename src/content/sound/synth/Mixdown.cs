namespace GhoulDash.Content.Sound.Synth;

/// <summary>Plays a score into stereo samples, a block at a time.</summary>
internal sealed class Mixdown
{
    private const float ConcertPitch = 440f;
    private const float EchoBeats = 1f;
    private const int BlockFrames = 4096;

    /// <summary>Far below hearing. It keeps a dying tail out of the subnormal numbers, on which a processor crawls.</summary>
    private const float Hum = 1e-12f;

    // Four buses side by side: left, right, the echo's send and the reverb's send.
    private readonly Vector4[] _buses = new Vector4[BlockFrames];
    private readonly Stroke[] _strokes;
    private readonly Room _room;
    private readonly int _frameCount;

    private Mixdown(Score score)
    {
        (_frameCount, _room) = (score.FrameCount, new Room(score.FrameAt(EchoBeats)));
        Stroke[] strokes = [.. StrokesOf(score)];
        IEnumerable<Stroke> overhanging = strokes.Where(stroke => score.Loops && stroke.End > _frameCount);
        _strokes = [.. strokes, .. overhanging.Select(stroke => stroke with { Start = stroke.Start - _frameCount })];
    }

    public static short[] Render(Score score)
    {
        var mixdown = new Mixdown(score);
        int frameCount = score.FrameCount;
        if (score.Loops)
        {
            // The room hears the end of the loop first, so that its tail carries across the seam.
            for (int start = Math.Max(0, frameCount - Signal.Frames(Room.Memory)); start < frameCount; start += BlockFrames)
            {
                mixdown.MixBlock(start);
            }
        }

        var master = new Master(frameCount);
        for (int start = 0; start < frameCount; start += BlockFrames)
        {
            Span<Vector4> block = mixdown.MixBlock(start);
            if (!score.Loops)
            {
                FadeOut(block, framesLeft: frameCount - start);
            }

            master.Add(block);
        }

        return master.Finish(Signal.Decibels(score.Peak));
    }

    /// <summary>Music repeats itself: each different note is synthesised once and laid in wherever it is played.</summary>
    private static IEnumerable<Stroke> StrokesOf(Score score) =>
        from same in score.Notes().GroupBy(played => SoundOf(score, played.Stem, played.Note)).ToArray().AsParallel().AsOrdered()
        let samples = same.Key.Instrument(same.Key.Hertz, same.Key.Seconds)
        from played in same
        select new Stroke(samples, score.FrameAt(played.Note.Start), Gains(played.Stem) * played.Note.Strength);

    private static (Instrument Instrument, float Hertz, float Seconds) SoundOf(Score score, Stem stem, Note note) => (
        stem.Instrument,
        ConcertPitch * Signal.Interval(note.Pitch + (12 * stem.Octave)),
        score.FrameAt(note.End - note.Start) * Signal.SampleTime);

    private static Vector4 Gains(Stem stem)
    {
        (float right, float left) = MathF.SinCos((stem.Pan + 1f) * MathF.PI / 4f);
        return new Vector4(left, right, stem.Echo, stem.Reverb) * Signal.Decibels(stem.Level);
    }

    private static void FadeOut(Span<Vector4> block, int framesLeft)
    {
        float length = Signal.Frames(Score.RingOut);
        for (int i = 0; i < block.Length; i++)
        {
            block[i] *= Scalar.Smooth((framesLeft - i) / length);
        }
    }

    /// <summary>Left in X and right in Y, valid until the next call. The room remembers the blocks before.</summary>
    private Span<Vector4> MixBlock(int start)
    {
        Span<Vector4> block = _buses.AsSpan(0, Math.Min(BlockFrames, _frameCount - start));
        block.Clear();
        foreach (Stroke stroke in _strokes)
        {
            int end = Math.Min(stroke.End, start + block.Length);
            for (int frame = Math.Max(stroke.Start, start); frame < end; frame++)
            {
                block[frame - start] += stroke.Gains * stroke.Samples[frame - stroke.Start];
            }
        }

        foreach (ref Vector4 frame in block)
        {
            frame = new Vector4(frame.AsVector2() + _room.Next(new Vector2(frame.Z + Hum, frame.W + Hum)), 0f, 0f);
        }

        return block;
    }

    /// <summary>A note as it sounds, from a frame of the piece on, and how strongly it feeds each bus.</summary>
    private readonly record struct Stroke(float[] Samples, int Start, Vector4 Gains)
    {
        public int End => Start + Samples.Length;
    }
}
