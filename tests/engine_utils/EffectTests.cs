/*
 * Checks the values that two camera effects hand to their shaders. Render calls the effect's
 * OnRenderImage with a recording image in place of a real one, and the tests read the vectors and
 * floats from the material it caught. The host must step first, since the effects are checked
 * after their components have run.
 */
using FX;
using Tarvex.Host.Rendering;

namespace Tarvex.EngineUtils.Tests;

public sealed class EffectTests
{
    [Fact]
    public void The_dissolve_mask_follows_the_camera_which_keeps_its_depths_when_asked() => TestHost.Run(host =>
    {
        Camera camera = new SceneObject("Camera").Add<Camera>();
        camera.Transform.Position = new Vector3(10f, 4f, 7f);
        camera.SceneObject.Add<EnableCameraDepthInForward>();
        Dissolve dissolve = camera.SceneObject.Add(new Dissolve { shader = new Shader("Any", ""), PerspectiveFactor = 0.5f });
        host.Step();

        // The offset is the camera's x and y times the factor: 10 * 0.5 and 4 * 0.5. Its z of 7
        // plays no part.
        Assert.Equal(new Vector4(5f, 2f, 0f, 0f), Render(dissolve).Vectors["_Offset"]);
        Assert.Equal(DepthTextureMode.Depth, camera.DepthTextureMode);
    });

    [Fact]
    public void The_blur_builds_up_gradually_and_assumes_458_dpi_of_a_screen_that_reports_none() => TestHost.Run(
        setup => setup with { Device = new DeviceFacts { Dpi = 0f } },
        host =>
        {
            DirectionalBlur blur = new SceneObject("Camera")
                .Add(new DirectionalBlur { shader = new Shader("Any", ""), smoothTime = 0.5f, blurStrength = 2f, Progress = 1f });

            host.StepSeconds(0.25);
            Assert.InRange(Render(blur).Floats["_Progress"], 100f, 458f);
            host.StepSeconds(3);
            // The full value is density times strength times progress: 458 * 2 * 1 = 916.
            Assert.Equal(916f, Render(blur).Floats["_Progress"], tolerance: 1f);
            Assert.Equal(458f, Render(blur).Floats["_ScreenDensity"]);
        });

    private static ShaderMaterial Render(ImageEffect effect)
    {
        var image = new RecordingImage();
        // One image serves as source and destination, because Blit draws nothing and only keeps
        // the material.
        effect.OnRenderImage(image, image);
        return image.Material!;
    }

    private sealed class RecordingImage : IRenderImage
    {
        public ShaderMaterial? Material { get; private set; }

        public void Blit(IRenderImage destination, ShaderMaterial material) => Material = material;
    }
}
