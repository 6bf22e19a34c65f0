using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>
/// The silhouettes all round the horizon. They only darken the sky, so they suit every mood, and they stay low straight
/// ahead, where the sun sets. Heights are from the level of the eye.
/// </summary>
internal static class Skylines
{
    private const float Radius = 112f;

    /// <summary>Where the silhouettes have faded into the fog.</summary>
    private const float Foot = -5f;

    public static void Towers(Modeller m, RandomSource random) => Layers(m, 150, (rise, paint) =>
    {
        (float half, float height) = (random.Range(1.2f, 2.2f), 1f + (rise * random.Range(2f, 13f)));
        Vector2[] top = random.Range(0, 4) switch
        {
            0 =>
            [
                new(half, height - 2f), new(half * 0.4f, height - 0.7f), new(0f, height - 1.3f),
                new(-half * 0.5f, height + 0.4f), new(-half, height),
            ],
            1 => [new(half, height), new(0.15f, height + 1f), new(0f, height + 3.5f), new(-0.15f, height + 1f), new(-half, height)],
            2 => [new(half, height), new(half / 2f, height), new(half / 2f, height + 1f), new(-half, height + 1f)],
            _ => [new(half, height), new(-half, height)],
        };
        using (m.Turned(roll: random.Value() < 0.2f ? 7f : 0f))
        {
            Silhouette(m, top, paint);
        }
    });

    public static void Mountains(Modeller m, RandomSource random) => Layers(m, 26, (rise, paint) =>
    {
        float height = 3f + (rise * random.Range(9f, 17f));
        float half = height * 1.1f;
        Silhouette(
            m,
            [
                new(half, -2f), new(half * 0.45f, height * 0.55f), new(half * 0.3f, height * 0.58f), new(0f, height),
                new(-half * 0.4f, height * 0.5f), new(-half, -2f),
            ],
            paint);
        m.Panel(
            new(0f, height, -0.5f),
            Array.ConvertAll<Vector2, Vector2>(
                [Vector2.Zero, new(0.2f, -0.255f), new(0.07f, -0.2f), new(0f, -0.3f), new(-0.08f, -0.2f), new(-0.24f, -0.275f)],
                point => point * height),
            Palette.White with { A = paint.Top.A * 2.3f });
    });

    public static void Docks(Modeller m, RandomSource random) => Layers(m, 44, (rise, paint) =>
    {
        if (random.Value() < 0.45f)
        {
            float height = 1f + (rise * random.Range(2f, 6f));
            Silhouette(m, [new(10f, -2f), new(4f, height * 0.7f), new(0f, height), new(-5f, height * 0.5f), new(-10f, -2f)], paint);
            return;
        }

        using (m.Scaled(random.Value() < 0.5f ? rise : -rise, rise, 1f))
        {
            Silhouette(m, [new(0.5f, 8f), new(-0.5f, 8f)], paint);
            m.Line([new(-2.5f, 7.4f), new(6f, 10.5f)], 0.7f, paint.Top);
            m.Line([new(5.8f, 10.2f), new(5.8f, 7f)], 0.15f, paint.Top);
            m.Panel(new(5.8f, 6.4f, 0f), new Vector2(2.2f, 1.1f), paint.Top);
        }
    });

    /// <summary>
    /// Two rings of shapes, a tall faint one behind a lower and stronger one. Each shape is told how high it may rise.
    /// </summary>
    private static void Layers(Modeller m, int count, Action<float, Paint> shape)
    {
        Ring(scale: 1f, strength: 0.17f, offset: 0.3f);
        Ring(scale: 0.6f, strength: 0.25f, offset: 0.8f);

        void Ring(float scale, float strength, float offset)
        {
            Paint paint = (Palette.Distance with { A = 0f }).UpTo(Palette.Distance with { A = strength });
            for (int i = 0; i < count; i++)
            {
                float bearing = (360f * (i + offset) / count) - 180f;
                using (m.Turned(yaw: bearing))
                using (m.At(0f, 0f, Radius))
                {
                    shape(scale * Scalar.Mix(0.35f, 1f, MathF.Abs(bearing) / 12f), paint);
                }
            }
        }
    }

    /// <summary>Fills what lies under a line that runs from right to left.</summary>
    private static void Silhouette(Modeller m, Vector2[] top, Paint paint) =>
        m.Panel(Vector3.Zero, [top[^1] with { Y = Foot }, top[0] with { Y = Foot }, .. top], paint);
}
