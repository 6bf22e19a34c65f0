/*
 * Builds a runner skin from shared outfit and face parts plus a few shapes of its own. Model
 * dresses the body, adds face, hair and moustache, has Helmet cap the head, and ends with the
 * chest stripe and the load on the pack bone.
 */
using GhoulDash.Content.Modelling;
using static GhoulDash.Content.Characters.RunnerFace;

namespace GhoulDash.Content.Characters;

/// <summary>A broad firefighter with a moustache, a wide-brimmed helmet and an extinguisher on his back.</summary>
internal static class Firefighter
{
    private static readonly Outfit Clothes = new(Palette.Gold, Palette.Navy, Palette.Charcoal, Palette.Charcoal)
    {
        Trim = Palette.Silver,
        Soles = Palette.Yellow,
        Girth = 1.12f,
    };

    public static void Model(Modeller m)
    {
        Clothes.Model(m);
        RunnerFace.Model(m, Palette.DeepSkin, Palette.Ink, Palette.Brown);
        Hair(m, Palette.Charcoal);
        // Both halves start at bearing 0, so the mirrored pair meets in the middle without a gap.
        m.Mirrored(() => m.Tuft(Skull.Point(0f, -24f, 0.01f), Skull.Point(28f, -24f, 0.035f), 0.036f, Palette.Ink));
        Helmet(m);

        using (m.Bone(Rig.Chest))
        {
            Clothes.Trunk.Cover(m, Palette.White.Glowing(0.4f), 0.01f, _ => 0f, _ => 13f, sides: 12, levels: 1);
        }

        using (m.Bone(Rig.Pack))
        {
            m.Capsule(new(0f, 0.72f, -0.35f), new(0f, 0.98f, -0.35f), 0.14f, Palette.Red);
            m.Sleeve(new(0f, 0.79f, -0.35f), [new(0.145f, 0f), new(0.145f, 0.12f)], Palette.White);
            // The hose starts at 1.1, just inside the tank's rounded top at 1.12, so no gap shows.
            Vector3[] path = [new(0f, 1.1f, -0.36f), new(0.14f, 1.13f, -0.38f), new(0.22f, 0.98f, -0.36f), new(0.22f, 0.76f, -0.34f)];
            m.Tube(path, 0.025f, Palette.Ink, 4, 0.05f);
        }
    }

    private static void Helmet(Modeller m)
    {
        using (m.At(0f, 1.59f, -0.01f, pitch: -12f))
        {
            m.Dome(Vector3.Zero, new(0.42f, 0.33f, 0.41f), Palette.Red.UpTo(Palette.Red.Lighter(0.15f)), 14);
            // Set back by 0.07, the brim reaches 0.51 in front and 0.65 behind, against the dome's
            // 0.41.
            m.Pebble(new(0f, 0f, -0.07f), new(0.5f, 0.035f, 0.58f), Palette.Red.Darker(0.08f), 12, squareness: 2.2f);
            m.Pebble(new(0f, 0.14f, -0.02f), new(0.055f, 0.25f, 0.37f), Palette.Yellow, squareness: 2f);
            using (m.At(0f, 0.16f, 0.39f, pitch: -14f))
            {
                m.Extrude(Vector3.Zero, Outlines.Circle(0.145f, 6), 0.05f, Palette.Yellow);
                m.Tuft(new(0f, -0.06f, 0f), new(0f, 0.12f, 0.025f), 0.068f, Palette.Blue, 6);
            }
        }
    }
}
