/*
 * Builds the island's ground as one mesh and gives the places of the mound and the plots. Ground
 * passes one Modeller through the steps: the rock, the bed, the five plots with their stepping
 * stones, then the plants. They share the island's coordinates, in which the meadow's surface is
 * at y = 0, and the plants keep clear of the same centres that the plots are drawn at. The random
 * sources have fixed seeds, so the result does not vary between runs.
 */
using GhoulDash.Content.Modelling;
using GhoulDash.Content.Worlds;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Tree;

/// <summary>The bare island: a meadow on a rock, the bed for the tree, and five empty plots. The camera is toward -z.</summary>
internal static class Island
{
    public const float Radius = 9f;

    private const int Corners = 22;
    private const float PlotRadius = 2f;

    public static Vector3 Mound => new(0f, 0.5f, 1f);

    /// <summary>
    /// With a radius of 2 the plots end at most 8.33 from the island's middle, inside the flat of
    /// the meadow, which ends at 8.6. Their y of 0.1 is the top of the slab.
    /// </summary>
    public static Vector3 GoldPlot => new(-6.1f, 0.1f, 1.4f);

    public static Vector3 WoodPlot => new(0f, 0.1f, -6.1f);

    public static Vector3 WaterPlot => new(-4.9f, 0.1f, -4f);

    public static Vector3 FirePlot => new(4.9f, 0.1f, -4f);

    public static Vector3 SoilPlot => new(6.1f, 0.1f, 1.4f);

    public static Mesh Ground { get; } = Modeller.Mesh("Island", m =>
    {
        Rock(m);
        Bed(m);
        Plot(m, GoldPlot, Palette.Yellow);
        Plot(m, WoodPlot, Palette.Lime);
        Plot(m, WaterPlot, Palette.Cyan);
        Plot(m, FirePlot, Palette.Coral);
        Plot(m, SoilPlot, Palette.Timber);
        Greenery(m);
    });

    private static void Rock(Modeller m)
    {
        // The rings draw from this source one after another, so adding, removing or reordering a
        // Ring call reshapes the ones after it.
        var random = new RandomSource(5);
        m.Loft(
            [Ring(0.6f, -8f, 0.4f), Ring(4f, -5.4f, 0.9f), Ring(6.8f, -3.4f, 0.8f), Ring(8f, -1.9f, 0.3f)],
            Palette.Bedrock.Darker(0.3f).UpTo(Palette.Bedrock.Lighter()));
        // The earth starts at -2.3 with up to 0.25 of jitter and the rock ends at -1.9 with up to
        // 0.15, so at worst they meet at -2.05 and no gap opens in height.
        m.Loft([Ring(7.9f, -2.3f, 0.5f), Ring(8.7f, -1.3f, 0.3f), Ring(8.7f, -0.5f, 0.1f)], Palette.Loam.UpTo(Palette.Timber));
        m.Lathe(
            Vector3.Zero,
            [new(8.6f, -0.7f), new(Radius + 0.15f, -0.4f), new(Radius, -0.08f), new(8.6f, 0f), new(0f, 0f)],
            Palette.Green.UpTo(Palette.Meadow),
            Corners);
        Paint moss = Palette.Green.Darker(0.15f).UpTo(Palette.Green);
        m.Around(Corners, tuft => m.Blob(new(8.75f, -0.55f, 0f), new(0.45f, 0.4f + (tuft % 3 * 0.16f), 0.9f), moss, tuft));

        // Offsets are at most half the roughness: a radius of 4 with 0.9 gives 3.55 to 4.45. Each
        // ring has Corners points, so that a loft can join them one to one.
        Vector3[] Ring(float radius, float height, float roughness) =>
        [
            .. Outlines.Circle(1f, Corners)
                .Select(way => way * (radius + (random.Range(-0.5f, 0.5f) * roughness)))
                .Select(point => new Vector3(point.X, height + (random.Range(-0.5f, 0.5f) * roughness), point.Y)),
        ];
    }

    /// <summary>A ring of stones round a mound of earth, and the seed that waits in it.</summary>
    private static void Bed(Modeller m)
    {
        using Modeller.Scope place = m.At(Mound with { Y = 0f });
        m.Dome(Vector3.Zero, new(2.6f, 0.7f, 2.6f), Palette.Loam.Darker().UpTo(Palette.Loam), 14);
        m.Around(14, stone => m.Blob(new(2.7f, 0.15f, 0f), new(0.42f, 0.4f, 0.58f), Palette.Steel.UpTo(Palette.White), stone));
        using (m.Smooth())
        {
            m.Ellipsoid(new(0f, 0.95f, 0f), new(0.42f, 0.55f, 0.42f), new Paint(Palette.Orange, Palette.Yellow, Glow: 0.6f), 10);
            m.Rod(new(0f, 1.3f, 0f), new(0f, 1.9f, 0f), 0.07f, Palette.Green);
            m.Mirrored(() =>
            {
                using Modeller.Scope leaf = m.At(0.42f, 2.05f, 0f, roll: 28f);
                m.Ellipsoid(Vector3.Zero, new(0.48f, 0.2f, 0.26f), Palette.Green.UpTo(Palette.Lime));
            });
        }
    }

    private static void Plot(Modeller m, Vector3 center, Color color)
    {
        m.Cylinder(center with { Y = -0.1f }, PlotRadius, 0.2f, Palette.Cream, 14, bevel: 0.06f);
        // The two decals lie 0.02 and 0.04 above the slab, so that neither flickers against the
        // surface under it.
        m.Decal(center + new Vector3(0f, 0.02f, 0f), Outlines.Circle(PlotRadius - 0.3f, 14), color);
        m.Decal(center + new Vector3(0f, 0.04f, 0f), Outlines.Star(1.1f, 0.5f), color.Lighter(0.55f));

        Vector3 way = (Mound - center) with { Y = 0f };
        // Stones start 0.5 outside the plot and stop 3.2 short of the mound's centre, beyond the
        // bed's ring at 2.7. The wood plot is 7.1 away, so its limit is 3.9 and it gets stones at
        // 2.5 and 3.35.
        for (float step = PlotRadius + 0.5f; step < way.Length() - 3.2f; step += 0.85f)
        {
            m.Cylinder((center + (way.Normalized() * step)) with { Y = -0.02f }, 0.36f, 0.1f, Palette.Cream, 6);
        }
    }

    private static void Greenery(Modeller m)
    {
        var random = new RandomSource(11);
        Vector3[] plots = [Mound, GoldPlot, WoodPlot, WaterPlot, FirePlot, SoilPlot];
        for (int i = 0; i < 150; i++)
        {
            Vector3 spot = (random.PointOnSphere() with { Y = 0f }).Normalized() * random.Range(3.5f, Radius - 0.7f);
            // A spot too near a plot or the mound is dropped and not drawn again, so fewer than
            // 150 plants can appear.
            if (plots.Any(plot => Vector3.Distance(plot, spot) < (plot == Mound ? 3.3f : PlotRadius + 0.3f)))
            {
                continue;
            }

            using Modeller.Scope place = m.At(spot, scale: 1.6f);
            if (i % 3 == 0)
            {
                // Only a flower that is kept draws a colour, so moving a plot also shifts the
                // spots of the plants that follow.
                m.Flower(Vector3.Zero, random.Pick([Palette.White, Palette.Yellow, Palette.Pink]));
            }
            else
            {
                m.Tuft(Vector3.Zero, 0.3f);
            }
        }

        foreach (float x in (float[])[-3.4f, -1.4f, 1.7f, 3.6f])
        {
            // The row bends with the island's far edge: z is 7.26 at x = 1.7 and 6.88 at x = 3.6.
            m.Bush(new(x, 0f, 7.6f - (MathF.Abs(x) * 0.2f)), 1f, Palette.Green, (int)(x * 10f));
        }
    }
}
