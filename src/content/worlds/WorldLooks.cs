namespace GhoulDash.Content.Worlds;

/// <summary>The scenery and the ground of the three worlds, laid out for the whole length of the longest level.</summary>
public static class WorldLooks
{
    /// <summary>Stretches are counted from the one that is centred on the start.</summary>
    private const int FirstStretch = -3;

    private const int LastStretch = 25;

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
        root.AddMesh(landscape.Backdrop, castsShadow: true);
        for (int stretch = FirstStretch; stretch <= LastStretch; stretch++)
        {
            float z = stretch * Landscape.StretchLength;
            root.AddMesh(Repeat(landscape.Roads, stretch), new(0f, 0f, z));
            AddPlot(root, Repeat(landscape.Left, stretch), side: -1f, z);
            AddPlot(root, Repeat(landscape.Right, stretch), side: 1f, z);
        }
    }

    private static void AddPlot(SceneObject root, Plot plot, float side, float z)
    {
        SceneObject near = root.AddMesh(plot.Near, new(side * Landscape.HalfWidth, 0f, z), castsShadow: true);
        near.Transform.LocalRotation = Rotations.About(Axes.Up, side * 90f);
        near.AddMesh(plot.Far);
    }

    private static T Repeat<T>(T[] pieces, int stretch) => pieces[(int)Scalar.Wrap(stretch, pieces.Length)];
}
