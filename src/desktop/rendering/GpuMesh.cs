using GhoulDash.Desktop.Rendering.Gpu;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>A mesh made ready to draw. Any thread may make one; it is uploaded by the main thread when it is first drawn.</summary>
internal sealed class GpuMesh : IDisposable
{
    private const float RigidCell = 0.02f;
    private const float SkinnedCell = 0.1f;

    // Once they have run, these let go of the arrays that they upload.
    private readonly Lazy<VertexArray> _surface;
    private readonly Lazy<VertexArray> _shadow;

    /// <param name="isSifted">Whether it is given a <see cref="Sieve"/>.</param>
    public GpuMesh(Geometry geometry, bool isSifted = false)
    {
        Geometry refined = MeshRefiner.Refine(geometry);
        (Bounds, TriangleCount) = (refined.Bounds, refined.TriangleCount);
        _surface = Surface(refined);
        _shadow = Shadow(geometry);
        Sieve = isSifted ? new FaceSieve(refined) : null;
    }

    public Bounds Bounds { get; }

    public int TriangleCount { get; }

    /// <summary>Null where a graphics card draws, which is quicker at it.</summary>
    public FaceSieve? Sieve { get; }

    public void Draw() => _surface.Value.DrawTriangles();

    /// <summary>Draws what has passed the <see cref="Sieve"/>. The mesh's own indices are overwritten for it.</summary>
    public void Draw(ReadOnlySpan<ushort> sifted) => _surface.Value.DrawTriangles(sifted);

    public void DrawShadow() => _shadow.Value.DrawTriangles();

    public void Dispose()
    {
        foreach (Lazy<VertexArray> uploaded in new[] { _surface, _shadow }.Where(part => part.IsValueCreated))
        {
            uploaded.Value.Dispose();
        }
    }

    private static Lazy<VertexArray> Surface(Geometry geometry) => new(() => VertexArray.Create(
        geometry.Vertices,
        [VertexField.Floats(3), VertexField.Floats(3), VertexField.Bytes(4), VertexField.Bytes(3)],
        geometry.Indices));

    private static Lazy<VertexArray> Shadow(Geometry geometry)
    {
        bool isSkinned = false;
        foreach (ref readonly Vertex vertex in geometry.Vertices)
        {
            isSkinned |= vertex.Bone > 0;
        }

        (OutlineVertex[] vertices, ushort[] indices) = MeshSimplifier.Simplify(geometry, isSkinned ? SkinnedCell : RigidCell);
        return new(() => VertexArray.Create<OutlineVertex>(vertices, [VertexField.Floats(3), VertexField.Bytes(4)], indices));
    }
}
