/*
 * Holds one fixed triangle, drawn to run a fragment shader over every pixel of the viewport.
 */
namespace GhoulDash.Desktop.Rendering.Gpu;

/// <summary>One triangle that covers the viewport, for <c>screen.vert</c>.</summary>
internal sealed class ScreenTriangle : IDisposable
{
    /// <summary>
    /// The long side runs through (1, 1), so the square from -1 to 1 lies wholly inside, with no
    /// diagonal seam.
    /// </summary>
    private readonly VertexArray _corners =
        VertexArray.Create<Vector2>([new(-1f, -1f), new(-1f, 3f), new(3f, -1f)], [VertexField.Floats(2)], [0, 1, 2]);

    public void Draw() => _corners.DrawTriangles();

    public void Dispose() => _corners.Dispose();
}
