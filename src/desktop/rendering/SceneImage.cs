using GhoulDash.Desktop.Rendering.Gpu;
using GhoulDash.Desktop.Windowing;

namespace GhoulDash.Desktop.Rendering;

/// <summary>
/// The 3D picture on its way to the window. A graphics card smooths its edges with several samples a pixel; software
/// rendering, where that would double the cost, smooths them while it copies the picture.
/// </summary>
internal sealed class SceneImage : IDisposable
{
    private const int Samples = 4;

    private readonly ScreenTriangle _screen;
    private readonly ShaderProgram _finish;
    private readonly RenderTarget? _sampled;
    private readonly RenderTarget _plain;

    public SceneImage(PixelSize size, ScreenTriangle screen, ShaderProgram finish, bool multisampled)
    {
        _screen = screen;
        _finish = finish;
        _sampled = multisampled ? new RenderTarget(size, Samples) : null;
        _plain = new RenderTarget(size, GpuTexture.ForColor(size), GpuTexture.ForDepth(size));
    }

    public PixelSize Size => _plain.Size;

    /// <summary>Where the scene is to be drawn.</summary>
    public RenderTarget Target => _sampled ?? _plain;

    public void Resolve() => _sampled?.ResolveInto(_plain, Gl.ColorBit);

    /// <summary>Draws the finished picture over the current viewport.</summary>
    public void Show()
    {
        _plain.Color?.Bind(0);
        _finish.Use();
        _finish.Set("texel", Vector2.One / Size.ToVector());
        _screen.Draw();
    }

    public void Dispose()
    {
        _sampled?.Dispose();
        _plain.Dispose();
    }
}
