/*
 * Models the scene behind the start in two parts, the wrecked checkpoint and the town hall beyond
 * it. Model turns everything by half a circle, so a larger z in the code below lies further back
 * in the world. Checkpoint places its props directly in that turned space, while TownHall is built
 * around its own origin and moved into place by Model.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>
/// Behind the start in town: the broken quarantine line, a crashed bus, and the town hall with its stopped clock.
/// </summary>
internal static class TownSquare
{
    public static void Model(Modeller m, RandomSource random)
    {
        // Turned about, so that the fronts face the menu's camera and z counts the distance behind the start.
        using (m.Turned(yaw: 180f))
        {
            Checkpoint(m, random);
            // The half turn sends this to x 2.5, z -44 in the world. The porch steps begin at
            // 41.5, well beyond the bus at 27.
            using (m.At(-2.5f, 0f, 44f))
            {
                TownHall(m, random);
            }
        }
    }

    private static void Checkpoint(Modeller m, RandomSource random)
    {
        using (m.At(4.6f, 0f, 27f, yaw: 52f, roll: 4f))
        {
            m.Bus(variant: 0);
        }

        using (m.At(-4.4f, 0f, 22f, yaw: 205f))
        {
            m.Car(variant: 3);
        }

        // These fires are placed by hand over the bus and lie outside its transform, so they do
        // not follow when it is moved or tilted.
        m.Flame(new(3.4f, 2.9f, 26f), 2f);
        m.Flame(new(4.6f, 2.9f, 26.6f), 1.3f);
        m.Sandbags(new(4.3f, 0f, 18f), 4, rows: 3);
        m.Signboard(new(4.2f, 0f, 18.6f), "STOP", 2f, Palette.Red, Palette.White);
        m.Rubble(new(-1.2f, 0f, 24f), random);
        m.Barrel(new(-5.2f, 0f, 16.5f), Palette.Rust);
        m.Flame(new(-5.2f, 1.05f, 16.5f), 1.1f);
        m.TrafficCone(new(1.9f, 0f, 17f));
        m.TrafficCone(new(-2.4f, 0f, 17.6f));
        m.Bunting(new(-8.4f, 6.4f, 19f), new(8.4f, 6.4f, 22f), sag: 1.3f);
        using (m.At(-5.4f, 0f, 18f))
        {
            m.Block(Vector3.Zero, new(0.5f, 1.2f, 0.5f), Palette.Gold, 0.06f);
            // The arm tilts about this point on the post. It reaches from -0.2 to 3, so a short
            // tail passes the pivot, and the stripes at -0.06 sit just in front of its face at
            // -0.05.
            using (m.At(0f, 1f, -0.3f, roll: -12f))
            {
                m.Box(new(1.4f, 0f, 0f), new(3.2f, 0.28f, 0.1f), Palette.White);
                m.Stripes(new(1.4f, 0f, -0.06f), new(3.2f, 0.28f), Palette.Red.LitAtNight(), Palette.White.LitAtNight());
            }
        }
    }

    private static void TownHall(Modeller m, RandomSource random)
    {
        m.Block(new(0f, 0f, 3f), new(17f, 6.4f, 6f), Palette.Brick.Lighter(0.08f));
        m.Block(new(0f, 6.2f, 3f), new(17.6f, 0.4f, 6.6f), Palette.Cream, 0.1f);
        m.Block(new(0f, 6.6f, 3f), new(17.2f, 2.2f, 6.2f), Palette.Teal.Darker(0.2f), taper: new(0.85f, 0.3f));
        m.Block(new(0f, 0f, -1f), new(7.6f, 0.5f, 3f), Palette.Concrete, 0.08f);
        m.GableRoof(new(0f, 4.6f, -0.8f), new(6.6f, 1.5f, 2f), Palette.Teal, Palette.Cream);
        m.Door(0f, Palette.Navy, Palette.Cream);
        m.Mirrored(() =>
        {
            // The columns stand on the step at 0.5 and are 4.1 high, which brings them exactly to
            // the base of the porch roof at 4.6.
            Array.ForEach([1.1f, 2.8f], x => m.Cylinder(new(x, 0.5f, -1.4f), 0.32f, 4.1f, Palette.White));
            Array.ForEach([4.4f, 6.4f], x => Array.ForEach([2f, 4.6f], y => m.Window(x, y, Palette.Cream, random)));
        });

        m.Block(new(0f, 6f, 1.5f), new(3.6f, 5.6f, 3.6f), Palette.Cream, 0.1f);
        m.Block(new(0f, 11.5f, 1.5f), new(4.2f, 0.35f, 4.2f), Palette.White, 0.1f);
        m.Block(new(0f, 11.85f, 1.5f), new(3.9f, 3.4f, 3.9f), Palette.Teal, taper: new(0.03f));
        m.Ball(new(0f, 15.4f, 1.5f), 0.3f, Palette.Gold, 6);
        // The clock tower's front is at 1.5 - 1.8 = -0.3, so the face hangs 0.05 before it.
        using (m.At(0f, 9.6f, -0.35f))
        {
            m.Panel(Vector3.Zero, Outlines.Circle(1.4f, 16), Palette.Navy);
            m.Panel(new(0f, 0f, -0.03f), Outlines.Circle(1.18f, 16), Palette.Lamplight.Lighter(0.6f).LitAtNight());
            using (m.At(0f, 0f, -0.06f))
            {
                // One line through the centre draws both hands, about 0.92 and 0.6 long, inside
                // the pale disc of 1.18.
                m.Line([new(-0.45f, 0.8f), Vector2.Zero, new(0.55f, 0.25f)], 0.16f, Palette.Ink);
            }
        }
    }
}
