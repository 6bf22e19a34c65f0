namespace Tarvex.Tools.Extensions;

/// <summary>Shorthands for transforms and vectors. Angles are degrees; an axis given as NaN, or not at all, keeps its value.</summary>
public static class TransformUtils
{
    private const float Keep = float.NaN;

    public static void Reset(this Transform transform) =>
        (transform.Position, transform.Rotation, transform.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);

    /// <summary>Copies the world position and rotation, and the local scale.</summary>
    public static void ApplyFrom(this Transform dst, Transform src) =>
        (dst.Position, dst.Rotation, dst.LocalScale) = (src.Position, src.Rotation, src.LocalScale);

    public static Vector3 Clone(this Vector3 vector) => vector;

    public static Vector2 Clone(this Vector2 vector) => vector;

    public static Vector3 ToVector(this Quaternion rotation) => rotation.ToEuler();

    public static Quaternion ToQuaternion(this Vector3 eulerAngles) => Rotations.FromEuler(eulerAngles);

    /// <summary>The direction of a vector, counter-clockwise from +X.</summary>
    public static float ToAngle(this Vector2 vector) => float.RadiansToDegrees(MathF.Atan2(vector.Y, vector.X));

    public static Vector3 To3(this Vector2 vector, float z = 0f) => new(vector, z);

    public static Vector2 To2(this Vector3 vector) => new(vector.X, vector.Y);

    /// <summary>A point in a box of that size around the origin.</summary>
    public static Vector3 RandomPointInside(this Vector3 bounds) =>
        bounds * new Vector3(GlobalRandom.Range(-0.5f, 0.5f), GlobalRandom.Range(-0.5f, 0.5f), GlobalRandom.Range(-0.5f, 0.5f));

    public static void SetPosition(this Transform transform, float x = Keep, float y = Keep, float z = Keep) =>
        transform.Position = Replaced(transform.Position, x, y, z);

    public static void SetLocalPosition(this Transform transform, float x = Keep, float y = Keep, float z = Keep) =>
        transform.LocalPosition = Replaced(transform.LocalPosition, x, y, z);

    public static void SetRotation(this Transform transform, float x = Keep, float y = Keep, float z = Keep) =>
        transform.Rotation = Rotations.FromEuler(Replaced(transform.Rotation.ToEuler(), x, y, z));

    public static void SetLocalRotation(this Transform transform, float x = Keep, float y = Keep, float z = Keep) =>
        transform.LocalRotation = Rotations.FromEuler(Replaced(transform.LocalRotation.ToEuler(), x, y, z));

    public static void SetScale(this Transform transform, float x = Keep, float y = Keep, float z = Keep) =>
        transform.LocalScale = Replaced(transform.LocalScale, x, y, z);

    public static void SetAllScale(this Transform transform, float scale) => transform.LocalScale = new Vector3(scale);

    public static void SetScaleX(this Transform transform, float value) => transform.SetScale(x: value);

    public static void SetScaleY(this Transform transform, float value) => transform.SetScale(y: value);

    public static void SetScaleZ(this Transform transform, float value) => transform.SetScale(z: value);

    public static void SetScaleX(this SceneObject sceneObject, float value) => sceneObject.Transform.SetScaleX(value);

    public static void SetScaleY(this SceneObject sceneObject, float value) => sceneObject.Transform.SetScaleY(value);

    public static void SetScaleZ(this SceneObject sceneObject, float value) => sceneObject.Transform.SetScaleZ(value);

    /// <summary>Sizes a rectangle to fit in a box or to cover it, keeping its proportions.</summary>
    public static void Rescale(this UIRect rect, float width, float height, RESCALE_MODE fit = RESCALE_MODE.FIT)
    {
        Vector2 size = rect.Rect.Size;
        if (size.X != 0f && size.Y != 0f)
        {
            Vector2 room = new Vector2(width, height) / size;
            float factor = fit == RESCALE_MODE.COVER ? MathF.Max(room.X, room.Y) : MathF.Min(room.X, room.Y);
            rect.SizeDelta += (size * factor) - size;
        }
    }

    /// <summary>Calls the action for each of the direct children as they are now; it may change the hierarchy.</summary>
    public static void ForAllChildren(this Transform transform, Action<Transform> action) =>
        Array.ForEach([.. transform.Children], action);

    /// <inheritdoc cref="ForAllChildren(Transform, Action{Transform})"/>
    public static void ForAllChildren(this SceneObject sceneObject, Action<SceneObject> action) =>
        sceneObject.Transform.ForAllChildren(child => action(child.SceneObject));

    public static void DestroyAllChildren(this Transform transform) => transform.ForAllChildren(child => child.SceneObject.Destroy());

    /// <summary>Looks at the transform itself, then at its children, and only then below each of them.</summary>
    public static Transform? FindChildWithName(this Transform transform, string name) => transform.Name == name
        ? transform
        : transform.FindChild(name)
            ?? transform.Children.Select(child => child.FindChildWithName(name)).FirstOrDefault(found => found is not null);

    /// <summary>Every transform of that name in the tree, the root included, parents before their children.</summary>
    public static List<Transform> FindChildrenWithName(this Transform transform, string name) =>
        [.. transform.SceneObject.Tree().Where(member => member.Name == name).Select(member => member.Transform)];

    private static Vector3 Replaced(Vector3 current, float x, float y, float z) =>
        new(float.IsNaN(x) ? current.X : x, float.IsNaN(y) ? current.Y : y, float.IsNaN(z) ? current.Z : z);
}
