using GhoulDash.Content.Modelling;
using GhoulDash.Desktop.Rendering;
using GhoulDash.Desktop.Windowing;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Tests.Rendering;

public sealed class FaceSieveTests
{
    [Fact]
    public void Only_the_faces_that_are_turned_to_the_camera_and_in_the_picture_pass() => TestHost.Run(_ =>
    {
        var view = new View(new SceneObject("Camera").Add<Camera>(), new PixelSize(540, 960));
        Geometry cube = Modeller.Build(model => model.Box(Vector3.Zero, Vector3.One, Color.White));
        var sieve = new FaceSieve(cube);

        Assert.Equal([-Vector3.UnitZ], Passing(new(0f, 0f, 10f), Vector3.One));
        Assert.Equal([-Vector3.UnitX, -Vector3.UnitZ], Passing(new(2f, 0f, 10f), Vector3.One));
        Assert.Equal([Vector3.UnitX, -Vector3.UnitZ], Passing(new(2f, 0f, 10f), new(-1f, 1f, 1f)));
        Assert.Empty(Passing(new(12f, 0f, 10f), Vector3.One));
        Assert.Contains(-Vector3.UnitZ, Passing(new(12f, 0f, 10f), new(20f, 1f, 1f)));
        Assert.Empty(Passing(new(0f, 0f, -10f), Vector3.One));

        Vector3[] Passing(Vector3 position, Vector3 scale)
        {
            ushort[] kept = new ushort[sieve.Room];
            Matrix4x4 placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(position);
            int count = sieve.Sift([new Viewpoint(placement, view, view.Reach)], kept);
            IEnumerable<Vector3> normals = kept[..count].Select(index => cube.Vertices[index].Normal);
            return [.. normals.Distinct().OrderByDescending(normal => normal.Z)];
        }
    });

    /// <summary>
    /// A shadow's faces that are turned from the sun are culled by the driver; the sieve may leave them out first, but must
    /// keep every face that the driver would draw, whichever way the sun stands and the mesh is turned or mirrored.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(0.8f, -0.5f, 130f, 1f)]
    [InlineData(-2.5f, 1.2f, 250f, 1f)]
    [InlineData(1.5f, 2f, 40f, -1f)]
    public void Of_a_shadow_the_sieve_keeps_every_face_that_the_driver_draws(float slantX, float slantZ, float yaw, float mirror)
    {
        Geometry figure = Modeller.Build(model =>
        {
            model.Box(new Vector3(0f, 0.9f, 0f), new Vector3(0.6f, 0.9f, 0.35f), Color.White, bevel: 0.05f);
            using (model.Smooth())
            using (model.Bone(1))
            {
                model.Ball(new Vector3(0f, 1.6f, 0f), 0.3f, Color.White, sides: 10);
            }

            using (model.Bone(2))
            {
                model.Cylinder(new Vector3(0.45f, 0.6f, 0f), 0.1f, 0.7f, Color.White);
            }
        });
        Matrix4x4[] bones =
        [
            Matrix4x4.Identity,
            Matrix4x4.CreateRotationX(0.7f) * Matrix4x4.CreateTranslation(0f, 0.2f, 0.3f),
            Matrix4x4.CreateRotationZ(-1.2f) * Matrix4x4.CreateTranslation(0.2f, 0.5f, 0f),
        ];
        Matrix4x4 placement = Matrix4x4.CreateScale(mirror, 1f, 1f) * Matrix4x4.CreateRotationY(float.DegreesToRadians(yaw))
            * Matrix4x4.CreateTranslation(3f, 0f, 12f);
        var patch = new ShadowPatch(new Vector2(2f, 10f), SunShadows.WideExtent, new Vector2(slantX, slantZ));

        using var mesh = new GpuMesh(figure, isSifted: true);
        (OutlineVertex[] corners, ushort[] indices) = MeshSimplifier.Simplify(figure, GpuMesh.SkinnedCell);
        Viewpoint[] viewpoints = [.. bones.Select(bone => new Viewpoint(bone * placement, patch.TowardSun, patch.ToMap))];
        ushort[] kept = new ushort[mesh.ShadowSieve!.Room];
        int count = mesh.ShadowSieve.Sift(viewpoints, kept);

        HashSet<(ushort, ushort, ushort)> sifted = [.. kept[..count].Chunk(3).Select(face => (face[0], face[1], face[2]))];
        (ushort, ushort, ushort)[] all = [.. indices.Chunk(3).Select(face => (face[0], face[1], face[2]))];
        (ushort, ushort, ushort)[] drawn = [.. all.Where(DriverDraws)];
        Assert.NotEmpty(drawn);
        Assert.All(drawn, face => Assert.Contains(face, sifted));
        Assert.InRange(sifted.Count, drawn.Length, all.Length * 0.65);

        // The driver's rule: the corners' turn on the map, against the front that the placement's handedness gives.
        bool DriverDraws((ushort A, ushort B, ushort C) face)
        {
            (Vector2 a, Vector2 b, Vector2 c) = (OnMap(face.A), OnMap(face.B), OnMap(face.C));
            float turn = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));
            return placement.GetDeterminant() >= 0f ? turn < 0f : turn > 0f;
        }

        Vector2 OnMap(ushort corner) =>
            Vector3.Transform(corners[corner].Position, bones[corners[corner].Bone.R] * placement * patch.ToMap).AsVector2();
    }
}
