using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;

namespace GhoulDash.Content.Screens;

/// <summary>Collects the coats of a picture, whose origin is its middle, and then paints them with smooth edges.</summary>
/// <param name="size">In the units of the shapes.</param>
internal sealed class Easel(Vector2 size)
{
    private const int RowsPerBand = 32;

    private readonly List<Coat> _coats = [];

    public float Width => size.X;

    public float Height => size.Y;

    /// <param name="blur">The width over which the edge fades.</param>
    public Easel Fill(Shape shape, Brush brush, float blur = 0f)
    {
        _coats.Add(new Coat(shape, brush, blur));
        return this;
    }

    /// <summary>The dark line around a shape, heavier at the bottom.</summary>
    public Easel Contour(Shape shape, float width = 4.5f) => Fill(shape.Grown(width), Palette.Contour)
        .Fill(shape.Grown(width).Moved(0f, -width * 0.55f), Palette.Contour);

    /// <summary>A shape lit from above: a shaded lower edge and a bright upper one.</summary>
    public Easel Solid(Shape shape, Tone tone, float relief = 5f)
    {
        Shape inner = shape.Grown(-relief * 0.35f);
        return Fill(shape, tone.Deep)
            .Fill(shape & shape.Moved(0f, relief), tone.Face)
            .Fill(inner - inner.Moved(0f, -relief * 0.6f), Brush.Shine(0.6f, 0f));
    }

    public Easel Sticker(Shape shape, Tone tone) => Contour(shape).Solid(shape, tone);

    public Texture Paint(int width, int height)
    {
        var texture = new Texture(width, height);
        Parallel.For(0, (height + RowsPerBand - 1) / RowsPerBand, band =>
        {
            Span<Vector4> row = new Vector4[width];
            for (int y = band * RowsPerBand; y < Math.Min((band + 1) * RowsPerBand, height); y++)
            {
                row.Clear();
                foreach (Coat coat in _coats)
                {
                    coat.Apply(row, (y + 0.5f - (height / 2f)) * size.Y / height, size.X / width);
                }

                Store(row, texture.Pixels.Slice(y * width, width));
            }
        });
        texture.Apply();
        return texture;
    }

    private static void Store(ReadOnlySpan<Vector4> row, Span<ByteColor> pixels)
    {
        for (int x = 0; x < row.Length; x++)
        {
            if (x > 0 && row[x] == row[x - 1])
            {
                pixels[x] = pixels[x - 1];
            }
            else if (row[x].W > 0f)
            {
                pixels[x] = Color.FromVector((row[x] / row[x].W) with { W = row[x].W }).ToByteColor();
            }
        }
    }

    private sealed record Coat(Shape Shape, Brush Brush, float Blur)
    {
        /// <summary>
        /// Paints over one row of colours that are multiplied by their alpha. A point far from the edge vouches for all pixels
        /// within that distance, so the shape is asked about few others than those on its edge.
        /// </summary>
        /// <param name="pitch">The width of a pixel.</param>
        public void Apply(Span<Vector4> row, float y, float pitch)
        {
            float fade = MathF.Max(Blur, pitch * 1.25f);
            if (y < Shape.Min.Y - fade || y > Shape.Max.Y + fade)
            {
                return;
            }

            Color color = Color.Mix(Brush.Bottom, Brush.Top, Scalar.Progress(Shape.Min.Y, Shape.Max.Y, y));
            Vector4 paint = (color with { A = 1f }).ToVector();
            float middle = row.Length / 2f;
            int end = Math.Min((int)(middle + ((Shape.Max.X + fade) / pitch)) + 1, row.Length);
            for (int x = Math.Max((int)(middle + ((Shape.Min.X - fade) / pitch)), 0); x < end;)
            {
                float distance = Shape.Distance(new Vector2((x + 0.5f - middle) * pitch, y));
                int run = Math.Clamp((int)((MathF.Abs(distance) - (fade / 2f)) / pitch), 1, end - x);
                float cover = color.A * Scalar.Smooth(0.5f - (distance / fade));
                if (cover > 0f)
                {
                    foreach (ref Vector4 pixel in row.Slice(x, run))
                    {
                        pixel = Vector4.Lerp(pixel, paint, cover);
                    }
                }

                x += run;
            }
        }
    }
}
