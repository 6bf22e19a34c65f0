/*
 * Builds the body shared by zombies, tuned by colours, girth, hem and odd side. Model makes shirt,
 * hips, skull and jaw once, then draws eye, arm and leg for one side and has them mirrored, with
 * the side number deciding sizes, coverings and limb bones. Patch, Stripe and Scar are extras a
 * caller adds itself. Shirt and stripes both come from Ring, so they follow Trunk and Girth
 * together.
 */
using GhoulDash.Content.Modelling;
using static GhoulDash.Content.Characters.Rig;

namespace GhoulDash.Content.Characters;

/// <summary>What all zombies share: odd eyes, an underbite, big claws, one sleeve, one shoe and a ragged hem.</summary>
internal sealed record Corpse(Color Skin, Color Top, Color Trousers)
{
    // A little light of their own keeps zombies easy to see at night and in the rain.
    private const float Pallor = 0.22f;

    public static Pebble Skull { get; } = new(new(0f, 1.46f, 0.03f), new(0.36f, 0.31f, 0.32f), 2.8f);

    /// <summary>
    /// Widens trunk, hips and thigh tops and moves the arms outward; head, shins and feet stay the
    /// same.
    /// </summary>
    public float Girth { get; init; } = 1f;

    /// <summary>The side of the big eye, the bare arm and the shoe.</summary>
    public int OddSide { get; init; } = 1;

    /// <summary>How far down the shirt hangs.</summary>
    public float Hem { get; init; } = 0.66f;

    /// <summary>The surface of the chest, for ties, buttons and holes.</summary>
    public Pebble Trunk => new(new(0f, 0.88f, 0f), new(0.29f * Girth, 0.3f, 0.235f * Girth), 2.4f);

    public Paint Flesh => new(Color.Mix(Skin, Palette.Teal, 0.3f), Skin, Pallor);

    public static Paint Rag(Color color) => new(color.Darker(0.12f), color, Pallor / 2f);

    public void Model(Modeller m)
    {
        using (m.Bone(Chest))
        {
            // The first ring has no width and lies at 0.8, above the hem, so it closes the shirt
            // from inside. Rings must stay in this order, as each is joined to the next.
            m.Skin([Ring(0f, 0.8f), Ring(1.06f, Hem, rag: 0.06f), Ring(1f, 0.88f), Ring(0.9f, 1.07f), Ring(0.3f, 1.2f)], Rag(Top));
        }

        using (m.Bone(Hips))
        using (m.Scaled(Girth, 1f, 0.8f * Girth))
        {
            m.Sleeve(Vector3.Zero, [new(0f, 0.53f), new(0.26f, 0.62f), new(0.22f, 0.86f)], Rag(Trousers), 6);
        }

        Skull.Model(m, Flesh, 10, levels: 6);
        Jaw(m);
        m.Mirrored(side =>
        {
            Eye(m, side == OddSide ? 0.118f : 0.082f);
            Arm(m, side);
            Leg(m, side);
        });
    }

    /// <summary>Something flat on the shirt.</summary>
    public void Patch(Modeller m, float bearing, float elevation, ReadOnlySpan<Vector2> outline, Paint paint, float lift = 0.004f)
    {
        using (m.Bone(Chest))
        using (Trunk.On(m, bearing, elevation, lift))
        {
            m.Panel(Vector3.Zero, outline, paint);
        }
    }

    /// <summary>A stripe all round the shirt, between two heights.</summary>
    public void Stripe(Modeller m, float from, float to, Paint paint)
    {
        using (m.Bone(Chest))
        {
            m.Skin([Ring(WidthAt(from), from), Ring(WidthAt(to), to)], paint);
        }

        // Keeps the stripe outside the shirt: 1.035 against 1 at height 0.88, 0.94 against 0.9 at
        // 1.07, and 1.123 against 1.06 at 0.66.
        static float WidthAt(float height) => 1.035f + ((0.88f - height) * (height > 0.88f ? 0.5f : 0.4f));
    }

    public static void Scar(Modeller m, float bearing, float elevation, float roll)
    {
        using (Skull.On(m, bearing, elevation, 0.002f, roll))
        {
            m.Panel(Vector3.Zero, new Vector2(0.22f, 0.02f), Palette.GhoulPlum);
            for (int i = -1; i <= 1; i++)
            {
                m.Panel(new(i * 0.065f, 0f, 0f), new Vector2(0.018f, 0.08f), Palette.GhoulPlum);
            }
        }
    }

    private static void Eye(Modeller m, float radius)
    {
        using (Skull.On(m, 27f, 5f, 0.004f))
        {
            m.Spot(new(0f, -0.008f, -0.004f), new(radius + 0.026f), Palette.GhoulPlum, 8);
            using (m.Bone(Brows))
            using (m.Turned(roll: -22f))
            {
                m.Rod(new(-0.12f, radius * 0.9f, -0.01f), new(0.11f, radius * 0.9f, -0.04f), 0.025f, Palette.GhoulPlum, 3, 0.05f);
            }

            using (m.Bone(Eyes))
            {
                m.Skin(Socket(radius), Palette.GhoulEye.Glowing(0.85f));
                // The eye peaks at 0.55 of its radius, and the pupil lies 0.002 beyond that; it
                // shares the eye's bone so the two move as one.
                m.Spot(new(0.01f, 0f, (-radius * 0.55f) - 0.002f), new(0.03f), Palette.Ink, 6);
            }
        }
    }

    /// <summary>
    /// Profiles rise along Y, but outward on the skull is -Z, so (x, y, z) becomes (x, z, -y). That
    /// is a pure turn, so the faces keep their winding.
    /// </summary>
    private static Vector3[][] Socket(float radius) => Array.ConvertAll(
        Rings.OfProfile(Vector3.Zero, [new(radius, 0f), new(radius * 0.65f, radius * 0.48f), new(0f, radius * 0.55f)], 8),
        ring => Array.ConvertAll(ring, point => new Vector3(point.X, point.Z, -point.Y)));

    /// <summary>
    /// Ten points, 36 degrees apart, scaled from the trunk's outline at elevation 0. Even points
    /// drop by rag and odd ones rise: a hem of 0.66 gives 0.6 and 0.72. An even count keeps the
    /// zigzag unbroken where the ring closes.
    /// </summary>
    private Vector3[] Ring(float width, float height, float rag = 0f) =>
    [
        .. Enumerable.Range(0, 10).Select(i =>
            (Trunk.Point(180f - (36f * i), 0f) * width) with { Y = height + (i % 2 == 0 ? -rag : rag) }),
    ];

    private void Jaw(Modeller m)
    {
        m.Lathe(new(0f, 1.05f, 0.14f), [new(0.17f, 0f), new(0.25f, 0.16f), new(0.2f, 0.29f)], Palette.Gullet.UpTo(Palette.Ink), 7);
        using (m.At(0f, 1.29f, 0.355f, pitch: 15f, yaw: 180f))
        {
            // The half turn also flips X, so an OddSide of 1 puts this tooth at x = -0.07.
            m.Panel(new(0.07f * OddSide, -0.01f, -0.005f), new Vector2(0.07f, 0.07f), Palette.Cream.Glowing(0.4f));
        }

        using (m.Bone(Mouth))
        using (m.At(0f, 1.115f, 0.19f, roll: 6f * OddSide))
        {
            new Pebble(Vector3.Zero, new(0.27f, 0.085f, 0.23f), 3.2f).Model(m, Flesh, 8, levels: 3);
            m.Mirrored(side =>
                m.Cone(new(0.12f, 0.03f, 0.165f), 0.045f, side == OddSide ? 0.1f : 0.14f, Palette.Cream.Glowing(0.4f), 4));
        }
    }

    private void Arm(Modeller m, int side)
    {
        // A girth of 1.2 moves the arm out by 0.03, and one below 1 draws it in. One direction
        // serves both arms, since the other is mirrored.
        Vector3 outward = Axes.Right * 0.15f * (Girth - 1f);
        using (m.Bone(UpperArm(side)))
        {
            Vector2[] profile = [new(0.095f, -0.02f), new(0.115f, 0.22f), new(0f, 0.31f)];
            m.Sleeve(Elbow + outward, profile, side == OddSide ? Flesh : Rag(Top), 5);
        }

        using (m.Bone(Forearm(side)))
        using (m.At(Wrist + outward))
        {
            Vector2[] profile = [new(0f, -0.19f), new(0.125f, -0.15f), new(0.068f, 0f), new(0.08f, 0.18f), new(0f, 0.24f)];
            m.Sleeve(Vector3.Zero, profile, Flesh, 5);
            for (int finger = -1; finger <= 1; finger++)
            {
                m.Rod(new(finger * 0.065f, -0.13f, 0.02f), new(finger * 0.12f, -0.32f, -0.07f), 0.06f, Flesh, 3, 0f);
            }
        }
    }

    private void Leg(Modeller m, int side)
    {
        bool shod = side == OddSide;
        using (m.Bone(Thigh(side)))
        {
            // The top follows Girth, but the knee end stays at 0.11 so that it fits the unscaled
            // shin.
            m.Sleeve(Knee, [new(0f, -0.07f), new(0.11f, -0.02f), new(0.125f * Girth, LegBone + 0.03f)], Rag(Trousers), 5);
        }

        using (m.Bone(Shin(side)))
        {
            // A shod leg keeps its trouser width to the ankle; a bare one thins from 0.075 to
            // 0.06. Both run 0.03 past the bone to overlap the knee.
            Vector2[] profile = [new(shod ? 0.1f : 0.06f, -0.03f), new(shod ? 0.1f : 0.075f, LegBone + 0.03f)];
            m.Sleeve(Ankle, profile, shod ? Rag(Trousers) : Flesh, 5);
        }

        using (m.Bone(Foot(side)))
        {
            new Pebble(new(Ankle.X, 0.07f, 0.06f), new(0.125f, 0.1f, 0.2f), 3f).Model(m, shod ? Palette.Bark : Flesh, 6, levels: 3);
        }
    }
}
