using System.Diagnostics;

namespace Tarvex.Host;

/// <summary>The parts of a frame that <see cref="FrameWatch"/> tells apart.</summary>
public enum FramePhase
{
    /// <summary>Whatever no other phase claims, such as the frame's own bookkeeping.</summary>
    Other,

    /// <summary>Input, presses and drags, and what the buttons do.</summary>
    Events,

    /// <summary>Behaviours' physics steps, frame and late callbacks, routines, tweens and posted work.</summary>
    Rules,

    /// <summary>The rigid-body simulation, triggers, and placing bodies between steps.</summary>
    Physics,

    /// <summary>Animators, their clips and events.</summary>
    Animation,

    /// <summary>Particles, gizmos and sound.</summary>
    Effects,

    /// <summary>Objects destroyed at the end of the frame, and the end-of-frame routines.</summary>
    Destruction,

    /// <summary>Picking what the camera sees and sorting it into passes.</summary>
    Culling,

    /// <summary>Sorting the shadows' casters and handing them to the driver.</summary>
    Shadows,

    /// <summary>Bones' placements, the faces that can show, and the rest of handing meshes to the driver.</summary>
    Meshes,

    /// <summary>The sky, particles, the picture's effects and the sides of a wide window.</summary>
    Picture,

    /// <summary>Laying out and batching the screens and their texts.</summary>
    Screens,

    /// <summary>Building meshes and textures on the main thread, and copying them to video memory.</summary>
    Upload,

    /// <summary>Inside the driver's calls that draw, clear, copy, flush and present: its own work, rasterising included.</summary>
    Driver,
}

/// <summary>
/// Where the main thread's time goes in each frame, phase by phase, for the benchmark. It is off unless switched on, and
/// then costs two reads of the clock a phase. Only the thread that switched it on is timed. Phases nest: time in an inner one is not counted in the outer one as well.
/// </summary>
public static class FrameWatch
{
    private static readonly long[] Ticks = new long[Enum.GetValues<FramePhase>().Length];
    private static FramePhase _current;
    private static long _since;
    private static int _timedThread;
    private static long _triangles;

    /// <summary>Whether phases are timed, on the thread that switches it on; switch it on before a frame begins.</summary>
    public static bool IsOn
    {
        get => _timedThread != 0;
        set => _timedThread = value ? Environment.CurrentManagedThreadId : 0;
    }

    /// <summary>Starts a phase, which ends when the result is disposed and gives the time back to the phase it interrupted.</summary>
    public static Phase Enter(FramePhase phase)
    {
        if (Environment.CurrentManagedThreadId != _timedThread)
        {
            return default;
        }

        FramePhase outer = _current;
        SwitchTo(phase);
        return new Phase(outer, isTimed: true);
    }

    /// <summary>
    /// When the last picture went up on the screen, as a <see cref="Stopwatch"/> timestamp, or 0 before the first: a
    /// renderer may show a frame later than the one that drew it, and the time between two pictures is what a player sees.
    /// </summary>
    public static long LastShown { get; private set; }

    /// <summary>Called by the window as a picture goes up.</summary>
    public static void NoteShown() => LastShown = Stopwatch.GetTimestamp();

    /// <summary>Triangles handed to the driver since the last <see cref="TakeTriangles"/>, on the timed thread.</summary>
    public static void CountTriangles(int count)
    {
        if (Environment.CurrentManagedThreadId == _timedThread)
        {
            _triangles += count;
        }
    }

    /// <summary>The triangles counted since the last call; the count starts again.</summary>
    public static long TakeTriangles()
    {
        long count = _triangles;
        _triangles = 0;
        return count;
    }

    /// <summary>Milliseconds in each phase since the last call, indexed by <see cref="FramePhase"/>; the count starts again.</summary>
    public static void Take(Span<double> milliseconds)
    {
        SwitchTo(_current);
        for (int index = 0; index < Ticks.Length; index++)
        {
            milliseconds[index] = Ticks[index] * 1000.0 / Stopwatch.Frequency;
            Ticks[index] = 0;
        }
    }

    private static void SwitchTo(FramePhase phase)
    {
        long now = Stopwatch.GetTimestamp();
        if (_since != 0)
        {
            Ticks[(int)_current] += now - _since;
        }

        (_since, _current) = (now, phase);
    }

    /// <summary>One timed phase; <c>default</c> when the watch is off.</summary>
    public readonly struct Phase(FramePhase outer, bool isTimed) : IDisposable
    {
        public void Dispose()
        {
            if (isTimed)
            {
                SwitchTo(outer);
            }
        }
    }
}
