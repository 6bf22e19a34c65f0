using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Worlds;

/// <summary>The scenery and the ground of the three worlds, laid out for the whole length of the longest level.</summary>
public static class WorldLooks
{
    /// <summary>Stretches are counted from the one that is centred on the start.</summary>
    private const int FirstStretch = -3;

    private const int LastStretch = 25;

    private static readonly Material SkylineMaterial = new(Surface.Horizon);
    private static readonly Material LampMaterial = new(Surface.Additive);

    /// <summary>The menus see the backdrop from its shaded side, which this makes up for.</summary>
    private static readonly Material BackdropMaterial = new() { Color = new(1.2f, 1.17f, 1.1f) };

    /// <summary>Adds the town, the forest and the harbour as three children, of which the first is shown.</summary>
    public static void AddWorlds(SceneObject parent)
    {
        Add(parent, World.Town, Town.Landscape);
        Add(parent, World.Forest, Forest.Landscape);
        Add(parent, World.Harbour, Harbour.Landscape);
    }

    private static void Add(SceneObject parent, World world, Landscape landscape)
    {
        SceneObject root = parent.AddChild(world.ToString());
        root.SetActive(world == World.Town);
        root.Add(new WorldScenery(world));
        root.AddMesh(landscape.Backdrop, castsShadow: true, material: BackdropMaterial);
        root.AddMesh(landscape.Skyline, material: SkylineMaterial).Add(new CameraFollower(distance: 0f, rise: 0f));
        SceneObject lamps = root.AddChild("Lamps");
        root.Add(new LampSwitch(lamps));
        for (int stretch = FirstStretch; stretch <= LastStretch; stretch++)
        {
            float z = stretch * Landscape.StretchLength;
            root.AddMesh(Repeat(landscape.Roads, stretch), new(0f, 0f, z));
            AddPlot(Repeat(landscape.Left, stretch), side: -1f, z);
            AddPlot(Repeat(landscape.Right, stretch), side: 1f, z);
        }

        void AddPlot(Plot plot, float side, float z)
        {
            var edge = new Vector3(side * Landscape.HalfWidth, 0f, z);
            SceneObject near = root.AddMesh(plot.Near, edge, castsShadow: true);
            SceneObject light = lamps.AddMesh(landscape.Lamplight, edge, material: LampMaterial);
            near.Transform.LocalRotation = light.Transform.LocalRotation = Rotations.About(Axes.Up, side * 90f);
            near.AddMesh(plot.Far);
            plot.AddLife?.Invoke(near);
        }
    }

    private static T Repeat<T>(T[] pieces, int stretch) => pieces[(int)Scalar.Wrap(stretch, pieces.Length)];
}
