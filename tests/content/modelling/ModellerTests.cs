/*
 * Tests the modeller by the geometry it produces, and the portrait by its pixels. Each solid is
 * built as a mirrored pair, then included again under a flipping scale, and both results go
 * through the same checks for closed edges, outward normals and volume. The other tests cover how
 * nested scopes combine and end, and which way round a portrait shows its model.
 */
using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content.Tests.Modelling;

public sealed class ModellerTests
{
    private static readonly Vector3 Spot = new(1f, 2f, 3f);

    /// <summary>
    /// The number is the volume of one solid, which may be 5% off to allow for flat sides and
    /// bevels. The capsule's ends are 5 apart (0, 3, 4), so it holds 5π for the cylinder and 4π/3
    /// for the two caps, about 19.9. The concave outline covers 3 and is 2 deep, which gives 6.
    /// </summary>
    private static readonly Dictionary<string, (Action<Modeller> Model, float Volume)> Solids = new()
    {
        ["box"] = (m => m.Box(Spot, new(1f, 2f, 3f), Palette.Red), 6f),
        ["bevelled box"] = (m => m.Box(Spot, new(1f, 2f, 3f), Palette.Red, bevel: 0.1f), 5.9f),
        ["rounded box"] = (m => m.RoundedBox(Spot, new(1f, 2f, 3f), Palette.Red, 0.2f), 5.7f),
        ["pyramid"] = (m => m.Block(Spot, new(1f, 2f, 3f), Palette.Red, taper: Vector2.Zero), 2f),
        ["cylinder"] = (m => m.Cylinder(Spot, 1f, 2f, Palette.Red, sides: 24), 6.28f),
        ["cone"] = (m => m.Cone(Spot, 1f, 3f, Palette.Red, sides: 24), 3.14f),
        ["ball"] = (m => m.Ball(Spot, 1f, Palette.Red, sides: 24), 4.19f),
        ["dome"] = (m => m.Dome(Spot, Vector3.One, Palette.Red, sides: 24), 2.09f),
        ["blob"] = (m => m.Blob(Spot, Vector3.One, Palette.Red, roughness: 0.02f, sides: 24), 4.1f),
        ["capsule"] = (m => m.Capsule(Spot, Spot + new Vector3(0f, 3f, 4f), 1f, Palette.Red, sides: 24), 19.9f),
        ["beam"] = (m => m.Beam(Spot, Spot + Axes.Down, new(2f, 3f), Palette.Red), 6f),
        ["tube"] = (m => m.Tube([Spot, Spot * 2f, Spot * 3f], 1f, Palette.Red, sides: 24), 23.5f),
        ["torus"] = (m => m.Torus(Spot, 2f, 0.5f, Palette.Red, 24, 24), 9.87f),
        ["concave extrusion"] = (
            m => m.Extrude(Spot, [new(0, 0), new(0, 2), new(1, 2), new(1, 1), new(2, 1), new(2, 0)], 2f, Palette.Red, 0.05f), 6f),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_and_faces_outward_also_when_mirrored_and_included(string name)
    {
        (Action<Modeller> model, float volume) = Solids[name];
        Geometry pair = Modeller.Build(m => m.Mirrored(() => model(m)));
        Geometry included = Modeller.Build(m =>
        {
            // A scale with one negative axis turns triangles inside out unless Include reverses
            // their winding, and the checks below would show it.
            using (m.Scaled(1f, -1f, 1f))
            {
                m.Include(pair);
            }
        });

        Assert.All([pair, included], geometry =>
        {
            List<Vertex[]> triangles = [.. geometry.Indices.ToArray().Select(index => geometry.Vertices[index]).Chunk(3)];
            var edges = triangles.SelectMany(
                t => t.Select((corner, i) => (From: corner.Position, To: t[(i + 1) % 3].Position))).ToHashSet();

            // In a closed surface each edge is walked once in either direction by neighbouring
            // triangles. Positions are compared exactly, so corners that meet must have identical
            // coordinates, not just close ones.
            Assert.All(edges, edge => Assert.Contains((edge.To, edge.From), edges));
            Assert.All(triangles, t => Assert.All(t, corner => Assert.True(Vector3.Dot(corner.Normal, Front(t)) > 0f)));
            // Each triangle forms a signed tetrahedron with the origin, a sixth of this product.
            // For a closed mesh the sum is its volume wherever it stands, and negative if it faces
            // inward. It is doubled because the mesh is a pair.
            Assert.InRange(triangles.Sum(t => Vector3.Dot(t[0].Position, Front(t))) / 6f, 2f * volume * 0.95f, 2f * volume * 1.05f);
        });

        static Vector3 Front(Vertex[] t) => Vector3.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position);
    }

    [Fact]
    public void Scopes_nest_and_end()
    {
        var m = new Modeller();
        using (m.At(10f, 0f, 0f, yaw: 90f))
        using (m.At(0f, 0f, 5f))
        using (m.Bone(3))
        {
            m.Decal(Vector3.Zero, Vector2.One, Palette.Red);
        }

        m.Panel(Vector3.Zero, Vector2.One, Palette.Red);
        Vertex[] vertices = m.ToGeometry().Vertices.ToArray();

        // The inner step of 5 along z is turned onto x by the outer yaw, so the decal lands at 10
        // + 5 = 15. Scopes applied in the wrong order would leave it at 10.
        Assert.All(vertices[..4], v => Assert.True(v is { Bone: 3, Position.X: > 14f and < 16f, Normal.Y: > 0.99f }));
        // The panel is added after the scopes have ended, so it must be back at the origin, on
        // bone 0.
        Assert.All(vertices[4..], v => Assert.True(v is { Bone: 0, Position.X: > -1f and < 1f, Normal.Z: < -0.99f }));
    }

    [Fact]
    public void A_portrait_shows_the_front_upright_and_outlined_on_a_clear_background()
    {
        Geometry model = Modeller.Build(m =>
        {
            m.Ball(Vector3.Zero, 1f, Palette.Blue.Glowing(), sides: 16);
            m.Ball(new(0f, 0.5f, 0.8f), 0.3f, Palette.Red.Glowing());
        });

        Texture picture = new Portrait { Size = 64, Yaw = 0f, Pitch = 0f, Outline = 4f }.Draw(model);

        // The red ball sits above the centre and in front, so it shows at 45 and not at the
        // mirrored 19. Upside down the two colours would swap, and from behind the blue ball would
        // hide the red one.
        Assert.Equal(Palette.Red.ToByteColor(), picture[32, 45]);
        Assert.Equal(Palette.Blue.ToByteColor(), picture[32, 19]);
        Assert.Equal(Palette.Ink.ToByteColor(), picture[4, 32]);
        Assert.Equal(0, picture[2, 2].A);
    }
}
