/*
 * Builds a runner skin whose head is made of boxes instead of the skull and runner face. Model
 * puts on the plating, head, side pads, vents, aerials and chest badge, then Screen draws the face
 * on the front box and Key fits the winder to the pack bone. Flat parts sit a few thousandths off
 * the surface behind them, so moving a box means moving its panels too.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Characters;

/// <summary>A clockwork robot with a screen for a face and a key in its back.</summary>
internal static class Robot
{
    private static readonly Paint Light = Palette.Cyan.Glowing();

    private static readonly Outfit Plating = new(Palette.Yellow, Palette.Slate, Palette.Red, Palette.Red)
    {
        Sleeves = Palette.Steel,
        Forearms = Palette.Yellow,
        Shins = Palette.Silver,
        Trim = Palette.Charcoal,
        Soles = Palette.Charcoal,
    };

    public static void Model(Modeller m)
    {
        Plating.Model(m);
        m.RoundedBox(new(0f, 1.44f, 0f), new(0.84f, 0.64f, 0.64f), Palette.Gold.UpTo(Palette.Yellow), 0.13f, steps: 3);
        m.RoundedBox(new(0f, 1.42f, 0.26f), new(0.66f, 0.46f, 0.16f), Palette.Ink.UpTo(Palette.Navy), 0.07f);
        m.Mirrored(() => m.Rod(new(0.4f, 1.42f, 0f), new(0.52f, 1.42f, 0f), 0.15f, Palette.Red, 8, 0.11f));
        for (int i = -1; i <= 1; i++)
        {
            // The head's back is at -0.32, so these vents lie 0.004 behind it, at heights 1.36,
            // 1.46 and 1.56. Panels face -Z, so no turn is needed here.
            m.Panel(new(0f, 1.46f + (i * 0.1f), -0.324f), new Vector2(0.42f, 0.045f), Palette.Charcoal);
        }

        using (m.Bone(Rig.Topknot))
        {
            m.Mirrored(() =>
            {
                m.Rod(new(0.06f, 1.72f, 0f), new(0.22f, 2.02f, 0f), 0.018f, Palette.Steel, 4);
                m.Ball(new(0.23f, 2.04f, 0f), 0.06f, Light, 6);
            });
        }

        using (m.Bone(Rig.Chest))
        using (Plating.Trunk.On(m, 0f, 5f, 0.005f))
        {
            m.Spot(Vector3.Zero, new(0.11f), Palette.Navy);
            m.Panel(new(0f, 0f, -0.003f), Outlines.Bolt(0.17f), Light);
        }

        Screen(m);
        Key(m);
    }

    private static void Screen(Modeller m)
    {
        // The screen's front is at 0.26 + 0.08 = 0.34. The half turn makes panels face forward, so
        // a more negative Z below lies further out.
        using (m.At(0f, 1.42f, 0.344f, yaw: 180f))
        {
            m.Mirrored(() =>
            {
                using (m.Bone(Rig.Eyes))
                {
                    m.Spot(new(0.15f, 0.04f, 0f), new(0.062f, 0.095f), Light, 12);
                }

                // Eyes and crosses are both built, in the same place but on separate bones, so the
                // rig can treat them apart.
                using (m.Bone(Rig.Crosses))
                using (m.At(0.15f, 0.04f, Rig.CrossDepth, roll: 45f))
                {
                    m.Panel(Vector3.Zero, new Vector2(0.19f, 0.045f), Palette.Red.Glowing());
                    m.Panel(Vector3.Zero, new Vector2(0.045f, 0.19f), Palette.Red.Glowing());
                }
            });
            using (m.Bone(Rig.Mouth))
            {
                m.Panel(
                    new(0f, -0.1f, -0.006f), [new(-0.08f, 0f), new(0.08f, 0f), new(0.045f, -0.06f), new(-0.045f, -0.06f)], Light);
            }
        }
    }

    private static void Key(Modeller m)
    {
        using (m.Bone(Rig.Pack))
        {
            m.Rod(new(0f, 0.9f, -0.18f), new(0f, 0.9f, -0.46f), 0.045f, Palette.Silver);
            m.Mirrored(() =>
            {
                using (m.At(0.15f, 0.9f, -0.48f, pitch: -40f))
                {
                    // With its tube the ring reaches 0.16 from a centre 0.15 out, so it crosses
                    // the middle by 0.01 and joins its mirror image.
                    m.Torus(Vector3.Zero, 0.115f, 0.045f, Palette.Silver, 10, 4);
                }
            });
        }
    }
}
