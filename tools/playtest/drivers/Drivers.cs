namespace GhoulDash.Playtest;

internal enum DriverKind
{
    Dodge,
    Idle,
    Random,
}

/// <summary>Makes the drivers.</summary>
internal static class Drivers
{
    public static IDriver Create(DriverKind kind, int seed) => kind switch
    {
        DriverKind.Dodge => new DodgeDriver(),
        DriverKind.Idle => new IdleDriver(),
        DriverKind.Random => new RandomDriver(new RandomSource(seed)),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };
}

/// <summary>Never steers.</summary>
internal sealed class IdleDriver : IDriver
{
    public float Steer() => 0f;
}

/// <summary>Flicks the finger to anywhere on the screen, holds it a moment, and flicks again.</summary>
internal sealed class RandomDriver(RandomSource random) : IDriver
{
    /// <summary>In full drags; this far from the middle is the edge of the screen.</summary>
    private const float WidestDrag = 3f;

    private const int LongestHoldFrames = 60;

    private float _drag;
    private int _framesLeft;

    public float Steer()
    {
        if (--_framesLeft < 0)
        {
            _drag = random.Range(-WidestDrag, WidestDrag);
            _framesLeft = random.Range(1, LongestHoldFrames);
        }

        return _drag;
    }
}
