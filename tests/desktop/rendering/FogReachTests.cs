using GhoulDash.Content.Modelling;
using GhoulDash.Desktop.Rendering;
using GhoulDash.Desktop.Windowing;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Tests.Rendering;

/// <summary>What the fog has all but swallowed is not handed to the driver; what the fog does not touch still is.</summary>
public sealed class FogReachTests
{
    private static readonly PixelSize Picture = new(540, 960);

    [Fact]
    public void The_fogged_reach_is_where_the_fog_leaves_the_faintest_share_that_is_drawn() => TestHost.Run(_ =>
    {
        Atmosphere.FogEnabled = true;
        var view = new View(new SceneObject("Camera").Add<Camera>(), Picture);

        Assert.InRange(view.FoggedReach, Atmosphere.FogStart, Atmosphere.FogEnd);
        Assert.InRange(view.ClearnessAt(view.FoggedReach), View.FaintestShown * 0.95f, View.FaintestShown);

        Atmosphere.FogEnabled = false;
        var clear = new View(new SceneObject("Camera").Add<Camera>(), Picture);
        Assert.Equal(clear.Reach, clear.FoggedReach);
    });

    /// <summary>Boxes stand ahead of the camera every few metres, as a fogged mesh and as the skyline.</summary>
    [Fact]
    public void Meshes_beyond_the_fogged_reach_are_not_drawn_unless_the_fog_leaves_them_alone() => TestHost.Run(_ =>
    {
        Atmosphere.FogEnabled = true;
        var view = new View(new SceneObject("Camera").Add<Camera>(), Picture);
        Mesh box = Modeller.Mesh("Box", model => model.Box(Vector3.Zero, new Vector3(0.5f), Color.White));
        float[] distances = [20f, 60f, 100f, view.FoggedReach - 1f, view.FoggedReach + 1f, Atmosphere.FogEnd - 1f];
        foreach (float distance in distances)
        {
            AddBox(box, distance, Material.Default);
            AddBox(box, distance, new Material(Surface.Horizon));
        }

        using var library = new MeshLibrary(siftsFaces: true);
        var lists = new DrawLists(library);
        lists.Collect(view);

        (float, Surface)[] drawn =
        [
            .. lists.Opaque.ToArray().Concat(lists.Veils.ToArray())
                .Select(index => lists.All[index])
                .Select(item => (MathF.Round(item.Box.Center.Z - 0.5f), item.Renderer.Material.Surface)),
        ];
        float[] near = [.. distances.Where(distance => distance < view.FoggedReach).Select(distance => MathF.Round(distance))];
        Assert.Equal(near.Order(), drawn.Where(item => item.Item2 == Surface.Solid).Select(item => item.Item1).Order());
        Assert.Equal(
            distances.Select(distance => MathF.Round(distance)).Order(),
            drawn.Where(item => item.Item2 == Surface.Horizon).Select(item => item.Item1).Order());
    });

    /// <summary>
    /// A mesh of long, flat slabs a unit apart, placed at four times its size: a slab's top reaches 4 m back from its front
    /// edge, so a sieve that measured the reach in the mesh's own units would drop one that begins inside it. The skyline,
    /// which the fog does not touch, keeps its faces to the end of the view.
    /// </summary>
    [Theory]
    [InlineData(Surface.Solid, 26)]
    [InlineData(Surface.Character, 26)]
    [InlineData(Surface.Horizon, 27)]
    public void The_sieve_leaves_out_the_faces_beyond_the_reach_and_keeps_every_one_that_shows(Surface surface, int lastKept) =>
        TestHost.Run(_ =>
        {
            const float Scale = 4f;
            Atmosphere.FogEnabled = true;
            var view = new View(new SceneObject("Camera").Add<Camera>(), Picture);
            int[] slabs = [.. Enumerable.Range(1, 30)];
            Geometry row = Modeller.Build(model =>
            {
                foreach (int slab in slabs)
                {
                    model.Box(new Vector3(0f, -0.5f, slab + 0.5f), new Vector3(0.2f, 0.01f, 1f), Color.White);
                }
            });
            using var mesh = new GpuMesh(row, isSifted: true);
            var renderer = new MeshRenderer { Material = new Material(surface) };
            Matrix4x4 placement = Matrix4x4.CreateScale(Scale);
            var item = new MeshDraw(renderer, mesh, placement, mesh.Bounds.Transformed(placement), 0f);

            ushort[] kept = new ushort[mesh.Sieve!.Room];
            int count = item.Sift(mesh.Sieve, view, kept);
            Vertex[] corners = row.Vertices.ToArray();
            IEnumerable<ushort[]> tops = kept[..count].Chunk(3).Where(face => corners[face[0]].Normal.Y > 0.9f);
            int[] keptSlabs = [.. tops.Select(face => (int)MathF.Round(face.Min(index => corners[index].Position.Z))).Distinct()];

            // The fogged reach lies between the fronts of slabs 26 and 27, and the end of the view between 27 and 28.
            Assert.InRange(view.FoggedReach, (26 * Scale) + 0.5f, (27 * Scale) - 0.5f);
            Assert.Equal(Enumerable.Range(1, lastKept), keptSlabs.Order());
        });

    private static void AddBox(Mesh mesh, float distance, Material material)
    {
        var box = new SceneObject("Box");
        box.Transform.LocalPosition = new Vector3(0f, 0f, distance + 0.5f);
        box.Add(new MeshRenderer { Mesh = mesh, Material = material });
    }
}
