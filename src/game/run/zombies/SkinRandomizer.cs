using Tarvex.Host.Rendering;

namespace GhoulDash;

/// <summary>Gives a zombie another body each time it is enabled.</summary>
public sealed class SkinRandomizer(SkinnedMeshRenderer meshRenderer) : Behaviour
{
    internal SkinnedMeshRenderer _meshRenderer = meshRenderer;
    internal IReadOnlyList<Mesh> _meshes = [];

    public void RandomizeSkin() => _meshRenderer.Mesh = _meshes[GlobalRandom.Range(0, _meshes.Count)];

    protected override void OnEnable() => RandomizeSkin();
}
