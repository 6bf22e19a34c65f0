/*
 * Bakes one pose of a clip into a model: the pose is solved to a matrix per bone, and each vertex
 * follows the bone it names.
 */
using Tarvex.Host.Animation;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Characters;

/// <summary>Freezes a character in one pose, for pictures that are painted without a renderer.</summary>
internal static class Statue
{
    public static Geometry Of(Geometry model, AnimationClip clip, float phase)
    {
        Span<BonePose> pose = stackalloc BonePose[Rig.Skeleton.BoneCount];
        var bones = new Matrix4x4[pose.Length];
        // Without a Pose, or for bones it leaves alone, the rest pose remains.
        pose.Fill(BonePose.Rest);
        clip.Pose?.Invoke(phase, pose);
        Rig.Skeleton.Solve(pose, bones);

        Vertex[] vertices = Array.ConvertAll(model.Vertices.ToArray(), vertex => vertex with
        {
            Position = Vector3.Transform(vertex.Position, bones[vertex.Bone]),
            Normal = Vector3.TransformNormal(vertex.Normal, bones[vertex.Bone]).Normalized(),
        });
        return new Geometry(vertices, [.. model.Indices]);
    }
}
