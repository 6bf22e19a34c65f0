using System.Runtime.InteropServices;
using GhoulDash.Desktop.Rendering.Gpu;
using GhoulDash.Desktop.Windowing;

namespace GhoulDash.Desktop.Rendering;

/// <summary>The shadows of what stands still on one patch. It can be drawn at once, or a share in each frame.</summary>
internal sealed class StillShadowMap(PixelSize size) : IDisposable
{
    private readonly List<MeshDraw> _casters = [];
    private int _drawn;
    private int _fingerprint;

    public RenderTarget Target { get; } = new(size, color: null, GpuTexture.ForShadows(size));

    public ShadowPatch Patch { get; private set; }

    public bool IsComplete => _drawn == _casters.Count;

    /// <summary>Of all its casters, the share not yet drawn.</summary>
    public float ShareLeft => IsComplete ? 0f : 1f - (_drawn / (float)_casters.Count);

    /// <summary>Whether the scenery on its patch is still what it was begun with.</summary>
    public bool Matches(ReadOnlySpan<MeshDraw> scenery) => FingerprintOf(scenery) == _fingerprint;

    public void Begin(in ShadowPatch patch, ReadOnlySpan<MeshDraw> scenery)
    {
        (Patch, _drawn) = (patch, 0);
        _fingerprint = FingerprintOf(scenery);
        _casters.Clear();
        foreach (ref readonly MeshDraw item in scenery)
        {
            if (patch.Catches(item.Box))
            {
                _casters.Add(item);
            }
        }

        Target.Bind();
        Gl.Clear(Gl.DepthBit);
    }

    /// <param name="share">Of all its casters, from 0 to 1.</param>
    public void Draw(CasterPainter painter, float share)
    {
        int count = Math.Min((int)MathF.Ceiling(_casters.Count * share), _casters.Count - _drawn);

        // Scenery is often open at the back, where the sun may be.
        painter.Draw(CollectionsMarshal.AsSpan(_casters).Slice(_drawn, count), Patch, Target, culls: false);
        _drawn += count;
    }

    public void Dispose() => Target.Dispose();

    private int FingerprintOf(ReadOnlySpan<MeshDraw> scenery)
    {
        int fingerprint = 0;
        foreach (ref readonly MeshDraw item in scenery)
        {
            fingerprint += Patch.Catches(item.Box) ? HashCode.Combine(item.Mesh, item.Matrix) : 0;
        }

        return fingerprint;
    }
}
