/*
 * Builds the runner's head by placing each feature on the surface of Skull, by bearing and
 * elevation in degrees. Model lays down the skull, nose, cheeks and ears on the Head bone, then
 * calls AddEyes, AddBrows and AddMouth, which each open a bone of their own so that the features
 * can move separately. Flat pieces are stacked in thin layers, where a more negative Z lies
 * further out; layers at equal depth would flicker.
 */
using GhoulDash.Content.Modelling;
using static GhoulDash.Content.Characters.Rig;

namespace GhoulDash.Content.Characters;

/// <summary>The head that the skins share, feature by feature.</summary>
internal static class RunnerFace
{
    /// <summary>
    /// Degrees to the side of straight ahead. Eyes and crosses share it and the brows sit 2 degrees
    /// beyond it, so all three move together.
    /// </summary>
    public const float EyeBearing = 24f;
    public const float EyeElevation = -5f;

    /// <summary>
    /// One closed outline: along the upper edge from corner to corner, then back along the lower
    /// one. The points have to stay in that order.
    /// </summary>
    private static readonly Vector2[] Grin =
    [
        new(
            -0.105f, 0.028f), new(-0.05f, 0.004f), new(0.05f, 0.004f), new(0.105f, 0.028f), new(0.085f, -0.03f), new(0.04f, -0.068f),
        new(-0.04f, -0.068f), new(-0.085f, -0.03f),
    ];

    /// <summary>
    /// Every feature here is placed on this shape, and RunnerSpace takes its Center as the middle
    /// of the drawn head, so moving it shifts both.
    /// </summary>
    public static Pebble Skull { get; } = new(new(0f, 1.43f, 0.01f), new(0.385f, 0.335f, 0.345f), 2.6f);

    /// <summary>A bare head with all its features.</summary>
    public static void Model(Modeller m, Color skin, Color brows, Color iris, bool ears = true)
    {
        using (m.Bone(Head))
        {
            Skull.Model(m, Color.Mix(skin, Palette.Blush, 0.18f).UpTo(skin.Lighter(0.1f)), 18);
            m.Pebble(Skull.Point(0f, -16f), new(0.042f, 0.032f, 0.04f), Color.Mix(skin, Palette.Blush, 0.45f), 6, squareness: 2f);
            Cheeks(m, Color.Mix(skin, Palette.Blush, 0.6f));
            if (ears)
            {
                m.Mirrored(() => m.Pebble(Skull.Point(88f, -10f, 0.01f), new(0.055f, 0.08f, 0.055f), skin, 6, squareness: 2f));
            }
        }

        AddEyes(m, iris);
        AddBrows(m, brows);
        AddMouth(m);
    }

    /// <summary>Covers the scalp down to a fringe, which leaves the face and the ears free.</summary>
    public static void Hair(Modeller m, Color color, float fringe = 36f) => Skull.Cover(
        m,
        color.Darker(0.15f).UpTo(color.Lighter(0.1f)),
        0.035f,
        bearing => Curves.Keys(bearing, (20f, fringe), (50f, fringe - 8f), (70f, -2f), (92f, 6f), (115f, -26f), (180f, -42f)));

    public static void Cheeks(Modeller m, Color color) => m.Mirrored(() =>
    {
        using (Skull.On(m, 40f, -24f, 0.006f))
        {
            m.Spot(Vector3.Zero, new(0.052f, 0.034f), color, 8);
        }
    });

    public static void AddEyes(Modeller m, Color iris, float lift = 0f, Color? crosses = null)
    {
        // Not Mirrored, because the highlight has to sit toward the same side in both eyes, as
        // from one light; only the gaze changes sign with the side.
        foreach (int side in Sides)
        {
            using (m.Bone(Eyes))
            using (Skull.On(m, EyeBearing * side, EyeElevation, lift + 0.006f))
            {
                var gaze = new Vector3(0.011f * side, -0.004f, 0f);
                // Larger than the white and raised by 0.009, so the dark rim shows thickest along
                // the top and is covered at the bottom.
                m.Spot(new(0f, 0.009f, 0f), new(0.079f, 0.097f), Palette.Ink, 14);
                m.Spot(new(0f, 0f, -0.002f), new(0.074f, 0.092f), Palette.White.Glowing(0.4f), 14);
                m.Spot(gaze with { Z = -0.004f }, new(0.056f, 0.074f), iris.Lighter(0.15f).UpTo(iris.Darker(0.7f)), 12);
                m.Spot(gaze with { Z = -0.006f }, new(0.034f, 0.048f), Palette.Ink);
                m.Spot(gaze + new Vector3(-0.02f, 0.032f, -0.008f), new(0.02f, 0.022f), Palette.White.Glowing(), 8);
            }
        }

        // Outside the loop, since AddCrosses mirrors itself and makes both sides in one call.
        AddCrosses(m, crosses ?? Palette.Ink, lift);
    }

    public static void AddCrosses(Modeller m, Paint paint, float lift)
    {
        // The crosses are modelled CrossDepth behind their place on the eyes, so the Crosses bone
        // has to bring them forward by as much to show them there.
        using (m.Bone(Crosses))
        using (m.At(Axes.Back * CrossDepth))
        {
            m.Mirrored(() =>
            {
                using (Skull.On(m, EyeBearing, EyeElevation, lift + 0.01f, roll: 45f))
                {
                    m.Panel(Vector3.Zero, new Vector2(0.18f, 0.04f), paint);
                    m.Panel(Vector3.Zero, new Vector2(0.04f, 0.18f), paint);
                }
            });
        }
    }

    /// <param name="frown">Degrees by which the inner ends are lowered.</param>
    public static void AddBrows(Modeller m, Color color, float frown = -6f, float size = 1f) => m.Mirrored(() =>
    {
        // The roll is the negated frown: the default of -6 rolls by 6 degrees and lifts the inner
        // ends.
        using (m.Bone(Brows))
        using (Skull.On(m, EyeBearing + 2f, 19f, 0.004f, roll: -frown))
        {
            m.Bulge(Vector3.Zero, new Vector3(0.072f, 0.02f, 0.02f) * size, color);
        }
    });

    public static void AddMouth(Modeller m)
    {
        using (m.Bone(Mouth))
        using (Skull.On(m, 0f, -29f, 0.008f))
        {
            m.Panel(Vector3.Zero, Grin, Palette.Gullet);
            m.Spot(new(0f, -0.048f, -0.002f), new(0.04f, 0.018f), Palette.Blush, 8);
            // The teeth reach up to -0.008 + 0.011 = 0.003, just under the lip's middle at 0.004;
            // a taller strip would stick out of the mouth.
            m.Panel(new(0f, -0.008f, -0.002f), new Vector2(0.11f, 0.022f), Palette.White.Glowing(0.3f));
        }
    }
}
