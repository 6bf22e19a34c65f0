using Tarvex.Host.Audio;

namespace GhoulDash.Content.Sound.Synth;

/// <summary>Plays a score into stereo samples.</summary>
internal static class Mixdown
{
    private const float ConcertPitch = 440f;
    private const float EchoBeats = 1f;

    /// <summary>Far below hearing. It keeps a dying tail out of the subnormal numbers, on which a processor crawls.</summary>
    private const float Hum = 1e-12f;

    public static short[] Render(Score score)
    {
        // Four buses side by side: left, right, the echo's send and the reverb's send.
        var buses = new Vector4[score.FrameCount];
        AddNotes(score, buses);
        AddRoom(score, buses);
        if (!score.Loops)
        {
            FadeOut(buses.AsSpan(^Signal.Frames(Score.RingOut)));
        }

        return Master(buses, Signal.Decibels(score.Peak));
    }

    private static void AddNotes(Score score, Vector4[] buses)
    {
        // Music repeats itself: each different note is synthesised once and laid in wherever it is played.
        var sounds = score.Notes().GroupBy(played => SoundOf(score, played.Track, played.Note)).ToArray()
            .AsParallel().AsOrdered().Select(same => (same.Key.Instrument(same.Key.Hertz, same.Key.Seconds), same));
        foreach ((float[] samples, var same) in sounds)
        {
            foreach ((Track track, Note note) in same)
            {
                Lay(samples, Gains(track) * note.Strength, buses, score.FrameAt(note.Start), score.Loops);
            }
        }
    }

    private static (Instrument Instrument, float Hertz, float Seconds) SoundOf(Score score, Track track, Note note) => (
        track.Instrument,
        ConcertPitch * Signal.Interval(note.Pitch + (12 * track.Octave)),
        score.FrameAt(note.End - note.Start) * Signal.SampleTime);

    private static Vector4 Gains(Track track)
    {
        (float right, float left) = MathF.SinCos((track.Pan + 1f) * MathF.PI / 4f);
        return new Vector4(left, right, track.Echo, track.Reverb) * Signal.Decibels(track.Level);
    }

    private static void Lay(ReadOnlySpan<float> samples, Vector4 gains, Vector4[] buses, int start, bool wraps)
    {
        int fitting = Math.Min(samples.Length, buses.Length - start);
        for (int i = 0; i < fitting; i++)
        {
            buses[start + i] += gains * samples[i];
        }

        if (wraps && fitting < samples.Length)
        {
            Lay(samples[fitting..], gains, buses, 0, wraps);
        }
    }

    private static void AddRoom(Score score, Vector4[] buses)
    {
        var room = new Room(score.FrameAt(EchoBeats));
        if (score.Loops)
        {
            // The room hears the end of the loop first, so that its tail carries across the seam.
            foreach (Vector4 frame in buses.AsSpan(^Math.Min(buses.Length, Signal.Frames(Room.Memory))))
            {
                room.Next(Sends(frame));
            }
        }

        foreach (ref Vector4 frame in buses.AsSpan())
        {
            frame = new Vector4(frame.AsVector2() + room.Next(Sends(frame)), 0f, 0f);
        }

        static Vector2 Sends(Vector4 frame) => new(frame.Z + Hum, frame.W + Hum);
    }

    private static void FadeOut(Span<Vector4> tail)
    {
        for (int i = 0; i < tail.Length; i++)
        {
            tail[i] *= 1f - Scalar.Smooth(i / (float)tail.Length);
        }
    }

    /// <summary>Brings the loudest sample to the peak along a curve that rounds off the tallest strokes, as tape does.</summary>
    private static short[] Master(Vector4[] buses, float peak)
    {
        Vector4 loudest = Vector4.Zero;
        foreach (Vector4 frame in buses)
        {
            loudest = Vector4.MaxNative(loudest, Vector4.Abs(frame));
        }

        float scale = 1f / MathF.Max(loudest.X, loudest.Y);
        short[] samples = new short[buses.Length * AudioClip.Channels];
        for (int i = 0; i < buses.Length; i++)
        {
            Vector4 level = buses[i] * scale;
            Vector4 rounded = ((level * 3f) - (level * level * level)) * (peak * short.MaxValue / 2f);
            samples[2 * i] = (short)rounded.X;
            samples[(2 * i) + 1] = (short)rounded.Y;
        }

        return samples;
    }
}
