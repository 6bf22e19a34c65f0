using Tarvex.Host.Rendering;

namespace GhoulDash.Game.Tests.Run;

/// <summary>How far a point is from the surfaces drawn under a part of the scene, in metres.</summary>
internal static class Clearance
{
    public static float From(Vector3 point, Transform part)
    {
        float nearest = float.PositiveInfinity;
        foreach (MeshRenderer drawn in Scenes.FindAll<MeshRenderer>())
        {
            if (drawn.Mesh is not { } mesh || !drawn.Transform.IsWithin(part))
            {
                continue;
            }

            // The point is taken into the mesh's space, where the triangles already are; the meshes here are not scaled.
            Vector3 local = drawn.Transform.ToLocal(point);
            ReadOnlySpan<Vertex> vertices = mesh.Geometry.Vertices;
            ReadOnlySpan<ushort> indices = mesh.Geometry.Indices;
            for (int i = 0; i < indices.Length; i += 3)
            {
                Vector3 closest = OnTriangle(local, vertices[indices[i]].Position, vertices[indices[i + 1]].Position, vertices[indices[i + 2]].Position);
                nearest = MathF.Min(nearest, Vector3.Distance(local, closest));
            }
        }

        return nearest;
    }

    /// <summary>The point of the triangle ABC nearest to P: a corner, a point of an edge, or one inside.</summary>
    private static Vector3 OnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a;
        Vector3 ac = c - a;
        float d1 = Vector3.Dot(ab, p - a);
        float d2 = Vector3.Dot(ac, p - a);
        float d3 = Vector3.Dot(ab, p - b);
        float d4 = Vector3.Dot(ac, p - b);
        float d5 = Vector3.Dot(ab, p - c);
        float d6 = Vector3.Dot(ac, p - c);
        float facingC = (d1 * d4) - (d3 * d2);
        float facingB = (d5 * d2) - (d1 * d6);
        float facingA = (d3 * d6) - (d5 * d4);
        if (d1 <= 0f && d2 <= 0f)
        {
            return a;
        }

        if (d3 >= 0f && d4 <= d3)
        {
            return b;
        }

        if (d6 >= 0f && d5 <= d6)
        {
            return c;
        }

        if (facingC <= 0f && d1 >= 0f && d3 <= 0f)
        {
            return a + (d1 / (d1 - d3) * ab);
        }

        if (facingB <= 0f && d2 >= 0f && d6 <= 0f)
        {
            return a + (d2 / (d2 - d6) * ac);
        }

        if (facingA <= 0f && d4 >= d3 && d5 >= d6)
        {
            return b + ((d4 - d3) / (d4 - d3 + (d5 - d6)) * (c - b));
        }

        return a + (((ab * facingB) + (ac * facingC)) / (facingA + facingB + facingC));
    }
}
