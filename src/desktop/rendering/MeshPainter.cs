/*
 * Draws the opaque meshes and the veils of a frame, each from a list of indices into the draw
 * lists' shared array. For each mesh it picks a shader program, switches only if that differs from
 * the last one, sets the mesh's own values and lets the mesh place and draw itself. Depth, culling
 * and blending must already be set by the caller.
 */
using GhoulDash.Desktop.Rendering.Gpu;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>Draws the meshes of the draw lists.</summary>
internal sealed class MeshPainter(bool softShadows) : IDisposable
{
    private const float BubbleCover = 0.6f;

    /// <summary>A software driver fills triangles on its other threads only once it is flushed; this keeps them at work.</summary>
    private const int FlushTriangles = 3_500;

    private readonly MeshPrograms _plain = new("lit");
    /// <summary>
    /// Compiled without the skinning switch, so this program and the lamplit one can only take
    /// rigid meshes.
    /// </summary>
    private readonly ShaderProgram _shadowed = LoadLit(softShadows, "SHADOWS");
    private readonly ShaderProgram _lamplit = LoadLit(softShadows, "SHADOWS", "LAMP");
    private readonly MeshPrograms _veil = new("veil");

    public void DrawOpaque(DrawLists lists, in View view, SunShadows shadows)
    {
        PointLight? lamp = Lighting.NearestLamp(view);
        // Values stay with a program once set, so preparing all four here leaves the loop below
        // only a cheap switch between them.
        foreach (ShaderProgram program in (ReadOnlySpan<ShaderProgram>)[_plain.Skinned, _plain.Rigid, _shadowed, _lamplit])
        {
            Begin(program, view);
            Lighting.SetLights(program, lamp);
            shadows.Provide(program);
        }

        ShaderProgram? current = null;
        int unflushed = 0;
        foreach (int index in lists.Opaque)
        {
            ref readonly MeshDraw item = ref lists.All[index];
            ShaderProgram program = CheapestFor(item, lamp, shadows);
            if (program != current)
            {
                (current = program).Use();
            }

            if (item.IsSkinned)
            {
                program.Set("rim", item.Renderer.Material.Surface == Surface.Character ? 1f : 0f);
            }
            else
            {
                item.Orient(program);
            }

            unflushed += Draw(program, item, view);
            // With 2,000 and then 1,500 triangles the tally is 3,500, which is not yet over the
            // limit; the next mesh that draws any triangle triggers the flush.
            if (unflushed > FlushTriangles)
            {
                unflushed = 0;
                Gl.Flush();
            }
        }
    }

    /// <summary>Draws the meshes that let the background through; their colours come out multiplied by their alpha.</summary>
    public void DrawVeils(DrawLists lists, in View view)
    {
        ShaderProgram? current = null;
        foreach (int index in lists.Veils)
        {
            ref readonly MeshDraw item = ref lists.All[index];
            ShaderProgram program = _veil.For(item);
            if (program != current)
            {
                Begin(current = program, view);
            }

            Surface surface = item.Renderer.Material.Surface;
            // The caller blends with One and OneMinusSourceAlpha, so a pixel put out with alpha 0
            // only adds light, while one with alpha 1 hides what is behind it.
            program.Set("cover", surface switch
            {
                Surface.Additive => 0f,
                Surface.Bubble => BubbleCover,
                Surface.Solid or Surface.Character or Surface.Transparent or Surface.Horizon => 1f,
                _ => throw new InvalidOperationException($"{surface} is not a surface."),
            });
            program.Set("fogging", surface == Surface.Horizon ? 0f : 1f);
            program.Set("bubble", surface == Surface.Bubble ? 1f : 0f);
            Draw(program, item, view);
        }
    }

    /// <summary>
    /// The blank mesh's three corners coincide, so no pixel is coloured and the values that depend
    /// on a view can stay unset.
    /// </summary>
    public void RehearseOpaque(GpuMesh blank, SunShadows shadows)
    {
        foreach (ShaderProgram program in (ReadOnlySpan<ShaderProgram>)[_plain.Skinned, _plain.Rigid, _shadowed, _lamplit])
        {
            program.Use();
            shadows.Provide(program);
            blank.Draw();
        }
    }

    public void RehearseVeils(GpuMesh blank)
    {
        _veil.Rigid.Use();
        blank.Draw();
    }

    public void Dispose()
    {
        _plain.Dispose();
        _shadowed.Dispose();
        _lamplit.Dispose();
        _veil.Dispose();
    }

    private static ShaderProgram LoadLit(bool softShadows, params string[] switches) =>
        ShaderProgram.Load("lit.vert", "lit.frag", softShadows ? [.. switches, "SOFT_SHADOWS"] : switches);

    /// <summary>
    /// The order of the tests matters: a rigid mesh 8 units from a lamp of range 10 is lamplit even
    /// beyond the shadows' reach. It loses no shadow by that, as the lamplit program is compiled
    /// with shadows too.
    /// </summary>
    private ShaderProgram CheapestFor(in MeshDraw item, PointLight? lamp, SunShadows shadows)
    {
        if (item.IsSkinned)
        {
            return _plain.Skinned;
        }

        if (lamp is not null && item.Box.DistanceTo(lamp.Transform.DrawnPosition) < lamp.Range)
        {
            return _lamplit;
        }

        return item.Distance < shadows.Reach ? _shadowed : _plain.Rigid;
    }

    private static void Begin(ShaderProgram program, in View view)
    {
        program.Use();
        program.Set("toScreen", view.ToScreen);
        Lighting.SetAir(program, view);
    }

    /// <summary>
    /// Returns the triangles left after sifting, not the mesh's full count, so the flush tally
    /// follows the work really sent.
    /// </summary>
    private static int Draw(ShaderProgram program, in MeshDraw item, in View view)
    {
        program.Set("tint", item.Renderer.Material.Color.ToVector());
        item.Place(program);
        return item.Draw(view);
    }
}
