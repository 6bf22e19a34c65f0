using GhoulDash.Content.Characters;
using Tarvex.Host.Particles;
using Tarvex.Host.Rendering;

namespace GhoulDash.Game.Tests.Run;

/// <summary>What the main camera shows of a character as it is drawn in this frame, posed and all.</summary>
internal static class Sight
{
    /// <summary>Points of the meshes shown under the character, as they are drawn: a vertex in every so many.</summary>
    public static List<Vector3> Points(Transform character, int every = 12)
    {
        List<Vector3> points = [];
        foreach (SkinnedMeshRenderer drawn in character.SceneObject.GetAllBelow<SkinnedMeshRenderer>())
        {
            if (!drawn.SceneObject.IsActive || drawn.Mesh is not { } mesh)
            {
                continue;
            }

            ReadOnlySpan<Matrix4x4> bones = drawn.Bones.GetBoneMatrices();
            Matrix4x4 world = drawn.Transform.DrawnMatrix;
            ReadOnlySpan<Vertex> vertices = mesh.Geometry.Vertices;
            for (int i = 0; i < vertices.Length; i += every)
            {
                points.Add(Vector3.Transform(Vector3.Transform(vertices[i].Position, bones[vertices[i].Bone]), world));
            }
        }

        return points;
    }

    /// <summary>Where the middle of a character's head is drawn: a zombie's, or the runner's.</summary>
    public static Vector3 Head(Transform character)
    {
        SkinnedMeshRenderer drawn = character.SceneObject.GetAllBelow<SkinnedMeshRenderer>().First(piece => piece.SceneObject.IsActive);
        Matrix4x4 bone = drawn.Bones.GetBoneMatrices()[Rig.Head];
        Vector3 skull = character.SceneObject.GetAllBelow<RunnerSpace>().Any() ? RunnerFace.Skull.Center : Corpse.Skull.Center;
        return Vector3.Transform(Vector3.Transform(skull, bone), drawn.Transform.DrawnMatrix);
    }

    /// <summary>Whether the camera has the point in its picture, this share of the picture in from its edges.</summary>
    public static bool IsInPicture(Vector3 point, float margin = 0f) =>
        Camera.Main!.WorldToViewport(point) is var seen
        && seen.Z > 0f && seen.X > margin && seen.X < 1f - margin && seen.Y > margin && seen.Y < 1f - margin;

    /// <summary>Whether a triangle of a mesh drawn under the part stands between the camera and the point.</summary>
    public static bool IsHiddenBy(Transform part, Vector3 point)
    {
        Vector3 eye = Camera.Main!.Transform.Position;
        foreach (MeshRenderer drawn in part.SceneObject.GetAllBelow<MeshRenderer>())
        {
            if (!drawn.SceneObject.IsActive || drawn.Mesh is not { } mesh)
            {
                continue;
            }

            Matrix4x4 world = drawn.Transform.DrawnMatrix;
            ReadOnlySpan<Vertex> vertices = mesh.Geometry.Vertices;
            ReadOnlySpan<ushort> indices = mesh.Geometry.Indices;
            for (int i = 0; i < indices.Length; i += 3)
            {
                if (Crosses(
                    eye,
                    point,
                    Vector3.Transform(vertices[indices[i]].Position, world),
                    Vector3.Transform(vertices[indices[i + 1]].Position, world),
                    Vector3.Transform(vertices[indices[i + 2]].Position, world)))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>Whether a particle of an effect under the part stands between the camera and the point.</summary>
    public static bool IsHiddenByParticles(Transform part, Vector3 point)
    {
        Vector3 eye = Camera.Main!.Transform.Position;
        Span<Particle> particles = stackalloc Particle[256];
        foreach (ParticleSystem effect in part.SceneObject.GetAllBelow<ParticleSystem>())
        {
            foreach (Particle particle in particles[..effect.GetParticles(particles)])
            {
                if (DistanceToSegment(particle.Position, eye, point) < particle.Size / 2f)
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>How far the point is from the nearest point of the segment.</summary>
    public static float DistanceToSegment(Vector3 point, Vector3 from, Vector3 to)
    {
        Vector3 along = to - from;
        float share = Math.Clamp(Vector3.Dot(point - from, along) / along.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, from + (along * share));
    }

    /// <summary>Whether the segment from A to B passes through the triangle, short of B's last centimetre.</summary>
    private static bool Crosses(Vector3 a, Vector3 b, Vector3 p, Vector3 q, Vector3 r)
    {
        Vector3 direction = b - a;
        Vector3 edge1 = q - p;
        Vector3 edge2 = r - p;
        Vector3 h = Vector3.Cross(direction, edge2);
        float det = Vector3.Dot(edge1, h);
        if (MathF.Abs(det) < 1e-9f)
        {
            return false;
        }

        Vector3 s = a - p;
        float u = Vector3.Dot(s, h) / det;
        Vector3 k = Vector3.Cross(s, edge1);
        float v = Vector3.Dot(direction, k) / det;
        float t = Vector3.Dot(edge2, k) / det;
        return u >= 0f && v >= 0f && u + v <= 1f && t > 0f && t < 1f - (0.01f / direction.Length());
    }
}
