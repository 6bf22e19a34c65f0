/*
 * Readies the graphics state for a full-screen effect, while the drawing itself is left to the
 * caller. TryUse fetches the shader's program, sets the material's values on it and binds its
 * textures. Slot 0 holds the source picture and slot 1 its depth, so the material's own textures
 * start after them. Programs and uploaded textures are kept for reuse until Dispose.
 */
using GhoulDash.Desktop.Rendering.Gpu;
using GhoulDash.Desktop.Windowing;
using Tarvex.Host.Images;
using Tarvex.Host.Rendering;

namespace GhoulDash.Desktop.Rendering;

/// <summary>Compiles the shaders of full-screen effects and sets their materials up for drawing.</summary>
internal sealed class EffectPainter : IDisposable
{
    /// <summary>
    /// The closing #line makes compile errors count from the first line of the effect's own code.
    /// </summary>
    private const string Preamble =
        "in vec2 uv;\nout vec4 result;\nuniform sampler2D source;\nuniform sampler2D sourceDepth;\n#line 1\n";
    private const int FirstFreeSlot = 2;

    /// <summary>
    /// A null marks a shader that failed to compile, so it is not compiled again at each use.
    /// </summary>
    private readonly Dictionary<Shader, ShaderProgram?> _programs = [];
    private readonly Dictionary<Texture, (GpuTexture Uploaded, int Revision)> _textures = [];
    private readonly Texture _white = new(1, 1) { [0, 0] = Color.White.ToByteColor() };

    public bool Supports(Shader shader) => ProgramOf(shader) is not null;

    /// <summary>False for a shader that does not compile.</summary>
    public bool TryUse(ShaderMaterial material, GpuTexture? source, GpuTexture? depth)
    {
        if (ProgramOf(material.Shader) is not { } program)
        {
            return false;
        }

        program.Use();
        foreach ((string name, float value) in material.Floats)
        {
            program.Set(name, value);
        }

        foreach ((string name, Vector4 value) in material.Vectors)
        {
            program.Set(name, value);
        }

        // Two textures in a material thus land in slots 2 and 3.
        int slot = FirstFreeSlot;
        foreach ((string name, Texture? texture) in material.Textures)
        {
            Upload(texture ?? _white).Bind(slot);
            program.Set(name, slot++);
        }

        // The source sampler is not set, because a GLSL sampler starts at 0, which is its slot.
        depth?.Bind(1);
        source?.Bind(0);
        program.Set("sourceDepth", 1);
        return true;
    }

    public void Dispose()
    {
        foreach (ShaderProgram? program in _programs.Values)
        {
            program?.Dispose();
        }

        foreach ((GpuTexture uploaded, _) in _textures.Values)
        {
            uploaded.Dispose();
        }
    }

    private ShaderProgram? ProgramOf(Shader shader)
    {
        if (!_programs.TryGetValue(shader, out ShaderProgram? program))
        {
            _programs[shader] = program = ShaderProgram.TryCompile(ShaderProgram.Read("screen.vert"), Preamble + shader.Code);
        }

        return program;
    }

    private GpuTexture Upload(Texture texture)
    {
        // A changed revision refills the texture already on the card; only an unknown one, whose
        // Uploaded is null, gets a new one.
        if (!_textures.TryGetValue(texture, out var known) || known.Revision != texture.Revision)
        {
            var size = new PixelSize(texture.Width, texture.Height);
            _textures[texture] = known = (known.Uploaded ?? GpuTexture.ForPattern(size), texture.Revision);
            known.Uploaded.Fill(size, texture.Pixels);
        }

        return known.Uploaded;
    }
}
