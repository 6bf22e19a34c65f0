/*
 * Draws the sky as one triangle over the screen, from the camera's axes, the air and the sky's
 * material, all set anew on each call.
 */
using GhoulDash.Desktop.Rendering.Gpu;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>Fills what the opaque meshes have left empty with the sky.</summary>
internal sealed class SkyPainter(ScreenTriangle screen) : IDisposable
{
    private const double CloudTurnsPerSecond = 0.0006;

    private readonly ShaderProgram _program = ShaderProgram.Load("screen.vert", "sky.frag");

    public void Draw(SkyMaterial sky, in View view)
    {
        _program.Use();
        Lighting.SetAir(_program, view);
        _program.Set("viewForward", view.Forward);
        // Scaled by the slopes, the axes reach the picture's edge at a depth of 1: forward plus
        // right plus up points at a corner.
        _program.Set("viewRight", view.Right * view.SideSlopes.X);
        _program.Set("viewUp", view.Up * view.SideSlopes.Y);
        _program.Set("pixelAngle", view.PixelAngle);
        _program.Set("discColor", sky.SunColor.ToVector());
        _program.Set("discRadius", float.DegreesToRadians(MathF.Max(sky.SunSize, 0.01f)));
        _program.Set("cloudColor", sky.CloudColor.ToVector());
        _program.Set("cloudCover", sky.CloudCover);
        // Multiplied as a double and narrowed last; 1000 seconds give 0.6.
        _program.Set("cloudDrift", (float)(GameTime.Scaled * CloudTurnsPerSecond));
        _program.Set("stars", sky.Stars);
        screen.Draw();
    }

    public void Dispose() => _program.Dispose();
}
