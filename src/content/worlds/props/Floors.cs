using GhoulDash.Content.Modelling;

namespace GhoulDash.Content.Worlds;

/// <summary>
/// Level surfaces around the origin, each one layer of slightly different patches, so that no pixel is drawn twice.
/// </summary>
internal static class Floors
{
    /// <summary>Slabs or planks of about the given size, with dark joints.</summary>
    public static void Paving(
        this Modeller m, Vector2 area, Vector2 slab, Color color, RandomSource random, float variation = 0.06f)
    {
        const float Joint = 0.05f;
        (float[] xs, float[] zs) = (Markings.Bays(area.X, slab.X), Markings.Bays(area.Y, slab.Y));
        Vector2 size = area / new Vector2(xs.Length, zs.Length);
        Color joint = color.Darker(0.2f);
        foreach (float z in zs)
        {
            Array.ForEach(xs, x => m.Decal(new(x, -0.004f, z), size, color.Darker(random.Range(0f, variation))));
            m.Decal(new(0f, 0f, z - ((size.Y - Joint) / 2f)), new Vector2(area.X, Joint), joint);
        }

        Array.ForEach(xs[1..], x => m.Decal(new(x - (size.X / 2f), 0f, 0f), new Vector2(Joint, area.Y), joint));
    }

    /// <summary>Uneven triangles, each coloured by where it lies. The rim stays straight, so that neighbours meet.</summary>
    public static void Facets(this Modeller m, Vector2 area, Vector2 cell, RandomSource random, Func<Vector3, Paint> paint)
    {
        (int columns, int rows) = ((int)MathF.Round(area.X / cell.X), (int)MathF.Round(area.Y / cell.Y));
        var points = new Vector3[columns + 1, rows + 1];
        for (int column = 0; column <= columns; column++)
        {
            for (int row = 0; row <= rows; row++)
            {
                points[column, row] = new Vector3(Place(column, columns) * area.X, 0f, Place(row, rows) * area.Y);
                if (column > 0 && row > 0)
                {
                    Vector3[] quad =
                        [points[column - 1, row - 1], points[column - 1, row], points[column, row], points[column, row - 1]];
                    int first = random.Range(0, 2);
                    Triangle(quad[first], quad[first + 1], quad[first + 2]);
                    Triangle(quad[first], quad[first + 2], quad[(first + 3) % 4]);
                }
            }
        }

        float Place(int index, int count) => ((index + (index % count == 0 ? 0f : random.Range(-0.24f, 0.24f))) / count) - 0.5f;

        void Triangle(Vector3 a, Vector3 b, Vector3 c) => m.Face([a, b, c], paint((a + b + c) / 3f));
    }
}
