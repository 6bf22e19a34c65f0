/*
 * Assembles cars and buses from simple solids around the origin, with the wheels on the floor. Car
 * and Bus turn a variant into a paint scheme, build the body, and share Wheel for the wheels and
 * Ends for bumpers, plates and lamps. Car also hands its style to CarRoof inside a scope laid on
 * the roof, so body colour and roof detail come from the same number. Side details are given for
 * +x and mirrored.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>Abandoned cars and buses, modelled along z with the nose toward +z.</summary>
internal static class Vehicles
{
    /// <summary>
    /// Car and Bus don't read these sizes but use literals that agree with them: the car's wheels
    /// end at x = 1.1 and its roof box tops out at 1.34 + 0.06 = 1.4. Change both together.
    /// </summary>
    public static readonly Vector3 CarSize = new(2.2f, 1.4f, 4.4f);
    public static readonly Vector3 BusSize = new(3f, 3f, 9f);

    /// <summary>
    /// Taxi and Police are positions in CarColors, here yellow and white, so reordering that array
    /// would put their markings on another colour.
    /// </summary>
    private const int Taxi = 1;
    private const int Police = 3;

    private static readonly Color[] CarColors =
        [Palette.Red, Palette.Yellow, Palette.Teal, Palette.White, Palette.Orange, Palette.Blue];
    private static readonly Color[] BusColors = [Palette.Gold, Palette.Red, Palette.Teal];

    private static Paint Windows => Palette.Glass.UpTo(Palette.Sky.Darker(0.15f));

    public static void Car(this Modeller m, int variant)
    {
        // The variant must not be negative, since % keeps the sign and the index would throw.
        // Variant 7 gives style 1, a taxi.
        int style = variant % CarColors.Length;
        Color body = CarColors[style];
        m.Box(new(0f, 0.59f, 0f), new(2.14f, 0.72f, 4.24f), style == Police ? Palette.Navy : body, 0.17f);
        // One tapered block serves as all the windows. It starts at 0.93, just under the body's
        // top at 0.95, so no gap shows.
        m.Block(new(0f, 0.93f, -0.35f), new(1.94f, 0.38f, 3.1f), Windows, taper: new(0.88f, 0.8f));
        m.Box(new(0f, 1.34f, -0.35f), new(1.84f, 0.12f, 2.62f), style is Taxi or Police ? body : body.Lighter(0.15f), 0.05f);
        m.Mirrored(() =>
        {
            // The z of each pillar at its foot and head. The outer two lean inward by 0.3 to
            // follow the tapered ends of the glass, and the middle one is upright.
            foreach ((float foot, float head) in (ReadOnlySpan<(float, float)>)[(1.17f, 0.87f), (-0.4f, -0.4f), (-1.87f, -1.57f)])
            {
                m.Beam(new(0.94f, 0.92f, foot), new(0.83f, 1.32f, head), new(0.14f, 0.14f), body);
            }

            m.Wheel(new(1.1f, 0.42f, 1.3f), 0.44f);
            m.Wheel(new(1.1f, 0.42f, -1.3f), 0.44f);
            m.Box(new(1.08f, 1f, 0.95f), new(0.22f, 0.14f, 0.1f), body);
        });
        m.Ends(1.9f, 2.12f, 0.69f);
        // In this scope local y runs toward the nose and local -z points up, away from the roof.
        using (m.Flat(0f, 1.4f + Markings.Coat, -0.35f))
        {
            CarRoof(m, style);
        }

        m.Mirrored(() => m.Decal(new(0.2f, 0.96f, 1.55f), new Vector2(0.2f, 0.75f), Palette.White));
    }

    public static void Bus(this Modeller m, int variant)
    {
        Color body = BusColors[variant % BusColors.Length];
        m.Box(new(0f, 1.62f, 0f), new(2.92f, 2.56f, 8.84f), body, 0.2f);
        m.Box(new(0f, 2.85f, 0f), new(2.8f, 0.3f, 8.7f), Palette.Cream, 0.13f);
        m.EachWall(new(2.92f, 0f, 8.84f), (width, wall) =>
        {
            m.Panel(new(0f, 2.06f, 0f), new Vector2(width - 0.44f, 1.04f), body.Darker(0.55f));
            m.Panel(new(0f, 1.32f, 0f), new Vector2(width - 0.4f, 0.18f), Palette.Cream);
            // A side wall leaves 8.84 - 0.52 = 8.32, which makes 7 windows, and an end wall leaves
            // 2.4, which makes 2.
            foreach (float x in Markings.Bays(width - 0.52f, 1.2f))
            {
                m.Panel(new(x, 2.06f, -Markings.Coat), new Vector2(1.06f, 0.86f), Windows);
                // The slanted glint lies one coat further out than the glass, which itself lies
                // one coat in front of the dark band.
                m.Panel(
                    new(x, 2.06f, -Markings.Coat * 2f),
                    [new(-0.35f, -0.43f), new(-0.1f, -0.43f), new(0.35f, 0.43f), new(0.1f, 0.43f)],
                    Palette.Sky);
            }
        });
        m.Mirrored(() =>
        {
            m.Wheel(new(1.52f, 0.58f, 2.8f), 0.62f);
            m.Wheel(new(1.52f, 0.58f, -2.6f), 0.62f);
            m.Decal(new(1.08f, 3.01f, 0f), new Vector2(0.14f, 8.2f), body);
        });
        m.Ends(2.7f, 4.42f, 0.92f);
        foreach (float z in (ReadOnlySpan<float>)[-3.2f, 3.2f])
        {
            m.Box(new(0f, 3f, z), new(1.3f, 0.12f, 1.1f), Palette.Silver, 0.05f);
            m.Decal(new(0f, 3.07f, z), new Vector2(0.95f, 0.75f), Palette.Glass);
        }

        // The yaw of 82 runs the word nearly along the bus, a little askew, between the two
        // hatches at z = -3.2 and 3.2.
        using (m.Flat(0f, 3f + Markings.Coat, 0f, yaw: 82f))
        {
            // Words alternate by 2 and colours by 3, so the pairings repeat after six variants.
            m.Write(variant % 2 == 0 ? "SOS" : "HELP", Vector3.Zero, 1.1f, Palette.Red);
        }
    }

    private static void CarRoof(Modeller m, int style)
    {
        switch (style)
        {
            case Taxi:
                m.Write("TAXI", new(0f, 0.2f, 0f), 0.42f, Palette.Charcoal);
                m.Stripes(new(0f, -0.6f, 0f), new(1.7f, 0.28f), Palette.Charcoal, Palette.White, 0.22f);
                break;
            case Police:
                // The boxes are centred on the roof's surface, so half of their 0.2 thickness is
                // sunk into it.
                m.Box(new(-0.36f, 0.6f, 0f), new(0.7f, 0.32f, 0.2f), Palette.Red.Glowing(), 0.05f);
                m.Box(new(0.36f, 0.6f, 0f), new(0.7f, 0.32f, 0.2f), Palette.Blue.Glowing(), 0.05f);
                m.Panel(new(0f, -0.4f, 0f), Outlines.Star(0.5f, 0.22f), Palette.Gold);
                break;
            default:
                m.Mirrored(() => m.Panel(new(0.2f, 0f, 0f), new Vector2(0.2f, 2.5f), Palette.White));
                m.Mirrored(() => m.Box(new(0.72f, 0f, 0f), new(0.08f, 2f, 0.1f), Palette.Charcoal));
                // One coat further out than the stripes, because it crosses them.
                m.Panel(new(0f, 0.55f, -Markings.Coat), new Vector2(1f, 0.6f), Palette.Glass);
                break;
        }
    }

    /// <summary>A wheel on the +x side, placed by the middle of its outer face.</summary>
    private static void Wheel(this Modeller m, Vector3 outside, float radius)
    {
        // The turn points local -z out to +x, so the tyre runs 0.4 inward from the given point and
        // the hub sits just outside it.
        using (m.At(outside, yaw: -90f))
        {
            m.Rod(Vector3.Zero, new(0f, 0f, 0.4f), radius, Palette.Rubber, 9);
            m.Panel(new(0f, 0f, -Markings.Coat), Outlines.Circle(radius * 0.52f, 7), Palette.Silver);
        }
    }

    /// <summary>Bumpers, plates and lamps: red behind and white in front.</summary>
    private static void Ends(this Modeller m, float width, float reach, float lampHeight) => m.Around(2, end =>
    {
        // Around runs this twice, half a turn apart. End 0 faces -z, which is the tail, and end 1
        // faces the nose.
        Color lamp = end == 0 ? Palette.Red.Lighter(0.1f) : Palette.Lamplight.Lighter(0.4f);
        m.Box(new(0f, lampHeight - 0.34f, -reach + 0.04f), new(width + 0.2f, 0.24f, 0.26f), Palette.Silver, 0.07f);
        m.Mirrored(() => m.Box(new((width / 2f) - 0.25f, lampHeight, -reach), new(0.42f, 0.22f, 0.1f), lamp.Glowing(0.8f)));
        m.Panel(
            new(0f, lampHeight - 0.03f, -reach - Markings.Coat),
            new Vector2(0.7f, 0.22f),
            end == 0 ? Palette.White : Palette.Charcoal);
    });
}
