using System.Runtime.InteropServices;
using GhoulDash.Desktop.Rendering.Gpu;
using GhoulDash.Desktop.Windowing;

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

    /// <summary>From this far on, the next map is drawn a share at a time, so that no one frame has to pay for it.</summary>
    private const float HeadStart = 0.6f * Slack;

    /// <summary>
    /// Of the frames that the camera's pace leaves before the still map would fall behind, the next one is spread over this
    /// share, which leaves room for the pace to quicken.
    /// </summary>
    private const float PaceRoom = 0.6f;

    /// <summary>However slow the camera, the next map is done within this many frames, before the scenery can change much.</summary>
    private const float MostFrames = 20f;

    /// <summary>The longest that a shadow gets, in heights of its caster.</summary>
    private const float LongestSlant = 4f;

    /// <summary>A camera below this height looks at things from close by, and gets a smaller and finer patch.</summary>
    private const float CloseUpHeight = 4f;

    internal static readonly Vector2 WideExtent = new(44f, 76f);
    internal static readonly Vector2 CloseUpExtent = new(26f, 48f);
    private static readonly PixelSize MapSize = new(1152, 1984);
    private static readonly Rect WholeMap = new(0f, 0f, 1f, 1f);

    private readonly CasterPainter _painter = new();
    private readonly RenderTarget _all = new(MapSize, color: null, GpuTexture.ForShadows(MapSize));
    private readonly MotionTracker _motion = new();
    private readonly List<MeshDraw> _scenery = [];
    private readonly List<MeshDraw> _movers = [];
    private StillShadowMap _still = new(MapSize);
    private StillShadowMap _next = new(MapSize);
    private bool _isNextBegun;
    private Vector2 _lastCenter;

    /// <summary>The part of the copy that differs from the still map, in shares of it.</summary>
    private Rect? _stale;

    /// <summary>The distance from the camera at which shadows have faded out, a little short of the patch's end.</summary>
    public float Reach => _still.Patch.Extent.Y * (1f - (2f * Slack));

    public void Draw(ReadOnlySpan<MeshDraw> items, in View view)
    {
        ShadowPatch wanted = PatchFor(view);
        SortCasters(items, wanted, view);
        ReadOnlySpan<MeshDraw> scenery = CollectionsMarshal.AsSpan(_scenery);
        KeepStillMapTrue(wanted, scenery);
        DrawMovers();
        PrepareNextMap(wanted, scenery);
    }

    /// <summary>Lets a program of <c>lit.vert</c> read the maps.</summary>
    public void Provide(ShaderProgram program)
    {
        _still.Target.Depth?.Bind(1);
        _all.Depth?.Bind(2);
        program.Set("stillShadows", 1);
        program.Set("shadows", 2);
        program.Set("toShadowMap", _still.Patch.ToMap);
        program.Set("shadowReach", Reach);
    }

    public void Dispose()
    {
        _painter.Dispose();
        _still.Dispose();
        _next.Dispose();
        _all.Dispose();
    }

    private static ShadowPatch PatchFor(in View view)
    {
        Vector3 light = Lighting.SunDirection;
        var level = new Vector2(light.X, light.Z);
        Vector2 slant = level / MathF.Max(-light.Y, level.Length() / LongestSlant);

        Vector2 extent = view.Eye.Y < CloseUpHeight ? CloseUpExtent : WideExtent;
        Vector2 lead = (extent / 2f) - new Vector2(extent.Y * Slack);
        Vector3 heading = (view.Forward with { Y = 0f }).Normalized();
        Vector2 center = new Vector2(view.Eye.X, view.Eye.Z) + (new Vector2(heading.X, heading.Z) * lead);

        // Moving by whole texels keeps the shadows' edges from jumping.
        Vector2 texel = extent / MapSize.ToVector();
        return new ShadowPatch(Vector2.Round(center / texel) * texel, extent, slant);
    }

    private void SortCasters(ReadOnlySpan<MeshDraw> items, in ShadowPatch patch, in View view)
    {
        _scenery.Clear();
        _movers.Clear();
        _motion.BeginFrame();
        foreach (ref readonly MeshDraw item in items)
        {
            if (!item.Renderer.CastsShadow || !DrawLists.IsOpaque(item.Renderer.Material) || item.Box.Max.Y < LowestCaster)
            {
                continue;
            }

            if (!item.IsSkinned && !_motion.HasMoved(item.Renderer, item.Matrix))
            {
                _scenery.Add(item);
            }
            else if (item.Distance < MoverReach && view.Sees(patch.WithShadow(item.Box)))
            {
                _movers.Add(item);
            }
        }
    }

    private void KeepStillMapTrue(in ShadowPatch wanted, ReadOnlySpan<MeshDraw> scenery)
    {
        if (_isNextBegun && _next.IsComplete)
        {
            TakeNextMap();
        }

        if (!_still.Patch.IsNear(wanted, Slack) || !_still.Matches(scenery))
        {
            _next.Begin(wanted, scenery);
            _next.Draw(_painter, share: 1f);
            TakeNextMap();
        }
    }

    private void PrepareNextMap(in ShadowPatch wanted, ReadOnlySpan<MeshDraw> scenery)
    {
        float pace = Vector2.Distance(wanted.Center, _lastCenter);
        _lastCenter = wanted.Center;
        if (_isNextBegun)
        {
            float room = SlackFor(_still.Patch.Extent) - Vector2.Distance(_still.Patch.Center, wanted.Center);
            _next.Draw(_painter, ShareThisFrame(_next.ShareLeft, room, pace));
        }
        else if (!_still.Patch.IsNear(wanted, HeadStart))
        {
            _next.Begin(wanted, scenery);
            _isNextBegun = true;
        }
    }

    /// <summary>How much of the next map to draw in this frame, of all its casters.</summary>
    /// <param name="room">How much further the camera may move before the still map falls behind, in metres.</param>
    /// <param name="pace">How far it moved in the last frame.</param>
    internal static float ShareThisFrame(float shareLeft, float room, float pace)
    {
        float frames = pace > 0f ? MathF.Max(room / pace * PaceRoom, 1f) : float.PositiveInfinity;
        return MathF.Max(shareLeft / frames, 1f / MostFrames);
    }

    /// <summary>How far past the still map's patch the camera is when the next one is begun.</summary>
    internal static float HeadStartFor(Vector2 extent) => extent.Y * HeadStart;

    /// <summary>How far it may go before the still map has fallen behind.</summary>
    internal static float SlackFor(Vector2 extent) => extent.Y * Slack;

    private void TakeNextMap() => (_still, _next, _isNextBegun, _stale) = (_next, _still, false, WholeMap);

    private void DrawMovers()
    {
        if (_stale is { } part)
        {
            _still.Target.CopyTo(_all, Gl.DepthBit, new Rect(part.Min * MapSize.ToVector(), part.Size * MapSize.ToVector()));
        }

        _painter.Draw(CollectionsMarshal.AsSpan(_movers), _still.Patch, _all, culls: true);
        _stale = null;
        foreach (MeshDraw mover in _movers)
        {
            Rect shadow = _still.Patch.ShadowOf(mover.Box);
            var low = Vector2.Min(shadow.Min, (_stale ?? shadow).Min);
            _stale = new Rect(low, Vector2.Max(shadow.Max, (_stale ?? shadow).Max) - low);
        }
    }
}
