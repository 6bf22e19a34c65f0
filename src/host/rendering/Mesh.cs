namespace Tarvex.Host.Rendering;

/// <summary>
/// A model that any number of renderers share. Its geometry is built when it is first asked for, on whichever thread asks,
/// so a run without a window never pays for it. Renderers keep what they upload: make each mesh once.
/// </summary>
public sealed class Mesh(string name, Func<Geometry> build)
{
    private readonly Lazy<Geometry> _geometry = new(build);

    public string Name { get; } = name;

    public Geometry Geometry => _geometry.Value;

    public bool IsBuilt => _geometry.IsValueCreated;

    public override string ToString() => Name;
}
