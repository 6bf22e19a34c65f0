using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using GhoulDash.Desktop.Rendering.Gpu;
using GhoulDash.Desktop.UI;
using GhoulDash.Desktop.Windowing;
using Raylib_cs;
using Tarvex.Host.Rendering;
using Shader = Tarvex.Host.Rendering.Shader;

namespace GhoulDash.Desktop.Rendering;

/// <summary>
/// Draws a whole frame: the scene, the sides of a wide window, and the UI over the picture. It hands each frame over to the
/// window that it draws in, which stays the host's to open and close.
/// </summary>
internal sealed class DesktopRenderer : IRenderer, IDisposable
{
    private static readonly string[] SoftwareDrivers = ["llvmpipe", "softpipe", "SwiftShader", "Software", "Basic Render"];

    private readonly bool _hasGraphicsCard = !SoftwareDrivers.Any(Gl.Renderer.Contains);
    private readonly Window _window;
    private readonly MeshLibrary _meshes;
    private readonly ScreenTriangle _screen = new();
    private readonly UIPainter _ui = new();
    private readonly EffectPainter _effects = new();

    // Made behind the loading screen, so that its first frame does not wait for shaders that it does not use.
    private ScenePainter? _scene;
    private SceneImage? _image;
    private SidePainter? _sides;
    private bool _hasDrawn;
    private bool _isPending;

    public DesktopRenderer(Window window) => (_window, _meshes) = (window, new MeshLibrary(siftsFaces: !_hasGraphicsCard));

    /// <summary>The size of what is drawn on, and where the picture lies on it.</summary>
    public PictureFrame Frame { get; set; }

    /// <summary>Null for the window.</summary>
    public RenderTarget? Output { get; set; }

    /// <summary>Whether workers are still making bitmaps or meshes before they are needed.</summary>
    public bool IsWorkingAhead => _ui.IsPaintingAhead || _meshes.IsBuildingAhead;

    /// <summary>Shows the frame before, if it is still pending, and draws this one.</summary>
    public void Draw()
    {
        ShowPending();
        using FrameWatch.Phase picture = FrameWatch.Enter(FramePhase.Picture);
        if (_hasDrawn)
        {
            PrepareForScenes();
        }

        _hasDrawn = true;
        SceneImage? image = Camera.Current is { } camera ? DrawScene(camera) : null;

        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableColorBlend();
        BindOutput();
        if (image is null)
        {
            Gl.Clear(Atmosphere.FogColor, Gl.ColorBit);
        }

        if (Frame.HasSides)
        {
            (_sides ??= new SidePainter(_screen)).Draw(Frame);
        }

        Rlgl.Viewport(Frame.Left, 0, Frame.Size.Width, Frame.Size.Height);
        image?.Show();
        using FrameWatch.Phase screens = FrameWatch.Enter(FramePhase.Screens);
        _ui.Draw(Frame);
    }

    /// <summary>
    /// Hands a drawn frame over to the window. A graphics card shows it at once. A software driver goes on drawing it on the
    /// processor after the calls have returned, and showing it waits until that is done; so there it is left pending, to be
    /// shown by <see cref="ShowPending"/>, at the latest as the next frame begins to draw. A host that runs behind then runs
    /// the next frame's rules while the driver finishes this one.
    /// </summary>
    public void HandOver()
    {
        if (_hasGraphicsCard)
        {
            _window.Present();
            return;
        }

        Gl.Flush();
        _isPending = true;
    }

    /// <summary>Shows the frame that was handed over and is not yet shown, once the driver has finished it.</summary>
    public void ShowPending()
    {
        if (_isPending)
        {
            _isPending = false;
            _window.Present();
        }
    }

    /// <summary>Shows the pending frame if the driver finishes it within the time, which a host would otherwise sleep.</summary>
    /// <param name="time">None, for a host that runs behind: the frame then stays pending, and nothing waits for the driver.</param>
    public void ShowPendingWithin(TimeSpan time)
    {
        if (!_isPending || time <= TimeSpan.Zero)
        {
            return;
        }

        long deadline = Stopwatch.GetTimestamp() + (long)(time.TotalSeconds * Stopwatch.Frequency);
        if (Gl.WaitForDriver(deadline))
        {
            ShowPending();
        }
    }

    public bool Supports(Shader shader) => _effects.Supports(shader);

    public void Dispose()
    {
        _sides?.Dispose();
        _image?.Dispose();
        _scene?.Dispose();
        _effects.Dispose();
        _ui.Dispose();
        _screen.Dispose();
        _meshes.Dispose();
    }

    private SceneImage DrawScene(Camera camera)
    {
        PrepareForScenes();
        _scene.Draw(new View(camera, Frame.Size), _image.Begin(Frame.Size));
        _image.ApplyEffectsOf(camera);
        return _image;
    }

    [MemberNotNull(nameof(_scene), nameof(_image))]
    private void PrepareForScenes()
    {
        _image ??= new SceneImage(_screen, _effects, multisampled: _hasGraphicsCard);
        if (_scene is null)
        {
            _scene = new ScenePainter(_meshes, _screen, _hasGraphicsCard);
            _scene.Rehearse(_image.Begin(Frame.Size));
        }
    }

    private void BindOutput()
    {
        if (Output is { } output)
        {
            output.Bind();
        }
        else
        {
            Rlgl.DisableFramebuffer();
        }
    }
}
