/*
 * Builds a masked runner skin by wrapping the bare skull in layers. Model puts on clothes, skull,
 * eyes and brows, then hood, mask, headband and plate, each lifted further off the skull than the
 * one before so that it shows where they overlap. The knot, ribbons, scarf and sword follow, with
 * ribbons and sword on separate bones.
 */
using GhoulDash.Content.Modelling;
using static GhoulDash.Content.Characters.RunnerFace;

namespace GhoulDash.Content.Characters;

/// <summary>A masked ninja with a sword across the back and red ribbons that trail far behind.</summary>
internal static class Ninja
{
    /// <summary>
    /// Must stay above Clothes: static fields are initialised in the order written, and Clothes
    /// reads this one.
    /// </summary>
    private static readonly Color Cloth = Color.Mix(Palette.Navy, Palette.Blue, 0.7f);

    private static readonly Outfit Clothes = new(Cloth, Cloth.Darker(0.15f), Palette.Charcoal, Palette.FairSkin)
    {
        Forearms = Palette.Silver,
        Shins = Palette.Silver,
        Trim = Palette.Red,
        Girth = 0.94f,
    };

    public static void Model(Modeller m)
    {
        Clothes.Model(m);
        Skull.Model(m, Palette.FairSkin, 16);
        AddEyes(m, Palette.Rust);
        AddBrows(m, Palette.Ink, frown: 18f);
        Skull.Cover(
            m, Cloth.UpTo(Cloth.Lighter(0.15f)), 0.04f, HoodEdge, sides: 24, levels: 6);
        Skull.Cover(m, Cloth.Darker(0.1f), 0.05f, _ => -75f, MaskEdge, levels: 3);
        Skull.Cover(m, Palette.Red, 0.058f, _ => 26f, _ => 41f, levels: 1);
        using (Skull.On(m, 0f, 34f, 0.062f))
        {
            m.Box(Vector3.Zero, new(0.2f, 0.1f, 0.03f), Palette.Gold, 0.012f);
        }

        m.Ball(new(0f, 1.63f, -0.36f), 0.075f, Palette.Red, 6);
        using (m.Bone(Rig.Topknot))
        {
            m.Cylinder(new(0f, 1.77f, -0.06f), 0.07f, 0.08f, Palette.Red, 6);
            m.Tuft(new(0f, 1.82f, -0.06f), new(0f, 2.08f, -0.2f), 0.11f, Palette.Charcoal, 6);
        }

        using (m.Bone(Rig.Tail))
        {
            // A side of 1 gives a ribbon of 0.43 and a side of -1 one of 0.57, so the two ends do
            // not match.
            m.Mirrored(side => m.Extrude(new(0f, 1.62f, -0.41f), Ribbon(0.5f - (0.07f * side)), 0.025f, Palette.Red));
        }

        using (m.Bone(Rig.Chest))
        {
            m.Torus(new(0f, 1.1f, 0f), 0.2f, 0.07f, Palette.Red, 10, 4);
        }

        Sword(m);
    }

    private static float HoodEdge(float bearing) => Curves.Keys(bearing, (45f, 27f), (62f, -30f));

    private static float MaskEdge(float bearing) => Curves.Keys(bearing, (0f, -15f), (25f, -23f), (90f, -12f));

    private static Vector2[] Ribbon(float length) => [Vector2.Zero, new(0.2f, -0.16f), new(0.42f, -length), new(0.2f, -0.4f)];

    private static void Sword(Modeller m)
    {
        using (m.Bone(Rig.Pack))
        using (m.At(0f, 0.9f, -0.27f, roll: -52f))
        {
            // Heights run along the tilted blade: it ends at 0.4 where the guard starts, and the
            // grip starts at 0.43, inside the guard's top at 0.435.
            m.Cylinder(new(0f, -0.55f, 0f), 0.045f, 0.95f, Palette.White, 6);
            m.Cylinder(new(0f, 0.4f, 0f), 0.1f, 0.035f, Palette.Gold);
            m.Cylinder(new(0f, 0.43f, 0f), 0.04f, 0.26f, Palette.Red, 6);
            m.Ball(new(0f, 0.7f, 0f), 0.052f, Palette.Gold, 5);
        }
    }
}
