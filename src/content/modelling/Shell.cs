namespace GhoulDash.Content.Modelling;

/// <summary>The bare faces of one shape, on their way to being placed, shaded and painted.</summary>
internal sealed class Shell
{
    /// <summary>Faces that meet at more than about 78 degrees keep their edge under smooth shading.</summary>
    private const float CreaseCosine = 0.2f;

    private Dictionary<Vector3, List<Face>>? _facesAt;

    public List<Face> Faces { get; } = [];

    /// <summary>Joins each ring to the next. Rings may repeat or shrink to a point: faces without area are dropped.</summary>
    public static Shell Loft(Vector3[][] rings, bool capped = true)
    {
        var shell = new Shell();
        for (int level = 1; level < rings.Length; level++)
        {
            (Vector3[] below, Vector3[] above) = (rings[level - 1], rings[level]);
            for (int i = 0; i < below.Length; i++)
            {
                int next = (i + 1) % below.Length;
                shell.Add([below[i], above[i], above[next], below[next]]);
            }
        }

        if (capped)
        {
            Vector3[] top = [.. rings[^1]];
            Array.Reverse(top);
            shell.Add([.. rings[0]]);
            shell.Add(top);
        }

        return shell;
    }

    /// <summary>Adds a convex face and keeps the array.</summary>
    public void Add(Vector3[] corners)
    {
        int count = 0;
        Vector3 previous = corners[^1];
        foreach (Vector3 corner in corners)
        {
            if (corner != previous)
            {
                corners[count++] = previous = corner;
            }
        }

        if (count >= 3)
        {
            Faces.Add(new Face(count == corners.Length ? corners : corners[..count]));
        }
    }

    /// <summary>The same surface with every triangle a facet of its own.</summary>
    public Shell Triangulated()
    {
        var shell = new Shell();
        foreach (Face face in Faces)
        {
            for (int i = 2; i < face.Corners.Length; i++)
            {
                shell.Add([face.Corners[0], face.Corners[i - 1], face.Corners[i]]);
            }
        }

        return shell;
    }

    public void Transform(in Matrix4x4 matrix, bool mirrored)
    {
        foreach (Face face in Faces)
        {
            face.Transform(matrix, mirrored);
        }
    }

    public (float Bottom, float Top) HeightRange()
    {
        (float bottom, float top) = (float.MaxValue, float.MinValue);
        foreach (Face face in Faces)
        {
            foreach (Vector3 corner in face.Corners)
            {
                (bottom, top) = (MathF.Min(bottom, corner.Y), MathF.Max(top, corner.Y));
            }
        }

        return (bottom, top);
    }

    /// <summary>
    /// The mean normal around a corner. Large faces count for more, so the flat sides of a rounded box stay flat.
    /// </summary>
    public Vector3 SmoothNormal(Face face, Vector3 corner)
    {
        _facesAt ??= IndexByCorner();
        Vector3 sum = Vector3.Zero;
        foreach (Face other in _facesAt[corner])
        {
            sum += Vector3.Dot(face.Normal, other.Normal) > CreaseCosine ? other.Normal * MathF.Sqrt(other.Area) : Vector3.Zero;
        }

        return sum == Vector3.Zero ? face.Normal : Vector3.Normalize(sum);
    }

    private Dictionary<Vector3, List<Face>> IndexByCorner()
    {
        Dictionary<Vector3, List<Face>> index = [];
        foreach (Face face in Faces)
        {
            foreach (Vector3 corner in face.Corners)
            {
                (index.GetValueOrDefault(corner) ?? (index[corner] = [])).Add(face);
            }
        }

        return index;
    }

    /// <summary>A convex polygon. Its normal and area are known once it has been placed.</summary>
    internal sealed class Face(Vector3[] corners)
    {
        public Vector3[] Corners { get; } = corners;

        public Vector3 Normal { get; private set; }

        public float Area { get; private set; }

        public void Transform(in Matrix4x4 matrix, bool mirrored)
        {
            for (int i = 0; i < Corners.Length; i++)
            {
                Corners[i] = Vector3.Transform(Corners[i], matrix);
            }

            if (mirrored)
            {
                Array.Reverse(Corners);
            }

            Vector3 sum = Vector3.Zero;
            for (int i = 2; i < Corners.Length; i++)
            {
                sum += Vector3.Cross(Corners[i - 1] - Corners[0], Corners[i] - Corners[0]);
            }

            Area = sum.Length() / 2f;
            Normal = Area > 0f ? Vector3.Normalize(sum) : Axes.Up;
        }
    }
}
