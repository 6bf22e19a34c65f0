/*
 * Builds a runner skin from an outfit, the runner face and hair, then adds a tilted headband,
 * loose locks, a ponytail on the tail bone and a badge on chest and back. Model does it all in one
 * pass. Locks is the one hair colour behind fringe, side locks and tail, so they change together.
 */
using GhoulDash.Content.Modelling;
using static GhoulDash.Content.Characters.RunnerFace;

namespace GhoulDash.Content.Characters;

/// <summary>A track athlete with a headband and a ponytail as long as she is tall.</summary>
internal static class Sprinter
{
    private static readonly Color Locks = Palette.Ginger;

    private static readonly Outfit Clothes = new(Palette.Pink, Palette.Navy, Palette.Cyan, Palette.TanSkin)
    {
        Sleeves = Palette.TanSkin,
        Shins = Palette.TanSkin,
        Girth = 0.88f,
    };

    public static void Model(Modeller m)
    {
        Clothes.Model(m);
        RunnerFace.Model(m, Palette.TanSkin, Palette.Chestnut, Palette.Teal);
        Hair(m, Locks, fringe: 40f);
        // Both edges fall by 0.28 per degree of bearing, so the band keeps a height of 13: 40 to
        // 53 at bearing 0, 14.8 to 27.8 at 90.
        Skull.Cover(m, Palette.Cyan, 0.072f, bearing => 40f - (bearing * 0.28f), bearing => 53f - (bearing * 0.28f), levels: 1);
        m.Mirrored(() =>
        {
            m.Tuft(Skull.Point(6f, 38f, 0f), Skull.Point(56f, 18f, 0.06f), 0.07f, Locks.Lighter(0.12f));
            m.Tuft(Skull.Point(68f, 16f, 0.01f), Skull.Point(66f, -40f, 0.06f), 0.06f, Locks);
        });
        m.Ball(new(0f, 1.72f, -0.3f), 0.12f, Palette.Pink, 6);

        using (m.Bone(Rig.Tail))
        {
            // This reaches forward to -0.29, into the hair tie, which is not on the tail bone; the
            // overlap covers the joint when the tail swings.
            m.Pebble(new(0f, 1.78f, -0.47f), new(0.17f, 0.17f, 0.18f), Locks.Lighter(0.1f), squareness: 2f);
            m.Tuft(new(0f, 1.8f, -0.53f), new(0f, 1f, -0.66f), 0.19f, Palette.Gold.UpTo(Locks), 8);
        }

        using (m.Bone(Rig.Chest))
        {
            foreach (float bearing in (float[])[0f, 180f])
            {
                using (Clothes.Trunk.On(m, bearing, 6f, 0.006f))
                {
                    m.Panel(Vector3.Zero, new Vector2(0.2f, 0.18f), Palette.White);
                    m.Panel(new(0f, 0f, -0.003f), Outlines.Bolt(0.15f), Palette.Navy);
                }
            }
        }
    }
}
