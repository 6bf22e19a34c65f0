using GhoulDash.Content.Modelling;
using static GhoulDash.Content.Characters.RunnerFace;

namespace GhoulDash.Content.Characters;

/// <summary>A boy in an orange hoodie, with a cap worn backward and a pack for the road.</summary>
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
            m.Tuft(Skull.Point(bearing - 8f, 42f, -0.01f), Skull.Point(bearing + 10f, 26f, 0.075f), 0.07f, Palette.Chestnut.Lighter(0.06f));
        }

        using (m.Bone(Rig.Chest))
        {
            m.Torus(new(0f, 1.1f, -0.02f), 0.19f, 0.065f, Palette.Orange.Lighter(0.2f), 10, 4);
            m.Mirrored(() => m.Rod(new(0.06f, 1.07f, 0.2f), new(0.07f, 0.9f, 0.225f), 0.014f, Palette.White, 4));
        }
    }

    public static void Cap(Modeller m)
    {
        Skull.Cover(m, Palette.Red.UpTo(Palette.Red.Lighter(0.12f)), 0.065f, bearing => Curves.Keys(bearing, (0f, 42f), (150f, 14f)), levels: 3);
        m.Ball(Skull.Point(0f, 90f, 0.065f), 0.045f, Palette.White, 5);
        using (m.At(Skull.Point(180f, 17f, 0.1f), pitch: 8f))
        {
            m.Pebble(Vector3.Zero, new(0.27f, 0.028f, 0.22f), Palette.White, 10);
        }

        using (Skull.On(m, 0f, 54f, 0.068f))
        {
            m.Panel(Vector3.Zero, Outlines.Star(0.075f, 0.036f), Palette.White);
        }
    }

    public static void Backpack(Modeller m)
    {
        using (m.Bone(Rig.Pack))
        {
            m.Pebble(new(0f, 0.88f, -0.3f), new(0.215f, 0.22f, 0.14f), Palette.Teal.UpTo(Palette.Teal.Lighter(0.2f)), squareness: 3.2f);
            m.Box(new(0f, 0.84f, -0.44f), new(0.25f, 0.16f, 0.08f), Palette.Yellow, 0.03f);
            m.Rod(new(-0.27f, 0.64f, -0.31f), new(0.27f, 0.64f, -0.31f), 0.08f, Palette.Cream, 7);
        }

        using (m.Bone(Rig.Chest))
        {
            m.Mirrored(() => m.Tube([new(0.17f, 1.08f, -0.15f), new(0.18f, 1.09f, 0.1f), new(0.17f, 0.98f, 0.19f), new(0.2f, 0.8f, 0.16f)], 0.032f, Palette.Teal, 4));
        }
    }
}
