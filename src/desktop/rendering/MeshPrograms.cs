/*
 * Compiles the same two shader files twice under different switches, and picks between the results
 * by whether a mesh's renderer is skinned.
 */
using GhoulDash.Desktop.Rendering.Gpu;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>One pair of shader files, compiled for rigid meshes and for skinned ones.</summary>
internal sealed class MeshPrograms(string name, params string[] switches) : IDisposable
{
    public ShaderProgram Rigid { get; } = ShaderProgram.Load($"{name}.vert", $"{name}.frag", switches);

    /// <summary>
    /// The bone limit is passed in from the renderer's constant, so shader and host cannot disagree
    /// on it.
    /// </summary>
    public ShaderProgram Skinned { get; } =
        ShaderProgram.Load($"{name}.vert", $"{name}.frag", [.. switches, "SKINNED", $"MAX_BONES {SkinnedMeshRenderer.MaxBones}"]);

    public ShaderProgram For(in MeshDraw item) => item.IsSkinned ? Skinned : Rigid;

    public void Dispose()
    {
        Rigid.Dispose();
        Skinned.Dispose();
    }
}
