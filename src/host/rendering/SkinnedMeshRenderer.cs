namespace Tarvex.Host.Rendering;

/// <summary>Gives the current pose of a skeleton.</summary>
public interface IBoneSource
{
    /// <summary>
    /// For each bone, the move from the mesh as modelled to its pose, in the renderer's space. Asked only for what is drawn.
    /// </summary>
    ReadOnlySpan<Matrix4x4> GetBoneMatrices();
}

/// <summary>Draws a mesh whose every vertex follows one bone.</summary>
public sealed class SkinnedMeshRenderer : MeshRenderer
{
    public const int MaxBones = 24;

    public required IBoneSource Bones { get; init; }
}
