using System.Runtime.InteropServices;
using GhoulDash.Desktop.Rendering;
using GhoulDash.Desktop.Rendering.Gpu;
using GhoulDash.Desktop.UI;
using GhoulDash.Desktop.Windowing;
using StbImageWriteSharp;
using Tarvex.Host.Images;

namespace GhoulDash.Desktop;

/// <summary>A <see cref="HeadlessHost"/> with the real renderer, to take pictures or measure frames. It needs a display.</summary>
/// <example><code>
/// Log.Written += entry => Console.WriteLine(entry.Message + entry.StackTrace);
/// var manifest = new AppManifest { Scenes = [new SceneDefinition("Stage", BuildStage)] };
/// using var host = new DrawingHost(new EngineSetup { DataFolder = folder, Manifest = manifest });
/// host.StepSeconds(1);
/// host.SavePng("stage.png");
/// </code></example>
public sealed class DrawingHost : HeadlessHost
{
    private readonly Window _window;
    private readonly DesktopRenderer _renderer;

    public DrawingHost(EngineSetup setup)
        : this(setup, new PictureFrame(new PixelSize(setup.ScreenSize.Width, setup.ScreenSize.Height)))
    {
    }

    private DrawingHost(EngineSetup setup, PictureFrame frame)
        : this(setup, new Window(setup.Manifest.ProductName, frame.Surface, waitForMonitor: false, fitToMonitor: false), frame)
    {
    }

    private DrawingHost(EngineSetup setup, Window window, PictureFrame frame)
        : this(setup, window, new DesktopRenderer(window) { Frame = frame })
    {
    }

    private DrawingHost(EngineSetup setup, Window window, DesktopRenderer renderer)
        : base(setup with
        {
            Renderer = renderer,
            TextMeasure = Typeface.Game,
            ScreenSize = (renderer.Frame.Size.Width, renderer.Frame.Size.Height),
        })
    {
        (_window, _renderer) = (window, renderer);
        window.Show();
    }

    /// <summary>The size of the pictures. A wide one has sides, as a wide window has.</summary>
    public PixelSize Size => _renderer.Frame.Surface;

    /// <summary>
    /// Whether workers are still making, off the main thread, the bitmaps of screens not yet shown or the meshes of a world
    /// not yet entered: what a game does in its first seconds and after a change of world, not in every frame.
    /// </summary>
    public bool IsWorkingAhead => _renderer.IsWorkingAhead;

    /// <summary>
    /// Runs one whole frame as a player would get it from a host that runs behind, without waiting for the monitor: drawn and
    /// handed over, and shown as the next frame begins to draw, or at once where a graphics card draws.
    /// </summary>
    public void ShowFrame()
    {
        Step(draw: true);
        _renderer.HandOver();
    }

    /// <summary>
    /// Clears the window and shows it at once: the least that a frame can cost, to measure others by, which does not change
    /// with how they are handed over.
    /// </summary>
    public void ShowEmptyFrame()
    {
        _renderer.ShowPending();
        Gl.Clear(Gl.ColorBit | Gl.DepthBit);
        _window.Present();
    }

    /// <summary>Runs one frame and returns its picture.</summary>
    public Texture Capture()
    {
        using var output = new RenderTarget(Size, GpuTexture.ForColor(Size), depth: null);
        _renderer.Output = output;
        Step(draw: true);
        _renderer.Output = null;

        var picture = new Texture(Size.Width, Size.Height);
        output.Bind();
        Gl.ReadPixels(Size.Width, Size.Height, picture.Pixels);
        foreach (ref ByteColor pixel in picture.Pixels)
        {
            pixel = pixel with { A = byte.MaxValue };
        }

        return picture;
    }

    /// <summary>Runs one frame and saves its picture.</summary>
    public void SavePng(string path)
    {
        Texture picture = Capture();
        using FileStream file = File.Create(path);
        byte[] topDown = MemoryMarshal.AsBytes(picture.TopDownPixels().AsSpan()).ToArray();
        new ImageWriter().WritePng(topDown, picture.Width, picture.Height, ColorComponents.RedGreenBlueAlpha, file);
    }

    protected override void ReleaseDevices()
    {
        _renderer.Dispose();
        _window.Dispose();
    }
}
