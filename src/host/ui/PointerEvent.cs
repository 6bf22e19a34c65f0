namespace Tarvex.Host.UI;

/// <summary>What the pointer did. It goes to the nearest handler of its kind on the target or above it.</summary>
/// <param name="Target">The object under the pointer; during a drag, the one on which it began.</param>
/// <param name="Position">In pixels from the lower-left corner of the screen.</param>
public readonly record struct PointerEvent(SceneObject Target, Vector2 Position);

/// <summary>A component that is told when the pointer goes down.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent press);
}

/// <summary>A component that is told when the pointer comes up over the object on which it went down, with no drag between.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent click);
}

/// <summary>A component that is told, every frame, of a held pointer that has once moved beyond the drag threshold.</summary>
public interface IDragHandler
{
    /// <param name="movement">In pixels, since the last frame.</param>
    void OnDrag(PointerEvent drag, Vector2 movement);
}

/// <summary>A component that is told when the wheel turns over it.</summary>
public interface IWheelHandler
{
    /// <param name="notches">Positive is away from the player.</param>
    void OnWheel(float notches);
}
