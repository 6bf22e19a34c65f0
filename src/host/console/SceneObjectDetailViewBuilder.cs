namespace Tarvex.Host.DevConsole;

/// <summary>A page about the components of one scene object, built from snapshots of them.</summary>
public abstract class SceneObjectDetailViewBuilder() : ViewBuilder("")
{
    /// <summary>The host's own base types, at which a walk up from a component's type ends.</summary>
    protected static IReadOnlyList<Type> StopTypes { get; } = [typeof(Behaviour), typeof(Component)];

    protected SceneObject? Inspected { get; private set; }

    protected bool ShowBaseClasses { get; set; } = true;

    protected List<ComponentSnapshot> Snapshots { get; } = [];

    public void SetSceneObject(SceneObject sceneObject)
    {
        Inspected = sceneObject;
        Title = sceneObject.Name;
        AnalyzeSceneObject();
        RebuildView();
    }

    /// <summary>Takes the <see cref="Snapshots"/> anew.</summary>
    protected abstract void AnalyzeSceneObject();

    protected abstract void RebuildView();

    protected void OnShowBaseClassesToggled(bool isOn)
    {
        ShowBaseClasses = isOn;
        RebuildView();
    }
}
