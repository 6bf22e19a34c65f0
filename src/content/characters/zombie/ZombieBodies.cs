/*
 * Builds the six zombie meshes, once, when the list is first initialised. Body models the shared
 * corpse from its colours and proportions, then calls that zombie's own method to add headgear,
 * clothing marks and wounds. Those methods inherit the smooth shading and head bone that Body has
 * opened, and open a nested bone scope for parts that must follow the topknot or chest instead.
 * Scopes end with their using blocks, so a part moved out of one is bound to a different bone.
 */
using GhoulDash.Content.Modelling;
using Tarvex.Host.Rendering;
using static GhoulDash.Content.Characters.Corpse;

namespace GhoulDash.Content.Characters;

/// <summary>The townsfolk as they are now. They are mostly seen from above, so each is told by what is on its head.</summary>
internal static class ZombieBodies
{
    public static IReadOnlyList<Mesh> All { get; } =
    [
        Body("Clerk", new(Palette.GhoulGreen, Palette.GhoulLilac, Palette.GhoulPlum), Clerk),
        Body("Builder", new(Palette.GhoulMint, Palette.Purple, Palette.Navy) { Girth = 1.2f, OddSide = -1 }, Builder),
        Body("Granny", new(Palette.GhoulSallow, Palette.GhoulMagenta, Palette.GhoulLilac) { Hem = 0.52f, Girth = 1.05f }, Granny),
        Body("Punk", new(Palette.GhoulMint, Palette.GhoulPlum, Palette.GhoulMagenta) { Girth = 0.88f, OddSide = -1 }, Punk),
        Body("Cook", new(Palette.GhoulGreen, Palette.Silver, Palette.GhoulPlum) { Girth = 1.35f }, Cook),
        Body("Sleeper", new(Palette.GhoulSallow, Palette.Purple, Palette.Purple) { Girth = 0.95f, OddSide = -1 }, Sleeper),
    ];

    /// <summary>Bodies are shaded smooth and belong to the head, wherever they do not say otherwise.</summary>
    private static Mesh Body(string name, Corpse corpse, Action<Modeller, Corpse> dress) => Modeller.Mesh(name, m =>
    {
        using (m.Smooth())
        using (m.Bone(Rig.Head))
        {
            corpse.Model(m);
            dress(m, corpse);
        }
    });

    private static void Clerk(Modeller m, Corpse corpse)
    {
        var brain = new Paint(Palette.GhoulMagenta, Palette.Pink, Glow: 0.2f);
        using (m.Bone(Rig.Topknot))
        using (m.At(0f, 1.7f, 0.02f))
        {
            m.Dome(new(0f, 0.08f, 0f), new(0.15f, 0.15f, 0.19f), brain, 6);
            m.Around(6, i =>
            {
                using (m.At(0f, 0f, 0.17f, pitch: 20f, yaw: 40f))
                {
                    // Odd lobes are 0.18 in the second measure and even ones 0.15, so the ring of
                    // six looks lumpy and not turned on a lathe.
                    m.Dome(Vector3.Zero, new(0.11f, 0.15f + (0.03f * (i % 2)), 0.15f), brain, 6);
                }
            });
        }

        Scar(m, 175f, 8f, -12f);
        // The points are deliberately uneven: narrow at the top, widest near -0.13 and ending in a
        // tip off centre at 0.02, so the shape hangs crooked like a pulled tie.
        Vector2[] outline = [new(-0.03f, 0.16f), new(-0.065f, -0.14f), new(0.02f, -0.24f), new(0.075f, -0.12f), new(0.03f, 0.16f)];
        corpse.Patch(m, 0f, 2f, outline, Palette.Red, 0.02f);
        Tear(m, corpse, 160f);
    }

    private static void Builder(Modeller m, Corpse corpse)
    {
        using (m.At(0.03f, 1.63f, 0.01f, pitch: -12f, roll: -12f))
        {
            // Each point is a radius and a height: the brim starts 0.44 wide at the bottom, and
            // the last radius of 0 closes the crown at 0.3.
            Vector2[] profile = [new(0.44f, 0f), new(0.36f, 0.05f), new(0.3f, 0.2f), new(0.15f, 0.29f), new(0f, 0.3f)];
            m.Lathe(Vector3.Zero, profile, Rag(Palette.Yellow.Darker(0.08f)), 10);
            m.Box(new(0f, 0.22f, 0f), new(0.1f, 0.22f, 0.6f), Rag(Palette.GhoulPlum), taper: new(0.9f, 0.55f));
        }

        corpse.Stripe(m, 0.89f, 0.99f, Palette.Yellow.Glowing(0.5f));
        Scar(m, 170f, -10f, 20f);
    }

    private static void Granny(Modeller m, Corpse corpse)
    {
        // The edge depends on the bearing: 50 at bearing 0, coming down to 6 at 130, so the hair
        // leaves the face open and hangs low behind.
        Skull.Cover(
            m, Rag(Palette.GhoulLilac), 0.045f, bearing => Curves.Keys(bearing, (0f, 50f), (130f, 6f)), sides: 10, levels: 3);
        using (m.Bone(Rig.Topknot))
        {
            m.Ball(new(0f, 1.9f, -0.1f), 0.18f, Rag(Palette.GhoulLilac.Lighter()), 6);
            // The rod runs through the bun: at x = 0 it is at about y = 1.93, inside the ball of
            // radius 0.18 centred at 1.9. Move the two together.
            m.Rod(new(-0.3f, 1.84f, -0.1f), new(0.34f, 2.04f, -0.1f), 0.025f, Palette.Yellow, 3);
        }

        m.Mirrored(() => m.Rod(Skull.Point(48f, 38f, 0.08f), Skull.Point(92f, 34f, 0.08f), 0.07f, Rag(Palette.Pink), 5));
        corpse.Stripe(m, 0.76f, 0.83f, Rag(Palette.Cream));
    }

    private static void Punk(Modeller m, Corpse corpse)
    {
        for (int i = 0; i < 5; i++)
        {
            // Elevations run 52, 81, 110, 139, 168. Past 90 the same bearing carries on over the
            // crown and down the back, which makes one crest out of five tufts.
            float elevation = 52f + (i * 29f);
            Vector3 tip = Skull.Point(0f, elevation + 4f, 0.34f - (0.035f * i));
            // The root lies 0.06 beneath the skull's surface so that no gap shows under the tuft,
            // while the tips shorten from 0.34 to 0.2 towards the back.
            m.Tuft(Skull.Point(0f, elevation, -0.06f), tip, 0.11f, Rag(Palette.GhoulMagenta), 4);
        }

        // Without this scope the shoulder spikes would be bound to the head and swing with it.
        using (m.Bone(Rig.Chest))
        {
            m.Mirrored(() => m.Rod(new(0.24f, 1.08f, 0f), new(0.42f, 1.26f, -0.03f), 0.06f, Palette.Silver, 4, 0f));
        }

        corpse.Patch(m, 180f, 5f, Outlines.Bolt(0.3f), Rag(Palette.Yellow));
        Tear(m, corpse, -15f);
        Scar(m, 80f, 35f, 15f);
    }

    private static void Cook(Modeller m, Corpse corpse)
    {
        using (m.Bone(Rig.Topknot))
        using (m.At(-0.04f, 1.68f, 0f, roll: 13f))
        {
            Vector2[] profile = [new(0.32f, -0.04f), new(0.26f, 0.18f), new(0.37f, 0.27f), new(0.34f, 0.42f), new(0f, 0.48f)];
            m.Sleeve(Vector3.Zero, profile, Palette.Steel.UpTo(Palette.Silver.Lighter(0.3f)));
        }

        using (m.Bone(Rig.Chest))
        {
            m.Sleeve(new(0f, 1.08f, 0f), [new(0.33f, 0f), new(0.2f, 0.13f)], Rag(Palette.Red));
        }

        corpse.Patch(m, 14f, -8f, Outlines.Splat(new(0.11f, 0.09f), seed: 3, sides: 7, roughness: 0.35f), Palette.GhoulMagenta);
        Tear(m, corpse, -165f);
        Scar(m, -160f, 5f, -25f);
    }

    private static void Sleeper(Modeller m, Corpse corpse)
    {
        // Both edges ignore the bearing, so this is a level band between 36 and 52 and not a cap
        // down from the crown.
        Skull.Cover(m, Rag(Palette.White), 0.065f, _ => 36f, _ => 52f, sides: 10, levels: 1);
        using (m.Bone(Rig.Topknot))
        {
            // The path rises to 2, then droops sideways to 1.8. The ball below sits just past its
            // last point, so it has to move whenever that end does.
            Vector3[] path = [new(0f, 1.7f, 0.03f), new(0.02f, 1.9f, 0f), new(0.24f, 2f, -0.1f), new(0.46f, 1.8f, -0.16f)];
            m.Tube(path, 0.29f, Rag(Palette.Purple), 6, 0.02f);
            m.Ball(new(0.48f, 1.74f, -0.17f), 0.09f, Rag(Palette.White), 5);
        }

        corpse.Stripe(m, 0.76f, 0.83f, Rag(Palette.White));
        corpse.Stripe(m, 0.93f, 1f, Rag(Palette.White));
    }

    private static void Tear(Modeller m, Corpse corpse, float bearing) =>
        corpse.Patch(m, bearing, 4f, Outlines.Star(0.12f, 0.065f, 4), corpse.Flesh);
}
