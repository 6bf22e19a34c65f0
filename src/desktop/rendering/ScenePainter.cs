using GhoulDash.Desktop.Rendering.Gpu;
using Raylib_cs;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>The passes of the 3D picture: shadows, opaque meshes, sky, meshes that let light through, particles.</summary>
internal sealed class ScenePainter(MeshLibrary meshes, ScreenTriangle screen, bool hasGraphicsCard) : IDisposable
{
    private readonly DrawLists _lists = new(meshes);
    private readonly SunShadows _shadows = new();
    private readonly MeshPainter _meshes = new(softShadows: hasGraphicsCard);
    private readonly SkyPainter _sky = new(screen);
    private readonly SpritePainter _sprites = new();

    public void Draw(in View view, RenderTarget target)
    {
        using (FrameWatch.Enter(FramePhase.Culling))
        {
            _lists.Collect(view);
        }

        BeginOpaque();
        using (FrameWatch.Enter(FramePhase.Shadows))
        {
            _shadows.Draw(_lists.All, view);
        }

        target.Bind();
        Gl.Clear(view.FogColor, Gl.ColorBit | Gl.DepthBit);
        using (FrameWatch.Enter(FramePhase.Meshes))
        {
            _meshes.DrawOpaque(_lists, view, _shadows);
        }

        Rlgl.DisableDepthMask();
        Gl.FrontFace(clockwise: true);
        if (view.Sky is { } sky)
        {
            _sky.Draw(sky, view);
        }

        BeginBlended();
        using (FrameWatch.Enter(FramePhase.Meshes))
        {
            _meshes.DrawVeils(_lists, view);
        }

        Rlgl.DisableBackfaceCulling();
        _sprites.Draw(view);
        End();
    }

    /// <summary>
    /// Drivers finish compiling a shader only when it is first drawn with. Drawing nothing with each of them now spares the
    /// first pickup or the first night a stall.
    /// </summary>
    public void Rehearse(RenderTarget target)
    {
        using var blank = new GpuMesh(new Geometry(new Vertex[3], [0, 1, 2]));
        BeginOpaque();
        target.Bind();
        _meshes.RehearseOpaque(blank, _shadows);

        BeginBlended();
        _meshes.RehearseVeils(blank);
        Rlgl.DisableBackfaceCulling();
        _sprites.Rehearse();
        End();
    }

    public void Dispose()
    {
        _shadows.Dispose();
        _meshes.Dispose();
        _sky.Dispose();
        _sprites.Dispose();
    }

    private static void BeginOpaque()
    {
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
    }

    /// <summary>With colours multiplied by their alpha, one way of blending serves for covering and for adding light.</summary>
    private static void BeginBlended()
    {
        Rlgl.DisableDepthMask();
        Rlgl.EnableColorBlend();
        Gl.Blend(Gl.One, Gl.OneMinusSourceAlpha);
    }

    private static void End()
    {
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthTest();
    }
}
