namespace Tarvex.Host.Rendering;

/// <summary>
/// The GLSL 3.3 of a full-screen pass. The renderer declares <c>in vec2 uv</c> (from the lower left), <c>out vec4 result</c>
/// and <c>uniform sampler2D source, sourceDepth</c>; the code declares its own parameters and <c>main</c>.
/// </summary>
public sealed class Shader(string name, string code)
{
    public string Name { get; } = name;

    public string Code { get; } = code;

    /// <summary>Whether the device can run it. Without a renderer there is nothing to refuse it.</summary>
    public bool IsSupported => Engine.Setup.Renderer?.Supports(this) ?? true;

    public override string ToString() => Name;
}
