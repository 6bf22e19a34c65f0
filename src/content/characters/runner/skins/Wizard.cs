/*
 * Builds a runner skin whose face is put together from single parts, with large brows, nose and
 * beard. Model dresses the body, does the face and beard, then calls Hat and Cloak. Hat works in
 * one tipped frame with its soft point on the topknot bone; Cloak hangs from the cape bone.
 */
using GhoulDash.Content.Modelling;
using static GhoulDash.Content.Characters.RunnerFace;

namespace GhoulDash.Content.Characters;

/// <summary>An old wizard, all hat, beard and cloak.</summary>
internal static class Wizard
{
    /// <summary>
    /// Clothes reads this in its initialiser, and static fields are set in the order written, so it
    /// must come first.
    /// </summary>
    private static readonly Color Robe = Palette.Blue;

    private static readonly Outfit Clothes = new(Robe, Robe.Darker(0.25f), Palette.Brown, Palette.FairSkin)
    {
        Trim = Palette.Gold,
        Soles = Palette.Bark,
    };

    public static void Model(Modeller m)
    {
        Clothes.Model(m);
        Skull.Model(m, Palette.FairSkin, 16);
        Cheeks(m, Color.Mix(Palette.FairSkin, Palette.Blush, 0.6f));
        AddEyes(m, Palette.Teal);
        AddBrows(m, Palette.White, frown: -12f, size: 1.6f);
        Hair(m, Palette.White);
        m.Ball(Skull.Point(0f, -15f, 0.02f), 0.065f, Color.Mix(Palette.FairSkin, Palette.Blush, 0.6f), 7);
        m.Tuft(new(0f, 1.24f, 0.17f), new(0f, 0.76f, 0.4f), 0.2f, Palette.Silver.UpTo(Palette.White), 7);
        m.Mirrored(() =>
        {
            m.Tuft(Skull.Point(2f, -25f, 0.04f), Skull.Point(44f, -30f, 0.1f), 0.055f, Palette.White);
            m.Tuft(Skull.Point(66f, -14f, -0.05f), Skull.Point(40f, -62f, 0.14f), 0.12f, Palette.White);
        });
        Hat(m);
        Cloak(m);
    }

    private static void Hat(Modeller m)
    {
        using (m.At(0f, 1.64f, -0.03f, pitch: -14f))
        {
            m.Lathe(Vector3.Zero, [new(0.3f, -0.01f), new(0.58f, -0.04f), new(0.58f, -0.01f), new(0.37f, 0.05f)], Robe, 14);
            m.Sleeve(Vector3.Zero, [new(0.385f, 0.03f), new(0.335f, 0.14f), new(0.3f, 0.14f)], Palette.Gold, 12);
            m.Lathe(Vector3.Zero, [new(0.32f, 0.13f), new(0.2f, 0.36f)], Robe, 12);
            // At height 0.25 the cone's radius is about 0.257, so 0.262 puts the star just in
            // front, and a pitch of 28 matches the cone's slope.
            using (m.At(0f, 0.25f, 0.262f, pitch: 28f, yaw: 180f))
            {
                m.Panel(Vector3.Zero, Outlines.Star(0.085f, 0.04f), Palette.Yellow.Glowing(0.5f));
            }

            using (m.Bone(Rig.Topknot))
            {
                Vector3[] path = [new(0f, 0.26f, 0f), new(0f, 0.44f, 0f), new(0.07f, 0.6f, -0.03f), new(0.24f, 0.64f, -0.08f)];
                // The tube starts at 0.26 with radius 0.23, inside the cone that ends at 0.36, so
                // the join stays covered when the point bends.
                m.Tube(path, 0.23f, Robe.UpTo(Robe.Lighter(0.2f)), 8, 0.02f);
                m.Ball(new(0.27f, 0.63f, -0.09f), 0.06f, Palette.Yellow.Glowing(0.6f), 5);
            }
        }
    }

    private static void Cloak(Modeller m)
    {
        using (m.Bone(Rig.Cape))
        using (m.At(0f, 1.1f, -0.22f, pitch: 8f))
        {
            // The outline hangs down from y = 0, so the frame's pitch turns the cape about its top
            // edge.
            Vector2[] cut =
                [new(-0.2f, 0f), new(-0.42f, -0.66f), new(-0.2f, -0.74f), new(0.2f, -0.74f), new(0.42f, -0.66f), new(0.2f, 0f)];
            m.Extrude(Vector3.Zero, cut, 0.05f, Palette.Red.UpTo(Palette.Red.Darker(0.15f)), 0.015f);
            m.Panel(new(0f, -0.42f, -0.028f), Outlines.Star(0.17f, 0.08f), Palette.Yellow.Glowing(0.4f));
        }
    }
}
