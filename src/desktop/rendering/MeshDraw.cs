using System.Buffers;
using GhoulDash.Desktop.Rendering.Gpu;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>One mesh as it stands in this frame.</summary>
/// <param name="Box">Around it, in the world.</param>
/// <param name="Distance">From the camera to the nearest point of the box.</param>
internal readonly record struct MeshDraw(MeshRenderer Renderer, GpuMesh Mesh, Matrix4x4 Matrix, Bounds Box, float Distance)
{
    private static readonly Matrix4x4[] OneStillBone = [Matrix4x4.Identity];

    public bool IsSkinned => Renderer is SkinnedMeshRenderer;

    private ReadOnlySpan<Matrix4x4> Bones =>
        Renderer is SkinnedMeshRenderer skinned ? skinned.Bones.GetBoneMatrices() : OneStillBone;

    /// <summary>Gives the program its <c>placements</c>, and tells the driver which way round the fronts of the faces are.</summary>
    public void Place(ShaderProgram program)
    {
        ReadOnlySpan<Matrix4x4> bones = Bones;
        Span<Vector4> columns = stackalloc Vector4[3 * bones.Length];
        for (int bone = 0; bone < bones.Length; bone++)
        {
            var placement = Matrix4x4.Transpose(bones[bone] * Matrix);
            (columns[3 * bone], columns[(3 * bone) + 1], columns[(3 * bone) + 2]) = (placement.X, placement.Y, placement.Z);
        }

        program.Set("placements", columns);
        Gl.FrontFace(clockwise: Matrix.GetDeterminant() >= 0f);
    }

    /// <summary>
    /// Gives a program for rigid meshes of <c>lit.vert</c> its <c>outwards</c>: the cofactors of the placement, which turn
    /// normals as it turns faces, also where it scales unevenly.
    /// </summary>
    public void Orient(ShaderProgram program)
    {
        Span<Vector3> cofactors = stackalloc Vector3[3];
        Outwards(Matrix, cofactors);
        program.Set("outwards", cofactors);
    }

    /// <summary>
    /// The three columns that a normal is multiplied by, as a row, to point out of the face that it belongs to once the
    /// face is placed by <paramref name="placement"/>. Their length is left to the program, which normalises.
    /// </summary>
    internal static void Outwards(in Matrix4x4 placement, Span<Vector3> columns)
    {
        // What each axis of the world takes from the mesh's own, as the program reads its placement.
        var x = new Vector3(placement.M11, placement.M21, placement.M31);
        var y = new Vector3(placement.M12, placement.M22, placement.M32);
        var z = new Vector3(placement.M13, placement.M23, placement.M33);

        // A mirror turns the cofactors inward, and the determinant's sign turns them back.
        Vector3 across = Vector3.Cross(y, z);
        float determinant = Vector3.Dot(x, across);
        (columns[0], columns[1], columns[2]) = (across * determinant, Vector3.Cross(z, x) * determinant, Vector3.Cross(x, y) * determinant);
    }

    /// <summary>Draws the faces that can show, and returns how many triangles went to the driver.</summary>
    public int Draw(in View view)
    {
        if (Mesh.Sieve is not { } sieve)
        {
            Mesh.Draw();
            return Mesh.TriangleCount;
        }

        ushort[] kept = ArrayPool<ushort>.Shared.Rent(sieve.Room);
        int count = Sift(sieve, view, kept);
        Mesh.Draw(kept.AsSpan(0, count));
        ArrayPool<ushort>.Shared.Return(kept);
        return count / 3;
    }

    /// <summary>Copies the indices of the faces that can show in the view, and returns how many there are.</summary>
    internal int Sift(FaceSieve sieve, in View view, Span<ushort> kept)
    {
        ReadOnlySpan<Matrix4x4> bones = Bones;
        Span<Viewpoint> viewpoints = stackalloc Viewpoint[bones.Length];
        float reach = view.ReachOf(Renderer.Material);
        for (int bone = 0; bone < bones.Length; bone++)
        {
            viewpoints[bone] = new Viewpoint(bones[bone] * Matrix, view, reach);
        }

        return sieve.Sift(viewpoints, kept);
    }

    /// <summary>Draws the shadow into the patch's map.</summary>
    /// <param name="culls">Whether the driver culls the faces that are turned from the sun, which may then be left out here.</param>
    public void DrawShadow(in ShadowPatch patch, bool culls)
    {
        if (!culls || Mesh.ShadowSieve is not { } sieve)
        {
            Mesh.DrawShadow();
            return;
        }

        ReadOnlySpan<Matrix4x4> bones = Bones;
        Span<Viewpoint> viewpoints = stackalloc Viewpoint[bones.Length];
        Matrix4x4 toMap = patch.ToMap;
        for (int bone = 0; bone < bones.Length; bone++)
        {
            viewpoints[bone] = new Viewpoint(bones[bone] * Matrix, patch.TowardSun, toMap);
        }

        ushort[] kept = ArrayPool<ushort>.Shared.Rent(sieve.Room);
        int count = sieve.Sift(viewpoints, kept);
        Mesh.DrawShadow(kept.AsSpan(0, count));
        ArrayPool<ushort>.Shared.Return(kept);
    }
}
