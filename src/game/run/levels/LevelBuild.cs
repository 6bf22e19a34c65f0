namespace GhoulDash;

/// <summary>
/// A level built switched off, one template at a time, and switched on whole when it is finished. Nothing in it wakes
/// before then, so it may be built over several frames while another level is played or shown.
/// </summary>
public sealed class LevelBuild
{
    private readonly Queue<Template> _toBuild;
    private readonly LevelBehaviour? _chain;
    private Vector3 _endPoint;
    private SceneObject? _root;

    /// <summary>A level that one template builds whole.</summary>
    public LevelBuild(int stage, Template whole, Vector3 start)
        : this(stage, [whole], start, chain: null)
    {
    }

    /// <summary>A level chained from chunk templates, the first at <paramref name="start"/>, each next at the last one's end.</summary>
    public LevelBuild(int stage, string name, IEnumerable<Template> chunks, Vector3 start)
        : this(stage, chunks, start, SwitchedOff(new SceneObject(name)).Add<LevelBehaviour>())
    {
    }

    private LevelBuild(int stage, IEnumerable<Template> templates, Vector3 start, LevelBehaviour? chain)
    {
        (Stage, _toBuild, _endPoint, _chain, _root) = (stage, new Queue<Template>(templates), start, chain, chain?.SceneObject);
    }

    /// <summary>The stage index that it is built for.</summary>
    public int Stage { get; }

    public bool IsComplete => _toBuild.Count == 0;

    /// <summary>The level, once every template of it has been built.</summary>
    public LevelBehaviour? Level => IsComplete ? _chain ?? _root?.Get<LevelBehaviour>() : null;

    /// <summary>Builds the next template, if any is left.</summary>
    /// <returns>Whether any is left after it.</returns>
    public bool BuildNext()
    {
        if (!_toBuild.TryDequeue(out Template? template))
        {
            return false;
        }

        if (_chain is null)
        {
            _root = template.CreateInactive();
            _root.Transform.Position = _endPoint;
            _root.Transform.Rotation = Quaternion.Identity;
        }
        else
        {
            LevelChunk chunk = template.Instantiate(_endPoint, Quaternion.Identity, _chain.SceneObject).Require<LevelChunk>();
            _endPoint = chunk.GetEndPosition();
            _chain.AddChunk(chunk);
        }

        return !IsComplete;
    }

    /// <summary>Builds what is left and switches the level on: its pieces wake, in the order that they were built.</summary>
    public SceneObject Finish()
    {
        while (BuildNext())
        {
        }

        SceneObject root = _root ?? throw new InvalidOperationException("A level needs at least one template.");
        root.SetActive(true);
        return root;
    }

    /// <summary>Destroys what was built; nothing of it has woken.</summary>
    public void Abandon()
    {
        _toBuild.Clear();
        _root?.Destroy();
        _root = null;
    }

    private static SceneObject SwitchedOff(SceneObject root)
    {
        root.SetActive(false);
        return root;
    }
}
