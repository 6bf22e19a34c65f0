namespace Tarvex.Host.Rendering;

/// <summary>
/// A model that any number of renderers share. Its geometry is built when it is first asked for, on whichever thread asks,
/// so a run without a window never pays for it. Renderers keep what they upload: make each mesh once.
/// </summary>
public sealed class Mesh
{
    private readonly Func<Geometry> _build;
    private readonly Lazy<Geometry> _geometry;
    private Bounds[]? _boneBounds;

    public Mesh(string name, Func<Geometry> build)
    {
        Name = name;
        _build = () => NoteBones(build());
        _geometry = new Lazy<Geometry>(_build);
        Declared?.Invoke(this);
    }

    /// <summary>
    /// Raised for every new mesh. A renderer then builds it on a worker, so building must touch nothing that changes.
    /// </summary>
    public static event Action<Mesh>? Declared;

    public string Name { get; }

    public Geometry Geometry => _geometry.Value;

    public bool IsBuilt => _geometry.IsValueCreated;

    /// <summary>
    /// For each bone, the box round the corners that it moves, in the mesh's space; a rigid mesh has one. It is noted each time
    /// the geometry is built, so it is there for nothing after <see cref="BuildOnce"/>, which keeps no geometry.
    /// </summary>
    public ReadOnlySpan<Bounds> BoneBounds => Volatile.Read(ref _boneBounds) ?? BoneBoundsOnceBuilt();

    /// <summary>Builds a geometry that the mesh does not keep, for a renderer that has no use for it once it is uploaded.</summary>
    public Geometry BuildOnce() => IsBuilt ? Geometry : _build();

    public override string ToString() => Name;

    private static Bounds[] BoneBoundsOf(Geometry geometry)
    {
        int bones = 1;
        foreach (ref readonly Vertex vertex in geometry.Vertices)
        {
            bones = Math.Max(bones, vertex.Bone + 1);
        }

        // A bone that moves no corner keeps an empty box at its origin.
        var boxes = new Bounds[bones];
        var isFound = new bool[bones];
        foreach (ref readonly Vertex vertex in geometry.Vertices)
        {
            boxes[vertex.Bone] = isFound[vertex.Bone]
                ? boxes[vertex.Bone].Including(vertex.Position)
                : new Bounds(vertex.Position, vertex.Position);
            isFound[vertex.Bone] = true;
        }

        return boxes;
    }

    /// <summary>Building the geometry notes them; only a geometry built before that could leave them to be worked out here.</summary>
    private Bounds[] BoneBoundsOnceBuilt()
    {
        Geometry geometry = Geometry;
        return Volatile.Read(ref _boneBounds) ?? BoneBoundsOf(geometry);
    }

    private Geometry NoteBones(Geometry geometry)
    {
        Volatile.Write(ref _boneBounds, BoneBoundsOf(geometry));
        return geometry;
    }
}
