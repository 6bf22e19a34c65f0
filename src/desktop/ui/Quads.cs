using Raylib_cs;
using Tarvex.Host.UI;

namespace GhoulDash.Desktop.UI;

/// <summary>Adds one element's rectangles to Raylib's batch. They are given in pixels at the canvas's scale, from its pivot.</summary>
internal readonly struct Quads
{
    private const float Tolerance = 1e-4f;

    private readonly Matrix3x2 _toScreen;
    private readonly Vector2 _snapOrigin;

    public Quads(in DrawItem item)
    {
        ref readonly Matrix4x4 world = ref item.Graphic.Transform.WorldMatrix;
        var axes = new Vector4(world.M11, world.M12, world.M21, world.M22) / item.Scale;
        _toScreen = new Matrix3x2(axes.X, axes.Y, axes.Z, axes.W, world.M41, world.M42);
        _snapOrigin = _toScreen.Translation + new Vector2(0.01f);
        IsCollapsed = MathF.Abs(_toScreen.GetDeterminant()) < Tolerance;
        if (Vector4.Distance(axes, new Vector4(1f, 0f, 0f, 1f)) < Tolerance)
        {
            _toScreen = Matrix3x2.CreateTranslation(_toScreen.Translation);
        }
    }

    /// <summary>True when the element is scaled to nothing.</summary>
    public bool IsCollapsed { get; }

    /// <summary>The nearest point that falls on a corner of the screen's pixels while the element is not turned or scaled.</summary>
    public Vector2 Snap(Vector2 point) => Vector2.Round(point + _snapOrigin) - _toScreen.Translation;

    /// <param name="area">What of the texture is shown, in fractions of it.</param>
    public void Add(uint texture, Rect place, Rect area, Color top, Color bottom)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Tint(bottom);
        Corner(place.X, place.Y, area.X, area.Y);
        Corner(place.Max.X, place.Y, area.Max.X, area.Y);
        Tint(top);
        Corner(place.Max.X, place.Max.Y, area.Max.X, area.Max.Y);
        Corner(place.X, place.Max.Y, area.X, area.Max.Y);
        Rlgl.End();
    }

    private static void Tint(Color color)
    {
        ByteColor pixel = color.Shaded(color.A).ToByteColor();
        Rlgl.Color4ub(pixel.R, pixel.G, pixel.B, pixel.A);
    }

    private void Corner(float x, float y, float u, float v)
    {
        var point = Vector2.Transform(new Vector2(x, y), _toScreen);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(point.X, point.Y, 0f);
    }
}
