/*
 * Creates a texture of one fixed format, gives it storage and sets how it is sampled. The factory
 * methods choose format, filter and wrapping for each use, and all go through the one constructor.
 * Fill, and so creation too, leaves the texture bound to slot 0, which the parameter calls rely
 * on.
 */
using GhoulDash.Desktop.Windowing;
using Raylib_cs;

namespace GhoulDash.Desktop.Rendering.Gpu;

/// <summary>An image in video memory, with colours or with depths.</summary>
internal sealed class GpuTexture : IDisposable
{
    /// <summary>
    /// Kept because Fill gives the texture new storage each time and must name the format again.
    /// </summary>
    private readonly uint _format;

    private GpuTexture(uint format, PixelSize size, int filter, int wrap)
    {
        _format = format;
        // Id is set by its initialiser before this body runs, so Fill can bind it. The parameters
        // below then reach this texture.
        Fill(size, []);
        // Needed even for plain use: OpenGL's default filter expects smaller copies of the image,
        // which are never made here, and the texture would count as incomplete.
        Gl.TextureParameter(Gl.MinifyFilter, filter);
        Gl.TextureParameter(Gl.MagnifyFilter, filter);
        Gl.TextureParameter(Gl.WrapS, wrap);
        Gl.TextureParameter(Gl.WrapT, wrap);
    }

    public uint Id { get; } = Gl.CreateTexture();

    public static GpuTexture ForColor(PixelSize size) => new(Gl.Rgba8, size, Gl.Linear, Gl.ClampToEdge);

    public static GpuTexture ForPattern(PixelSize size) => new(Gl.Rgba8, size, Gl.Linear, Gl.Repeat);

    public static GpuTexture ForDepth(PixelSize size) => new(Gl.Depth24, size, Gl.Nearest, Gl.ClampToEdge);

    /// <summary>A depth image whose look-up compares four neighbours and blends the answers.</summary>
    public static GpuTexture ForShadows(PixelSize size)
    {
        var texture = new GpuTexture(Gl.Depth16, size, Gl.Linear, Gl.ClampToEdge);
        // Works because the constructor left this texture bound. With comparison on, the linear
        // filter blends the outcomes and not the depths.
        Gl.TextureParameter(Gl.CompareMode, Gl.CompareToReference);
        return texture;
    }

    /// <summary>
    /// Replaces the storage, so the size may differ from before; filter and wrapping survive. Empty
    /// pixels leave the content undefined.
    /// </summary>
    public void Fill(PixelSize size, ReadOnlySpan<ByteColor> pixels)
    {
        Bind(0);
        Gl.TextureImage(_format, size.Width, size.Height, pixels);
    }

    /// <summary>
    /// The slot stays active afterwards, so later calls on the bound texture act on this one.
    /// </summary>
    public void Bind(int slot)
    {
        Rlgl.ActiveTextureSlot(slot);
        Rlgl.EnableTexture(Id);
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}
