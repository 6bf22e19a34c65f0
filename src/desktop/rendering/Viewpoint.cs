namespace GhoulDash.Desktop.Rendering;

/// <summary>
/// The camera as a mesh, or one of its bones, sees it: its eye, the picture's four sides, and how far off the fog hides
/// things, in that space.
/// </summary>
internal readonly struct Viewpoint
{
    private readonly Vector4 _eye;

    // One side to a lane, so that all four are tested at once. Distances grow toward the inside.
    private readonly Vector4 _sidesX;
    private readonly Vector4 _sidesY;
    private readonly Vector4 _sidesZ;
    private readonly Vector4 _sidesOffset;

    /// <summary>Square on the camera's heading, at the reach; the distance grows toward the camera.</summary>
    private readonly Vector4 _fogWall = new(0f, 0f, 0f, float.PositiveInfinity);

    /// <param name="placement">From that space to the world.</param>
    /// <param name="reach">How far off the mesh may show, as <see cref="View.ReachOf"/> gives it.</param>
    public Viewpoint(in Matrix4x4 placement, in View view, float reach)
        : this(placement, new Vector4(view.Eye, 1f), view.ToScreen)
    {
        // What lies further along the heading than the reach lies further off in any direction.
        var wall = new Vector4(-view.Forward, reach + Vector3.Dot(view.Forward, view.Eye));
        Vector4 placed = Vector4.Transform(wall, Matrix4x4.Transpose(placement));
        _fogWall = placed / placed.AsVector3().Length();
    }

    /// <param name="placement">From that space to the world.</param>
    /// <param name="eye">In the world; with a W of 0, the way toward an eye infinitely far off, as the sun is.</param>
    /// <param name="toScreen">From the world to the driver's picture, which runs from -1 to 1 across.</param>
    public Viewpoint(in Matrix4x4 placement, Vector4 eye, in Matrix4x4 toScreen)
    {
        // What is squashed flat has no inverse. The eye is then not a number, and no plane counts as turned away.
        Matrix4x4.Invert(placement, out Matrix4x4 fromWorld);
        _eye = Vector4.Transform(eye, fromWorld);

        var screen = Matrix4x4.Transpose(placement * toScreen);
        var sides = Matrix4x4.Transpose(Matrix4x4.Create(
            Side(screen.W + screen.X), Side(screen.W - screen.X), Side(screen.W + screen.Y), Side(screen.W - screen.Y)));
        (_sidesX, _sidesY, _sidesZ, _sidesOffset) = (sides.X, sides.Y, sides.Z, sides.W);

        static Vector4 Side(Vector4 plane) => plane / plane.AsVector3().Length();
    }

    public bool IsBehind(Plane plane) => Plane.Dot(plane, _eye) < 0f;

    /// <summary>Whether the ball lies wholly outside the picture, or wholly beyond the reach.</summary>
    public bool Misses(Vector3 center, float radius) => Vector4.LessThanAny(
        (_sidesX * center.X) + (_sidesY * center.Y) + (_sidesZ * center.Z) + _sidesOffset, new Vector4(-radius))
        | (Vector4.Dot(_fogWall, new Vector4(center, 1f)) < -radius);
}
