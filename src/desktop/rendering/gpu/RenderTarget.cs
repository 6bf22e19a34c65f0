/*
 * Wraps a framebuffer that draws either into textures, which shaders can read later, or into
 * buffers with several samples a pixel. Bind directs drawing to it; CopyTo moves its pixels to
 * another target, which is how the multisampled kind is read. Disposing it also disposes the
 * images it was given.
 */
using GhoulDash.Desktop.Windowing;
using Raylib_cs;

namespace GhoulDash.Desktop.Rendering.Gpu;

/// <summary>Somewhere to draw other than the window. It owns its images.</summary>
internal sealed class RenderTarget : IDisposable
{
    private readonly uint _id = Rlgl.LoadFramebuffer();
    /// <summary>
    /// Stays empty for a target made from textures, so Dispose then has none to delete.
    /// </summary>
    private readonly uint[] _sampleBuffers = [];

    /// <summary>
    /// Takes over both textures, so they must not be shared with another owner. Either may be null;
    /// the size should be theirs, as it sets the viewport and limits copies.
    /// </summary>
    public RenderTarget(PixelSize size, GpuTexture? color, GpuTexture? depth)
    {
        Size = size;
        Color = color;
        Depth = depth;
        Attach(color?.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D);
        Attach(depth?.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D);
        // A framebuffer expects to draw to its first colour image unless told otherwise. The
        // setting belongs to the bound framebuffer, hence Bind, which leaves this target and its
        // viewport in force.
        if (color is null)
        {
            Bind();
            Gl.UseNoColorBuffer();
        }
    }

    /// <summary>A target with several samples a pixel, which is read by copying it to a plain one.</summary>
    public RenderTarget(PixelSize size, int samples)
    {
        Size = size;
        // Renderbuffers are not textures, so Color and Depth stay null on this kind of target.
        // Both need the same number of samples to be used together.
        uint color = Gl.CreateRenderbuffer(Gl.Rgba8, size.Width, size.Height, samples);
        uint depth = Gl.CreateRenderbuffer(Gl.Depth24, size.Width, size.Height, samples);
        _sampleBuffers = [color, depth];
        Attach(color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Renderbuffer);
        Attach(depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer);
    }

    public PixelSize Size { get; }

    public GpuTexture? Color { get; }

    public GpuTexture? Depth { get; }

    /// <summary>
    /// The viewport is not part of the framebuffer, so without setting it drawing would keep the
    /// previous target's size.
    /// </summary>
    public void Bind()
    {
        Rlgl.EnableFramebuffer(_id);
        Rlgl.Viewport(0, 0, Size.Width, Size.Height);
    }

    public void CopyTo(RenderTarget target, uint buffers) => CopyTo(target, buffers, new Rect(0f, 0f, Size.Width, Size.Height));

    /// <param name="part">In pixels; every pixel that it touches is copied.</param>
    public void CopyTo(RenderTarget target, uint buffers, Rect part)
    {
        // The casts below drop fractions, so one is added to the far edge to keep the pixel it
        // touches. A part from 10.3 to 20.5 gives 10 and 21, which copies pixels 10 to 20.
        // Clamping keeps the result inside this target.
        var low = Vector2.Clamp(part.Min, Vector2.Zero, Size.ToVector());
        var high = Vector2.Clamp(part.Max + Vector2.One, Vector2.Zero, Size.ToVector());
        // Both bindings stay changed, so call Bind on a target before drawing again.
        Rlgl.BindFramebuffer(Gl.ReadFramebuffer, _id);
        Rlgl.BindFramebuffer(Gl.DrawFramebuffer, target._id);
        Gl.Blit((int)low.X, (int)low.Y, (int)high.X, (int)high.Y, buffers);
    }

    public void Dispose()
    {
        Gl.DeleteFramebuffer(_id);
        Color?.Dispose();
        Depth?.Dispose();
        Array.ForEach(_sampleBuffers, Gl.DeleteRenderbuffer);
    }

    private void Attach(uint? image, FramebufferAttachType role, FramebufferAttachTextureType kind)
    {
        // A missing image is simply not attached.
        if (image is { } id)
        {
            Rlgl.FramebufferAttach(_id, id, role, kind, 0);
        }
    }
}
