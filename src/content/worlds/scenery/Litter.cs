using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>
/// What is strewn flat on a road. Runners pass over it, so it is low in contrast and never looks like an obstacle.
/// </summary>
internal static class Litter
{
    /// <summary>The height of a road's bare surface. Each layer of markings lies a little above it, up to the floor at 0.</summary>
    public const float Bed = -0.024f;

    /// <summary>A <see cref="Markings.Flat"/> scope on one of the road's layers, from 1 to 4.</summary>
    public static Modeller.Scope OnRoad(this Modeller m, int layer, float x = 0f, float z = 0f, float yaw = 0f) =>
        m.Flat(x, Bed + (layer * 0.006f), z, yaw);

    /// <summary>Models something at random spots of a stretch, at a distance from its middle line between two bounds.</summary>
    public static void Strew(RandomSource random, int count, float from, float to, Action<Vector3> model)
    {
        const float Reach = (Landscape.StretchLength / 2f) - 0.5f;
        for (int i = 0; i < count; i++)
        {
            model(new Vector3(random.Range(from, to) * (i % 2 == 0 ? 1f : -1f), 0f, random.Range(-Reach, Reach)));
        }
    }

    public static void Puddle(this Modeller m, float x, float z, float radius, Color rim)
    {
        int seed = (int)(x * z * 10f);
        using (m.OnRoad(2, x, z))
        {
            m.Panel(Vector3.Zero, Outlines.Splat(new Vector2(1.16f, 1.42f) * radius, seed, 11, 0.14f), rim);
            m.Panel(
                new(0f, 0f, -0.005f),
                Outlines.Splat(new Vector2(1f, 1.25f) * radius, seed, 11, 0.14f),
                Palette.Puddle.LitAtNight(0.15f));
            using (m.At(0f, 0f, -0.01f, scale: radius))
            {
                m.Line([new(-0.5f, 0f), new(0f, 0.6f)], 0.14f, Palette.Foam);
                m.Line([new(-0.1f, -0.05f), new(0.15f, 0.25f)], 0.08f, Palette.Foam);
            }
        }
    }

    public static void Cracks(this Modeller m, RandomSource random, int count, Color color) =>
        Strew(random, count, 1f, 4.2f, spot =>
    {
        using (m.OnRoad(3, spot.X, spot.Z * 0.8f, random.Range(0f, 360f)))
        {
            m.Crack(random, random.Range(1.4f, 2.4f), color);
        }
    });

    /// <summary>A drift of fallen leaves around a spot.</summary>
    public static void Leaves(this Modeller m, Vector3 spot, RandomSource random, int count = 7)
    {
        for (int i = 0; i < count; i++)
        {
            var offset = new Vector3(random.Range(-0.7f, 0.7f), 0.002f * i, random.Range(-1.2f, 1.2f));
            using (m.At(spot + offset, yaw: random.Range(0f, 360f)))
            {
                m.Decal(
                    Vector3.Zero,
                    [new(0f, 0.2f), new(0.11f, -0.03f), new(0f, -0.15f), new(-0.11f, -0.03f)],
                    random.Pick([Palette.Orange, Palette.Gold, Palette.Rust]));
            }
        }
    }

    public static void Newspaper(this Modeller m, Vector3 spot)
    {
        using (m.OnRoad(4, spot.X, spot.Z, spot.Z * 140f))
        {
            m.Panel(Vector3.Zero, new Vector2(0.42f, 0.54f), Palette.Cream);
            m.Panel(new(0f, 0.14f, -0.005f), new Vector2(0.3f, 0.1f), Palette.Slate);
            m.Panel(new(0f, -0.08f, -0.005f), new Vector2(0.3f, 0.2f), Palette.Silver);
        }
    }

    public static void Manhole(this Modeller m, float x, float z, Color road)
    {
        using (m.OnRoad(2, x, z, yaw: 20f))
        {
            m.Panel(Vector3.Zero, Outlines.Circle(0.76f, 12), road.Lighter(0.2f));
            m.Panel(new(0f, 0f, -0.005f), Outlines.Circle(0.62f, 12), road.Darker(0.35f));
            Array.ForEach(Markings.Bays(1f, 0.25f), y =>
                m.Panel(new(0f, y, -0.01f), new Vector2(1.05f - MathF.Abs(y * 1.1f), 0.11f), road.Darker(0.1f)));
        }
    }

    /// <summary>Two curved tyre marks.</summary>
    public static void Skid(this Modeller m, float x, float z, float bend, Color color)
    {
        foreach (float wheel in (ReadOnlySpan<float>)[-0.7f, 0.7f])
        {
            using (m.OnRoad(1, x + wheel, z))
            {
                m.Line([.. Enumerable.Range(0, 8).Select(i => new Vector2(bend * i * i / 49f, i))], 0.1f, color, endWidth: 0.3f);
            }
        }
    }

    /// <summary>A trail of bare green footprints that leads toward +z.</summary>
    public static void Footprints(this Modeller m, Vector3 start, int count, float drift, Color color)
    {
        for (int i = 0; i < count; i++)
        {
            using (m.OnRoad(4, start.X + (drift * i) + (i % 2 * 0.45f), start.Z + (i * 0.85f), i % 2 == 0 ? -12f : 18f))
            {
                m.Panel(Vector3.Zero, Outlines.Splat(new(0.12f, 0.22f), i, 6, 0.1f), color);
                Array.ForEach(Markings.Bays(0.33f, 0.11f), x => m.Panel(new(x, 0.3f, 0f), Outlines.Circle(0.055f, 4), color));
            }
        }
    }
}
