/*
 * Builds a runner skin on the bare skull instead of the ready-made runner face. Model adds nose,
 * ears and dark eye patches before the eyes that sit on them, then scarf and tail on the chest
 * bone, and Bamboo lays a jointed stalk across the pack bone.
 */
using GhoulDash.Content.Modelling;
using static GhoulDash.Content.Characters.RunnerFace;

namespace GhoulDash.Content.Characters;

/// <summary>A round panda with a stick of bamboo for the journey.</summary>
internal static class Panda
{
    private static readonly Outfit Fur = new(Palette.White, Palette.Charcoal, Palette.Charcoal, Palette.Charcoal)
    {
        Sleeves = Palette.Charcoal,
        Trim = Palette.Red,
        Soles = Palette.Pink,
        Girth = 1.28f,
    };

    public static void Model(Modeller m)
    {
        Fur.Model(m);
        Skull.Model(m, Palette.White, 18);
        Cheeks(m, Palette.Pink);
        m.Pebble(Skull.Point(0f, -17f, 0.01f), new(0.055f, 0.036f, 0.04f), Palette.Ink, 6, squareness: 2f);
        m.Mirrored(() =>
        {
            m.Pebble(Skull.Point(90f, 48f, 0.06f), new(0.145f, 0.145f, 0.085f), Palette.Charcoal, 10, squareness: 2f);
            using (Skull.On(m, EyeBearing + 3f, EyeElevation - 1f, -0.012f, roll: -22f))
            {
                // Sunk by 0.012 and 0.026 deep, the patch peaks 0.014 above the skull, the same
                // lift the eyes get below; change one and the other must follow.
                m.Bulge(Vector3.Zero, new(0.118f, 0.145f, 0.026f), Palette.Charcoal, 12);
            }
        });
        AddEyes(m, Palette.Brown, lift: 0.014f, crosses: Palette.White);
        AddMouth(m);

        using (m.Bone(Rig.Chest))
        {
            m.Torus(new(0f, 1.11f, 0f), 0.23f, 0.07f, Palette.Red, 10, 4);
            m.Tuft(new(0f, 1.1f, 0.24f), new(0f, 0.88f, 0.31f), 0.09f, Palette.Red, 4);
            m.Ball(new(0f, 0.68f, -0.29f), 0.1f, Palette.White, 6);
        }

        Bamboo(m);
    }

    private static void Bamboo(Modeller m)
    {
        using (m.Bone(Rig.Pack))
        using (m.At(0f, 0.95f, -0.34f, roll: 48f))
        {
            // Segments start at -0.5, -0.2, 0.1 and 0.4. Each flares from 0.045 to 0.062 at its
            // top and the next starts narrow again, which makes the joints show.
            for (int i = 0; i < 4; i++)
            {
                Vector2[] profile = [new(0.045f, 0f), new(0.045f, 0.25f), new(0.062f, 0.3f)];
                m.Lathe(new(0f, (i * 0.3f) - 0.5f, 0f), profile, Palette.Green.UpTo(Palette.Lime), 6);
            }

            Vector2[] leaf = [Vector2.Zero, new(0.16f, 0.06f), new(0.24f, 0.28f), new(0.05f, 0.16f)];
            // The leaf starts on the stalk's axis, so the mirrored pair sprouts from one point.
            m.Mirrored(() => m.Extrude(new(0f, 0.66f, 0f), leaf, 0.02f, Palette.Green));
        }
    }
}
