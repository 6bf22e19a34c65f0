/*
 * Turns particles into quads on the CPU and sends them to the GPU in batches. Draw lists the
 * running systems in view, farthest first, and Add writes four corners for each visible particle
 * into a shared array, which is flushed when full and once more after the last system. The wire
 * spheres then reuse that array and its vertex buffer for lines. The sun and the nearest lamp are
 * looked up once per Draw and kept in fields for Add.
 */
using GhoulDash.Desktop.Rendering.Gpu;
using Tarvex.Host.Particles;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>Draws all particles in one batch of quads that face the camera, and the gizmos' lines.</summary>
internal sealed class SpritePainter : IDisposable
{
    /// <summary>
    /// Indices are ushort, so four corners per quad allow 16384 quads at most; 4096 use indices up
    /// to 16383.
    /// </summary>
    private const int BatchQuads = 4096;
    private const int CircleSegments = 32;

    /// <summary>How far from its system a particle is taken to stray at most.</summary>
    private const float Stray = 12f;

    /// <summary>Particles fade out over this last stretch toward the camera, where they would fill the picture.</summary>
    private const float NearFade = 3f;

    private static readonly ushort[] QuadCorners = [0, 1, 2, 0, 2, 3];

    private readonly ShaderProgram _program = ShaderProgram.Load("sprite.vert", "sprite.frag");
    private readonly Corner[] _corners = new Corner[BatchQuads * 4];
    private readonly Particle[] _particles = new Particle[BatchQuads];
    private readonly List<(float Distance, ParticleSystem System)> _systems = [];
    private readonly VertexArray _batch;
    private int _count;
    private SunLight _sun = Lighting.Sun;
    private (Vector3 Position, PointLight Light)? _lamp;

    /// <summary>
    /// The indices are built once and never change: quad 1 gets 4, 5, 6, 4, 6, 7. Later updates
    /// send corners only.
    /// </summary>
    public SpritePainter() => _batch = VertexArray.Create<Corner>(
        _corners,
        [VertexField.Floats(3), VertexField.Bytes(4), VertexField.Bytes(3)],
        [.. Enumerable.Range(0, BatchQuads).SelectMany(quad => QuadCorners.Select(corner => (ushort)((quad * 4) + corner)))]);

    public void Draw(in View view)
    {
        _program.Use();
        _program.Set("toScreen", view.ToScreen);
        FindSystems(view);
        _sun = Lighting.Sun;
        _lamp = Lighting.NearestLamp(view) is { } lamp ? (lamp.Transform.DrawnPosition, lamp) : null;
        foreach ((_, ParticleSystem system) in _systems)
        {
            // The array is refilled for each system, so its particles must become corners before
            // the next system is read.
            foreach (ref readonly Particle particle in _particles.AsSpan(0, system.GetParticles(_particles)))
            {
                Add(particle, system.Effect, view);
            }
        }

        // Quads still waiting must go out first, as DrawWireSphere overwrites the array from its
        // start.
        FlushQuads();
        foreach (WireSphere sphere in Gizmos.WireSpheres)
        {
            DrawWireSphere(sphere);
        }
    }

    /// <summary>
    /// Draws one quad from whatever the buffer holds. Before the first Draw its corners are all
    /// equal, so it covers nothing.
    /// </summary>
    public void Rehearse()
    {
        _program.Use();
        _batch.DrawTriangles(QuadCorners.Length);
    }

    public void Dispose()
    {
        _program.Dispose();
        _batch.Dispose();
    }

    /// <summary>Half the quad's width and half its height, as vectors in the world.</summary>
    private static (Vector3 Across, Vector3 Along) AxesOf(in Particle particle, float radius, in View view, Vector3 ray)
    {
        // Only the part of the trail across the line of sight stretches the quad; with none, the
        // particle's angle turns it instead.
        Vector3 trail = particle.Trail - (ray * Vector3.Dot(particle.Trail, ray));
        if (trail.Normalized() is var heading && heading != Vector3.Zero)
        {
            // A radius of 0.1 and a visible trail of 1 give a quad 0.2 wide and 1.2 long.
            return (Vector3.Cross(heading, ray) * radius, (heading * radius) + (trail / 2f));
        }

        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(particle.Angle));
        return (((view.Right * cos) + (view.Up * sin)) * radius, ((view.Up * cos) - (view.Right * sin)) * radius);
    }

    private void FindSystems(in View view)
    {
        _systems.Clear();
        foreach (ParticleSystem system in ParticleSystem.Running)
        {
            Vector3 center = system.Transform.Position;
            var reach = new Vector3(Stray + (system.Effect.Area.Length() / 2f));
            if (view.Shows(system.SceneObject) && view.Sees(new Bounds(center - reach, center + reach)))
            {
                // Systems at one place keep their order, so the layers of an effect never swap.
                float distance = Vector3.DistanceSquared(center, view.Eye);
                int index = _systems.Count;
                // Keeps the farthest first, so nearer systems are drawn later: 49 put into 100, 25
                // passes 25 and lands between them.
                while (index > 0 && _systems[index - 1].Distance < distance)
                {
                    index--;
                }

                _systems.Insert(index, (distance, system));
            }
        }
    }

    private void Add(in Particle particle, ParticleEffect effect, in View view)
    {
        float radius = particle.Size / 2f;
        // This accepts only points in front of the eye, so the divisions by distance below never
        // meet zero.
        if (!view.Sees(particle.Position, particle.Size + particle.Trail.Length()))
        {
            return;
        }

        // Thinner than a pixel it would flicker, so it is drawn a pixel wide and that much fainter.
        float distance = Vector3.Distance(particle.Position, view.Eye);
        float drawnRadius = MathF.Max(radius, distance * view.PixelAngle);
        // The last factor is 0 up to a distance of 1.5, a half at 3 and 1 from 4.5 on.
        float alpha =
            particle.Color.A * (radius / drawnRadius) * view.ClearnessAt(distance) * Scalar.Clamp01((distance / NearFade) - 0.5f);
        Color color = effect.Lit ? particle.Color * Lighting.OnBall(particle.Position, _sun, _lamp) : particle.Color;
        ByteColor paint = (color.Shaded(alpha) with { A = effect.Additive ? 0f : alpha }).ToByteColor();

        // Brought nearer and shrunk to match, it looks the same but is not cut off by the floor that it rests on.
        Vector3 ray = (particle.Position - view.Eye) / distance;
        // At distance 10, a radius of 1 gives 0.9: centre at 9, radius 0.9, the same angle. The
        // floor of a half keeps large, close particles from reaching the eye.
        float shrink = MathF.Max(1f - (radius / distance), 0.5f);
        Vector3 center = view.Eye + (ray * distance * shrink);
        (Vector3 across, Vector3 along) = AxesOf(particle, drawnRadius * shrink, view, ray);

        // The count grows by fours and the length is a multiple of four, so testing for equality
        // is enough.
        if (_count == _corners.Length)
        {
            FlushQuads();
        }

        // The corners go round the quad in the order that QuadCorners expects.
        _corners[_count++] = new Corner(center - across - along, paint, 0, 0, (byte)effect.Shape);
        _corners[_count++] = new Corner(center - across + along, paint, 0, byte.MaxValue, (byte)effect.Shape);
        _corners[_count++] = new Corner(center + across + along, paint, byte.MaxValue, byte.MaxValue, (byte)effect.Shape);
        _corners[_count++] = new Corner(center + across - along, paint, byte.MaxValue, 0, (byte)effect.Shape);
    }

    private void FlushQuads()
    {
        if (_count > 0)
        {
            _batch.Update<Corner>(_corners.AsSpan(0, _count));
            _batch.DrawTriangles(_count / 4 * QuadCorners.Length);
            _count = 0;
        }
    }

    private void DrawWireSphere(in WireSphere sphere)
    {
        const byte Middle = byte.MaxValue / 2;
        ByteColor paint = sphere.Color.Shaded(sphere.Color.A).ToByteColor();
        int count = 0;
        for (int circle = 0; circle < 3; circle++)
        {
            // Halving yields 0, 1, 1, 2, 2 and so on up to 32, a pair of ends per segment; the
            // last closes the circle.
            for (int end = 0; end < CircleSegments * 2; end++)
            {
                Vector3 point = Vector3.Zero;
                (point[circle], point[(circle + 1) % 3]) = MathF.SinCos(MathF.Tau * ((end + 1) / 2) / CircleSegments);
                _corners[count++] =
                    new Corner(sphere.Center + (point * sphere.Radius), paint, Middle, Middle, (byte)ParticleShape.Chip);
            }
        }

        _batch.Update<Corner>(_corners.AsSpan(0, count));
        _batch.DrawLines(count);
    }

    /// <summary>
    /// The field order must match the vertex fields given in the constructor.
    /// </summary>
    private readonly record struct Corner(Vector3 Position, ByteColor Paint, byte U, byte V, byte Shape);
}
