using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Worlds;

/// <summary>Gives a thing on the track the mesh that suits the world being shown.</summary>
internal sealed class WorldDress(MeshRenderer renderer, Func<World, Mesh> meshFor) : Component, IDressedByWorld
{
    /// <summary>Declaring the mesh has it modelled on a worker, long before the world is shown.</summary>
    public void DressAhead(SceneObject world)
    {
        if (world.Get<WorldScenery>() is { } scenery)
        {
            _ = meshFor(scenery.World);
        }
    }

    protected override void OnEnable()
    {
        Dress();
        WorldScenery.ShownChanged += Dress;
    }

    protected override void OnDisable() => WorldScenery.ShownChanged -= Dress;

    private void Dress() => renderer.Mesh = meshFor(WorldScenery.Shown);
}
