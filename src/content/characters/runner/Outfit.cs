/*
 * Builds the trunk, arms and legs as shapes bound to the bones of Rig; Girth widens trunk and
 * limbs but leaves the lengths to the skeleton. Model opens a bone's scope before it adds a shape,
 * so that the shape moves with that bone. Arm and Leg run through Mirrored, and an optional colour
 * left null falls back to that of the neighbouring part.
 */
using GhoulDash.Content.Modelling;
using static GhoulDash.Content.Characters.Rig;

namespace GhoulDash.Content.Characters;

/// <summary>The runner from the neck down, in the colours of one skin.</summary>
internal sealed record Outfit(Color Top, Color Trousers, Color Shoes, Color Hands)
{
    /// <summary>
    /// Null takes Top; Forearms, when null, take this first and then Top.
    /// </summary>
    public Color? Sleeves { get; init; }

    /// <summary>Where they differ from the sleeves: bare arms, gauntlets.</summary>
    public Color? Forearms { get; init; }

    /// <summary>Where they differ from the trousers: bare legs, boots.</summary>
    public Color? Shins { get; init; }

    /// <summary>The hem, the cuffs and the socks.</summary>
    public Color Trim { get; init; } = Palette.White;

    public Color Soles { get; init; } = Palette.White;

    /// <summary>How stout the trunk and the limbs are.</summary>
    public float Girth { get; init; } = 1f;

    /// <summary>The surface of the chest, for badges and buttons.</summary>
    public Pebble Trunk => new(new(0f, 0.89f, 0f), new(0.27f * Girth, 0.27f, 0.215f * Girth), 2.8f);

    public void Model(Modeller m)
    {
        using (m.Smooth())
        {
            using (m.Bone(Hips))
            {
                m.Pebble(new(0f, 0.66f, 0f), new(0.215f * Girth, 0.12f, 0.16f * Girth), Trousers);
            }

            using (m.Bone(Chest))
            {
                Trunk.Model(m, Top.Darker(0.1f).UpTo(Top.Lighter(0.08f)), 12);
                // The hem stands just outside the trunk: at a Girth of 1 it reaches 0.282 sideways
                // and 0.226 in depth, against 0.27 and 0.215.
                using (m.Scaled(Girth, 1f, 0.8f * Girth))
                {
                    m.Sleeve(Vector3.Zero, [new(0.2f, 0.66f), new(0.275f, 0.68f), new(0.282f, 0.745f), new(0.2f, 0.77f)], Trim, 12);
                }
            }

            m.Mirrored(side => Arm(m, side));
            m.Mirrored(side => Leg(m, side));
        }
    }

    /// <summary>
    /// The coordinates are those of the right arm for either side; side only picks the bone, and
    /// Mirrored has to move the shape across.
    /// </summary>
    private void Arm(Modeller m, int side)
    {
        float radius = 0.078f * Girth;
        using (m.Bone(UpperArm(side)))
        {
            m.Capsule(Shoulder, Elbow, radius * 1.25f, Sleeves ?? Top, 8, radius * 1.14f);
        }

        using (m.Bone(Forearm(side)))
        {
            // Reaches from the wrist at 0.65 up to 0.82, just past the elbow at 0.81, so the two
            // halves of the arm overlap.
            m.Sleeve(Wrist, [new(radius, 0f), new(radius * 0.92f, 0.17f)], Forearms ?? Sleeves ?? Top);
            m.Cylinder(Wrist - new Vector3(0f, 0.01f, 0f), radius * 1.18f, 0.05f, Trim);
            m.Pebble(Wrist + new Vector3(0f, -0.085f, 0.005f), new(0.098f, 0.106f, 0.11f), Hands, 10, squareness: 2.3f);
            m.Ellipsoid(Wrist + new Vector3(-0.045f, -0.06f, 0.085f), new(0.042f, 0.055f, 0.042f), Hands, 6);
        }
    }

    private void Leg(Modeller m, int side)
    {
        float radius = 0.092f * Girth;
        using (m.Bone(Thigh(side)))
        {
            m.Capsule(Hip + (Axes.Down * 0.04f), Knee, radius * 1.2f, Trousers, 8, radius * 1.14f);
        }

        using (m.Bone(Shin(side)))
        {
            // Shins with a colour of their own are slimmer: 0.078 instead of 0.092 at a Girth of
            // 1.
            float width = radius * (Shins is null ? 1f : 0.85f);
            m.Sleeve(Ankle, [new(width * 0.9f, 0f), new(width, LegBone)], Shins ?? Trousers);
            m.Cylinder(Ankle + (Axes.Up * 0.03f), width * 1.08f, 0.07f, Trim);
        }

        using (m.Bone(Foot(side)))
        {
            var shoe = new Pebble(new(Ankle.X, 0.085f, 0.055f), new(0.12f, 0.125f, 0.195f), 2.6f);
            shoe.Cover(m, Shoes.UpTo(Shoes.Lighter(0.12f)), 0f, _ => -15f, sides: 12, levels: 3);
            m.Loft([Sole(shoe, 0f), Sole(shoe, 0.06f)], Soles);
        }
    }

    /// <summary>
    /// Twelve points round the shoe, from 180 degrees down to -150, flattened to one height. Both
    /// rings have the same count, so Loft can join them point by point.
    /// </summary>
    private static Vector3[] Sole(Pebble shoe, float height) =>
        [.. Enumerable.Range(0, 12).Select(i => shoe.Point(180f - (30f * i), 0f, 0.012f) with { Y = height })];
}
