namespace GhoulDash.Content.Sound.Synth;

/// <summary>Plays a score into stereo samples, a block at a time, making each note's samples as the mix comes to it.</summary>
internal sealed class Mixdown
{
    private const float ConcertPitch = 440f;
    private const float EchoBeats = 1f;
    private const int BlockFrames = 4096;

    /// <summary>The sounds of this many frames ahead are made together, so that they are made side by side.</summary>
    private const int MakingFrames = BlockFrames * 16;

    /// <summary>Far below hearing. It keeps a dying tail out of the subnormal numbers, on which a processor crawls.</summary>
    private const float Hum = 1e-12f;

    // Four buses side by side: left, right, the echo's send and the reverb's send.
    private readonly Vector4[] _buses = new Vector4[BlockFrames];
    private readonly Sound[] _sounds;
    private readonly Stroke[] _strokes;
    private readonly Room _room;
    private readonly int _frameCount;

    /// <summary>The sounds whose samples are held, which <see cref="LetGo"/> looks through.</summary>
    private readonly List<Sound> _held = [];

    /// <summary>The frame up to which every sound heard is made.</summary>
    private int _madeUntil;

    private Mixdown(Score score)
    {
        (_frameCount, _room) = (score.FrameCount, new Room(score.FrameAt(EchoBeats)));
        // Music repeats itself: each different note is one sound, laid in wherever it is played.
        IGrouping<(Instrument, float, float), (Stem Stem, Note Note)>[] sounds =
            [.. score.Notes().GroupBy(played => SoundOf(score, played.Stem, played.Note))];
        _sounds = [.. sounds.Select(same => new Sound(same.Key))];
        Stroke[] strokes = [.. sounds.SelectMany((same, sound) => same.Select(played => new Stroke(
            sound, score.FrameAt(played.Note.Start), _sounds[sound].Length, Gains(played.Stem) * played.Note.Strength)))];
        IEnumerable<Stroke> overhanging = strokes.Where(stroke => score.Loops && stroke.End > _frameCount);
        _strokes = [.. strokes, .. overhanging.Select(stroke => stroke with { Start = stroke.Start - _frameCount })];
        foreach (Stroke stroke in _strokes)
        {
            Sound sound = _sounds[stroke.Sound];
            sound.LastEnd = Math.Max(sound.LastEnd, stroke.End);
        }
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

            // What the room heard is made again where the piece plays it.
            mixdown.LetGo(before: int.MaxValue);
            mixdown._madeUntil = 0;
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
            mixdown.LetGo(before: start + block.Length);
        }

        return master.Finish(Signal.Decibels(score.Peak));
    }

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
        if (start + block.Length > _madeUntil)
        {
            _madeUntil = start + MakingFrames;
            Make(start, _madeUntil);
        }

        block.Clear();
        foreach (Stroke stroke in _strokes)
        {
            int end = Math.Min(stroke.End, start + block.Length);
            int first = Math.Max(stroke.Start, start);
            if (first >= end)
            {
                continue;
            }

            float[] samples = _sounds[stroke.Sound].Tone!.Samples;
            for (int frame = first; frame < end; frame++)
            {
                block[frame - start] += stroke.Gains * samples[frame - stroke.Start];
            }
        }

        foreach (ref Vector4 frame in block)
        {
            frame = new Vector4(frame.AsVector2() + _room.Next(new Vector2(frame.Z + Hum, frame.W + Hum)), 0f, 0f);
        }

        return block;
    }

    /// <summary>Makes the samples of the sounds that are heard between these frames, side by side.</summary>
    private void Make(int start, int end)
    {
        Sound[] due = [.. _strokes
            .Where(stroke => stroke.Start < end && stroke.End > start && _sounds[stroke.Sound].Tone is null)
            .Select(stroke => _sounds[stroke.Sound])
            .Distinct()];
        Parallel.ForEach(due, sound => sound.Make());
        _held.AddRange(due);
    }

    /// <summary>Lets go of the samples of the sounds that no stroke plays from this frame on.</summary>
    private void LetGo(int before)
    {
        foreach (Sound sound in _held.Where(sound => sound.LastEnd <= before))
        {
            sound.Tone = null;
        }

        _ = _held.RemoveAll(sound => sound.Tone is null);
    }

    /// <summary>One different note: what makes it, and its samples while it is heard and only then.</summary>
    private sealed class Sound((Instrument Instrument, float Hertz, float Seconds) sound)
    {
        private readonly (Instrument Instrument, float Hertz, float Seconds) _sound = sound;

        /// <summary>In frames, known before the samples are made.</summary>
        public int Length { get; } = sound.Instrument(sound.Hertz, sound.Seconds).Length;

        /// <summary>Where the last stroke of it ends, in frames of the piece.</summary>
        public int LastEnd { get; set; }

        /// <summary>While the sound is heard, its samples; null before and after.</summary>
        public Tone? Tone { get; set; }

        /// <summary>Makes the samples afresh: a tone keeps state as it is sampled, so each is sampled only once.</summary>
        public void Make()
        {
            Tone = _sound.Instrument(_sound.Hertz, _sound.Seconds);
            _ = Tone.Samples;
        }
    }

    /// <summary>A note as it sounds, from a frame of the piece on, and how strongly it feeds each bus.</summary>
    private readonly record struct Stroke(int Sound, int Start, int Length, Vector4 Gains)
    {
        public int End => Start + Length;
    }
}
