using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>Reworks a mesh so that it is quick to draw and its fog, which is worked out at the corners, comes out right.</summary>
internal sealed class MeshRefiner
{
    private const float LongestEdge = 26f;

    /// <summary>Level faces below this height are the ground and what is painted on it.</summary>
    private const float GroundLevel = 0.1f;

    private readonly List<Vertex> _vertices;
    private readonly List<(ushort A, ushort B, ushort C)> _triangles = [];

    private MeshRefiner(Geometry geometry) => _vertices = [.. geometry.Vertices];

    public static Geometry Refine(Geometry geometry)
    {
        var refiner = new MeshRefiner(geometry);
        ReadOnlySpan<ushort> indices = geometry.Indices;
        for (int index = 0; index < indices.Length; index += 3)
        {
            refiner.Add(indices[index], indices[index + 1], indices[index + 2]);
        }

        ushort[] sorted = new ushort[refiner._triangles.Count * 3];
        int next = 0;
        foreach ((ushort a, ushort b, ushort c) in refiner._triangles.OrderByDescending(refiner.Layer))
        {
            (sorted[next++], sorted[next++], sorted[next++]) = (a, b, c);
        }

        bool hasGrown = refiner._vertices.Count > geometry.Vertices.Length;
        return hasGrown ? new Geometry([.. refiner._vertices], sorted) : geometry.WithIndices(sorted);
    }

    /// <summary>The ground is drawn last and from the top down, so that no pixel of it is coloured only to be covered.</summary>
    private float Layer((ushort A, ushort B, ushort C) triangle) =>
        _vertices[triangle.A] is { Normal.Y: > 0.999f, Position.Y: < GroundLevel and var height } ? height : GroundLevel;

    /// <summary>Halves long edges. Faces that share an edge halve it alike, so no crack opens between them.</summary>
    private void Add(ushort a, ushort b, ushort c)
    {
        (float ab, float bc, float ca) = (Length(a, b), Length(b, c), Length(c, a));
        float longest = MathF.Max(ab, MathF.Max(bc, ca));
        if (longest is not > LongestEdge || _vertices.Count > ushort.MaxValue)
        {
            _triangles.Add((a, b, c));
        }
        else if (ab < longest)
        {
            Add(b, c, a);
        }
        else
        {
            ushort middle = AddMiddle(_vertices[a], _vertices[b]);
            Add(a, middle, c);
            Add(middle, b, c);
        }
    }

    private float Length(ushort from, ushort to) => Vector3.Distance(_vertices[from].Position, _vertices[to].Position);

    private ushort AddMiddle(Vertex one, Vertex other)
    {
        _vertices.Add(one with
        {
            Position = (one.Position + other.Position) / 2f,
            Normal = (one.Normal + other.Normal).Normalized(),
            Color = Color.Mix(one.Color.ToColor(), other.Color.ToColor(), 0.5f).ToByteColor(),
        });
        return (ushort)(_vertices.Count - 1);
    }
}
