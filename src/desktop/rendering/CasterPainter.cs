using GhoulDash.Desktop.Rendering.Gpu;
using Raylib_cs;

namespace GhoulDash.Desktop.Rendering;

/// <summary>Draws meshes into a shadow map.</summary>
internal sealed class CasterPainter : IDisposable
{
    private readonly MeshPrograms _programs = new("shadow");

    /// <param name="culls">Whether the faces that are turned from the sun are culled, as they can be where things are closed.</param>
    public void Draw(ReadOnlySpan<MeshDraw> casters, in ShadowPatch patch, RenderTarget map, bool culls)
    {
        if (culls)
        {
            Rlgl.EnableBackfaceCulling();
        }
        else
        {
            Rlgl.DisableBackfaceCulling();
        }

        map.Bind();
        Gl.Enable(Gl.DepthClamp, true);
        Gl.Enable(Gl.PolygonOffsetFill, true);
        Gl.PolygonOffset(1f, 1f);

        // The outermost texels stay clear, since they answer for everything beyond the patch.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(1, 1, map.Size.Width - 2, map.Size.Height - 2);
        DrawWith(_programs.Rigid, casters, patch, culls);
        DrawWith(_programs.Skinned, casters, patch, culls);

        Rlgl.DisableScissorTest();
        Gl.Enable(Gl.PolygonOffsetFill, false);
        Gl.Enable(Gl.DepthClamp, false);
        Gl.Flush();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => _programs.Dispose();

    private void DrawWith(ShaderProgram program, ReadOnlySpan<MeshDraw> casters, in ShadowPatch patch, bool culls)
    {
        program.Use();
        program.Set("toMap", patch.ToMap);
        foreach (ref readonly MeshDraw caster in casters)
        {
            if (_programs.For(caster) == program)
            {
                caster.Place(program);
                caster.DrawShadow(patch, culls);
            }
        }
    }
}
