using Tarvex.Host.Rendering;

/// <summary>
/// How much of a UI rectangle is on the screen, and its edges one at a time. A positive edge lies inside the anchors.
/// </summary>
public static class TholmUIRectExtensions
{
    private const int Corners = 4;

    /// <summary>The UI is drawn in screen space, so the camera plays no part.</summary>
    public static int CountCornersVisibleFrom(this UIRect? rect, Camera? camera)
    {
        if (!rect.IsAlive())
        {
            return 0;
        }

        var screen = new Rect(Vector2.Zero, Screen.Size);
        (Vector2 min, Vector2 max) = (rect.Rect.Min, rect.Rect.Max);
        Vector2[] corners = [min, new(min.X, max.Y), max, new(max.X, min.Y)];
        return corners.Count(corner => screen.Contains(Vector2.Transform(corner, rect.WorldMatrix)));
    }

    public static bool IsFullyVisibleFrom(this UIRect? rect, Camera? camera) => rect.CountCornersVisibleFrom(camera) == Corners;

    public static bool IsVisibleFrom(this UIRect? rect, Camera? camera) => rect.CountCornersVisibleFrom(camera) > 0;

    public static bool IsFullyVisible(this UIRect? rect) => rect.IsFullyVisibleFrom(Camera.Main);

    public static bool IsVisible(this UIRect? rect) => rect.IsVisibleFrom(Camera.Main);

    public static void SetLeft(this UIRect rect, float left) => rect.OffsetMin = rect.OffsetMin with { X = left };

    public static void SetRight(this UIRect rect, float right) => rect.OffsetMax = rect.OffsetMax with { X = -right };

    public static void SetTop(this UIRect rect, float top) => rect.OffsetMax = rect.OffsetMax with { Y = -top };

    public static void SetBottom(this UIRect rect, float bottom) => rect.OffsetMin = rect.OffsetMin with { Y = bottom };
}
