/*
 * Checks that the three columns from MeshDraw.Outwards carry a normal through a placement,
 * including uneven scales and mirrorings, where transforming it like a direction would not do. One
 * slanted face is placed by each matrix, and its carried normal is compared with the placed
 * corners.
 */
using GhoulDash.Desktop.Rendering;

namespace GhoulDash.Desktop.Tests.Rendering;

public sealed class OutwardsTests
{
    public static TheoryData<string, Matrix4x4> Placements => new()
    {
        { "as modelled", Matrix4x4.Identity },
        { "turned and moved", Matrix4x4.CreateRotationY(0.7f) * Matrix4x4.CreateTranslation(3f, 0f, -40f) },
        { "stretched", Matrix4x4.CreateScale(1f, 4f, 0.5f) * Matrix4x4.CreateRotationX(0.3f) },
        { "mirrored", Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateRotationY(-1.2f) },
        { "mirrored and stretched", Matrix4x4.CreateScale(-2f, 0.5f, 3f) * Matrix4x4.CreateRotationZ(0.4f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_placed_normal_stands_square_on_its_placed_face_and_points_out_of_it(string name, Matrix4x4 placement)
    {
        Span<Vector3> columns = stackalloc Vector3[3];
        MeshDraw.Outwards(placement, columns);

        // A slanted face, its normal, and a point just outside it.
        (Vector3 a, Vector3 b, Vector3 c) = (new(0f, 0f, 0f), new(1f, 0.2f, 0f), new(0.3f, 1f, 0.5f));
        Vector3 normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        // A tenth of a unit off the face's centre. Placed as a point, it stays on the outer side
        // even when mirrored, whereas the cross product of the placed edges would change sides.
        Vector3 outside = ((a + b + c) / 3f) + (normal * 0.1f);

        // As the program multiplies: the normal as a row, by the columns.
        Vector3 outward = Vector3.Normalize(new Vector3(Vector3.Dot(normal, columns[0]), Vector3.Dot(normal, columns[1]), Vector3.Dot(normal, columns[2])));
        (Vector3 placedA, Vector3 placedB, Vector3 placedC) = (Vector3.Transform(a, placement), Vector3.Transform(b, placement), Vector3.Transform(c, placement));
        Vector3 placedOutside = Vector3.Transform(outside, placement);

        // Square to two edges that share a corner means square to the whole face. Either sign
        // passes here, so the last check settles the direction.
        Assert.True(MathF.Abs(Vector3.Dot(outward, Vector3.Normalize(placedB - placedA))) < 1e-5f, $"{name}: along one edge");
        Assert.True(MathF.Abs(Vector3.Dot(outward, Vector3.Normalize(placedC - placedA))) < 1e-5f, $"{name}: along another");
        Assert.True(Vector3.Dot(outward, placedOutside - placedA) > 0f, $"{name}: out of the face");
    }
}
