namespace Tarvex.Host;

/// <summary>Where an object is: its place in the scene's tree, and its position, rotation and scale under its parent.</summary>
public class Transform : Component
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Matrix4x4 _worldMatrix;
    private Quaternion _worldRotation;
    private bool _stale = true;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            Invalidate();
        }
    }

    public Quaternion LocalRotation
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Quaternion.Identity;

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    } = Vector3.One;

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }

        set => LocalRotation = Quaternion.Normalize(Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 Forward => Vector3.Transform(Axes.Forward, Rotation);

    public Vector3 Right => Vector3.Transform(Axes.Right, Rotation);

    public Vector3 Up => Vector3.Transform(Axes.Up, Rotation);

    /// <summary>From this object's space to the world, for row vectors.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return ref _worldMatrix;
        }
    }

    /// <summary>
    /// Where the object is seen this frame: between physics steps a body is drawn a little behind its true position.
    /// </summary>
    public Vector3 DrawnPosition
    {
        get
        {
            Vector3 position = Position;
            for (Transform? carrier = this; carrier is not null; carrier = carrier.Parent)
            {
                position += carrier.DrawOffset;
            }

            return position;
        }
    }

    /// <summary><see cref="WorldMatrix"/> at <see cref="DrawnPosition"/>.</summary>
    public Matrix4x4 DrawnMatrix => WorldMatrix with { Translation = DrawnPosition };

    /// <summary>The world offset by which this object and all below it are drawn; set by its body.</summary>
    internal Vector3 DrawOffset { get; set; }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this object's space; the origin when a scale of zero has collapsed that space.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out Matrix4x4 inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Moves the object to the end of another parent's children, or to the root of its scene.</summary>
    /// <param name="keepWorldPose">Whether the world position and rotation stay, or the local ones.</param>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent?.IsWithin(this) == true)
        {
            throw new ArgumentException($"'{Name}' cannot become a child of itself or of an object below it.", nameof(parent));
        }

        Scene scene = SceneObject.Scene;
        if (parent != Parent)
        {
            (Vector3 position, Quaternion rotation) = (Position, Rotation);
            Detach();
            Parent = parent;
            parent?._children.Add(this);
            Invalidate();
            if (keepWorldPose)
            {
                (Position, Rotation) = (position, rotation);
            }
        }

        SceneObject.BecomeRootOf(parent is null ? scene : null);
    }

    /// <summary>Moves the object to another place among its parent's children.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent?._children is { } siblings)
        {
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        }
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The first direct child of that name, or null.</summary>
    public Transform? FindChild(string name)
    {
        foreach (Transform child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The first direct child of that name, which this object is known to have.</summary>
    public Transform Child(string name) => FindChild(name) ?? throw new InvalidOperationException($"'{Name}' has no child '{name}'.");

    internal void Detach()
    {
        // Children are destroyed last to first, so the search starts at the end.
        Parent?._children.RemoveAt(Parent._children.LastIndexOf(this));
        Parent = null;
    }

    /// <summary>Marks the world pose of this tree as out of date. A stale transform never has fresh children.</summary>
    private protected void Invalidate()
    {
        if (_stale)
        {
            return;
        }

        _stale = true;
        foreach (Transform child in _children)
        {
            child.Invalidate();
        }
    }

    private protected void Refresh()
    {
        if (!_stale)
        {
            return;
        }

        Parent?.Refresh();
        OnRefresh();
        _worldMatrix = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        _worldMatrix.Translation = LocalPosition;
        _worldRotation = LocalRotation;
        if (Parent is not null)
        {
            _worldMatrix *= Parent._worldMatrix;
            _worldRotation = Parent._worldRotation * LocalRotation;
        }

        _stale = false;
    }

    /// <summary>Lets a subclass renew what it derives from its parent, which is fresh by then.</summary>
    private protected virtual void OnRefresh()
    {
    }
}
