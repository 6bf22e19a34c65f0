using GhoulDash.Desktop.Rendering.Gpu;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>A mesh made ready to draw. Any thread may make one; it is uploaded by the main thread when it is first drawn.</summary>
internal sealed class GpuMesh : IDisposable
{
    private const float RigidCell = 0.02f;
    private const float SkinnedCell = 0.1f;

    private readonly Geometry _geometry;
    private readonly (OutlineVertex[] Vertices, ushort[] Indices) _outline;
    private VertexArray? _surface;
    private VertexArray? _shadow;

    public GpuMesh(Geometry geometry)
    {
        _geometry = MeshRefiner.Refine(geometry);
        bool isSkinned = false;
        foreach (ref readonly Vertex vertex in geometry.Vertices)
        {
            isSkinned |= vertex.Bone > 0;
        }

        _outline = MeshSimplifier.Simplify(geometry, isSkinned ? SkinnedCell : RigidCell);
    }

    public Bounds Bounds => _geometry.Bounds;

    public int TriangleCount => _geometry.TriangleCount;

    public void Draw()
    {
        _surface ??= VertexArray.Create(
            _geometry.Vertices, [VertexField.Floats(3), VertexField.Floats(3), VertexField.Bytes(4), VertexField.Bytes(3)], _geometry.Indices);
        _surface.DrawTriangles();
    }

    public void DrawShadow()
    {
        _shadow ??= VertexArray.Create<OutlineVertex>(_outline.Vertices, [VertexField.Floats(3), VertexField.Bytes(4)], _outline.Indices);
        _shadow.DrawTriangles();
    }

    public void Dispose()
    {
        _surface?.Dispose();
        _shadow?.Dispose();
    }
}
