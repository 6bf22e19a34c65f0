namespace Tarvex.Host.Rendering;

/// <summary>The port that turns the state of the scene into a picture.</summary>
public interface IRenderer
{
    /// <summary>Draws what <see cref="RenderScene"/>, <see cref="Atmosphere"/> and the UI hold now.</summary>
    void Draw();

    bool Supports(Shader shader);
}
