namespace Tarvex.Host;

/// <summary>
/// How a scene is made. Objects wake after <paramref name="Build"/> has returned, in the order it created the roots.
/// </summary>
public sealed record SceneDefinition(string Name, Action Build);

/// <summary>A loaded scene: the root objects that came with it or have been created in it since.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];

    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }

    /// <summary>The scene's place in the manifest; -1 for the one that holds the objects kept across scenes.</summary>
    public int BuildIndex { get; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>False while the scene is being built or torn down: nothing in it is active then.</summary>
    internal bool IsLive { get; private set; }

    internal void AddRoot(SceneObject root) => _roots.Add(root);

    internal void RemoveRoot(SceneObject root) => _roots.Remove(root);

    internal Scene Activate()
    {
        IsLive = true;
        SceneObject.Activate(_roots);
        return this;
    }

    /// <summary>Disables everything before it destroys anything, so that a disable callback still finds its neighbours.</summary>
    internal void Unload()
    {
        IsLive = false;
        foreach (SceneObject root in _roots.ToArray().Reverse())
        {
            root.RefreshActivity();
        }

        while (_roots.Count > 0)
        {
            _roots[^1].DestroyNow();
        }
    }
}
