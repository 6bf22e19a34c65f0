using GhoulDash.Content.Modelling;
using Tarvex.Host.Rendering;

namespace GhoulDash.WindowProbe;

/// <summary>
/// A green floor under a blue sky, seen along +Z. A red box stands to the right and a skinned yellow one to the left;
/// the sun throws their shadows toward the camera.
/// </summary>
internal static class ProbeScene
{
    public static void Build()
    {
        Atmosphere.Sky = new SkyMaterial { Zenith = Color.Blue, Horizon = Color.Blue };
        (Atmosphere.FogEnabled, Atmosphere.FogColor) = (true, Color.Blue);

        var root = new SceneObject("Probe");
        SceneObject camera = root.AddChild("Camera", new Vector3(0f, 3f, -10f));
        camera.Add<Camera>();
        camera.Add<EffectBench>();
        camera.Add(new Reporter(camera.Add(new Recolour { Enabled = false })));

        SceneObject sun = root.AddChild("Sun");
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI, MathF.PI / 4f, 0f);
        sun.Add<SunLight>();

        root.Add(
            new MeshRenderer { Mesh = Modeller.Mesh("Floor", model => model.Decal(default, new Vector2(500f), Color.Hex(0x00FF00))) });
        root.AddChild("Box", new Vector3(2f, 0f, 0f)).Add(new MeshRenderer { Mesh = Box(Color.Red) });
        root.Add(
            new SkinnedMeshRenderer { Mesh = Box(Color.Hex(0xFFFF00)), Bones = new Pose(Matrix4x4.CreateTranslation(-1.5f, 0f, 0f)) });
    }

    private static Mesh Box(Color color) => Modeller.Mesh("Box", model => model.Block(default, new Vector3(1.5f, 2f, 1.5f), color));

    private sealed class Pose(params Matrix4x4[] bones) : IBoneSource
    {
        public ReadOnlySpan<Matrix4x4> GetBoneMatrices() => bones;
    }
}
