/*
 * Builds a ramp centred on the origin from two parts that share one rise and run: a solid wedge,
 * and a deck tilted to lie on its slope with paving, edge stripes and chevrons. The rising flag
 * flips both together, so the high end changes sides.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>The slope between the floor and a roof: planks in the forest, steel plates elsewhere.</summary>
internal static class Ramps
{
    public static void Ramp(this Modeller m, Vector3 size, World world, bool rising)
    {
        bool wooden = world == World.Forest;
        // The deck is laid out flat and then pitched, so it needs the length along the slope: a
        // rise of 3 over a run of 4 gives 5, at about 36.9 degrees.
        float length = MathF.Sqrt((size.Y * size.Y) + (size.Z * size.Z));
        float slope = float.RadiansToDegrees(MathF.Atan2(size.Y, size.Z));
        using (m.Turned(yaw: rising ? -90f : 90f))
        {
            // The profile is drawn in x and y, and the quarter turn brings its x onto z. Sinking
            // it by 0.02 keeps its slope from coinciding with the deck.
            m.Extrude(
                new(0f, -0.02f, 0f),
                [new(-size.Z / 2f, 0f), new(size.Z / 2f, 0f), new(size.Z / 2f, size.Y)],
                size.X,
                wooden ? Palette.Bark : Palette.Slate);
        }

        using (m.At(0f, size.Y / 2f, 0f, pitch: rising ? -slope : slope))
        {
            Color deck = world switch
            {
                World.Town => Palette.Silver.Darker(0.1f),
                World.Forest => Palette.Brown.Lighter(0.12f),
                World.Harbour => Palette.Blue.Lighter(0.15f),
                _ => throw new ArgumentOutOfRangeException(nameof(world), world, null),
            };
            m.Paving(new(size.X, length), wooden ? new(4f, 0.6f) : new(2f, 1.5f), deck, new RandomSource(1), variation: 0.12f);
            m.Mirrored(() =>
            {
                // The band is 0.5 wide, so a centre 0.25 in from the side ends it flush with the
                // deck's edge.
                using (m.Flat((size.X / 2f) - 0.25f, Markings.Coat * 2f, 0f, yaw: 90f))
                {
                    m.Stripes(
                        Vector3.Zero,
                        new(length, 0.5f),
                        wooden ? Palette.Brown : Palette.Charcoal,
                        wooden ? Palette.Cream : Palette.Yellow,
                        0.6f);
                }
            });
            using (m.Flat(0f, Markings.Coat * 2f, 0f))
            {
                foreach ((float x, float y) in Markings.Cells(new(size.X, length), new(4f, 2f)))
                {
                    m.Chevron(new(x, y, 0f), 1.7f, (wooden ? Palette.White : Palette.Yellow).LitAtNight(0.6f));
                }
            }
        }
    }
}
