namespace Tarvex.Host.Rendering;

/// <summary>
/// Indexed triangles that never change. For a triangle (a, b, c), <c>Cross(b - a, c - a)</c> points out of its front,
/// which is clockwise seen from outside.
/// </summary>
public sealed class Geometry
{
    private readonly Vertex[] _vertices;
    private readonly ushort[] _indices;

    public Geometry(Vertex[] vertices, ushort[] indices)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(vertices.Length, ushort.MaxValue + 1);
        _vertices = vertices;
        _indices = indices;

        Vector3 first = vertices.Length > 0 ? vertices[0].Position : Vector3.Zero;
        Bounds = vertices.Aggregate(new Bounds(first, first), (bounds, vertex) => bounds.Including(vertex.Position));
    }

    public ReadOnlySpan<Vertex> Vertices => _vertices;

    public ReadOnlySpan<ushort> Indices => _indices;

    public Bounds Bounds { get; }

    public int TriangleCount => _indices.Length / 3;

    /// <summary>Other triangles over the same vertices, which are shared rather than copied.</summary>
    public Geometry WithIndices(ushort[] indices) => new(_vertices, indices);
}
