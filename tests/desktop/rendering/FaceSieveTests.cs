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
            int count = sieve.Sift([new Viewpoint(placement, view)], kept);
            IEnumerable<Vector3> normals = kept[..count].Select(index => cube.Vertices[index].Normal);
            return [.. normals.Distinct().OrderByDescending(normal => normal.Z)];
        }
    });
}
