using GhoulDash.Desktop.Windowing;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>What a camera sees in one frame. Here, and only here, the host's left-handed space becomes the driver's.</summary>
internal readonly struct View
{
    /// <summary>
    /// Of a thing's own colour, the least that the fog leaves to be drawn: what is left out would have moved its pixels by
    /// three levels of 255 at most, where it stood out from the fog as far as a colour can, and by a level or so for what
    /// the scenery is. What glows, which the fog takes more slowly, would have kept about three times as much.
    /// </summary>
    internal const float FaintestShown = 3f / 255f;

    /// <summary>The share of the fog's depth at which it leaves <see cref="FaintestShown"/>.</summary>
    private static readonly float FaintDepth = DepthLeaving(FaintestShown);

    private readonly Vector2 _sideSecants;

    public View(Camera camera, PixelSize size)
    {
        Transform transform = camera.Transform;
        (Eye, Forward, Right, Up) = (transform.DrawnPosition, transform.Forward, transform.Right, transform.Up);
        float rise = MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2f);
        SideSlopes = new Vector2(rise * size.Width / size.Height, rise);
        _sideSecants = Vector2.SquareRoot((SideSlopes * SideSlopes) + Vector2.One);
        PixelAngle = 2f * rise / size.Height;
        Layers = camera.Layers;
        Sky = camera.Sky ?? Atmosphere.Sky;
        FogColor = camera.Sky?.Horizon ?? Atmosphere.FogColor;
        Reach = Atmosphere.FogEnabled ? MathF.Min(Atmosphere.FogEnd, camera.Far) : camera.Far;

        float fogDepth = MathF.Max(Atmosphere.FogEnd - Atmosphere.FogStart, 0.01f);
        FogRamp = Atmosphere.FogEnabled ? new Vector2(1f, -Atmosphere.FogStart) / fogDepth : Vector2.Zero;
        FoggedReach = Atmosphere.FogEnabled ? MathF.Min(Atmosphere.FogStart + (FaintDepth * fogDepth), Reach) : Reach;

        // The driver's depth runs from -1 to 1 where the library's runs from 0.
        ToScreen = Matrix4x4.CreateLookToLeftHanded(Eye, Forward, Up)
            * Matrix4x4.CreatePerspectiveLeftHanded(2f * SideSlopes.X * camera.Near, 2f * SideSlopes.Y * camera.Near, camera.Near, camera.Far)
            * Matrix4x4.CreateScale(1f, 1f, 2f) * Matrix4x4.CreateTranslation(0f, 0f, -1f);
    }

    public Vector3 Eye { get; }

    public Vector3 Forward { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    /// <summary>Half the picture's width and height at a depth of 1.</summary>
    public Vector2 SideSlopes { get; }

    /// <summary>In radians.</summary>
    public float PixelAngle { get; }

    public Matrix4x4 ToScreen { get; }

    public LayerMask Layers { get; }

    public SkyMaterial? Sky { get; }

    public Color FogColor { get; }

    /// <summary>The factor and the offset that turn a distance into 0 where the fog begins and 1 where it ends.</summary>
    public Vector2 FogRamp { get; }

    /// <summary>The distance beyond which nothing shows.</summary>
    public float Reach { get; }

    /// <summary>
    /// The distance beyond which the fog leaves too little of a thing to be seen; what the fog does not touch, as the
    /// skyline, shows up to <see cref="Reach"/>.
    /// </summary>
    public float FoggedReach { get; }

    /// <summary>How far off a thing of this material may show.</summary>
    public float ReachOf(Material material) => material.Surface == Surface.Horizon ? Reach : FoggedReach;

    public bool Shows(SceneObject candidate) => Layers.Contains(candidate.Layer) && !candidate.IsLeaving;

    public bool Sees(in Bounds box) => Sees(box, Reach);

    /// <param name="reach">How far off the box may show.</param>
    public bool Sees(in Bounds box, float reach)
    {
        Vector3 center = box.Center - Eye;
        Vector3 half = box.Size / 2f;
        Vector3 wide = Forward * SideSlopes.X;
        Vector3 tall = Forward * SideSlopes.Y;
        return Reaches(wide + Right) && Reaches(wide - Right) && Reaches(tall + Up) && Reaches(tall - Up) && Reaches(Forward)
            && box.DistanceTo(Eye) < reach;

        bool Reaches(Vector3 inward) => Vector3.Dot(center, inward) + Vector3.Dot(half, Vector3.Abs(inward)) > 0f;
    }

    public bool Sees(Vector3 center, float radius)
    {
        Vector3 offset = center - Eye;
        float depth = Vector3.Dot(offset, Forward);
        var aside = Vector2.Abs(new Vector2(Vector3.Dot(offset, Right), Vector3.Dot(offset, Up)));
        return depth > 0f && depth < Reach && Vector2.LessThanAll(aside, (SideSlopes * depth) + (_sideSecants * radius));
    }

    /// <summary>How much of a thing at this distance shows through the fog; the same curve as in <c>air.glsl</c>.</summary>
    public float ClearnessAt(float distance) => ClearnessAtDepth(Scalar.Clamp01((distance * FogRamp.X) + FogRamp.Y));

    /// <param name="depth">From 0 where the fog begins to 1 where it ends.</param>
    private static float ClearnessAtDepth(float depth) => 1f - (depth * depth * (3f - (2f * depth)));

    /// <summary>The depth into the fog at which it leaves this share of a thing, found by halving.</summary>
    private static float DepthLeaving(float clearness)
    {
        (float near, float far) = (0f, 1f);
        for (int step = 0; step < 24; step++)
        {
            float middle = (near + far) / 2f;
            (near, far) = ClearnessAtDepth(middle) > clearness ? (middle, far) : (near, middle);
        }

        return near;
    }
}
