namespace Tarvex.Host;

/// <summary>
/// The transform of a UI element: a rectangle hung between two anchors in its parent's rectangle. Anchors and the pivot
/// are fractions from the lower-left corner; all else is in the parent's units, with +Y up.
/// </summary>
public sealed class UIRect : Transform
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100f);
    private Rect _rect;

    public Vector2 AnchorMin { get => _anchorMin; set => Change(ref _anchorMin, value); }

    public Vector2 AnchorMax { get => _anchorMax; set => Change(ref _anchorMax, value); }

    /// <summary>The point of the rectangle that is positioned, and about which it turns and scales.</summary>
    public Vector2 Pivot { get => _pivot; set => Change(ref _pivot, value); }

    /// <summary>The pivot's offset from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Change(ref _anchoredPosition, value); }

    /// <summary>How much larger the rectangle is than the span of its anchors: its size, when they coincide.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Change(ref _sizeDelta, value); }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - (SizeDelta * Pivot); set => SetOffsets(value, OffsetMax); }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax { get => OffsetMin + SizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    /// <summary>The upright rectangle around this one in world space, which under a canvas is the screen's pixels.</summary>
    public Rect WorldRect
    {
        get
        {
            Bounds world = new Bounds(new Vector3(Rect.Min, 0f), new Vector3(Rect.Max, 0f)).Transformed(WorldMatrix);
            return new Rect(world.Min.X, world.Min.Y, world.Size.X, world.Size.Y);
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, 0f);
        set => AnchoredPosition = new Vector2(value.X, value.Y) - AnchorPoint;
    }

    private Rect ParentRect => Parent is UIRect parent ? parent.Rect : default;

    private Vector2 AnchorPoint => ParentRect.Min + (ParentRect.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot));

    private protected override void OnRefresh()
    {
        Vector2 size = (ParentRect.Size * (AnchorMax - AnchorMin)) + SizeDelta;
        _rect = new Rect(-size * Pivot, size);
    }

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (SizeDelta * Pivot);
    }

    private void Change(ref Vector2 property, Vector2 value)
    {
        if (property != value)
        {
            property = value;
            Invalidate();
        }
    }
}
