using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>A corner of a shape that is only ever seen as a shadow.</summary>
internal readonly record struct OutlineVertex(Vector3 Position, ByteColor Bone);

/// <summary>Makes the coarse, colourless copy of a mesh that casts its shadow, by merging corners that lie close together.</summary>
internal static class MeshSimplifier
{
    /// <param name="cellSize">Corners of one bone that share a cell of this size become one.</param>
    public static (OutlineVertex[] Vertices, ushort[] Indices) Simplify(Geometry geometry, float cellSize)
    {
        var cells = new Dictionary<(Vector3 Cell, byte Bone), ushort>();
        var corners = new List<OutlineVertex>();
        ushort[] merged = new ushort[geometry.Vertices.Length];
        for (int index = 0; index < merged.Length; index++)
        {
            Vertex vertex = geometry.Vertices[index];
            (Vector3, byte) key = (Vector3.Round(vertex.Position / cellSize), vertex.Bone);
            if (!cells.TryGetValue(key, out merged[index]))
            {
                cells[key] = merged[index] = (ushort)corners.Count;
                corners.Add(new OutlineVertex(vertex.Position, new ByteColor(vertex.Bone, 0, 0, 0)));
            }
        }

        var indices = new List<ushort>();
        ReadOnlySpan<ushort> source = geometry.Indices;
        for (int index = 0; index < source.Length; index += 3)
        {
            (ushort a, ushort b, ushort c) = (merged[source[index]], merged[source[index + 1]], merged[source[index + 2]]);
            if (a != b && b != c && a != c)
            {
                indices.AddRange(a, b, c);
            }
        }

        return ([.. corners], [.. indices]);
    }
}
