using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Worlds;

/// <summary>Shows an object only in the dark, when the scene's lamps are fully on.</summary>
internal sealed class LampSwitch(SceneObject light) : Behaviour
{
    protected override void OnLateFrame() => light.SetActive(RenderScene.Suns.Newest is { Lamps: >= 1f });
}
