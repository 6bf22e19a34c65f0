/*
 * Calls OpenGL through raw function pointers, each looked up once by name when the class's static
 * fields are initialised. The wrappers cast a pointer to the signature OpenGL gives that function,
 * so the cast and the name must agree; nothing checks them at run time. Most wrappers act on
 * whatever texture, framebuffer or vertex array is bound at the time, so callers bind first. What
 * they set stays set until the next call that changes it. Calls that may keep the driver busy hold
 * a FrameWatch phase until they return.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace GhoulDash.Desktop.Rendering.Gpu;

/// <summary>The few OpenGL calls that Raylib's own layer leaves out. They need an open window.</summary>
internal static unsafe class Gl
{
    /// <summary>
    /// These numbers are OpenGL's own and go to the driver unchanged. Each is typed uint or int to
    /// suit the parameter it is passed to, which spares a cast at the call.
    /// </summary>
    public const uint Lines = 0x0001;
    public const uint One = 1;
    public const uint OneMinusSourceAlpha = 0x0303;
    public const uint ColorBit = 0x4000;
    public const uint DepthBit = 0x0100;
    public const uint DepthClamp = 0x864F;
    public const uint PolygonOffsetFill = 0x8037;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    public const uint Rgba = 0x1908;
    public const uint Rgba8 = 0x8058;
    public const uint Depth = 0x1902;
    public const uint Depth16 = 0x81A5;
    public const uint Depth24 = 0x81A6;
    public const int UnsignedByte = 0x1401;
    public const int Float = 0x1406;
    public const uint MagnifyFilter = 0x2800;
    public const uint MinifyFilter = 0x2801;
    public const uint WrapS = 0x2802;
    public const uint WrapT = 0x2803;
    public const uint CompareMode = 0x884C;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    public const int CompareToReference = 0x884E;

    /// <summary>
    /// Used only by the wrappers below, which fill in these arguments themselves.
    /// </summary>
    private const uint Texture2D = 0x0DE1;
    private const uint Renderbuffer = 0x8D41;
    private const uint RendererName = 0x1F01;
    private const uint GpuCommandsComplete = 0x9117;
    private const uint FlushCommandsBit = 0x0001;
    private const uint AlreadySignaled = 0x911A;
    private const uint ConditionSatisfied = 0x911C;
    private const uint Clockwise = 0x0900;
    private const uint CounterClockwise = 0x0901;

    /// <summary>
    /// Must stay above the pointers: static fields are initialised from top to bottom, and Find
    /// reads this one. Load throws when the library is absent, so the class then fails at its first
    /// use.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    /// <summary>
    /// A cast at the call gives each address its signature. A new entry needs the exact OpenGL name
    /// here and matching parameter types in its wrapper.
    /// </summary>
    private static readonly nint GlBlendFunc = Find("glBlendFunc");
    private static readonly nint GlBindRenderbuffer = Find("glBindRenderbuffer");
    private static readonly nint GlBlitFramebuffer = Find("glBlitFramebuffer");
    private static readonly nint GlClear = Find("glClear");
    private static readonly nint GlClientWaitSync = Find("glClientWaitSync");
    private static readonly nint GlDeleteFramebuffers = Find("glDeleteFramebuffers");
    private static readonly nint GlDeleteRenderbuffers = Find("glDeleteRenderbuffers");
    private static readonly nint GlDeleteSync = Find("glDeleteSync");
    private static readonly nint GlDisable = Find("glDisable");
    private static readonly nint GlDrawArrays = Find("glDrawArrays");
    private static readonly nint GlDrawBuffer = Find("glDrawBuffer");
    private static readonly nint GlEnable = Find("glEnable");
    private static readonly nint GlFenceSync = Find("glFenceSync");
    private static readonly nint GlFlush = Find("glFlush");
    private static readonly nint GlFrontFace = Find("glFrontFace");
    private static readonly nint GlGenRenderbuffers = Find("glGenRenderbuffers");
    private static readonly nint GlGenTextures = Find("glGenTextures");
    private static readonly nint GlGetString = Find("glGetString");
    private static readonly nint GlPolygonOffset = Find("glPolygonOffset");
    private static readonly nint GlReadBuffer = Find("glReadBuffer");
    private static readonly nint GlReadPixels = Find("glReadPixels");
    private static readonly nint GlRenderbufferStorageMultisample = Find("glRenderbufferStorageMultisample");
    private static readonly nint GlTexImage2D = Find("glTexImage2D");
    private static readonly nint GlTexParameteri = Find("glTexParameteri");

    /// <summary>
    /// The driver owns the text behind the pointer; the conversion makes a managed copy. A null
    /// pointer becomes an empty string.
    /// </summary>
    public static string Renderer => Marshal.PtrToStringUTF8(((delegate* unmanaged<uint, nint>)GlGetString)(RendererName)) ?? "";

    /// <summary>
    /// One switch for both directions: the flag only picks which of two functions with the same
    /// signature is called.
    /// </summary>
    public static void Enable(uint feature, bool on) => ((delegate* unmanaged<uint, void>)(on ? GlEnable : GlDisable))(feature);

    /// <summary>
    /// Clears the bound framebuffer. The bits may be combined, as in ColorBit | DepthBit; colour is
    /// cleared to the last clear colour that was set.
    /// </summary>
    public static void Clear(uint buffers)
    {
        using FrameWatch.Phase driver = FrameWatch.Enter(FramePhase.Driver);
        ((delegate* unmanaged<uint, void>)GlClear)(buffers);
    }

    /// <summary>
    /// The colour's own alpha is ignored and 255 is used, so the cleared picture is opaque. The
    /// clear colour remains set for later calls of the other overload.
    /// </summary>
    public static void Clear(Color color, uint buffers)
    {
        ByteColor pixel = color.ToByteColor();
        Rlgl.ClearColor(pixel.R, pixel.G, pixel.B, byte.MaxValue);
        Clear(buffers);
    }

    /// <summary>
    /// Hands the queued calls to the driver without waiting for them to finish; WaitForDriver is
    /// the one that waits.
    /// </summary>
    public static void Flush()
    {
        using FrameWatch.Phase driver = FrameWatch.Enter(FramePhase.Driver);
        ((delegate* unmanaged<void>)GlFlush)();
    }

    /// <summary>
    /// Waits until the driver has carried out every call made so far, or until a moment on the stopwatch. Where the driver
    /// works behind the calls on a thread of its own, setting the fence first waits for that thread to take every call,
    /// which the moment does not bound.
    /// </summary>
    /// <returns>Whether it has.</returns>
    public static bool WaitForDriver(long deadline)
    {
        using FrameWatch.Phase driver = FrameWatch.Enter(FramePhase.Driver);
        // The fence stands in the queue behind every earlier call, so it is signalled only when
        // those are done.
        nint fence = ((delegate* unmanaged<uint, uint, nint>)GlFenceSync)(GpuCommandsComplete, 0);
        // A moment already past gives 0, which turns the wait into a mere question whether the
        // work is done. A negative number would become a huge wait once cast to ulong.
        long left = Math.Max(0L, deadline - Stopwatch.GetTimestamp());
        // Stopwatch ticks become nanoseconds. With a frequency of 10,000,000 a tick is 100 ns, so
        // 20,000 ticks left give 2,000,000 ns, or 2 ms.
        var nanoseconds = (ulong)(left * (1e9 / Stopwatch.Frequency));
        // The flush bit sends the fence on its way. Without it the fence could still sit in an
        // unsent queue, and the wait would run to its end for nothing.
        uint outcome = ((delegate* unmanaged<nint, uint, ulong, uint>)GlClientWaitSync)(fence, FlushCommandsBit, nanoseconds);
        ((delegate* unmanaged<nint, void>)GlDeleteSync)(fence);
        // Running out of time and a failed wait both count as not finished.
        return outcome is AlreadySignaled or ConditionSatisfied;
    }

    /// <summary>
    /// What is drawn is multiplied by the first factor, what is already there by the second. One
    /// with OneMinusSourceAlpha suits colours already multiplied by their alpha.
    /// </summary>
    public static void Blend(uint source, uint destination) =>
        ((delegate* unmanaged<uint, uint, void>)GlBlendFunc)(source, destination);

    /// <summary>
    /// Says which winding, as seen on the screen, counts as the front, and so which triangles face
    /// culling drops.
    /// </summary>
    public static void FrontFace(bool clockwise) =>
        ((delegate* unmanaged<uint, void>)GlFrontFace)(clockwise ? Clockwise : CounterClockwise);

    /// <summary>
    /// Has an effect on filled triangles only while PolygonOffsetFill is enabled. The slope part
    /// grows with a triangle's tilt in depth; the units part is the same for all.
    /// </summary>
    public static void PolygonOffset(float slope, float units) =>
        ((delegate* unmanaged<float, float, void>)GlPolygonOffset)(slope, units);

    /// <summary>
    /// Starts at vertex 0 of the bound vertex array and takes the vertices in order, without
    /// indices.
    /// </summary>
    public static void DrawArrays(uint mode, int count)
    {
        using FrameWatch.Phase driver = FrameWatch.Enter(FramePhase.Driver);
        ((delegate* unmanaged<uint, int, int, void>)GlDrawArrays)(mode, 0, count);
    }

    /// <summary>Declares that the bound framebuffer has no colour.</summary>
    public static void UseNoColorBuffer()
    {
        ((delegate* unmanaged<uint, void>)GlDrawBuffer)(0);
        ((delegate* unmanaged<uint, void>)GlReadBuffer)(0);
    }

    /// <summary>Copies a part of the read framebuffer to the same place in the draw framebuffer, resolving its samples.</summary>
    public static void Blit(int left, int bottom, int right, int top, uint buffers)
    {
        using FrameWatch.Phase driver = FrameWatch.Enter(FramePhase.Driver);
        ((delegate* unmanaged<int, int, int, int, int, int, int, int, uint, int, void>)GlBlitFramebuffer)(
            left, bottom, right, top, left, bottom, right, top, buffers, Nearest);
    }

    /// <summary>
    /// Reads from the lower-left corner of the bound read framebuffer, rows from the bottom up. The
    /// span must hold at least width * height pixels: OpenGL is not told its length and would write
    /// past the end.
    /// </summary>
    public static void ReadPixels(int width, int height, Span<ByteColor> pixels)
    {
        // Pinned, so that the garbage collector can't move the memory while the driver writes to
        // it.
        fixed (ByteColor* first = pixels)
        {
            (
                (delegate* unmanaged<int, int, int, int, uint, int, void*, void>)GlReadPixels)(0,
                0,
                width,
                height,
                Rgba,
                UnsignedByte,
                first);
        }
    }

    /// <summary>
    /// Only reserves a name. The texture comes into being when it is first bound, and has no
    /// storage until TextureImage.
    /// </summary>
    public static uint CreateTexture() => Create(GlGenTextures);

    /// <summary>Gives the bound texture its storage; without pixels its content is undefined.</summary>
    public static void TextureImage(uint format, int width, int height, ReadOnlySpan<ByteColor> pixels)
    {
        using FrameWatch.Phase upload = FrameWatch.Enter(FramePhase.Upload);
        // An empty span pins as null, which makes OpenGL reserve the storage and copy nothing.
        // Otherwise the span must hold width * height pixels. The layout named for the pixels must
        // suit the storage even when there are none, hence Rgba for Rgba8 and Depth for the depth
        // formats.
        fixed (ByteColor* first = pixels)
        {
            ((delegate* unmanaged<uint, int, uint, int, int, int, uint, int, void*, void>)GlTexImage2D)(
                Texture2D, 0, format, width, height, 0, format == Rgba8 ? Rgba : Depth, UnsignedByte, first);
        }
    }

    /// <summary>
    /// Changes the texture bound to the active slot, and is remembered by that texture, not by the
    /// slot.
    /// </summary>
    public static void TextureParameter(uint name, int value) =>
        ((delegate* unmanaged<uint, uint, int, void>)GlTexParameteri)(Texture2D, name, value);

    /// <summary>
    /// Storage that can be drawn to but not sampled by a shader; its content is read by copying it
    /// with Blit.
    /// </summary>
    public static uint CreateRenderbuffer(uint format, int width, int height, int samples)
    {
        // The storage call works on the bound renderbuffer, so the new one is bound first. It
        // stays bound afterwards.
        uint id = Create(GlGenRenderbuffers);
        ((delegate* unmanaged<uint, uint, void>)GlBindRenderbuffer)(Renderbuffer, id);
        (
            (delegate* unmanaged<uint, int, uint, int, int, void>)GlRenderbufferStorageMultisample)(Renderbuffer,
            samples,
            format,
            width,
            height);
        return id;
    }

    /// <summary>
    /// OpenGL takes a count and a pointer to names. The parameter lives on the stack, so its
    /// address can be taken without pinning.
    /// </summary>
    public static void DeleteRenderbuffer(uint id) => ((delegate* unmanaged<int, uint*, void>)GlDeleteRenderbuffers)(1, &id);

    public static void DeleteFramebuffer(uint id) => ((delegate* unmanaged<int, uint*, void>)GlDeleteFramebuffers)(1, &id);

    /// <summary>
    /// Serves every glGen function passed to it, since they share one signature: a count, and where
    /// to write the names.
    /// </summary>
    private static uint Create(nint generate)
    {
        uint id;
        ((delegate* unmanaged<int, uint*, void>)generate)(1, &id);
        return id;
    }

    /// <summary>The library exports the old calls; the newer ones may have to be asked of the driver.</summary>
    private static nint Find(string name)
    {
        // On Windows, for example, glBlendFunc is exported and found here, while glFenceSync has
        // to be asked for below.
        if (NativeLibrary.TryGetExport(Library, name, out nint address))
        {
            return address;
        }

        // GetExport throws when the library lacks the asking function too. On Windows the question
        // is answered for the current OpenGL context, which is why a window must be open before
        // this class is first used.
        nint ask = NativeLibrary.GetExport(Library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        using Utf8Buffer text = name.ToUtf8Buffer();
        // The buffer has to outlive the call, which reads the name from it.
        return ((delegate* unmanaged<sbyte*, nint>)ask)(text.AsPointer());
    }
}
