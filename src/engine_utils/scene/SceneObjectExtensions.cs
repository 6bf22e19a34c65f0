namespace Tarvex.Tools.Extensions;

/// <summary>Questions about scene objects and their trees.</summary>
public static class SceneObjectExtensions
{
    /// <summary>True for null as well.</summary>
    public static bool IsDestroyed(SceneObject? sceneObject) => !sceneObject.IsAlive();

    public static SceneObject[] GetChildren(this SceneObject sceneObject) =>
        [.. sceneObject.Transform.Children.Select(child => child.SceneObject)];

    /// <summary>Sets the layer of the object itself, too.</summary>
    public static void SetLayerToAllChildren(this SceneObject sceneObject, int layerNumber)
    {
        foreach (SceneObject member in sceneObject.Tree())
        {
            member.Layer = layerNumber;
        }
    }

    public static void SetActiveIfNeeded(this SceneObject? sceneObject, bool active) => sceneObject.Alive()?.SetActive(active);

    /// <summary>Whether the object is alive and part of the scene, not hidden machinery.</summary>
    public static bool IsSceneObject(this SceneObject? sceneObject) =>
        sceneObject.Alive() is { HideFlags: not (HideFlags.NotEditable or HideFlags.HideAndDontSave) };

    public static UIRect? GetUIRect(this SceneObject sceneObject) => sceneObject.Transform as UIRect;

    /// <inheritdoc cref="GetHierarchyName(Transform)"/>
    public static string GetHierarchyName(this SceneObject sceneObject) => sceneObject.Transform.GetHierarchyName();

    /// <summary>The names from the root down, joined by dots.</summary>
    public static string GetHierarchyName(this Transform transform) =>
        transform.Parent is { } parent ? $"{parent.GetHierarchyName()}.{transform.Name}" : transform.Name;
}

/// <summary>Asks what a scene object carries.</summary>
public static class SceneObjectUtils
{
    public static bool HasComponent<T>(this SceneObject sceneObject)
        where T : class => sceneObject.Get<T>() is not null;

    public static bool HasComponent<T>(this Component component)
        where T : class => component.SceneObject.HasComponent<T>();
}
