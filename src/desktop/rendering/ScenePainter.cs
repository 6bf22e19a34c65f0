using GhoulDash.Desktop.Rendering.Gpu;
using Raylib_cs;

namespace GhoulDash.Desktop.Rendering;

/// <summary>The passes of the 3D picture: shadows, opaque meshes, sky, meshes that let light through, particles.</summary>
internal sealed class ScenePainter(MeshLibrary meshes, ScreenTriangle screen, bool hasGraphicsCard) : IDisposable
{
    private readonly DrawLists _lists = new(meshes);
    private readonly SunShadows _shadows = new();
    private readonly MeshPainter _meshes = new(softShadows: hasGraphicsCard);
    private readonly SkyPainter _sky = new(screen);
    private readonly SpritePainter _sprites = new();

    public int VisibleTriangles => _lists.VisibleTriangles;

    public void Draw(in View view, RenderTarget target)
    {
        _lists.Collect(view);

        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableColorBlend();
        _shadows.Draw(_lists.All, view);

        target.Bind();
        Gl.Clear(view.FogColor, Gl.ColorBit | Gl.DepthBit);
        _meshes.DrawOpaque(_lists, view, _shadows);

        Rlgl.DisableDepthMask();
        Gl.FrontFace(clockwise: true);
        if (view.Sky is { } sky)
        {
            _sky.Draw(sky, view);
        }

        DrawBlended(view);
        Rlgl.DisableDepthTest();
    }

    public void Dispose()
    {
        _shadows.Dispose();
        _meshes.Dispose();
        _sky.Dispose();
        _sprites.Dispose();
    }

    private void DrawBlended(in View view)
    {
        // With colours multiplied by their alpha, one way of blending serves for covering and for adding light.
        Rlgl.EnableColorBlend();
        Gl.Blend(Gl.One, Gl.OneMinusSourceAlpha);
        _meshes.DrawVeils(_lists, view);
        Rlgl.DisableBackfaceCulling();
        _sprites.Draw(view);
        Rlgl.DisableColorBlend();
    }
}
