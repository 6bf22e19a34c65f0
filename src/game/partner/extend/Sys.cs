namespace Vo.Extend;

/// <summary>Searches up and down the hierarchy.</summary>
public static class Sys
{
    /// <summary>The descendant of that name, or null. Direct children come first, then each child's subtree in turn.</summary>
    public static Transform? FindChild(Transform trans, string goName) =>
        trans.FindChild(goName)
        ?? trans.Children.Select(child => FindChild(child, goName)).FirstOrDefault(found => found is not null);

    /// <summary>The nearest component of a type above the transform, or null.</summary>
    public static C? FindParent<C>(Transform transform)
        where C : class => transform.Parent?.SceneObject.GetAbove<C>();
}
