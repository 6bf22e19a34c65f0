using GhoulDash.Desktop.Rendering.Gpu;
using GhoulDash.Desktop.Windowing;

namespace GhoulDash.Desktop.Rendering;

/// <summary>
/// For each spot of a patch of ground, the height of the highest thing between it and the sun. Unlike a picture taken from
/// the sun, it is as sharp at sunset as at noon, and a floor or a roof has one depth all over and cannot shadow itself.
/// </summary>
internal sealed class ShadowMap(PixelSize size) : IDisposable
{
    private const float Bottom = -20f;
    private const float Top = 80f;

    private readonly RenderTarget _target = new(size, color: null, GpuTexture.ForShadows(size));
    private Vector2 _center;
    private Vector2 _extent = Vector2.One;
    private Vector2 _slant;

    /// <summary>The factor and the offset that turn a height into the map's depth.</summary>
    public static Vector2 HeightRamp => new Vector2(-1f, Top) / (Top - Bottom);

    /// <summary>On the ground, in X and Z.</summary>
    public Vector2 Center => _center;

    /// <summary>The scale (X, Y) and shift (Z, W) from a spot on the ground to a place in the map.</summary>
    public Vector4 Area
    {
        get
        {
            Vector2 shift = new Vector2(0.5f) - (_center / _extent);
            return new Vector4(1f / _extent.X, 1f / _extent.Y, shift.X, shift.Y);
        }
    }

    public Matrix4x4 ToMap
    {
        get
        {
            Vector2 scale = new Vector2(2f) / _extent;
            return new Matrix4x4(
                scale.X, 0f, 0f, 0f,
                scale.X * _slant.X, scale.Y * _slant.Y, 2f * HeightRamp.X, 0f,
                0f, scale.Y, 0f, 0f,
                -scale.X * _center.X, -scale.Y * _center.Y, (2f * HeightRamp.Y) - 1f, 1f);
        }
    }

    /// <param name="slant">How far a shadow falls along X and Z for each unit of height.</param>
    public void Cover(Vector2 center, Vector2 extent, Vector2 slant)
    {
        // Moving by whole texels keeps the shadows' edges from crawling.
        Vector2 texel = extent / size.ToVector();
        (_center, _extent, _slant) = (Vector2.Round(center / texel) * texel, extent, slant);
    }

    /// <summary>Whether any of the box's shadow falls on the patch.</summary>
    public bool Catches(in Bounds box)
    {
        Vector3 middle = box.Center;
        Vector3 span = box.Size;
        Vector2 spot = new Vector2(middle.X, middle.Z) + (_slant * middle.Y);
        Vector2 reach = new Vector2(span.X, span.Z) + (Vector2.Abs(_slant) * span.Y) + _extent;
        return Vector2.LessThanAll(Vector2.Abs(spot - _center), reach / 2f);
    }

    public void BeginDrawing()
    {
        _target.Bind();
        Gl.Clear(Gl.DepthBit);
    }

    public void Bind(int slot) => _target.Depth?.Bind(slot);

    public void Dispose() => _target.Dispose();
}
