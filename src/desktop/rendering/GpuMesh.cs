using GhoulDash.Desktop.Rendering.Gpu;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>A mesh made ready to draw. Any thread may make one; it is uploaded by the main thread when it is first drawn.</summary>
internal sealed class GpuMesh : IDisposable
{
    private const float RigidCell = 0.02f;
    internal const float SkinnedCell = 0.1f;

    // Once they have run, these let go of the arrays that they upload.
    private readonly Lazy<VertexArray> _surface;
    private readonly Lazy<VertexArray> _shadow;

    /// <param name="isSifted">Whether it is given a <see cref="Sieve"/>, and a <see cref="ShadowSieve"/> if it is skinned.</param>
    public GpuMesh(Geometry geometry, bool isSifted = false)
    {
        Geometry refined = MeshRefiner.Refine(geometry);
        (Bounds, TriangleCount) = (refined.Bounds, refined.TriangleCount);
        _surface = Surface(refined);
        Sieve = isSifted ? new FaceSieve(refined) : null;

        bool isSkinned = false;
        foreach (ref readonly Vertex vertex in geometry.Vertices)
        {
            isSkinned |= vertex.Bone > 0;
        }

        (OutlineVertex[] vertices, ushort[] indices) = MeshSimplifier.Simplify(geometry, isSkinned ? SkinnedCell : RigidCell);
        _shadow = new(() => VertexArray.Create<OutlineVertex>(vertices, [VertexField.Floats(3), VertexField.Bytes(4)], indices));

        // What is skinned moves, so its shadow is drawn in every frame, with the faces that are turned from the sun culled.
        ShadowSieve = isSifted && isSkinned ? new FaceSieve(Outline(vertices, indices)) : null;
    }

    public Bounds Bounds { get; }

    public int TriangleCount { get; }

    /// <summary>Null where a graphics card draws, which is quicker at it.</summary>
    public FaceSieve? Sieve { get; }

    /// <summary>Picks the faces of the shadow's coarse copy that are turned to the sun, and so would not be culled.</summary>
    public FaceSieve? ShadowSieve { get; }

    public void Draw() => _surface.Value.DrawTriangles();

    /// <summary>Draws what has passed the <see cref="Sieve"/>. The mesh's own indices are overwritten for it.</summary>
    public void Draw(ReadOnlySpan<ushort> sifted) => _surface.Value.DrawTriangles(sifted);

    public void DrawShadow() => _shadow.Value.DrawTriangles();

    /// <summary>Draws what of the shadow's copy has passed the <see cref="ShadowSieve"/>.</summary>
    public void DrawShadow(ReadOnlySpan<ushort> sifted) => _shadow.Value.DrawTriangles(sifted);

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

    private static Geometry Outline(OutlineVertex[] vertices, ushort[] indices) =>
        new([.. vertices.Select(corner => new Vertex(corner.Position, Vector3.Zero, default, corner.Bone.R))], indices);
}
