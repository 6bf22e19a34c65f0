/*
 * Adds windows, doors, awnings and roofs to a house in the caller's current scope, where the wall
 * is the plane z = 0 and its foot is at y = 0. Details are thin layers stacked toward -z, each a
 * little nearer the viewer than the one it covers, so their order in depth must be kept when one
 * is moved. GableRoof differs in being a solid that opens its own scope at the eaves.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>What is set into the walls of houses. Everything is placed on a wall that faces -z.</summary>
internal static class Facades
{
    /// <summary>A window that is dark, lit at night or boarded up, as chance has it.</summary>
    public static void Window(this Modeller m, float x, float y, Color frame, RandomSource random, float width = 1f)
    {
        // One draw settles everything: below 0.38 the window is lit, above 0.78 it is dark and
        // boarded, and between them it is dark with bars. A boarded window is therefore never lit.
        float chance = random.Value();
        Paint glass = chance < 0.38f
            ? new Paint(Palette.Gold, Palette.Lamplight, NightGlow: 1f)
            : Palette.Glass.UpTo(Palette.Sky.Darker(0.25f));
        using (m.At(x, y, -Markings.Coat))
        {
            m.Panel(Vector3.Zero, new Vector2(width + 0.26f, 1.46f), frame);
            m.Panel(new(0f, 0f, -0.02f), new Vector2(width, 1.2f), glass);
            // The sill slopes down from the wall to 0.16 in front of it and is 1.4 times as wide
            // as the glass.
            m.Face(
                [
                    new(-width * 0.7f, -0.7f, -0.16f), new(-width * 0.7f, -0.64f, 0f), new(width * 0.7f, -0.64f, 0f),
                    new(width * 0.7f, -0.7f, -0.16f),
                ],
                frame);
            // Boards and bars share this scope, 0.02 in front of the glass.
            using (m.At(0f, 0f, -0.04f))
            {
                if (chance > 0.78f)
                {
                    m.Line([new(-width / 2f, 0.38f), new(width / 2f, 0.1f)], 0.28f, Palette.Timber);
                    m.Line([new(-width / 2f, -0.36f), new(width / 2f, -0.24f)], 0.28f, Palette.Timber);
                }
                else
                {
                    m.Panel(Vector3.Zero, new Vector2(0.08f, 1.2f), frame);
                    m.Panel(new(0f, 0.15f, 0f), new Vector2(width, 0.08f), frame);
                }
            }
        }
    }

    public static void Door(this Modeller m, float x, Color color, Color frame)
    {
        // Each centre is half the panel's height, so frame and door both stand on the floor.
        m.Panel(new(x, 1.1f, -0.06f), new Vector2(1.3f, 2.2f), frame);
        m.Panel(new(x, 1.03f, -0.08f), new Vector2(1f, 2.06f), color);
        m.Panel(new(x, 1.55f, -0.1f), new Vector2(0.6f, 0.55f), Palette.Lamplight.LitAtNight());
        m.Panel(new(x + 0.33f, 0.95f, -0.1f), Outlines.Circle(0.07f, 5), Palette.Gold);
    }

    public static void RollerDoor(this Modeller m, float x, Vector2 size, Color frame)
    {
        // The frame is 0.16 taller than the door, and raising its centre by 0.08 puts all of that
        // above: a door 3 high has a frame from 0 to 3.16.
        m.Panel(new(x, (size.Y / 2f) + 0.08f, -0.06f), size + new Vector2(0.36f, 0.16f), frame);
        m.Panel(new(x, size.Y / 2f, -0.08f), size, Palette.Steel);
        // Slats are 0.26 high on a spacing of about 0.36, so the steel behind shows as dark
        // grooves.
        foreach (float y in Markings.Bays(size.Y, 0.36f))
        {
            m.Panel(new(x, y + (size.Y / 2f), -0.1f), new Vector2(size.X, 0.26f), Palette.Silver);
        }
    }

    /// <summary>A striped canopy, placed by the middle of the edge that is fixed to the wall.</summary>
    public static void Awning(this Modeller m, Vector3 top, float width, float reach, Color color)
    {
        // Stripes fill the width exactly: 3 gives 5 stripes of 0.6, with the given colour at both
        // ends because the count is odd.
        float[] stripes = Markings.Bays(width, 0.55f);
        float half = width / stripes.Length / 2f;
        for (int i = 0; i < stripes.Length; i++)
        {
            Paint cloth = (i % 2 == 0 ? color : Palette.White).LitAtNight(0.3f);
            (Vector3 wall, Vector3 side) = (top + (Axes.Right * stripes[i]), Axes.Right * half);
            // The hem drops half as far as it reaches out, so the slope is the same for any reach.
            Vector3 hem = wall + new Vector3(0f, -reach * 0.5f, -reach);
            m.Leaf([hem - side, wall - side, wall + side, hem + side], cloth);
            m.Panel(hem, [new(-half, 0f), new(half, 0f), new(half, -0.16f), new(0f, -0.28f), new(-half, -0.16f)], cloth);
        }
    }

    /// <summary>A tiled roof, with its gables, over a box of the given width and depth. The ridge runs along z.</summary>
    public static void GableRoof(this Modeller m, Vector3 eaves, Vector3 size, Color tiles, Color gable)
    {
        const int Courses = 3;
        using (m.At(eaves))
        {
            m.Extrude(Vector3.Zero, [new(-size.X / 2f, 0f), new(size.X / 2f, 0f), new(0f, size.Y)], size.Z, gable);
            (Vector3 ridge, Vector3 slope) = (new(0f, size.Y + 0.1f, 0f), new Vector3(size.X / 2f, -size.Y, 0f) * 1.14f / Courses);
            m.Mirrored(() =>
            {
                // The factor 1.14 carries the slope past the eaves, and 1.08 laps each course over
                // the next, helped by its lower edge being raised 0.12. With a width of 6, courses
                // start at x = 0, 1.14 and 2.28, and the last ends at about 3.51. Each is 0.02
                // shorter than the one above, so their ends don't coincide.
                for (int i = 0; i < Courses; i++)
                {
                    m.Beam(
                        ridge + (slope * i),
                        ridge + (slope * (i + 1.08f)) + (Axes.Up * 0.12f),
                        new(size.Z + 0.7f - (i * 0.02f), 0.2f),
                        tiles.Darker(i * 0.06f));
                }
            });
            m.Box(ridge + (Axes.Up * 0.06f), new(0.4f, 0.24f, size.Z + 0.8f), tiles.Lighter(0.2f));
        }
    }
}
