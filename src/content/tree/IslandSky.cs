/*
 * Draws a sky from meshes that hang on the camera at a fixed distance. AddTo places the object and
 * gives it the backdrop, the rays and the clouds, and OnLateFrame then scales it to the field of
 * view. The meshes are built once and shared. A smaller z is nearer the camera, which puts the
 * clouds before the rays and the rays before the backdrop.
 */
using GhoulDash.Content.Modelling;
using GhoulDash.Content.Worlds;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Tree;

/// <summary>
/// The sky round the island. The camera looks down, below any horizon, so this is a painted backdrop that travels with it
/// and always fills its view. It is modelled for a view that reaches from -1 at the bottom to 1 at the top.
/// </summary>
internal sealed class IslandSky(Camera camera) : Behaviour
{
    private const float Distance = 170f;
    private const int RayCount = 14;

    private static readonly Vector3 Halo = new(0f, 0.5f, 0.3f);

    private static readonly Mesh Backdrop = Modeller.Mesh("Backdrop", m =>
    {
        // The panels meet at 0.45 and at 0 with the same colour on both sides, so no seam shows.
        // They run from -1.3 to 1.35 because they lie behind the sky's own distance, where the
        // view is larger.
        m.Panel(new(0f, 0.9f, 0.35f), new Vector2(1.6f, 0.9f), new Paint(Palette.MiddleSky, Palette.HighSky, Glow: 1f));
        m.Panel(new(0f, 0.225f, 0.35f), new Vector2(1.6f, 0.45f), new Paint(Palette.LowSky, Palette.MiddleSky, Glow: 1f));
        m.Panel(new(0f, -0.65f, 0.35f), new Vector2(1.6f, 1.3f), Palette.LowSky.Glowing());
    });

    private static readonly Mesh Rays = Modeller.Mesh("Rays", m =>
    {
        var light = new Paint(Palette.White with { A = 0.5f }, Palette.White with { A = 0f });
        for (int ray = 0; ray < RayCount; ray++)
        {
            // Rays are 360 / 14, about 25.7, degrees apart and about 13 wide, so rays and gaps are
            // nearly equal.
            using (m.At(Halo, roll: ray * 360f / RayCount))
            using (m.Turned(pitch: 0.01f))
            {
                m.Panel(Vector3.Zero, [new(0f, 0f), new(0.085f, 0.75f), new(-0.085f, 0.75f)], light);
            }
        }
    });

    private static readonly Mesh Clouds = Modeller.Mesh("Clouds", m =>
    {
        using Modeller.Scope smooth = m.Smooth();
        Cloud(m, new(-0.44f, 0.72f, 0.15f), 0.06f);
        Cloud(m, new(0.45f, 0.56f, 0.15f), 0.075f);
        Cloud(m, new(0.27f, 0.9f, 0.2f), 0.04f);
        for (int bank = -2; bank <= 2; bank++)
        {
            // The square lifts the ends: y is 0.08 at -2 and 2 but -0.06 in the middle. bank & 1
            // is 1 for -1 too, where % would give -1.
            Cloud(m, new(bank * 0.27f, -0.06f + (0.035f * bank * bank), 0.04f * (bank & 1)), 0.13f);
        }
    });

    public static void AddTo(Camera camera)
    {
        SceneObject sky = camera.SceneObject.AddChild("IslandSky", Axes.Forward * Distance);
        sky.Add(new IslandSky(camera));
        sky.AddMesh(Backdrop);
        // The rays fade to an alpha of 0, which needs a transparent material.
        sky.AddMesh(Rays, material: new Material(Surface.Transparent));
        sky.AddMesh(Clouds);
    }

    /// <summary>
    /// Half the view's height is distance * tan(angle / 2): at 60 degrees, about 98. Distance must
    /// stay the offset used in AddTo.
    /// </summary>
    protected override void OnLateFrame() =>
        Transform.LocalScale = new Vector3(Distance * MathF.Tan(float.DegreesToRadians(camera.FieldOfView) / 2f));

    private static void Cloud(Modeller m, Vector3 center, float size)
    {
        var paint = new Paint(Palette.CloudShade, Color.White, Glow: 1f);
        using Modeller.Scope place = m.At(center, scale: size);
        m.Ellipsoid(new(0f, 0.2f, 0f), new(1f, 0.85f, 0.3f), paint, 18);
        m.Ellipsoid(new(-1.05f, -0.1f, -0.2f), new(0.8f, 0.55f, 0.3f), paint, 16);
        m.Ellipsoid(new(1f, -0.05f, -0.2f), new(0.85f, 0.6f, 0.3f), paint, 16);
    }
}
