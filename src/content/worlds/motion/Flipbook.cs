using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Worlds;

/// <summary>Shows some meshes in turn, over and over.</summary>
internal sealed class Flipbook(MeshRenderer renderer, Mesh[] pages, float pagesPerSecond) : Behaviour
{
    protected override void OnFrame() => renderer.Mesh = pages[(long)(GameTime.Scaled * pagesPerSecond) % pages.Length];
}
