/*
 * Refines a square floor of two sizes and checks that its area survives and, for the smaller one,
 * that edges become short. An infinite limit leaves only the area to check.
 */
using GhoulDash.Content.Modelling;
using GhoulDash.Desktop.Rendering;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Tests.Rendering;

public sealed class MeshRefinerTests
{
    [Theory]
    [InlineData(300f, 30f)]
    [InlineData(100_000f, float.PositiveInfinity)]
    public void A_large_floor_is_cut_up_as_far_as_the_indices_reach_and_keeps_its_area(float side, float longestEdge)
    {
        Geometry floor = MeshRefiner.Refine(Modeller.Build(model => model.Decal(default, new Vector2(side), Color.White)));

        Vector3[][] triangles = [.. floor.Indices.ToArray().Select(index => floor.Vertices[index].Position).Chunk(3)];
        // The area is signed, so a triangle turned face down would subtract from the sum.
        double upwardArea = triangles.Sum(corners => (double)Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Y / 2);
        Assert.Equal(1.0, upwardArea / side / side, precision: 4);
        Assert.All(triangles, corners => Assert.True(Vector3.Distance(corners[0], corners[1]) < longestEdge));
    }
}
