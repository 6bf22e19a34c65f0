using System.Runtime.CompilerServices;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>
/// Picks the faces of a mesh that can show: those turned to the camera, within the picture, and covering the centre of at
/// least one pixel. A software driver would drop the others too, but only after it has lit and placed their corners, which
/// is most of what a frame costs.
/// </summary>
internal sealed class FaceSieve
{
    private const int TriangleIndices = 3;
    private const int QuadIndices = 6;

    /// <summary>How far the normals of two triangles may differ in one flat face.</summary>
    private const float Flatness = 0.001f;

    private readonly Face[] _faces;
    private readonly Vector3[] _corners;

    public FaceSieve(Geometry geometry)
    {
        List<Face> faces = [];
        for (ReadOnlySpan<ushort> rest = geometry.Indices; !rest.IsEmpty; rest = rest[faces[^1].IndexCount..])
        {
            faces.Add(ReadFace(geometry.Vertices, rest));
        }

        _faces = [.. faces];
        _corners = new Vector3[geometry.Vertices.Length];
        for (int index = 0; index < _corners.Length; index++)
        {
            _corners[index] = geometry.Vertices[index].Position;
        }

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
            if (!isHidden && viewpoint.MayFallBetweenPixels(face.Center, face.Radius))
            {
                count += KeepCovering(face, viewpoint, kept[count..]);
                continue;
            }

            ((ReadOnlySpan<ushort>)face.Indices).CopyTo(kept[count..]);
            count += face.IndexCount * (isHidden ? 0 : 1);
        }

        return count;
    }

    /// <summary>Copies those triangles of a small face that cover a pixel's centre, and returns how many indices that is.</summary>
    private int KeepCovering(in Face face, in Viewpoint viewpoint, Span<ushort> kept)
    {
        ReadOnlySpan<ushort> indices = ((ReadOnlySpan<ushort>)face.Indices)[..face.IndexCount];
        Span<Vector2> pixels = stackalloc Vector2[QuadIndices];
        for (int index = 0; index < indices.Length; index++)
        {
            // The second triangle of a quadrilateral shares two corners with the first.
            int shared = index < TriangleIndices ? -1 : indices[..TriangleIndices].IndexOf(indices[index]);
            if (shared >= 0)
            {
                pixels[index] = pixels[shared];
            }
            else if (!viewpoint.TryPlace(_corners[indices[index]], out pixels[index]))
            {
                indices.CopyTo(kept);
                return indices.Length;
            }
        }

        int count = 0;
        for (int first = 0; first < indices.Length; first += TriangleIndices)
        {
            if (!Viewpoint.CoversNoPixel(pixels[first], pixels[first + 1], pixels[first + 2]))
            {
                indices.Slice(first, TriangleIndices).CopyTo(kept[count..]);
                count += TriangleIndices;
            }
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
