/*
 * Checks that a mesh built through BuildOnce hands over its geometry without keeping it, and still
 * knows the box around each bone's vertices without a second build.
 */
using Tarvex.Host.Rendering;

namespace Tarvex.Host.Tests;

public sealed class MeshTests
{
    [Fact]
    public void A_mesh_built_once_for_a_renderer_keeps_no_geometry_but_knows_the_box_of_each_bone() => TestHost.Run(_ =>
    {
        int builds = 0;
        var mesh = new Mesh("Two bones", () =>
        {
            builds++;
            // The first two corners take bone 0 by default and the others name bone 2. Bone 1 has
            // none, so its box is the default one.
            Vertex[] corners =
            [
                new(new(-1f, 0f, 0f), Vector3.UnitY, default), new(new(1f, 2f, 0.5f), Vector3.UnitY, default),
                new(new(0f, 3f, -2f), Vector3.UnitY, default, Bone: 2), new(new(0.5f, 4f, 1f), Vector3.UnitY, default, Bone: 2),
            ];
            return new Geometry(corners, [0, 1, 2, 1, 3, 2]);
        });

        Geometry built = mesh.BuildOnce();
        Bounds[] boxes = [.. mesh.BoneBounds];

        Assert.False(mesh.IsBuilt);
        Assert.Equal(1, builds);
        Assert.Equal(4, built.Vertices.Length);
        Assert.Equal(
            [new Bounds(new(-1f, 0f, 0f), new(1f, 2f, 0.5f)), default, new Bounds(new(0f, 3f, -2f), new(0.5f, 4f, 1f))],
            boxes);
    });
}
