/*
 * Models the harbour's vessels and sea marks at the Modeller's current frame. Dinghy, Yacht, Tug
 * and Freighter take no position, so the caller must open a frame at the water's surface first;
 * Buoy and Lighthouse take a foot and open their own. The four craft begin with Hull, whose height
 * then serves as the base for whatever stands on deck, and the two larger ones add Deckhouse and
 * Funnel. If a hull height changes, the deck fittings' y values have to change with it.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>What floats in the harbour. Each craft lies along z with its bow toward +z and its waterline at y = 0.</summary>
internal static class Boats
{
    public static void Dinghy(this Modeller m, Color color)
    {
        Hull(m, new(1.5f, 0.5f, 3.4f), color, Palette.Brown);
        Array.ForEach([-0.8f, 0.3f], z => m.Box(new(0f, 0.55f, z), new(1.3f, 0.08f, 0.36f), Palette.Heartwood));
    }

    public static void Yacht(this Modeller m, Color sail)
    {
        Hull(m, new(2f, 0.7f, 5.6f), Palette.White, Palette.Timber);
        m.Block(new(0f, 0.7f, -0.2f), new(1.1f, 0.4f, 1.8f), Palette.White, taper: new(0.8f));
        m.Rod(new(0f, 0.7f, 0.6f), new(0f, 7f, 0.6f), 0.07f, Palette.Brown, 4);
        m.Leaf([new(0f, 1.5f, 0.5f), new(0f, 6.8f, 0.5f), new(1.7f, 1.6f, -2.2f)], Palette.White.Glowing(0.4f));
        // The jib reaches forward to z = 2.7, just short of the bow at 5.6 / 2 = 2.8, while the
        // mainsail above runs aft.
        m.Leaf([new(-1.1f, 1.3f, 0.6f), new(0f, 6.2f, 0.7f), new(0f, 1f, 2.7f)], sail.Glowing(0.4f));
    }

    public static void Tug(this Modeller m, Color color)
    {
        Hull(m, new(3.2f, 1.2f, 8f), color, Palette.Timber);
        Deckhouse(m, new(0f, 1.2f, 0.5f), new(2f, 1.9f, 2.6f), color);
        Funnel(m, new(0f, 1.2f, -1.5f), 0.45f, 3f, Palette.Gold);
        m.Rod(new(0f, 3.2f, 0.8f), new(0f, 5f, 0.8f), 0.06f, Palette.White, 4);
        m.Leaf([new(0f, 5f, 0.8f), new(0f, 4.4f, 0.8f), new(0.8f, 4.7f, 0.2f)], Palette.Red);
        m.Parcel(new(0.4f, 1.2f, -2.9f), 0.8f, 15f);
        // Around places its copies about the vertical axis starting from -z, so the quarter turn
        // moves the two rings from bow and stern to the flanks. 1.62 is just beyond the half beam
        // of 1.6.
        using (m.Turned(yaw: 90f))
        {
            m.Around(2, _ => m.LifeRing(new(0f, 0.7f, -1.62f)));
        }
    }

    public static void Freighter(this Modeller m)
    {
        Hull(m, new(7.4f, 3.4f, 23f), Palette.Navy, Palette.Rust);
        Deckhouse(m, new(0f, 3.4f, -8.2f), new(5.6f, 2.4f, 4f), Palette.Silver);
        // The lower house is 2.4 high with a 0.2 roof, so it ends at 6.0; starting at 5.9 sinks
        // this one slightly into that roof and leaves no gap.
        Deckhouse(m, new(0f, 5.9f, -8f), new(4.6f, 2.2f, 3f), Palette.Red);
        Funnel(m, new(0f, 8f, -8.6f), 0.8f, 2.2f, Palette.Red);
        for (int i = 0; i < 5; i++)
        {
            // i / 3 is the tier and i % 3 the place along the deck: three below, two above. For i
            // = 4 that is y = 6.0, z = -0.9. The 2.6 must match a container's height.
            m.DistantContainer(new(0f, 3.4f + (i / 3 * 2.6f), -3.8f + (i % 3 * 2.9f)), i);
        }
    }

    public static void Buoy(this Modeller m, Vector3 foot, Color color)
    {
        using (m.At(foot, roll: 9f))
        {
            m.Decal(new(0f, 0.12f, 0f), Outlines.Splat(new(0.9f), 1), Palette.Foam);
            m.Lathe(Vector3.Zero, [new(0.6f, 0f), new(0.6f, 0.35f), new(0.32f, 0.45f), new(0.14f, 1.5f)], color, 6);
            m.Cylinder(new(0f, 0.8f, 0f), 0.28f, 0.3f, Palette.White, 6, topRadius: 0.23f);
            m.Ball(new(0f, 1.65f, 0f), 0.2f, Palette.Lamplight.LitAtNight(), 5);
        }
    }

    public static void Lighthouse(this Modeller m, Vector3 foot)
    {
        using (m.At(foot))
        {
            m.Blob(Vector3.Zero, new(4f, 1.8f, 4f), Palette.Slate.UpTo(Palette.Concrete), 4, sides: 7);
            for (int band = 0; band < 5; band++)
            {
                // A band's top radius, 1.66 - 0.14 * band, equals the next one's bottom radius, so
                // the tower tapers without steps. The fifth band ends at 1 + 5 * 1.6 = 9, where
                // the gallery begins; a change to the number or height of bands moves everything
                // above.
                m.Cylinder(
                    new(0f, 1f + (band * 1.6f), 0f),
                    1.8f - (band * 0.14f),
                    1.6f,
                    band % 2 == 0 ? Palette.White : Palette.Red,
                    10,
                    1.66f - (band * 0.14f));
            }

            m.Cylinder(new(0f, 9f, 0f), 1.3f, 0.45f, Palette.Navy, 10, topRadius: 1.7f);
            m.Cylinder(new(0f, 9.45f, 0f), 0.85f, 1.3f, Palette.Lamplight.Glowing());
            m.Cone(new(0f, 10.75f, 0f), 1.3f, 1.2f, Palette.Red);
            m.Around(4, _ => m.Box(new(0f, 5f, 1.38f), new(0.4f, 0.7f, 0.2f), Palette.Glass));
        }
    }

    /// <summary>
    /// Stacks three bands, each a loft between two rings, then adds the deck and a ring of foam.
    /// The red and coloured bands meet at the same scale and height, 0.86 at 22% of size.Y, and
    /// must keep doing so or the hull splits open. The white rail is a little wider, at 1.03.
    /// </summary>
    private static void Hull(Modeller m, Vector3 size, Color color, Color deck)
    {
        m.Loft([Ring(0.8f, -0.1f), Ring(0.86f, size.Y * 0.22f)], Palette.Red.Darker(0.2f));
        m.Loft([Ring(0.86f, size.Y * 0.22f), Ring(1f, size.Y * 0.82f)], color);
        m.Loft([Ring(1.03f, size.Y * 0.82f), Ring(1.03f, size.Y)], Palette.White);
        m.Decal(new(0f, size.Y + 0.02f, 0f), Plan(0.88f), deck);
        // Foam is the waterline outline pushed 0.35 straight out from the centre, so its width
        // doesn't grow with the boat. No outline point is at the origin, which Normalize couldn't
        // handle.
        m.Decal(
            new(0f, 0.04f, 0f), Array.ConvertAll(Plan(0.9f), point => point + (Vector2.Normalize(point) * 0.35f)), Palette.Foam);

        // Nine points of a boat one unit long and wide, with the bow at (0, 0.5). Every ring uses
        // them in the same order, so Loft can join them point to point.
        Vector2[] Plan(float scale) => Array.ConvertAll<Vector2, Vector2>(
            [
                new(0.5f, 0.1f), new(0.34f, 0.34f), new(0f, 0.5f), new(-0.34f, 0.34f), new(-0.5f, 0.1f), new(-0.48f, -0.38f),
                new(-0.3f, -0.5f), new(0.3f, -0.5f), new(0.48f, -0.38f),
            ],
            point => point * new Vector2(size.X, size.Z) * scale);

        Vector3[] Ring(float scale, float y) => Array.ConvertAll(Plan(scale), point => new Vector3(point.X, y, point.Y));
    }

    private static void Deckhouse(Modeller m, Vector3 foot, Vector3 size, Color roof)
    {
        using (m.At(foot))
        {
            m.Block(Vector3.Zero, size, Palette.White);
            m.Block(new(0f, size.Y, 0f), new(size.X + 0.4f, 0.2f, size.Z + 0.4f), roof, 0.07f);
            // EachWall supplies a frame per wall, so the windows are placed flat at z = 0. The row
            // is fitted into the width less 0.3 to stay off the corners, and odd walls get lit
            // windows.
            m.EachWall(size, (width, wall) => Array.ForEach(Markings.Bays(width - 0.3f, 0.9f), x => m.Panel(
                new(x, size.Y * 0.66f, 0f), new Vector2(0.62f), wall % 2 == 0 ? Palette.Glass : Palette.Lamplight.LitAtNight())));
        }
    }

    private static void Funnel(Modeller m, Vector3 foot, float radius, float height, Color color)
    {
        m.Cylinder(foot, radius, height, color, 7);
        m.Cylinder(foot + (Axes.Up * height), radius * 1.05f, 0.35f, Palette.Charcoal, 7);
    }
}
