using Tarvex.Host.Images;

namespace Tarvex.Host.Rendering;

/// <summary>A shader with values for its parameters. A parameter that the shader lacks is passed over.</summary>
public sealed class ShaderMaterial(Shader shader)
{
    public Shader Shader { get; } = shader;

    /// <summary>For <c>uniform float</c>.</summary>
    public Dictionary<string, float> Floats { get; } = [];

    /// <summary>For <c>uniform vec4</c>, colours included.</summary>
    public Dictionary<string, Vector4> Vectors { get; } = [];

    /// <summary>For <c>uniform sampler2D</c>. Textures repeat, and a missing one is white.</summary>
    public Dictionary<string, Texture?> Textures { get; } = [];
}
