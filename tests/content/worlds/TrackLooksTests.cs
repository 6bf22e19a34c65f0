/*
 * Checks that what the player sees on the track agrees with what the player can hit. Each test
 * adds all worlds under one scene object and works on the meshes there; two of them switch worlds
 * through Show, and obstacles that already stand must then change their look. Obstacles have to
 * match their colliders, like ones have to share a mesh, and solid scenery has to stay out of the
 * runner's lane.
 */
using GhoulDash.Content.Worlds;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Tests.Worlds;

public sealed class TrackLooksTests
{
    [Theory]
    [InlineData(ObstacleKind.Crates, 1.5f, 1.5f, 1.5f)]
    [InlineData(ObstacleKind.Crates, 12f, 3f, 6f)]
    [InlineData(ObstacleKind.Barrier, 1.5f, 1f, 1.5f)]
    [InlineData(ObstacleKind.Barrier, 12f, 1f, 1.5f)]
    [InlineData(ObstacleKind.Car, 2.2f, 1.4f, 4.4f)]
    [InlineData(ObstacleKind.Car, 4.4f, 1.4f, 2.2f)]
    [InlineData(ObstacleKind.Bus, 9f, 3f, 3f)]
    [InlineData(ObstacleKind.Container, 3f, 3f, 6f)]
    [InlineData(ObstacleKind.Wall, 1.5f, 2.5f, 1.5f)]
    [InlineData(ObstacleKind.Wall, 12f, 5f, 3f)]
    [InlineData(ObstacleKind.Building, 3f, 3f, 6f)]
    [InlineData(ObstacleKind.Building, 12f, 6f, 40f)]
    public void An_obstacle_fills_its_collider_in_every_world_and_variant(
        ObstacleKind kind, float width, float height, float depth) =>
        TestHost.Run(host =>
        {
            const float Tolerance = 0.32f;
            var worlds = new SceneObject("Worlds");
            WorldLooks.AddWorlds(worlds);
            var size = new Vector3(width, height, depth);
            // Centred in x and z and standing on y = 0: a car of 2.2 by 1.4 by 4.4 runs from
            // (-1.1, 0, -2.2) to (1.1, 1.4, 2.2).
            var collider = new Bounds(new(-width / 2f, 0f, -depth / 2f), new(width / 2f, height, depth / 2f));
            // Variants -1 to 5, so a negative one must work too. They are created once, before the
            // loop, so each pass tests the same obstacles after a change of world.
            SceneObject[] looks = [.. Enumerable.Range(-1, 7).Select(i => TrackLooks.AddObstacle(new("Spot"), kind, size, i))];

            for (int world = 0; world < worlds.Transform.ChildCount; world++)
            {
                Show(worlds, world);
                // Takes the larger error of the two corners on each axis. As it is absolute, a
                // look that falls short of its collider fails just like one that sticks out.
                Assert.All(looks.Select(look => look.Require<MeshRenderer>().Mesh!.Geometry.Bounds), seen => Assert.True(
                    Vector3.LessThanAll(
                        Vector3.Max(Vector3.Abs(seen.Min - collider.Min), Vector3.Abs(seen.Max - collider.Max)), new(Tolerance)),
                    $"World {world}: {seen}"));
            }
        });

    [Fact]
    public void Like_obstacles_share_a_mesh_that_changes_with_the_world() => TestHost.Run(host =>
    {
        var worlds = new SceneObject("Worlds");
        WorldLooks.AddWorlds(worlds);
        MeshRenderer first = AddBarrier();
        // Must be read before the world changes, because the renderer's mesh is replaced.
        Mesh? inTown = first.Mesh;

        Show(worlds, 1);

        Assert.NotSame(inTown, first.Mesh);
        // An obstacle added after the change must get the very mesh that the older one was
        // switched to.
        Assert.Same(first.Mesh, AddBarrier().Mesh);

        static MeshRenderer AddBarrier() =>
            TrackLooks.AddObstacle(new("Spot"), ObstacleKind.Barrier, new(4f, 1f, 1.5f), variant: 0).Require<MeshRenderer>();
    });

    [Fact]
    public void No_scenery_stands_in_the_runners_way() => TestHost.Run(host =>
    {
        var worlds = new SceneObject("Worlds");
        WorldLooks.AddWorlds(worlds);

        foreach (MeshRenderer piece in worlds.GetAllBelow<MeshRenderer>().Where(piece => piece.Material.Surface == Surface.Solid))
        {
            // Vertices are local to their piece, so they are moved into world space before being
            // compared with the lane.
            IEnumerable<Vector3> points = piece.Mesh!.Geometry.Vertices.ToArray().Select(v => piece.Transform.ToWorld(v.Position));
            // The space kept free is 5.2 to either side and from 0.6 to 3 high, so low ground and
            // things overhead may cross it. Only vertices are tested, not the faces between them.
            Assert.False(points.Any(point => point is { X: > -5.2f and < 5.2f, Y: > 0.6f and < 3f, Z: > -15f }), piece.Name);
        }
    });

    private static void Show(SceneObject worlds, int world)
    {
        // Visits every child so that the previous world is switched off as well; an index out of
        // range would leave none active.
        for (int i = 0; i < worlds.Transform.ChildCount; i++)
        {
            worlds.Transform.Children[i].SceneObject.SetActive(i == world);
        }
    }
}
