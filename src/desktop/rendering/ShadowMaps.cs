using GhoulDash.Desktop.Rendering.Gpu;
using GhoulDash.Desktop.Windowing;
using Raylib_cs;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>
/// The sun's shadows. What stands still goes into a wide map that is kept until the camera has moved on or the scenery
/// has changed; what moves goes into a small map near the camera in every frame.
/// </summary>
internal sealed class ShadowMaps : IDisposable
{
    /// <summary>What is lower than this lies on the ground and casts nothing.</summary>
    public const float LowestCaster = 0.1f;

    /// <summary>The distance from the camera at which shadows have faded out.</summary>
    private const float Reach = 66f;

    /// <summary>How far the camera may move before the wide map follows.</summary>
    private const float StillSlack = 8f;

    /// <summary>The longest that a shadow gets, in heights of its caster.</summary>
    private const float LongestSlant = 4f;

    /// <summary>The height of a camera that needs the whole of the small map's patch; a lower one looks closer and gets a finer one.</summary>
    private const float OverviewHeight = 6f;

    private static readonly Vector2 StillExtent = new(56f, 84f);
    private static readonly Vector2 MovingExtent = new(28f, 42f);

    private readonly MeshPrograms _programs = new("shadow");
    private readonly ShadowMap _still = new(new PixelSize(1280, 1920));
    private readonly ShadowMap _moving = new(new PixelSize(768, 1152));
    private readonly MotionTracker _motion = new();
    private readonly List<int> _stillCasters = [];
    private readonly List<int> _movingCasters = [];
    private Vector2 _slant;
    private (Vector4 Area, Vector2 Slant, int Casters) _stillContent;

    public void Draw(ReadOnlySpan<DrawItem> items, in View view)
    {
        Aim(view);
        int fingerprint = Sort(items, view);

        Gl.Enable(Gl.DepthClamp, true);
        Gl.Enable(Gl.PolygonOffsetFill, true);
        Gl.PolygonOffset(1f, 1f);
        if (_stillContent != (_still.Area, _slant, fingerprint))
        {
            // Scenery is often open at the back, where the sun may be.
            _stillContent = (_still.Area, _slant, fingerprint);
            Rlgl.DisableBackfaceCulling();
            Fill(_still, items, _stillCasters);
            Rlgl.EnableBackfaceCulling();
        }

        Fill(_moving, items, _movingCasters);
        Gl.Enable(Gl.PolygonOffsetFill, false);
        Gl.Enable(Gl.DepthClamp, false);
    }

    /// <summary>Lets a program of <c>lit.frag</c> read the maps.</summary>
    public void Provide(ShaderProgram program)
    {
        _still.Bind(1);
        _moving.Bind(2);
        program.Set("stillMap", 1);
        program.Set("movingMap", 2);
        program.Set("stillArea", _still.Area);
        program.Set("movingArea", _moving.Area);
        program.Set("shadowSlant", _slant);
        program.Set("shadowHeightRamp", ShadowMap.HeightRamp);
        program.Set("shadowReach", Reach);
    }

    public void Dispose()
    {
        _programs.Dispose();
        _still.Dispose();
        _moving.Dispose();
    }

    private void Aim(in View view)
    {
        Vector3 light = Lighting.SunDirection;
        var level = new Vector2(light.X, light.Z);
        _slant = level / MathF.Max(-light.Y, level.Length() / LongestSlant);

        var eye = new Vector2(view.Eye.X, view.Eye.Z);
        Vector3 heading = (view.Forward with { Y = 0f }).Normalized();
        var ahead = new Vector2(heading.X, heading.Z);

        Vector2 wanted = eye + (ahead * ((StillExtent / 2f) - new Vector2(StillSlack + 2f)));
        _still.Cover(Vector2.Distance(wanted, _still.Center) > StillSlack ? wanted : _still.Center, StillExtent, _slant);

        Vector2 extent = MovingExtent * Math.Clamp(view.Eye.Y / OverviewHeight, 0.6f, 1f);
        _moving.Cover(eye + (ahead * extent * 0.45f), extent, _slant);
    }

    /// <summary>Shares the casters out between the maps, and returns a number that changes when the still ones do.</summary>
    private int Sort(ReadOnlySpan<DrawItem> items, in View view)
    {
        _stillCasters.Clear();
        _movingCasters.Clear();
        _motion.BeginFrame();
        int fingerprint = 0;
        for (int index = 0; index < items.Length; index++)
        {
            ref readonly DrawItem item = ref items[index];
            MeshRenderer renderer = item.Renderer;
            if (!renderer.CastsShadow || !DrawLists.IsOpaque(renderer.Material) || item.Box.Max.Y < LowestCaster)
            {
                continue;
            }

            if (item.IsSkinned || _motion.HasMoved(renderer, item.Matrix))
            {
                if (_moving.Catches(item.Box) && view.Sees(WithShadow(item.Box)))
                {
                    _movingCasters.Add(index);
                }
            }
            else if (_still.Catches(item.Box))
            {
                _stillCasters.Add(index);
                fingerprint += HashCode.Combine(item.Mesh, item.Matrix);
            }
        }

        return fingerprint;
    }

    private Bounds WithShadow(in Bounds box)
    {
        var fall = new Vector3(_slant.X, -1f, _slant.Y) * box.Max.Y;
        return box.Including(box.Max + fall).Including(box.Min with { Y = box.Max.Y } + fall);
    }

    private void Fill(ShadowMap map, ReadOnlySpan<DrawItem> items, List<int> casters)
    {
        map.BeginDrawing();
        Fill(_programs.Rigid, map, items, casters);
        Fill(_programs.Skinned, map, items, casters);
    }

    private void Fill(ShaderProgram program, ShadowMap map, ReadOnlySpan<DrawItem> items, List<int> casters)
    {
        program.Use();
        program.Set("toMap", map.ToMap);
        foreach (int index in casters)
        {
            if (_programs.For(items[index]) == program)
            {
                items[index].Place(program);
                items[index].Mesh.DrawShadow();
            }
        }
    }
}
