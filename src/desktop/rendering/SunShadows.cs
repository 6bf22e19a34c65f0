using GhoulDash.Desktop.Rendering.Gpu;
using GhoulDash.Desktop.Windowing;
using Raylib_cs;

namespace GhoulDash.Desktop.Rendering;

/// <summary>
/// The sun's shadows. What stands still is drawn into a map that is kept until the camera has moved on or the scenery has
/// changed. What moves is drawn, in every frame, over a copy of that map, so one look-up finds both.
/// </summary>
internal sealed class SunShadows : IDisposable
{
    /// <summary>What is lower than this lies on the ground and casts nothing.</summary>
    private const float LowestCaster = 0.1f;

    /// <summary>Further from the camera, the shadow of something that moves is a few pixels and is left out.</summary>
    private const float MoverReach = 42f;

    /// <summary>How far the camera may move before the map follows, as a share of the patch's length.</summary>
    private const float Slack = 0.1f;

    /// <summary>The longest that a shadow gets, in heights of its caster.</summary>
    private const float LongestSlant = 4f;

    /// <summary>A camera below this height looks at things from close by, and gets a smaller and finer patch.</summary>
    private const float CloseUpHeight = 4f;

    private static readonly Vector2 WideExtent = new(44f, 76f);
    private static readonly Vector2 CloseUpExtent = new(26f, 48f);
    private static readonly PixelSize MapSize = new(1152, 1984);
    private static readonly Rect WholeMap = new(0f, 0f, 1f, 1f);

    private readonly MeshPrograms _programs = new("shadow");
    private readonly RenderTarget _still = new(MapSize, color: null, GpuTexture.ForShadows(MapSize));
    private readonly RenderTarget _all = new(MapSize, color: null, GpuTexture.ForShadows(MapSize));
    private readonly MotionTracker _motion = new();
    private readonly List<int> _stillCasters = [];
    private readonly List<int> _movingCasters = [];
    private ShadowPatch _patch;
    private (ShadowPatch Patch, int Fingerprint) _stillContent;

    /// <summary>The part of the copy that differs from the still map, in shares of it.</summary>
    private Rect? _stale;

    /// <summary>The distance from the camera at which shadows have faded out, a little short of the patch's end.</summary>
    public float Reach => _patch.Extent.Y * (1f - (2f * Slack));

    public void Draw(ReadOnlySpan<DrawItem> items, in View view)
    {
        _patch = PatchFor(view);
        int fingerprint = SortCasters(items, view);

        Gl.Enable(Gl.DepthClamp, true);
        Gl.Enable(Gl.PolygonOffsetFill, true);
        Gl.PolygonOffset(1f, 1f);
        if (_stillContent != (_patch, fingerprint))
        {
            _stillContent = (_patch, fingerprint);
            DrawStill(items);
        }

        DrawMoving(items);
        Gl.Enable(Gl.PolygonOffsetFill, false);
        Gl.Enable(Gl.DepthClamp, false);
        Gl.Flush();
    }

    /// <summary>Lets a program of <c>lit.vert</c> read the maps.</summary>
    public void Provide(ShaderProgram program)
    {
        _still.Depth?.Bind(1);
        _all.Depth?.Bind(2);
        program.Set("stillShadows", 1);
        program.Set("shadows", 2);
        program.Set("toShadowMap", _patch.ToMap);
        program.Set("shadowReach", Reach);
    }

    public void Dispose()
    {
        _programs.Dispose();
        _still.Dispose();
        _all.Dispose();
    }

    private ShadowPatch PatchFor(in View view)
    {
        Vector3 light = Lighting.SunDirection;
        var level = new Vector2(light.X, light.Z);
        Vector2 slant = level / MathF.Max(-light.Y, level.Length() / LongestSlant);

        Vector2 extent = view.Eye.Y < CloseUpHeight ? CloseUpExtent : WideExtent;
        float slack = extent.Y * Slack;
        Vector3 heading = (view.Forward with { Y = 0f }).Normalized();
        Vector2 wanted = new Vector2(view.Eye.X, view.Eye.Z) + (new Vector2(heading.X, heading.Z) * ((extent / 2f) - new Vector2(slack)));
        if (extent == _patch.Extent && Vector2.Distance(wanted, _patch.Center) < slack && Vector2.Distance(slant, _patch.Slant) < 0.001f)
        {
            return _patch;
        }

        // Moving by whole texels keeps the shadows' edges from jumping.
        Vector2 texel = extent / MapSize.ToVector();
        return new ShadowPatch(Vector2.Round(wanted / texel) * texel, extent, slant);
    }

    /// <summary>Shares the casters out between the maps, and returns a number that changes when the still ones do.</summary>
    private int SortCasters(ReadOnlySpan<DrawItem> items, in View view)
    {
        _stillCasters.Clear();
        _movingCasters.Clear();
        _motion.BeginFrame();
        int fingerprint = 0;
        for (int index = 0; index < items.Length; index++)
        {
            ref readonly DrawItem item = ref items[index];
            if (!item.Renderer.CastsShadow || !DrawLists.IsOpaque(item.Renderer.Material) || item.Box.Max.Y < LowestCaster)
            {
                continue;
            }

            bool moves = item.IsSkinned || _motion.HasMoved(item.Renderer, item.Matrix);
            if (moves && item.Distance < MoverReach && view.Sees(_patch.WithShadow(item.Box)))
            {
                _movingCasters.Add(index);
            }
            else if (!moves && _patch.Catches(item.Box))
            {
                _stillCasters.Add(index);
                fingerprint += HashCode.Combine(item.Mesh, item.Matrix);
            }
        }

        return fingerprint;
    }

    private void DrawStill(ReadOnlySpan<DrawItem> items)
    {
        _still.Bind();
        Gl.Clear(Gl.DepthBit);

        // Scenery is often open at the back, where the sun may be.
        Rlgl.DisableBackfaceCulling();
        DrawCasters(items, _stillCasters);
        Rlgl.EnableBackfaceCulling();
        _stale = WholeMap;
    }

    private void DrawMoving(ReadOnlySpan<DrawItem> items)
    {
        if (_stale is { } part)
        {
            _still.CopyTo(_all, Gl.DepthBit, new Rect(part.Min * MapSize.ToVector(), part.Size * MapSize.ToVector()));
        }

        _all.Bind();
        DrawCasters(items, _movingCasters);
        _stale = null;
        foreach (int index in _movingCasters)
        {
            Rect shadow = _patch.ShadowOf(items[index].Box);
            var low = Vector2.Min(shadow.Min, (_stale ?? shadow).Min);
            _stale = new Rect(low, Vector2.Max(shadow.Max, (_stale ?? shadow).Max) - low);
        }
    }

    private void DrawCasters(ReadOnlySpan<DrawItem> items, List<int> casters)
    {
        // The outermost texels stay clear, since they answer for everything beyond the patch.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(1, 1, MapSize.Width - 2, MapSize.Height - 2);
        foreach (ShaderProgram program in (ReadOnlySpan<ShaderProgram>)[_programs.Rigid, _programs.Skinned])
        {
            program.Use();
            program.Set("toMap", _patch.ToMap);
            foreach (int index in casters)
            {
                if (_programs.For(items[index]) == program)
                {
                    items[index].Place(program);
                    items[index].Mesh.DrawShadow();
                }
            }
        }

        Rlgl.DisableScissorTest();
    }
}
