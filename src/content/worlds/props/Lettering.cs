/*
 * Draws text as thick lines: Write looks up each character's strokes, turns the digit pairs into
 * points and passes each run to Line. Only characters in the table can be written; any other,
 * including a space or a small letter, throws.
 */
using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>Stencilled capitals for signs and paintwork.</summary>
internal static class Lettering
{
    /// <summary>Each letter's strokes, as runs of x and y digits on a grid 4 wide and 6 high.</summary>
    private static readonly Dictionary<char, string> Strokes = new()
    {
        ['A'] = "000516364540 0242",
        ['B'] = "00063645334130 0030 0333",
        ['C'] = "461605011040",
        ['D'] = "00063645413000",
        ['E'] = "46060040 0333",
        ['F'] = "460600 0333",
        ['H'] = "0006 4046 0343",
        ['I'] = "2026 1030 1636",
        ['K'] = "0006 461340",
        ['L'] = "060040",
        ['M'] = "0006234640",
        ['N'] = "00064046",
        ['O'] = "100105163645413010",
        ['P'] = "00063645443303",
        ['R'] = "00063645443303 2340",
        ['S'] = "46160504133342413000",
        ['T'] = "0646 2620",
        ['U'] = "060110304146",
        ['X'] = "0046 0640",
        ['Z'] = "06460040",
        ['4'] = "060242 3630",
        ['7'] = "064610",
    };

    /// <summary>Writes centred on a point, facing -z.</summary>
    public static void Write(this Modeller m, string text, Vector3 center, float height, Paint paint)
    {
        // A letter's 4 units plus the line width of 1.35 make 5.35, which leaves 0.85 between
        // letters.
        const float Advance = 6.2f;
        using (m.At(center, scale: height / 7f))
        {
            for (int i = 0; i < text.Length; i++)
            {
                // The lower left corner of the letter's grid. In a three-letter word the corners
                // are at x = -8.2, -2 and 4.2, so the middle letter straddles 0.
                var corner = new Vector2(((i - ((text.Length - 1) / 2f)) * Advance) - 2f, -3f);
                foreach (string stroke in Strokes[text[i]].Split(' '))
                {
                    // In A, the run 0242 becomes the points (0, 2) and (4, 2), its crossbar.
                    m.Line(
                        [.. stroke.Chunk(2).Select(digits => corner + new Vector2(digits[0] - '0', digits[1] - '0'))],
                        1.35f,
                        paint);
                }
            }
        }
    }
}
