/*
 * Covers the strips that the picture leaves free at either side by running one program twice, with
 * the viewport set to each strip in turn.
 */
using GhoulDash.Desktop.Rendering.Gpu;
using GhoulDash.Desktop.Windowing;
using Raylib_cs;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>Fills a wide window to the left and right of the picture.</summary>
internal sealed class SidePainter(ScreenTriangle screen) : IDisposable
{
    private readonly ShaderProgram _program = ShaderProgram.Load("screen.vert", "sides.frag");

    public void Draw(PictureFrame frame)
    {
        _program.Use();
        // Without a sky both colours are the fog's.
        _program.Set("topColor", (Atmosphere.Sky?.Zenith ?? Atmosphere.FogColor).Rgb());
        _program.Set("bottomColor", Atmosphere.FogColor.Rgb());
        _program.Set("surface", frame.Surface.ToVector());
        _program.Set("pictureWidth", (float)frame.Size.Width);

        int right = frame.Left + frame.Size.Width;
        Rlgl.Viewport(0, 0, frame.Left, frame.Surface.Height);
        screen.Draw();
        // The right strip takes whatever width is left over, and the viewport stays on it
        // afterwards.
        Rlgl.Viewport(right, 0, frame.Surface.Width - right, frame.Surface.Height);
        screen.Draw();
    }

    public void Dispose() => _program.Dispose();
}
