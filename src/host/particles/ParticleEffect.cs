namespace Tarvex.Host.Particles;

/// <summary>The picture on a particle, which always faces the camera.</summary>
public enum ParticleShape
{
    /// <summary>A disc with a slightly soft edge: dust, smoke, flames.</summary>
    Puff,

    /// <summary>Bright in the middle and fading all the way out.</summary>
    Glow,

    /// <summary>A four-pointed twinkle.</summary>
    Star,

    /// <summary>A hard-edged square: debris, confetti.</summary>
    Chip,

    Ring,
}

/// <summary>A value that is drawn anew for each particle.</summary>
public readonly record struct RandomRange(float Min, float Max)
{
    public static implicit operator RandomRange(float value) => new(value, value);

    internal float Draw(RandomSource random) => random.Range(Min, Max);
}

/// <summary>The tuning of a particle system, which any number of systems share. Times are scaled seconds.</summary>
public sealed record ParticleEffect
{
    public ParticleShape Shape { get; init; }

    /// <summary>Adds light to what is behind it, in place of covering it.</summary>
    public bool Additive { get; init; }

    /// <summary>Takes the scene's light as a ball of matter would, so that dust or smoke dims with the day and warms in a lamp.</summary>
    public bool Lit { get; init; }

    /// <summary>Particles made at once by every play.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second while playing.</summary>
    public float Rate { get; init; }

    /// <summary>How long a play goes on making particles; infinite for a loop.</summary>
    public float Duration { get; init; }

    /// <summary>The most particles alive at once; beyond it the oldest give way.</summary>
    public int Capacity { get; init; } = 64;

    public RandomRange Lifetime { get; init; } = 1f;

    /// <summary>The size of the box, centred on the system, in which particles are born.</summary>
    public Vector3 Area { get; init; }

    /// <summary>In the system's own space.</summary>
    public Vector3 Velocity { get; init; }

    /// <summary>The most speed that is added in a random direction, for each axis.</summary>
    public Vector3 Scatter { get; init; }

    /// <summary>Downward acceleration; negative rises.</summary>
    public float Gravity { get; init; }

    /// <summary>The rate at which the starting velocity dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Whether particles travel with the system, or stay where they were born.</summary>
    public bool FollowsSystem { get; init; }

    /// <summary>The width at birth.</summary>
    public RandomRange Size { get; init; } = 0.3f;

    /// <summary>The width at death over that at birth.</summary>
    public float Growth { get; init; } = 1f;

    /// <summary>Draws a particle out along the way it covers in this many seconds: rain, sparks.</summary>
    public float Stretch { get; init; }

    /// <summary>The fastest turn, in degrees a second either way.</summary>
    public float Spin { get; init; }

    /// <summary>Each particle is born with one of these.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The colour that a particle turns into over its life, if any.</summary>
    public Color? EndColor { get; init; }

    /// <summary>The share of its life over which a particle fades in.</summary>
    public float FadeIn { get; init; } = 0.1f;

    /// <summary>The share of its life over which it fades out.</summary>
    public float FadeOut { get; init; } = 0.4f;
}
