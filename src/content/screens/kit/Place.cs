/*
 * Holds anchors, offset and size as one value, which ApplyTo copies to a rectangle. Fill spreads
 * the anchors over the whole parent, so its size is a difference from the parent's. The other
 * factories go through At, which puts both anchors on one point, so theirs is the element's own
 * size.
 */
namespace GhoulDash.Content.Screens;

/// <summary>
/// Where an element goes in its parent, on a canvas of 720 by 1280 units: the offset of its middle from an anchor, with +Y
/// up, and its size.
/// </summary>
internal readonly record struct Place(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Position, Vector2 Size)
{
    public static Place Fill(float margin = 0f) => Fill(margin, margin, margin, margin);

    /// <summary>
    /// Margins of 54, 0, 18 and 2 give position (18, 1) and size (-72, -2): in a parent of 184 by
    /// 58, that is 112 by 56.
    /// </summary>
    public static Place Fill(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new Vector2(left - right, bottom - top) / 2f, -new Vector2(left + right, top + bottom));

    public static Place Middle(float x, float y, float width, float height) => At(0.5f, 0.5f, x, y, width, height);

    /// <summary>
    /// A negative y goes down into the parent: at -10, a height of 120 still rises 50 above the
    /// edge.
    /// </summary>
    public static Place Top(float x, float y, float width, float height) => At(0.5f, 1f, x, y, width, height);

    public static Place Bottom(float x, float y, float width, float height) => At(0.5f, 0f, x, y, width, height);

    public static Place Left(float x, float y, float width, float height) => At(0f, 0.5f, x, y, width, height);

    public static Place Right(float x, float y, float width, float height) => At(1f, 0.5f, x, y, width, height);

    public static Place TopLeft(float x, float y, float width, float height) => At(0f, 1f, x, y, width, height);

    public static Place TopRight(float x, float y, float width, float height) => At(1f, 1f, x, y, width, height);

    public static Place At(float anchorX, float anchorY, float x, float y, float width, float height) =>
        new(new Vector2(anchorX, anchorY), new Vector2(anchorX, anchorY), new Vector2(x, y), new Vector2(width, height));

    public void ApplyTo(UIRect rect)
    {
        rect.AnchorMin = AnchorMin;
        rect.AnchorMax = AnchorMax;
        rect.AnchoredPosition = Position;
        rect.SizeDelta = Size;
    }
}
