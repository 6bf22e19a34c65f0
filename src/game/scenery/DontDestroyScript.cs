namespace GhoulDash;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class DontDestroyScript : Behaviour
{
    protected override void OnWake() => SceneObject.KeepAcrossScenes();
}
