namespace GhoulDash.Desktop.Rendering;

/// <summary>
/// The patch of ground that a shadow map covers. For each spot of it, the map holds the height of the highest thing
/// between that spot and the sun. Unlike a picture taken from the sun, it is as sharp at sunset as at noon, and a floor or
/// a roof has one depth all over and cannot shadow itself.
/// </summary>
/// <param name="Center">In X and Z.</param>
/// <param name="Slant">How far a shadow falls along X and Z for each unit of height.</param>
internal readonly record struct ShadowPatch(Vector2 Center, Vector2 Extent, Vector2 Slant)
{
    private const float Bottom = -20f;
    private const float Top = 80f;
    private const float SameSlant = 0.001f;

    /// <summary>From the world to the map, which runs from -1 to 1 in all three directions.</summary>
    public Matrix4x4 ToMap
    {
        get
        {
            Vector2 scale = new Vector2(2f) / Extent;
            return new Matrix4x4(
                scale.X, 0f, 0f, 0f,
                scale.X * Slant.X, scale.Y * Slant.Y, -2f / (Top - Bottom), 0f,
                0f, scale.Y, 0f, 0f,
                -scale.X * Center.X, -scale.Y * Center.Y, (Top + Bottom) / (Top - Bottom), 1f);
        }
    }

    /// <summary>The way that the map looks from, as a point infinitely far off: a corner keeps its spot on the map along it.</summary>
    public Vector4 TowardSun => new(-Slant.X, 1f, -Slant.Y, 0f);

    /// <summary>Whether the other is this patch under the same sun, moved by less than a share of its length.</summary>
    public bool IsNear(in ShadowPatch other, float share) => Extent == other.Extent
        && Vector2.Distance(Slant, other.Slant) < SameSlant && Vector2.Distance(Center, other.Center) < Extent.Y * share;

    /// <summary>Where the box's shadow falls, as shares of the patch from its lower-left corner.</summary>
    public Rect ShadowOf(in Bounds box)
    {
        Vector3 middle = box.Center;
        Vector3 span = box.Size;
        Vector2 spot = new Vector2(middle.X, middle.Z) + (Slant * middle.Y);
        Vector2 size = new Vector2(span.X, span.Z) + (Vector2.Abs(Slant) * span.Y);
        return new Rect((spot - Center + ((Extent - size) / 2f)) / Extent, size / Extent);
    }

    public bool Catches(in Bounds box) =>
        ShadowOf(
            box) is var shadow && Vector2.GreaterThanAll(shadow.Max, Vector2.Zero) && Vector2.LessThanAll(shadow.Min, Vector2.One);

    /// <summary>The box grown to hold its shadow on the ground.</summary>
    public Bounds WithShadow(in Bounds box)
    {
        Vector3 fall = new Vector3(Slant.X, -1f, Slant.Y) * box.Max.Y;
        return box.Including(box.Max + fall).Including(box.Min with { Y = box.Max.Y } + fall);
    }
}
