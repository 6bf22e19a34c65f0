using System.Runtime.CompilerServices;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>
/// Picks the faces of a mesh that can show: those turned to the camera and within the picture. A software driver would
/// drop the others too, but only after lighting their corners on the main thread, which is most of what a frame costs.
/// </summary>
internal sealed class FaceSieve
{
    private const int TriangleIndices = 3;
    private const int QuadIndices = 6;

    /// <summary>How far the normals of two triangles may differ in one flat face.</summary>
    private const float Flatness = 0.001f;

    private readonly Face[] _faces;

    public FaceSieve(Geometry geometry)
    {
        List<Face> faces = [];
        for (ReadOnlySpan<ushort> rest = geometry.Indices; !rest.IsEmpty; rest = rest[faces[^1].IndexCount..])
        {
            faces.Add(ReadFace(geometry.Vertices, rest));
        }

        _faces = [.. faces];
        Room = geometry.Indices.Length + QuadIndices;
    }

    /// <summary>How many indices <see cref="Sift"/> may write.</summary>
    public int Room { get; }

    /// <summary>Copies the indices of the faces that can show, in their order, and returns how many there are.</summary>
    /// <param name="viewpoints">One for each bone; a rigid mesh has one.</param>
    public int Sift(ReadOnlySpan<Viewpoint> viewpoints, Span<ushort> kept)
    {
        int count = 0;
        foreach (ref readonly Face face in _faces.AsSpan())
        {
            // Which faces pass is too random for a branch, so each is written, and overwritten by the next if it fails.
            ref readonly Viewpoint viewpoint = ref viewpoints[Math.Min(face.Bone, viewpoints.Length - 1)];
            bool isHidden = viewpoint.IsBehind(face.Plane) | viewpoint.Misses(face.Center, face.Radius);
            ((ReadOnlySpan<ushort>)face.Indices).CopyTo(kept[count..]);
            count += face.IndexCount * (isHidden ? 0 : 1);
        }

        return count;
    }

    /// <summary>The first triangle, together with the second if the two make a flat quadrilateral.</summary>
    private static Face ReadFace(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> indices)
    {
        Plane plane = PlaneOf(vertices, indices);
        bool isQuad = indices.Length >= QuadIndices
            && indices[..TriangleIndices].ContainsAny(indices[TriangleIndices..QuadIndices])
            && Vector3.Distance(PlaneOf(vertices, indices[TriangleIndices..]).Normal, plane.Normal) < Flatness;
        ReadOnlySpan<ushort> corners = indices[..(isQuad ? QuadIndices : TriangleIndices)];

        Vertex first = vertices[corners[0]];
        var box = new Bounds(first.Position, first.Position);
        bool bends = false;
        foreach (ushort corner in corners)
        {
            box = box.Including(vertices[corner].Position);
            bends |= vertices[corner].Bone != first.Bone;
        }

        // A face that is stretched between bones could be anywhere and face any way.
        var face = new Face
        {
            Plane = bends ? default : plane,
            Center = box.Center,
            Radius = bends ? float.PositiveInfinity : box.Size.Length() / 2f,
            IndexCount = (byte)corners.Length,
            Bone = first.Bone,
        };
        corners.CopyTo(face.Indices);
        return face;
    }

    private static Plane PlaneOf(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<ushort> corners) =>
        Plane.CreateFromVertices(vertices[corners[0]].Position, vertices[corners[1]].Position, vertices[corners[2]].Position);

    /// <summary>A triangle or a quadrilateral, and a ball around it.</summary>
    private struct Face
    {
        public Plane Plane;
        public Vector3 Center;
        public float Radius;
        public FaceIndices Indices;
        public byte IndexCount;
        public byte Bone;
    }

    [InlineArray(QuadIndices)]
    private struct FaceIndices
    {
        private ushort _first;
    }
}
