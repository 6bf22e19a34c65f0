namespace GhoulDash.Desktop.Windowing;

/// <summary>Turns real time into whole rule frames, so that the game runs at one speed on any monitor.</summary>
internal sealed class FramePacer
{
    /// <summary>After a longer stall the rest is dropped: the game resumes where it was rather than racing ahead.</summary>
    public const int MostFramesAtOnce = 5;

    /// <summary>How far from a whole frame an interval may be and still count as one, as a share of a frame.</summary>
    private const double Tolerance = 0.25;

    private double _owedFrames = 1.0;

    /// <summary>Adds the time that has passed and takes the frames that are due, which may be none.</summary>
    public int TakeFrames(double elapsedSeconds, int frameRate)
    {
        // A monitor at the rules' own rate delivers frames with jitter. Starting a frame a little early, and carrying
        // the debt, keeps that from turning into a skipped frame followed by a double one.
        _owedFrames += elapsedSeconds * frameRate;
        int due = _owedFrames switch
        {
            < 1.0 - Tolerance => 0,
            < 2.0 => 1,
            _ => (int)Math.Min(_owedFrames, MostFramesAtOnce),
        };
        _owedFrames = due == MostFramesAtOnce ? 0.0 : _owedFrames - due;
        return due;
    }

    /// <summary>How long after the last <see cref="TakeFrames"/> the next frame is due.</summary>
    public double SecondsToNextFrame(int frameRate) => Math.Max(0.0, 1.0 - _owedFrames) / frameRate;
}
