namespace GhoulDash.Desktop.Rendering;

/// <summary>
/// The camera as a mesh, or one of its bones, sees it: its eye, the picture's four sides and its pixels, in that space.
/// </summary>
internal readonly struct Viewpoint
{
    /// <summary>A face whose ball spans fewer pixels than this across may lie between the pixels' centres.</summary>
    private const float SmallFace = 3f;

    /// <summary>
    /// How close to a pixel's centre a face's edge must come to be counted as covering it: well over the driver's error,
    /// which places corners on a grid of 1/256 of a pixel.
    /// </summary>
    private const float Margin = 1f / 32f;

    private readonly Vector4 _eye;

    // One side to a lane, so that all four are tested at once. Distances grow toward the inside.
    private readonly Vector4 _sidesX;
    private readonly Vector4 _sidesY;
    private readonly Vector4 _sidesZ;
    private readonly Vector4 _sidesOffset;

    // A point's place in the picture, in pixels from its lower left corner, times its depth; and that depth.
    private readonly Vector4 _pixelX;
    private readonly Vector4 _pixelY;
    private readonly Vector4 _depth;

    /// <summary>About how many pixels a unit of this space spans at a depth of 1.</summary>
    private readonly float _pixelsPerUnit;

    /// <param name="placement">From that space to the world.</param>
    public Viewpoint(in Matrix4x4 placement, in View view)
        : this(placement, new Vector4(view.Eye, 1f), view.ToScreen, view.Pixels)
    {
    }

    /// <param name="placement">From that space to the world.</param>
    /// <param name="eye">In the world; with a W of 0, the way toward an eye infinitely far off, as the sun is.</param>
    /// <param name="toScreen">From the world to the driver's picture, which runs from -1 to 1 across.</param>
    /// <param name="pixels">The picture's width and height.</param>
    public Viewpoint(in Matrix4x4 placement, Vector4 eye, in Matrix4x4 toScreen, Vector2 pixels)
    {
        // What is squashed flat has no inverse. The eye is then not a number, and no plane counts as turned away.
        Matrix4x4.Invert(placement, out Matrix4x4 fromWorld);
        _eye = Vector4.Transform(eye, fromWorld);

        var screen = Matrix4x4.Transpose(placement * toScreen);
        var sides = Matrix4x4.Transpose(Matrix4x4.Create(
            Side(screen.W + screen.X), Side(screen.W - screen.X), Side(screen.W + screen.Y), Side(screen.W - screen.Y)));
        (_sidesX, _sidesY, _sidesZ, _sidesOffset) = (sides.X, sides.Y, sides.Z, sides.W);

        Vector2 half = pixels / 2f;
        (_pixelX, _pixelY, _depth) = ((screen.X + screen.W) * half.X, (screen.Y + screen.W) * half.Y, screen.W);
        _pixelsPerUnit = MathF.Max(screen.X.AsVector3().Length() * half.X, screen.Y.AsVector3().Length() * half.Y);

        static Vector4 Side(Vector4 plane) => plane / plane.AsVector3().Length();
    }

    public bool IsBehind(Plane plane) => Plane.Dot(plane, _eye) < 0f;

    public bool Misses(Vector3 center, float radius) => Vector4.LessThanAny(
        (_sidesX * center.X) + (_sidesY * center.Y) + (_sidesZ * center.Z) + _sidesOffset, new Vector4(-radius));

    /// <summary>Whether a face within this ball looks so small that it might cover no pixel's centre.</summary>
    public bool MayFallBetweenPixels(Vector3 center, float radius) =>
        radius * _pixelsPerUnit < SmallFace * Vector4.Dot(_depth, new Vector4(center, 1f));

    /// <summary>Where a corner falls in the picture, in pixels from its lower left corner; false if not in front of the eye.</summary>
    public bool TryPlace(Vector3 corner, out Vector2 pixel)
    {
        var point = new Vector4(corner, 1f);
        float depth = Vector4.Dot(_depth, point);
        pixel = new Vector2(Vector4.Dot(_pixelX, point), Vector4.Dot(_pixelY, point)) / depth;
        return depth > 0f;
    }

    /// <summary>
    /// Whether no pixel's centre lies in the triangle with these corners, so that the driver would colour nothing of it.
    /// That is sure where, across or up the picture, all three lie between the same two rows of centres.
    /// </summary>
    public static bool CoversNoPixel(Vector2 a, Vector2 b, Vector2 c)
    {
        // Centres lie at half pixels; the span holds none where its two ends round down to the same one.
        Vector2 first = Vector2.Min(a, Vector2.Min(b, c)) - new Vector2(0.5f + Margin);
        Vector2 last = Vector2.Max(a, Vector2.Max(b, c)) - new Vector2(0.5f - Margin);
        Vector2 below = Vector2.Round(first, MidpointRounding.ToNegativeInfinity);
        Vector2 above = Vector2.Round(last, MidpointRounding.ToNegativeInfinity);
        return (below.X == above.X && first.X > below.X) || (below.Y == above.Y && first.Y > below.Y);
    }
}
