using System.Text.RegularExpressions;
using Raylib_cs;

namespace GhoulDash.Desktop.Rendering.Gpu;

/// <summary>A compiled pair of shaders. Values are set by name while it is in use; a name that it lacks is passed over.</summary>
internal sealed unsafe partial class ShaderProgram : IDisposable
{
    private const string Version = "#version 330 core\n";

    private readonly uint _id;
    private readonly Dictionary<string, int> _locations = [];

    private ShaderProgram(uint id) => _id = id;

    /// <summary>Compiles two of the files in <c>rendering/shaders</c>, with the given names defined in both.</summary>
    public static ShaderProgram Load(string vertexFile, string fragmentFile, params string[] switches)
    {
        string header = string.Concat(switches.Select(name => $"#define {name}\n"));
        return TryCompile(header + Read(vertexFile), header + Read(fragmentFile))
            ?? throw new InvalidOperationException($"The shaders {vertexFile} and {fragmentFile} do not compile.");
    }

    /// <summary>Null when the driver refuses the sources; its reasons are in the log.</summary>
    public static ShaderProgram? TryCompile(string vertexSource, string fragmentSource)
    {
        using Utf8Buffer vertex = (Version + vertexSource).ToUtf8Buffer();
        using Utf8Buffer fragment = (Version + fragmentSource).ToUtf8Buffer();
        uint id = Rlgl.LoadShaderCode(vertex.AsPointer(), fragment.AsPointer());
        return id == 0 || id == Rlgl.GetShaderIdDefault() ? null : new ShaderProgram(id);
    }

    /// <summary>The text of a shader file, with its <c>#include</c> lines replaced by the files they name.</summary>
    public static string Read(string file)
    {
        using Stream stream = typeof(ShaderProgram).Assembly.GetManifestResourceStream($"shaders/{file}")
            ?? throw new FileNotFoundException($"There is no shader file {file}.");
        using var reader = new StreamReader(stream);
        return Include().Replace(reader.ReadToEnd(), match => Read(match.Groups[1].Value));
    }

    public void Use() => Rlgl.EnableShader(_id);

    public void Set(string name, int value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Int, 1);

    public void Set(string name, float value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Float, 1);

    public void Set(string name, Vector2 value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec2, 1);

    public void Set(string name, Vector3 value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec3, 1);

    public void Set(string name, Vector4 value) => Rlgl.SetUniform(Locate(name), &value, (int)ShaderUniformDataType.Vec4, 1);

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        fixed (Vector4* first = values)
        {
            Rlgl.SetUniform(Locate(name), first, (int)ShaderUniformDataType.Vec4, values.Length);
        }
    }

    public void Set(string name, ReadOnlySpan<Vector3> values)
    {
        fixed (Vector3* first = values)
        {
            Rlgl.SetUniform(Locate(name), first, (int)ShaderUniformDataType.Vec3, values.Length);
        }
    }

    /// <summary>The shader multiplies <c>matrix * point</c> where the host multiplies point by matrix.</summary>
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Locate(name), Matrix4x4.Transpose(value));

    public void Dispose() => Rlgl.UnloadShaderProgram(_id);

    [GeneratedRegex("#include \"(.+)\"")]
    private static partial Regex Include();

    private int Locate(string name)
    {
        if (!_locations.TryGetValue(name, out int location))
        {
            using Utf8Buffer text = name.ToUtf8Buffer();
            _locations[name] = location = Rlgl.GetLocationUniform(_id, text.AsPointer());
        }

        return location;
    }
}
