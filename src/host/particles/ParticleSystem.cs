namespace Tarvex.Host.Particles;

/// <summary>A particle as it is to be drawn now, in world space.</summary>
/// <param name="Trail">How far the particle is drawn out, and in which direction; zero for a round one.</param>
/// <param name="Angle">Its turn in the picture, in degrees.</param>
public readonly record struct Particle(Vector3 Position, Vector3 Trail, float Size, float Angle, Color Color);

/// <summary>
/// Makes the particles of an effect. Only births are recorded: where a particle is follows from its age, so a system
/// that nobody looks at costs next to nothing.
/// </summary>
public sealed class ParticleSystem(ParticleEffect effect) : Component
{
    private static readonly RandomSource Random = new(0);

    private readonly Birth[] _births = new Birth[effect.Capacity];
    private int _next;
    private int _count;
    private float _owed;
    private double _playsUntil = double.NegativeInfinity;

    /// <summary>The systems that may have particles to draw.</summary>
    public static ActiveSet<ParticleSystem> Running { get; } = new();

    public ParticleEffect Effect { get; } = effect;

    public bool PlayOnEnable { get; init; }

    /// <summary>True while it makes particles; those already made live on after that.</summary>
    public bool IsPlaying => GameTime.Scaled < _playsUntil;

    /// <summary>Plays from the start, and so do the systems on the objects below.</summary>
    public void Play()
    {
        if (!IsRunning)
        {
            return;
        }

        _playsUntil = GameTime.Scaled + Effect.Duration;
        for (int i = 0; i < Effect.Burst; i++)
        {
            Emit(age: 0f);
        }

        ForChildren(static child => child.Play());
    }

    /// <summary>Stops making particles, and so do the systems on the objects below.</summary>
    public void Stop()
    {
        _playsUntil = double.NegativeInfinity;
        ForChildren(static child => child.Stop());
    }

    /// <summary>Fills the buffer with living particles, oldest first, and tells how many.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        Vector3 origin = Effect.FollowsSystem ? Transform.DrawnPosition : Vector3.Zero;
        int written = 0;
        for (int back = _count; back > 0 && written < buffer.Length; back--)
        {
            ref readonly Birth birth = ref _births[(_next - back + _births.Length) % _births.Length];
            float age = (float)(GameTime.Scaled - birth.Time);
            if (age < birth.Lifetime)
            {
                buffer[written++] = Grow(birth, age, origin);
            }
        }

        return written;
    }

    internal static void EmitAll()
    {
        foreach (ParticleSystem system in Running)
        {
            if (system.IsPlaying)
            {
                system.EmitOver(GameTime.Delta);
            }
        }
    }

    internal override void Register(bool running) => Running.Set(this, running);

    protected override void OnEnable()
    {
        if (!PlayOnEnable)
        {
            return;
        }

        Play();
        if (float.IsInfinity(Effect.Duration))
        {
            // A loop looks as if it had always been running.
            EmitOver(Effect.Lifetime.Max);
        }
    }

    protected override void OnDisable()
    {
        _playsUntil = double.NegativeInfinity;
        _count = 0;
    }

    private void ForChildren(Action<ParticleSystem> action)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.Children[i].Get<ParticleSystem>() is { } child)
            {
                action(child);
            }
        }
    }

    /// <summary>Makes the particles due in the seconds just gone, each as old as it would be by now.</summary>
    private void EmitOver(float seconds)
    {
        _owed += Effect.Rate * seconds;
        while (_owed >= 1f)
        {
            _owed--;
            Emit(age: _owed / Effect.Rate);
        }
    }

    private void Emit(float age)
    {
        Quaternion rotation = Transform.Rotation;
        Vector3 place = Effect.Area * new Vector3(Random.Value() - 0.5f, Random.Value() - 0.5f, Random.Value() - 0.5f);
        Vector3 velocity = Effect.Velocity + (Effect.Scatter * Random.PointOnSphere() * Random.Range(0.5f, 1f));
        _births[_next] = new Birth(
            GameTime.Scaled - age,
            Effect.Lifetime.Draw(Random),
            Vector3.Transform(place, rotation) + (Effect.FollowsSystem ? Vector3.Zero : Transform.DrawnPosition),
            Vector3.Transform(velocity, rotation),
            Effect.Size.Draw(Random),
            Effect.Spin * Random.Range(-1f, 1f),
            Random.Pick(Effect.Colors));
        _next = (_next + 1) % _births.Length;
        _count = Math.Min(_count + 1, _births.Length);
    }

    private Particle Grow(in Birth birth, float age, Vector3 origin)
    {
        float life = age / birth.Lifetime;
        float momentum = Effect.Drag > 0f ? MathF.Exp(-Effect.Drag * age) : 1f;
        float coasted = Effect.Drag > 0f ? (1f - momentum) / Effect.Drag : age;
        Vector3 fall = Axes.Down * (Effect.Gravity * age);

        Color color = Effect.EndColor is { } end ? Color.Mix(birth.Color, end, life) : birth.Color;
        float fade = MathF.Min(Ramp(life, Effect.FadeIn), Ramp(1f - life, Effect.FadeOut));
        return new Particle(
            origin + birth.Position + (birth.Velocity * coasted) + (fall * (age / 2f)),
            ((birth.Velocity * momentum) + fall) * Effect.Stretch,
            birth.Size * float.Lerp(1f, Effect.Growth, life),
            birth.Spin * (age + 1f),
            color with { A = color.A * fade });

        static float Ramp(float share, float length) => share >= length ? 1f : share / length;
    }

    private readonly record struct Birth(
        double Time, float Lifetime, Vector3 Position, Vector3 Velocity, float Size, float Spin, Color Color);
}
