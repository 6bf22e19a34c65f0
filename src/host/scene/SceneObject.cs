namespace Tarvex.Host;

/// <summary>A named node of a scene: a transform, which places it in the tree, and the components that give it life.</summary>
public sealed class SceneObject : HostObject
{
    // A stack shared by nested activations, so that switching an object allocates nothing.
    private static readonly List<SceneObject> Switched = [];

    private readonly List<Component> _components = [];
    private Scene? _rootOf;
    private bool _beingDestroyed;

    /// <summary>Creates an object on its parent's layer, or at the root of the current scene.</summary>
    /// <param name="transform">A special transform, such as a <see cref="UIRect"/>, in place of the plain one.</param>
    public SceneObject(string name, SceneObject? parent = null, Transform? transform = null)
    {
        Name = name;
        Layer = parent?.Layer ?? 0;
        Transform = transform ?? new Transform();
        Add(Transform);
        Transform.SetParent(parent?.Transform, keepWorldPose: false);
    }

    public string Name { get; set; }

    /// <summary>A number from 0 to 31 that <see cref="LayerMask"/>s select.</summary>
    public int Layer { get; set; }

    public HideFlags HideFlags { get; set; }

    public Transform Transform { get; }

    public Scene Scene => Transform.Parent?.SceneObject.Scene ?? _rootOf ?? Scenes.Receiving;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own switch; see <see cref="IsActive"/>.</summary>
    public bool IsSwitchedOn { get; private set; } = true;

    /// <summary>True when this object and all above it are switched on, in a scene that has been activated.</summary>
    public bool IsActive { get; private set; }

    /// <summary>
    /// True from the request for its destruction, or its parent's, until the end of that frame. It is not drawn again.
    /// </summary>
    public bool IsLeaving { get; private set; }

    public void SetActive(bool active)
    {
        if (active != IsSwitchedOn)
        {
            IsSwitchedOn = active;
            RefreshActivity();
        }
    }

    /// <summary>Creates an object below this one.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        new(name, this, new Transform { LocalPosition = localPosition });

    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Adds a component that is already wired. On an active object it wakes at once.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        component.WakeIfDue();
        component.RefreshRunning();
        return component;
    }

    /// <summary>The first component of a type on this object, or null.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The first component of a type, which this object is known to carry.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>The nearest component of a type on this object or above it, or null.</summary>
    public T? GetAbove<T>()
        where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetAbove<T>();

    /// <summary>The components of a type on this object and below it, inactive ones included, in hierarchy order.</summary>
    public IEnumerable<T> GetAllBelow<T>()
        where T : class => Tree().SelectMany(member => member._components.OfType<T>());

    /// <summary>This object and all below it, each parent before its children.</summary>
    public IEnumerable<SceneObject> Tree() => Transform.Children.SelectMany(child => child.SceneObject.Tree()).Prepend(this);

    /// <summary>Takes the object out of its scene and from under its parent, so that it outlives every scene load.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        BecomeRootOf(Scenes.Kept);
    }

    public override void Destroy(float delay = 0f)
    {
        base.Destroy(delay);
        if (delay <= 0f)
        {
            MarkLeaving();
        }
    }

    public override string ToString() => $"{Name} ({nameof(SceneObject)})";

    internal void Remove(Component component) => _components.Remove(component);

    /// <param name="scene">Null for an object that now has a parent.</param>
    internal void BecomeRootOf(Scene? scene)
    {
        if (scene != _rootOf)
        {
            _rootOf?.RemoveRoot(this);
            _rootOf = scene;
            scene?.AddRoot(this);
        }

        RefreshActivity();
    }

    /// <summary>Settles <see cref="IsActive"/> for the whole tree first, then tells each object's components, parents first.</summary>
    internal void RefreshActivity()
    {
        int first = Switched.Count;
        CollectSwitched(Transform.Parent?.SceneObject.IsActive ?? _rootOf is { IsLive: true });
        NotifySwitched(first);
    }

    internal static void Activate(IReadOnlyList<SceneObject> roots)
    {
        int first = Switched.Count;
        foreach (SceneObject root in roots)
        {
            root.CollectSwitched(parentActive: true);
        }

        NotifySwitched(first);
    }

    internal override void DestroyNow()
    {
        if (_beingDestroyed)
        {
            return;
        }

        _beingDestroyed = true;
        RefreshActivity();
        while (Transform.ChildCount > 0)
        {
            Transform.Children[^1].SceneObject.DestroyNow();
        }

        foreach (Component component in _components.ToArray())
        {
            component.Retire();
        }

        Transform.Detach();
        _rootOf?.RemoveRoot(this);
        IsDestroyed = true;
    }

    private static void NotifySwitched(int first)
    {
        int end = Switched.Count;
        for (int i = first; i < end; i++)
        {
            Switched[i].NotifyComponents();
        }

        Switched.RemoveRange(first, end - first);
    }

    private void CollectSwitched(bool parentActive)
    {
        bool active = parentActive && IsSwitchedOn && !_beingDestroyed;
        if (active == IsActive)
        {
            return;
        }

        IsActive = active;
        Switched.Add(this);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.Children[i].SceneObject.CollectSwitched(active);
        }
    }

    // Callbacks may add components or switch this object again, so every call looks at the state as it is by then.
    private void NotifyComponents()
    {
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].WakeIfDue();
        }

        for (int i = 0; i < _components.Count; i++)
        {
            if (!IsActive)
            {
                _components[i].OnObjectDeactivated();
            }

            _components[i].RefreshRunning();
        }
    }

    private void MarkLeaving()
    {
        IsLeaving = true;
        _components.ForEach(static component => component.OnObjectLeaving());
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.Children[i].SceneObject.MarkLeaving();
        }
    }
}
