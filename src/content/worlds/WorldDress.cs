using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Worlds;

/// <summary>Gives a thing on the track the mesh that suits the world being shown.</summary>
internal sealed class WorldDress(MeshRenderer renderer, Func<World, Mesh> meshFor) : Component
{
    protected override void OnEnable()
    {
        Dress();
        WorldScenery.ShownChanged += Dress;
    }

    protected override void OnDisable() => WorldScenery.ShownChanged -= Dress;

    private void Dress() => renderer.Mesh = meshFor(WorldScenery.Shown);
}
