/*
 * Redraws the camera's image through a small shader; ProbeScene adds it switched off, and Reporter
 * enables it.
 */
using Tarvex.Host.Rendering;

namespace GhoulDash.WindowProbe;

/// <summary>Swaps red and blue, through one parameter of each kind.</summary>
internal sealed class Recolour : ImageEffect
{
    /// <summary>
    /// An amount of 1 takes color.bgra whole, so red (1,0,0,1) becomes blue (0,0,1,1), and a tint
    /// of ones changes nothing.
    /// </summary>
    private readonly ShaderMaterial _material = new(new Shader("Recolour", """
        uniform float amount;
        uniform vec4 tint;
        uniform sampler2D mask;

        void main()
        {
            vec4 color = texture(source, uv);
            result = mix(color, color.bgra, amount) * tint * texture(mask, uv);
        }
        """))
    {
        Floats = { ["amount"] = 1f },
        Vectors = { ["tint"] = Vector4.One },
        Textures = { ["mask"] = null },
    };

    public override void OnRenderImage(IRenderImage source, IRenderImage destination) => source.Blit(destination, _material);
}
