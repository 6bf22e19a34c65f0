/*
 * Paints the title picture from back to front: sky and sun, two rows of towers, the road, a row of
 * figures and two hands. Lengths are measured from the middle of the easel, and a larger easel
 * mostly uncovers more at the edges. Each painter that scatters things starts a RandomSource from
 * a constant seed, so the order of its draws is part of the picture. Adding or moving a draw
 * changes the ones after it.
 */
using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;
using static GhoulDash.Content.Screens.Shapes;

namespace GhoulDash.Content.Screens;

/// <summary>A road out of a ruined town, under a huge setting sun. It is the same at the middle of any portrait screen.</summary>
internal static class TitleBackdrop
{
    /// <summary>
    /// Height of the skyline, a little below the middle. The sky, towers, road and figures all take
    /// their place from it.
    /// </summary>
    private const float Horizon = -20f;

    public static Sprite Sprite { get; } = Artwork.Surface(easel =>
    {
        // Each step relies on the later ones to cover its lower edge: the road hides the feet of
        // the sky and the towers.
        DrawSky(easel);
        DrawTown(easel, seed: 3, Color.Hex(0xC2477E), Color.Hex(0xF57F66), tallest: 330f, gap: 60f);
        DrawTown(easel, seed: 8, Color.Hex(0x4A2478), Color.Hex(0x86337F), tallest: 290f, gap: 175f);
        DrawRoad(easel);
        DrawHorde(easel);
        DrawClaws(easel);
    });

    public static Sprite Shadow { get; } = Artwork.Surface(easel =>
        easel.Fill(Oval(0, 0, easel.Width * 0.46f, easel.Height * 0.4f), Palette.Contour with { A = 0.5f }, 6f));

    private static void DrawSky(Easel easel)
    {
        float top = easel.Height / 2f;
        // The two bands overlap by 4 and share the colour where they meet, so no seam shows.
        easel.Fill(Band(easel, 330f, top + 4f), new Brush(Color.Hex(0x1E1450), Color.Hex(0x7A2F94)))
            .Fill(Band(easel, Horizon - 4f, 334f), new Brush(Color.Hex(0x7A2F94), Color.Hex(0xFF8A55)))
            .Fill(Circle(0, 90, 290), Color.Hex(0xFFB45A, 0.2f))
            .Fill(Circle(0, 90, 245), Color.Hex(0xFFC862, 0.3f))
            .Fill(Circle(0, 90, 205), new Brush(Color.Hex(0xFFF6B8), Color.Hex(0xFFB347)));

        var random = new RandomSource(5);
        for (int i = 0; i < 40; i++)
        {
            Shape star = Circle(random.Range(-0.5f, 0.5f) * easel.Width, random.Range(340f, top), random.Range(1.2f, 3f));
            easel.Fill(star, Color.White with { A = random.Range(0.3f, 0.9f) });
        }
    }

    /// <summary>A row of towers to each side of a gap, which grow taller toward the edges.</summary>
    private static void DrawTown(Easel easel, int seed, Color top, Color foot, float tallest, float gap)
    {
        var random = new RandomSource(seed);
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Here x is the distance from the middle to the tower's inner edge, on either side.
            // The last tower may reach past the easel, which leaves no gap there.
            for (float x = gap; x < easel.Width / 2f;)
            {
                float width = random.Range(52f, 84f);
                float height = tallest * Scalar.Mix(0.2f, 1f, x / 300f) * random.Range(0.7f, 1f);
                // Turns that distance into a left edge. With x = 60 and width = 60 the right tower
                // starts at 60, and the left one at -120, ending at -60.
                float left = (side * (x + (width / 2f))) - (width / 2f);
                DrawTower(easel, random, new Rect(left, Horizon, width, height), new Brush(top, foot));
                // Neighbours overlap by 3, so no sky shows between them.
                x += width - 3f;
            }
        }
    }

    private static void DrawTower(Easel easel, RandomSource random, Rect tower, Brush brush)
    {
        // A tilted square centred on the level of the roof, cut out to make the tower look broken.
        Shape bite = Box(0, 0, 36, 36).Turned(random.Range(15f, 75f)).Moved(tower.X + (random.Range(0, 2) * tower.Width), tower.Max.Y);
        // Four taller but centred two lower: the top stays at tower.Max.Y, and the foot goes 4
        // below the horizon, where the road covers it.
        easel.Fill(Box(tower.Center.X, tower.Center.Y - 2f, tower.Width, tower.Height + 4f, 3f) - bite, brush);
        // Rows start 44 below the roof and stay more than 20 above the horizon, so a tower of 64
        // or less has no windows.
        for (float y = tower.Max.Y - 44f; y > Horizon + 20f; y -= 30f)
        {
            for (float x = tower.X + 16f; x < tower.Max.X - 10f; x += 20f)
            {
                bool lit = random.Range(0f, 1f) < 0.25f;
                easel.Fill(Box(x, y, 9f, 14f, 2f), lit ? Tone.Gold.Light with { A = 0.85f } : Palette.Contour with { A = 0.18f });
            }
        }
    }

    private static void DrawRoad(Easel easel)
    {
        float bottom = (-easel.Height / 2f) - 4f;
        // The wider lane goes first, and the narrower one over it leaves a kerb of 0.12 on each
        // side.
        easel.Fill(Band(easel, bottom, Horizon), new Brush(Color.Hex(0x5C2A78), Color.Hex(0x170F38)))
            .Fill(Lane(-1.12f, 1.12f, Horizon, bottom), new Brush(Color.Hex(0xFFB070), Color.Hex(0x3A2A78)))
            .Fill(Lane(-1f, 1f, Horizon, bottom), new Brush(Color.Hex(0xC4587C), Color.Hex(0x211747)));
        // Six dashes, starting 8, 16.8, 35.3, 74.1, 155.6 and 326.7 below the horizon. Each ends
        // at 1.55 times its depth and the next starts at 2.1 times, so dashes and gaps both grow
        // toward the viewer.
        for (float depth = 8f; depth < 400f; depth *= 2.1f)
        {
            Color paint = Tone.Gold.Light with { A = Scalar.Mix(0.7f, 0.15f, depth / 500f) };
            easel.Fill(Lane(0.33f, 0.37f, Horizon - depth, Horizon - (depth * 1.55f)).Mirrored(), paint);
        }
    }

    /// <summary>The rest of the horde: dark figures with glowing eyes along the horizon.</summary>
    private static void DrawHorde(Easel easel)
    {
        var random = new RandomSource(11);
        for (float x = -easel.Width / 2f; x < easel.Width / 2f; x += 40f)
        {
            // Runs from hand to hand across the shoulders; just the heights of the hands are
            // random.
            Shape arms = Stroke(11, -34, random.Range(45f, 95f), -24, 48, 0, 42, 24, 48, 34, random.Range(45f, 95f));
            Shape ghoul = Box(0, 72, 38, 38, 14) + Box(0, 34, 32, 44, 10) + Stroke(12, 9, 20, 11, -6).Mirrored() + arms;
            (float size, float lean) = (random.Range(0.8f, 1.05f), random.Range(-9f, 9f));
            easel.Fill(Stood(ghoul), new Brush(Color.Hex(0x35195F), Color.Hex(0x5C2A78)))
                .Fill(Stood(Circle(-8, 73, 4.5f) + Circle(9, 72, 3.5f)), Tone.Ghoul.Light);

            // Scaling and leaning must come before the move, because both work about the origin,
            // which is near the feet. Body and eyes go through the same steps, so the eyes stay in
            // the head.
            Shape Stood(Shape shape) => shape.Scaled(size).Turned(lean).Moved(x, Horizon - 12f);
        }
    }

    /// <summary>Two hands that reach in from the lower corners.</summary>
    private static void DrawClaws(Easel easel)
    {
        Shape fingers = Stroke(21, -26, 20, -48, 62, -44, 92) + Stroke(22, -8, 28, -14, 82, 0, 114)
            + Stroke(22, 12, 26, 22, 78, 42, 102)
            + Stroke(23, 24, -6, 58, 14, 76, 42);
        // Palm, fingers and wrist are melted rather than added, so the joints are smooth and the
        // contour runs around one figure.
        Shape hand = Box(0, 4, 76, 70, 28).Melted(fingers, 8).Melted(Stroke(50, 0, -20, 0, -120), 12);
        Shape sleeve = Polygon(-38, -58, -22, -76, -6, -56, 12, -78, 38, -56, 48, -260, -48, -260).Grown(3);
        Shape nails = Stroke(11, -45, 84, -44, 95) + Stroke(11, -3, 107, 1, 117)
            + Stroke(11, 37, 96, 44, 104) + Stroke(11, 72, 36, 78, 45);
        Shape scar = Stroke(3.5f, -20, 4, 18, -12) + Stroke(3.5f, -14, -6, -9, 8)
            + Stroke(3.5f, -3, -11, 2, 3) + Stroke(3.5f, 8, -15, 13, -2);
        // The hand's tone is shifted one shade darker than the figures' own. The sleeve comes
        // last, to cover the end of the wrist.
        easel.Contour(Raised(hand))
            .Solid(Raised(hand), Tone.Ghoul with { Light = Tone.Ghoul.Main, Main = Tone.Ghoul.Deep, Deep = Palette.Pine }, 9f)
            .Fill(Raised(nails), Tone.Purple.Deep)
            .Fill(Raised(scar), Palette.Contour)
            .Sticker(Raised(sleeve), Tone.Night);

        // Places the right hand, leaning toward the middle, 62 in from the side and 232 up from
        // the bottom. Mirrored must come last, since it reflects the right half of the finished
        // placement.
        Shape Raised(Shape shape) => shape.Turned(30f).Moved((easel.Width / 2f) - 62f, 232f - (easel.Height / 2f)).Mirrored();
    }

    /// <summary>A stretch of the road in perspective; its kerbs are at -1 and 1.</summary>
    private static Shape Lane(float left, float right, float far, float near)
    {
        (float narrow, float wide) = (110f + ((Horizon - far) * 1.25f), 110f + ((Horizon - near) * 1.25f));
        // Half the road's width depends on height alone: 110 at the horizon and 1.25 more for each
        // unit below, so 210 at 80 below. Separate stretches therefore line up.
        return Polygon(left * narrow, far, right * narrow, far, right * wide, near, left * wide, near);
    }

    /// <summary>
    /// Reaches 4 past each side, to keep the box's edges out of view.
    /// </summary>
    private static Shape Band(Easel easel, float bottom, float top) => Box(0f, (bottom + top) / 2f, easel.Width + 8f, top - bottom);
}
