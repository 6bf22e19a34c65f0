namespace Tarvex.Host.Rendering;

/// <summary>
/// A model that any number of renderers share. Its geometry is built when it is first asked for, on whichever thread asks,
/// so a run without a window never pays for it. Renderers keep what they upload: make each mesh once.
/// </summary>
public sealed class Mesh
{
    private readonly Func<Geometry> _build;
    private readonly Lazy<Geometry> _geometry;

    public Mesh(string name, Func<Geometry> build)
    {
        Name = name;
        _build = build;
        _geometry = new Lazy<Geometry>(build);
        Declared?.Invoke(this);
    }

    /// <summary>
    /// Raised for every new mesh. A renderer then builds it on a worker, so building must touch nothing that changes.
    /// </summary>
    public static event Action<Mesh>? Declared;

    public string Name { get; }

    public Geometry Geometry => _geometry.Value;

    public bool IsBuilt => _geometry.IsValueCreated;

    /// <summary>Builds a geometry that the mesh does not keep, for a renderer that has no use for it once it is uploaded.</summary>
    public Geometry BuildOnce() => IsBuilt ? Geometry : _build();

    public override string ToString() => Name;
}
