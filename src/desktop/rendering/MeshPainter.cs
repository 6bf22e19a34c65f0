using GhoulDash.Desktop.Rendering.Gpu;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>Draws the meshes of the draw lists.</summary>
internal sealed class MeshPainter(bool softShadows) : IDisposable
{
    private const float CharacterRim = 0.55f;
    private const float BubbleCover = 0.6f;

    private readonly MeshPrograms _lit = new("lit", softShadows ? ["SOFT_SHADOWS"] : []);
    private readonly MeshPrograms _veil = new("veil");

    public void DrawOpaque(DrawLists lists, in View view, ShadowMaps shadows)
    {
        DrawLit(_lit.Skinned, lists.All, lists.Skinned, view, shadows);
        DrawLit(_lit.Rigid, lists.All, lists.Rigid, view, shadows);
    }

    /// <summary>Draws the meshes that let the background through; their colours come out multiplied by their alpha.</summary>
    public void DrawVeils(DrawLists lists, in View view)
    {
        ShaderProgram? current = null;
        foreach (int index in lists.Veils)
        {
            ref readonly DrawItem item = ref lists.All[index];
            ShaderProgram program = _veil.For(item);
            if (program != current)
            {
                Begin(current = program, view);
            }

            Surface surface = item.Renderer.Material.Surface;
            program.Set("cover", surface switch { Surface.Additive => 0f, Surface.Bubble => BubbleCover, _ => 1f });
            program.Set("fogging", surface == Surface.Horizon ? 0f : 1f);
            program.Set("bubble", surface == Surface.Bubble ? 1f : 0f);
            Draw(program, item);
        }
    }

    public void Dispose()
    {
        _lit.Dispose();
        _veil.Dispose();
    }

    private static void DrawLit(ShaderProgram program, ReadOnlySpan<DrawItem> items, ReadOnlySpan<int> order, in View view, ShadowMaps shadows)
    {
        Begin(program, view);
        Lighting.SetLights(program, view);
        shadows.Provide(program);
        foreach (int index in order)
        {
            program.Set("rim", items[index].Renderer.Material.Surface == Surface.Character ? CharacterRim : 0f);
            Draw(program, items[index]);
        }
    }

    private static void Begin(ShaderProgram program, in View view)
    {
        program.Use();
        program.Set("toScreen", view.ToScreen);
        Lighting.SetAir(program, view);
    }

    private static void Draw(ShaderProgram program, in DrawItem item)
    {
        program.Set("tint", item.Renderer.Material.Color.ToVector());
        item.Place(program);
        item.Mesh.Draw();
    }
}
