using Tarvex.Host.Images;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Modelling;

/// <summary>
/// A way to picture models without a window: lit, smooth-edged and on a clear background, for icons.
/// <c>new Portrait { Size = 128, Outline = 3f }.Draw(geometry)</c>
/// </summary>
public sealed record Portrait
{
    private const int Samples = 3;
    private const int SamplesPerPixel = Samples * Samples;

    private static readonly Vector3 TowardLight = Vector3.Normalize(new(-0.45f, 0.7f, -0.6f));
    private static readonly Vector3 ShadeTint = new(0.6f, 0.6f, 0.72f);
    private static readonly Vector3 LightTint = new(1.12f, 1.09f, 1.02f);

    /// <summary>Width and height in pixels.</summary>
    public int Size { get; init; } = 128;

    /// <summary>Degrees that the model is turned; at 0 its +z side faces the viewer.</summary>
    public float Yaw { get; init; } = 25f;

    /// <summary>Degrees that the viewer looks down.</summary>
    public float Pitch { get; init; } = 12f;

    /// <summary>The part of the model that fills the picture, such as a head; without one, all of it.</summary>
    public Bounds? Focus { get; init; }

    /// <summary>The share of the picture left empty on each side.</summary>
    public float Margin { get; init; } = 0.03f;

    /// <summary>The width in pixels of a line around the silhouette.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Palette.Ink;

    public Texture Draw(Geometry model)
    {
        Matrix4x4 view = Matrix4x4.CreateRotationY(float.DegreesToRadians(180f + Yaw))
            * Matrix4x4.CreateRotationX(float.DegreesToRadians(-Pitch));
        Matrix4x4 projection = view * Fit(Focus?.Transformed(view) ?? Extent(model, view));
        var corners = new Raster.Corner[model.Vertices.Length];
        for (int i = 0; i < corners.Length; i++)
        {
            Vertex vertex = model.Vertices[i];
            corners[i] = new(Vector3.Transform(vertex.Position, projection), Light(vertex, view));
        }

        using var raster = new Raster(Size * Samples);
        ReadOnlySpan<ushort> indices = model.Indices;
        for (int i = 0; i < indices.Length; i += 3)
        {
            raster.Fill(corners[indices[i]], corners[indices[i + 1]], corners[indices[i + 2]]);
        }

        raster.Surround(Outline * Samples, OutlineColor.ToByteColor());
        return Resolve(raster);
    }

    private static Bounds Extent(Geometry model, Matrix4x4 view)
    {
        var extent = new Bounds(new(float.MaxValue), new(float.MinValue));
        foreach (Vertex vertex in model.Vertices)
        {
            extent = extent.Including(Vector3.Transform(vertex.Position, view));
        }

        return extent;
    }

    private static Vector3 Light(Vertex vertex, Matrix4x4 view)
    {
        float facing = Vector3.Dot(Vector3.TransformNormal(vertex.Normal, view), TowardLight);
        var light = Vector3.Lerp(ShadeTint, LightTint, Scalar.Progress(-0.35f, 1f, facing));
        return vertex.Color.ToColor().ToVector().AsVector3() * Vector3.Lerp(light, Vector3.One, vertex.Glow / (float)byte.MaxValue);
    }

    private Matrix4x4 Fit(Bounds seen)
    {
        float room = ((Size * (1f - (2f * Margin))) - (2f * Outline)) * Samples;
        float middle = Size * Samples / 2f;
        return Matrix4x4.CreateTranslation(-seen.Center)
            * Matrix4x4.CreateScale(room / MathF.Max(seen.Size.X, seen.Size.Y))
            * Matrix4x4.CreateTranslation(middle, middle, 0f);
    }

    private Texture Resolve(Raster raster)
    {
        var texture = new Texture(Size, Size);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                Vector4 sum = Vector4.Zero;
                for (int i = 0; i < SamplesPerPixel; i++)
                {
                    sum += raster[(x * Samples) + (i % Samples), (y * Samples) + (i / Samples)].ToColor().ToVector();
                }

                // Clear pixels take the outline's colour, which is what filtering will blend into the edge.
                Color color = sum.W > 0f ? Color.FromVector(sum / sum.W) : OutlineColor;
                texture[x, y] = (color with { A = sum.W / SamplesPerPixel }).ToByteColor();
            }
        }

        texture.Apply();
        return texture;
    }
}
