using GhoulDash.Desktop.Rendering.Gpu;
using GhoulDash.Desktop.Windowing;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>
/// The 3D picture on its way through the camera's effects to the window. A graphics card smooths its edges with several
/// samples a pixel; software rendering, where that would double the cost, smooths them while it copies the picture.
/// </summary>
internal sealed class SceneImage(ScreenTriangle screen, EffectPainter effects, bool multisampled) : IDisposable
{
    private const int Samples = 4;

    private readonly ShaderProgram _finish = ShaderProgram.Load("screen.vert", multisampled ? "copy.frag" : "smooth.frag");
    private readonly ScreenTriangle _screen = screen;
    private readonly EffectPainter _effects = effects;
    private RenderTarget? _sampled;
    private Stage? _drawn;
    private Stage? _spare;
    private Stage? _latest;

    /// <summary>Where the scene of a new frame is to be drawn.</summary>
    public RenderTarget Begin(PixelSize size)
    {
        if (_drawn?.Target.Size != size)
        {
            DisposeTargets();
            _sampled = multisampled ? new RenderTarget(size, Samples) : null;
            _drawn = new Stage(this, new RenderTarget(size, GpuTexture.ForColor(size), GpuTexture.ForDepth(size)));
            _spare = new Stage(this, new RenderTarget(size, GpuTexture.ForColor(size), depth: null));
        }

        _latest = _drawn;
        return _sampled ?? _drawn.Target;
    }

    public void ApplyEffectsOf(Camera camera)
    {
        bool keepsDepth = camera.DepthTextureMode == DepthTextureMode.Depth;
        _sampled?.CopyTo(_drawn!.Target, Gl.ColorBit | (keepsDepth ? Gl.DepthBit : 0));

        IReadOnlyList<Component> components = camera.SceneObject.Components;
        for (int index = 0; index < components.Count; index++)
        {
            if (components[index] is ImageEffect { IsRunning: true } effect)
            {
                CallbackGuard.Run(
                    (Effect: effect, From: _latest!, To: _latest == _drawn ? _spare! : _drawn!),
                    static pass => pass.Effect.OnRenderImage(pass.From, pass.To));
            }
        }
    }

    /// <summary>Draws the finished picture over the current viewport.</summary>
    public void Show()
    {
        RenderTarget picture = _latest!.Target;
        picture.Color?.Bind(0);
        _finish.Use();
        _finish.Set("size", picture.Size.ToVector());
        _screen.Draw();
    }

    public void Dispose()
    {
        DisposeTargets();
        _finish.Dispose();
    }

    private void DisposeTargets()
    {
        _sampled?.Dispose();
        _drawn?.Target.Dispose();
        _spare?.Target.Dispose();
    }

    private sealed class Stage(SceneImage owner, RenderTarget target) : IRenderImage
    {
        public RenderTarget Target => target;

        public void Blit(IRenderImage destination, ShaderMaterial material)
        {
            if (owner._effects.TryUse(material, target.Color, owner._drawn?.Target.Depth))
            {
                owner._latest = (Stage)destination;
                owner._latest.Target.Bind();
                owner._screen.Draw();
            }
        }
    }
}
