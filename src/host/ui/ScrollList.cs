namespace Tarvex.Host.UI;

/// <summary>
/// A window onto taller content, moved by dragging and by the wheel. It clips its children, and needs a graphic that takes
/// the pointer to be dragged by its gaps.
/// </summary>
public sealed class ScrollList : Behaviour, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 110f;
    private const float GlideTime = 0.3f;
    private const float VelocitySmoothing = 0.5f;
    private const float RestingSpeed = 5f;

    private float _velocity;

    /// <summary>A child that hangs by its top edge from this rectangle's top edge.</summary>
    public required UIRect Content { get; init; }

    /// <summary>How many layout units of the content lie above the window.</summary>
    public float Offset
    {
        get => Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition = Content.AnchoredPosition with { Y = Math.Clamp(value, 0f, MaxOffset) };
    }

    public float MaxOffset => MathF.Max(Content.Rect.Height - SceneObject.UIRect.Rect.Height, 0f);

    /// <summary>Makes an object a scrolling list with empty content, whose height is the caller's to set.</summary>
    public static ScrollList AddTo(SceneObject window)
    {
        UIRect content = window.AddUIChild("Content").UIRect;
        content.AnchorMin = Vector2.UnitY;
        content.Pivot = new Vector2(0.5f, 1f);
        window.Add(new Image { Color = Color.Clear });
        return window.Add(new ScrollList { Content = content });
    }

    void IDragHandler.OnDrag(PointerEvent drag, Vector2 movement)
    {
        float distance = movement.Y / Transform.WorldMatrix.M22;
        Offset += distance;
        _velocity = Scalar.Mix(_velocity, distance * GameTime.FrameRate, VelocitySmoothing);
    }

    void IWheelHandler.OnWheel(float notches)
    {
        Offset -= notches * UnitsPerNotch;
        _velocity = 0f;
    }

    protected internal override void OnLateFrame()
    {
        if (Input.PointerPressed || MathF.Abs(_velocity) < RestingSpeed)
        {
            _velocity = 0f;
        }

        // Setting the offset also brings it back within content that has shrunk.
        Offset += Input.PointerHeld ? 0f : _velocity * GameTime.UnscaledDelta;
        _velocity *= 1f - Scalar.Damping(GlideTime, GameTime.UnscaledDelta);
    }

    protected override void OnDisable() => (Offset, _velocity) = (0f, 0f);
}
