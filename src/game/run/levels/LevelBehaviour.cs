namespace GhoulDash;

/// <summary>
/// A built level: its chunks, their zombies, and where it ends. The last chunk carries the <see cref="EndLine"/>.
/// </summary>
public sealed class LevelBehaviour : Behaviour
{
    private readonly List<LevelChunk> _levelChunks = [];
    private readonly List<ZombieBehaviour> _zombies = [];

    public float EndLinePosZ { get; private set; }

    public IReadOnlyList<LevelChunk> Chunks => _levelChunks;

    public void Init() => FillLevelZombies();

    public void AddChunk(LevelChunk chunk) => _levelChunks.Add(chunk);

    public void FillLevelZombies()
    {
        foreach (LevelChunk chunk in _levelChunks)
        {
            _zombies.AddRange(chunk.GetChunkZombies());
        }

        EndLinePosZ = _levelChunks[^1].Require<EndLine>().endLineTransform.Position.Z;
    }

    /// <summary>How many zombies of each template <see cref="FillLevelZombies"/> will spawn.</summary>
    public Dictionary<Template, int> CountZombies()
    {
        Dictionary<Template, int> counts = [];
        foreach (LevelChunk chunk in _levelChunks)
        {
            counts[chunk._zombieTemplate] = counts.GetValueOrDefault(chunk._zombieTemplate) + chunk._spawnTransform.Length;
        }

        return counts;
    }

    /// <summary>The level's own list, in the order of the chunks and their spawn points.</summary>
    public List<ZombieBehaviour> GetLevelZombies() => _zombies;
}
