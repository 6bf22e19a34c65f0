/*
 * Models a low obstacle by cutting its width into bays and building one piece in each, so that a
 * wide barrier repeats pieces instead of stretching one. Barrier picks the builder from the world
 * and calls it inside a frame moved to the bay's centre. The builders therefore work round their
 * own origin, with the floor at zero and the front towards negative z.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>The knee-high obstacle of any width, as each world builds it.</summary>
internal static class Barriers
{
    public static void Barrier(this Modeller m, Vector3 size, World world, int variant)
    {
        float[] bays = Markings.Bays(size.X, world == World.Forest ? 4f : 2.4f);
        for (int i = 0; i < bays.Length; i++)
        {
            // The 0.05 leaves a gap between neighbours: a width of 7.2 in three bays gives pieces
            // 2.35 wide.
            Vector3 piece = size with { X = (size.X / bays.Length) - 0.05f };
            using (m.At(bays[i], 0f, 0f))
            {
                Action<Modeller, Vector3, int> model = world switch
                {
                    World.Town => RoadBlock,
                    World.Forest => LogPile,
                    World.Harbour => Pontoon,
                    _ => throw new ArgumentOutOfRangeException(nameof(world), world, null),
                };
                // Adding the index makes neighbours differ, as the builders use it for alternating
                // choices and random seeds.
                model(m, piece, variant + i);
            }
        }
    }

    private static void RoadBlock(Modeller m, Vector3 size, int variant)
    {
        m.Block(Vector3.Zero, size with { Y = 0.3f }, Palette.Concrete.Darker(0.1f), 0.07f);
        m.Block(Vector3.Zero, size - new Vector3(0.04f, 0f, 0.24f), Palette.Concrete.Lighter(0.3f), 0.1f);
        // The body's front lies at 0.12 - size.Z / 2, so the stripes stand 0.01 proud of it.
        m.Around(2, _ => m.Stripes(
            new(0f, size.Y * 0.61f, 0.11f - (size.Z / 2f)),
            new(size.X - 0.3f, size.Y * 0.48f),
            Palette.Red.LitAtNight(0.6f),
            Palette.White.LitAtNight(0.6f)));
        m.Mirrored(() => m.Box(new(size.X * 0.28f, size.Y, 0f), new(0.12f, 0.07f, 0.45f), Palette.Slate));
        using (m.Flat(variant % 2 == 0 ? 0.1f : -0.2f, size.Y + Markings.Coat, 0.25f - (size.Z / 2f)))
        {
            m.Crack(new RandomSource(variant), size.Z * 0.5f, Palette.Concrete.Darker(0.25f));
        }
    }

    private static void LogPile(Modeller m, Vector3 size, int variant)
    {
        var random = new RandomSource(variant);
        float radius = size.Y * 0.27f;
        // The spacing of 1.85 radii is less than a log's diameter, so logs press into each other:
        // at height 1 it is about 0.5 against 0.54.
        foreach ((float layer, float z) in Markings.Cells(new(size.Y, size.Z), new(radius * 1.85f)))
        {
            float y = layer + (size.Y / 2f);
            float reach = (size.X / 2f) - random.Range(0f, 0.16f);
            var bark = Color.Mix(Palette.Brown, Palette.Rust, random.Range(0.3f, 1f));
            m.Log(new(-reach, y, z), new(reach, y, z), radius, bark.LitAtNight(0.45f));
        }

        m.Mirrored(() => m.Box(
            new(size.X * 0.3f, size.Y / 2f, 0f),
            new(0.16f, size.Y + 0.04f, size.Z + 0.04f),
            Palette.Cream.LitAtNight(0.4f),
            0.07f));
        m.Blob(
            new(random.Range(-0.2f, 0.2f) * size.X, size.Y - 0.06f, 0.1f),
            new(0.5f, 0.12f, 0.4f),
            Palette.Grass,
            variant,
            sides: 5);
        m.Mushroom(new(size.X * 0.12f, 0f, (-size.Z / 2f) - 0.05f), 0.38f);
    }

    private static void Pontoon(Modeller m, Vector3 size, int variant)
    {
        m.Block(Vector3.Zero, size - new Vector3(0f, 0.08f, 0.04f), variant % 2 == 0 ? Palette.Orange : Palette.Red, 0.14f);
        // The planks start 0.1 below the full height and are 0.1 thick, so they end exactly at
        // size.Y, with their undersides sunk 0.02 into the float.
        foreach (float z in Markings.Bays(size.Z - 0.2f, 0.42f))
        {
            m.Block(new(0f, size.Y - 0.1f, z), new(size.X - 0.2f, 0.1f, 0.37f), Palette.Heartwood.Darker(MathF.Abs(z) * 0.15f));
        }

        m.Around(2, _ => m.Stripes(
            new(0f, size.Y * 0.47f, -size.Z / 2f),
            new(size.X - 0.45f, size.Y * 0.4f),
            Palette.Charcoal,
            Palette.Yellow.LitAtNight(0.7f),
            stripe: 0.3f));
    }
}
