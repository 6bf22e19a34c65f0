/*
 * Builds one runner skin from shapes handed to a Modeller. Model lays down suit and face, fits the
 * shell and its rim round the head, then adds what hangs on the topknot, chest and pack bones.
 * Details placed through Suit and Helmet follow those two shapes when they are resized.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Characters;

/// <summary>An astronaut in a big round helmet, with an aerial and two rockets.</summary>
internal static class Astronaut
{
    private static readonly Pebble Helmet = new(new(0f, 1.46f, -0.02f), new(0.45f, 0.42f, 0.41f), 2.15f);

    private static readonly Outfit Suit = new(Palette.White, Palette.White, Palette.Orange, Palette.Orange)
    {
        Trim = Palette.Blue,
        Soles = Palette.Slate,
        Girth = 1.16f,
    };

    public static void Model(Modeller m)
    {
        Suit.Model(m);
        RunnerFace.Model(m, Palette.TanSkin, Palette.Charcoal, Palette.Purple, ears: false);
        // The lower edge of the shell is at elevation 36 at bearing 40 and down at -58 by bearing
        // 68, which leaves the face open.
        Helmet.Cover(m, Palette.White, 0f, bearing => Curves.Keys(bearing, (40f, 36f), (68f, -58f)), levels: 6);
        using (m.At(0f, 1.41f, 0.265f, pitch: 90f))
        using (m.Scaled(1f, 1f, 0.8f))
        {
            m.Torus(Vector3.Zero, 0.355f, 0.055f, Palette.Blue, 18, 5);
        }

        m.Mirrored(() => m.Rod(new(0.4f, 1.42f, -0.02f), new(0.51f, 1.42f, -0.02f), 0.14f, Palette.Orange, 8, 0.1f));
        using (Helmet.On(m, 180f, 25f, 0.005f))
        {
            m.Panel(Vector3.Zero, Outlines.Star(0.16f, 0.075f), Palette.Orange);
        }

        using (m.Bone(Rig.Topknot))
        {
            m.Rod(new(0.2f, 1.78f, -0.05f), new(0.3f, 2.06f, -0.05f), 0.016f, Palette.Steel, 4);
            m.Ball(new(0.3f, 2.08f, -0.05f), 0.06f, Palette.Red.Glowing(0.6f), 6);
        }

        using (m.Bone(Rig.Chest))
        using (Suit.Trunk.On(m, 0f, 2f))
        {
            // On this surface frame -Z points outward: the box's face is at -0.025 and the lamps
            // at -0.028, just clear of it.
            m.Box(Vector3.Zero, new(0.24f, 0.15f, 0.05f), Palette.Navy);
            m.Spot(new(-0.055f, 0f, -0.028f), new(0.035f), Palette.Cyan.Glowing(), 6);
            m.Spot(new(0.055f, 0f, -0.028f), new(0.035f), Palette.Yellow.Glowing(), 6);
        }

        using (m.Bone(Rig.Pack))
        {
            m.Mirrored(() => Rocket(m, new(0.14f, 0.68f, -0.36f)));
        }
    }

    private static void Rocket(Modeller m, Vector3 foot)
    {
        m.Lathe(foot, [new(0.07f, 0f), new(0.125f, 0.08f), new(0.125f, 0.3f)], Palette.Silver, 7);
        // The nose starts where the body ends, 0.3 above the foot, and is 0.005 wider so that it
        // overhangs.
        m.Lathe(foot + (Axes.Up * 0.3f), [new(0.13f, 0f), new(0.09f, 0.1f), new(0f, 0.18f)], Palette.Red, 7);
        m.Tuft(foot, foot + (Axes.Down * 0.24f), 0.07f, Palette.Cyan.Glowing());
    }
}
