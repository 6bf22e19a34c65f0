using GhoulDash.Desktop.Rendering.Gpu;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>One mesh as it stands in this frame.</summary>
/// <param name="Box">Around it, in the world.</param>
/// <param name="Distance">From the camera to the nearest point of the box.</param>
internal readonly record struct DrawItem(MeshRenderer Renderer, GpuMesh Mesh, Matrix4x4 Matrix, Bounds Box, float Distance)
{
    public bool IsSkinned => Renderer is SkinnedMeshRenderer;

    /// <summary>Gives the program its <c>placements</c>, and tells the driver which way round the fronts of the faces are.</summary>
    public void Place(ShaderProgram program)
    {
        ReadOnlySpan<Matrix4x4> bones = Renderer is SkinnedMeshRenderer skinned ? skinned.Bones.GetBoneMatrices() : [Matrix4x4.Identity];
        Span<Vector4> columns = stackalloc Vector4[3 * bones.Length];
        for (int bone = 0; bone < bones.Length; bone++)
        {
            var placement = Matrix4x4.Transpose(bones[bone] * Matrix);
            (columns[3 * bone], columns[(3 * bone) + 1], columns[(3 * bone) + 2]) = (placement.X, placement.Y, placement.Z);
        }

        program.Set("placements", columns);
        Gl.FrontFace(clockwise: Matrix.GetDeterminant() >= 0f);
    }
}
