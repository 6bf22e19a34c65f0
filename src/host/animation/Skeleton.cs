using Tarvex.Host.Rendering;

namespace Tarvex.Host.Animation;

/// <summary>Where a bone turns, in the space of the mesh as modelled, and the bone that carries it (-1 for none).</summary>
public readonly record struct Joint(int Parent, Vector3 Pivot);

/// <summary>A tree of bones, each listed after its parent.</summary>
public sealed class Skeleton
{
    private readonly Joint[] _joints;

    public Skeleton(params ReadOnlySpan<Joint> joints)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(joints.Length, SkinnedMeshRenderer.MaxBones);
        for (int i = 0; i < joints.Length; i++)
        {
            if (joints[i].Parent >= i)
            {
                throw new ArgumentException($"Bone {i} is listed before its parent.", nameof(joints));
            }
        }

        _joints = [.. joints];
    }

    public int BoneCount => _joints.Length;

    /// <summary>For each bone, the move from the mesh as modelled to the pose.</summary>
    public void Solve(ReadOnlySpan<BonePose> pose, Span<Matrix4x4> matrices)
    {
        for (int i = 0; i < _joints.Length; i++)
        {
            (int parent, Vector3 pivot) = _joints[i];
            Matrix4x4 local = Matrix4x4.CreateScale(pose[i].Scale) * Matrix4x4.CreateFromQuaternion(pose[i].Rotation);
            local.Translation = pivot + pose[i].Offset - Vector3.TransformNormal(pivot, local);
            matrices[i] = parent < 0 ? local : local * matrices[parent];
        }
    }
}
