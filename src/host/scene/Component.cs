namespace Tarvex.Host;

/// <summary>
/// One capability of a scene object. It wakes once, when its object first becomes active; it is then enabled and disabled
/// as it and its object are switched; and it is told of its destruction if it ever woke.
/// </summary>
public abstract class Component : HostObject
{
    private SceneObject? _sceneObject;
    private bool _awake;

    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"This {GetType().Name} has not been added to a scene object.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    /// <summary>True between the enable and the disable callback.</summary>
    public bool IsRunning { get; private set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>()
        where T : class => SceneObject.Require<T>();

    public override string ToString() => $"{_sceneObject?.Name} ({GetType().FullName})";

    internal void AttachTo(SceneObject owner) =>
        _sceneObject = _sceneObject is null ? owner : throw new InvalidOperationException($"{this} already belongs to an object.");

    internal void WakeIfDue()
    {
        if (!_awake && !IsDestroyed && SceneObject.IsActive)
        {
            _awake = true;
            CallbackGuard.Run(this, static self => self.OnWake());
        }
    }

    internal void RefreshRunning() => SetRunning(_awake && Enabled && !IsDestroyed && SceneObject.IsActive);

    internal override void DestroyNow()
    {
        if (!IsDestroyed)
        {
            Retire();
            SceneObject.Remove(this);
        }
    }

    /// <summary>Ends the component's life without taking it off its object.</summary>
    internal void Retire()
    {
        OnObjectDeactivated();
        SetRunning(false);
        if (_awake)
        {
            _awake = false;
            CallbackGuard.Run(this, static self => self.OnDestroy());
        }

        IsDestroyed = true;
    }

    /// <summary>Joins or leaves the host's per-frame lists, whatever a subclass does in its callbacks.</summary>
    internal virtual void Register(bool running)
    {
    }

    internal virtual void OnObjectDeactivated()
    {
    }

    /// <summary>The object's destruction has been requested and comes at the end of this frame.</summary>
    internal virtual void OnObjectLeaving()
    {
    }

    protected virtual void OnWake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    private void SetRunning(bool running)
    {
        if (running == IsRunning)
        {
            return;
        }

        IsRunning = running;
        Register(running);
        CallbackGuard.Run(this, running ? static self => self.OnEnable() : static self => self.OnDisable());
    }
}
