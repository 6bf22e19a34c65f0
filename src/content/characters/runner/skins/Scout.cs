/*
 * Builds a runner skin in three separate pieces. Model makes the clothed body, face and hair, but
 * calls neither Cap nor Backpack, so a caller that wants those must ask for them. They share no
 * state with Model, and Backpack spreads its shapes over the pack and chest bones.
 */
using GhoulDash.Content.Modelling;
using static GhoulDash.Content.Characters.RunnerFace;

namespace GhoulDash.Content.Characters;

/// <summary>A boy in an orange hoodie, with a cap pushed back and a pack for the road.</summary>
internal static class Scout
{
    private static readonly Outfit Clothes = new(Palette.Orange, Palette.Blue.Darker(0.15f), Palette.Red, Palette.FairSkin);

    public static void Model(Modeller m)
    {
        Clothes.Model(m);
        RunnerFace.Model(m, Palette.FairSkin, Palette.Chestnut, Palette.Blue);
        Hair(m, Palette.Chestnut);
        foreach (float bearing in (float[])[-34f, -10f, 16f, 38f])
        {
            // Roots are sunk by 0.01 and tips lifted by 0.075, each lock sweeping 18 degrees:
            // bearing -34 runs from -42 to -24.
            m.Tuft(Skull.Point(bearing - 8f, 42f, -0.01f), Skull.Point(bearing + 10f, 26f, 0.075f), 0.07f, Palette.Chestnut);
        }

        foreach (float bearing in (float[])[130f, 163f, -163f, -130f])
        {
            m.Tuft(Skull.Point(bearing, 10f, -0.02f), Skull.Point(bearing, -20f, 0.12f), 0.1f, Palette.Chestnut);
        }

        using (m.Bone(Rig.Chest))
        {
            m.Torus(new(0f, 1.1f, -0.02f), 0.19f, 0.065f, Palette.Orange.Lighter(0.2f), 10, 4);
            m.Mirrored(() => m.Rod(new(0.06f, 1.07f, 0.2f), new(0.07f, 0.9f, 0.225f), 0.014f, Palette.White, 4));
        }
    }

    public static void Cap(Modeller m)
    {
        using (m.At(0f, 1.575f, -0.01f, pitch: -16f))
        {
            var crown = new Pebble(Vector3.Zero, new(0.415f, 0.31f, 0.395f), 2.35f);
            crown.Cover(m, Palette.Red.UpTo(Palette.Red.Lighter(0.12f)), 0f, _ => 0f);
            m.Ball(crown.Point(0f, 90f), 0.05f, Palette.White, 6);
            foreach (float bearing in (float[])[12f, 180f])
            {
                using (crown.On(m, bearing, 38f, 0.004f))
                {
                    m.Panel(Vector3.Zero, Outlines.Bolt(0.2f), Palette.White);
                }
            }

            using (m.At(0.1f, 0.04f, 0.37f, pitch: 4f, yaw: 16f))
            {
                // About 0.27 deep either way from 0.37, the peak starts near 0.1, well inside the
                // crown, so its back edge is hidden.
                new Pebble(Vector3.Zero, new(0.3f, 0.035f, 0.27f)).Model(m, Palette.Yellow, 12, levels: 3);
            }
        }
    }

    public static void Backpack(Modeller m)
    {
        using (m.Bone(Rig.Pack))
        {
            m.Pebble(
                new(0f, 0.88f, -0.3f), new(0.215f, 0.22f, 0.14f), Palette.Teal.UpTo(Palette.Teal.Lighter(0.2f)), squareness: 3.2f);
            // The pack's back is at -0.44, so the pocket is half sunk in it and stands out by
            // 0.04.
            m.Box(new(0f, 0.84f, -0.44f), new(0.25f, 0.16f, 0.08f), Palette.Yellow, 0.03f);
            m.Rod(new(-0.27f, 0.64f, -0.31f), new(0.27f, 0.64f, -0.31f), 0.08f, Palette.Sky, 7);
        }

        using (m.Bone(Rig.Chest))
        {
            Vector3[] strap = [new(0.17f, 1.08f, -0.15f), new(0.18f, 1.09f, 0.1f), new(0.17f, 0.98f, 0.19f), new(0.2f, 0.8f, 0.16f)];
            // The straps belong to the chest bone, so they stay on the shoulders when the pack
            // bone moves.
            m.Mirrored(() => m.Tube(strap, 0.032f, Palette.Teal, 4));
        }
    }
}
