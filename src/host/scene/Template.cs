namespace Tarvex.Host;

/// <summary>A recipe for a tree of scene objects. Nothing in a new instance wakes until it is complete and in its place.</summary>
/// <param name="build">Adds children and components to the root, and wires them.</param>
/// <param name="isUI">Whether the root's transform is a <see cref="UIRect"/>.</param>
public sealed class Template(string name, Action<SceneObject> build, bool isUI = false)
{
    public string Name { get; } = name;

    /// <summary>Builds an instance and leaves it switched off.</summary>
    public SceneObject CreateInactive(SceneObject? parent = null)
    {
        var root = new SceneObject(Name, parent, isUI ? new UIRect() : null);
        root.SetActive(false);
        build(root);
        return root;
    }

    /// <summary>Builds an instance where the recipe puts it under its parent, and activates it.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        SceneObject root = CreateInactive(parent);
        root.SetActive(true);
        return root;
    }

    /// <summary>Builds an instance at a world position and rotation, and activates it.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        SceneObject root = CreateInactive(parent);
        root.Transform.Position = position;
        root.Transform.Rotation = rotation;
        root.SetActive(true);
        return root;
    }

    public override string ToString() => Name;
}
