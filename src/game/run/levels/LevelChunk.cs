namespace GhoulDash;

/// <summary>One piece of track. It borrows its zombies from the pool and gives them back when it is disabled.</summary>
public sealed class LevelChunk(Transform endTransform, Template zombieTemplate) : Behaviour
{
    /// <summary>Where the next chunk's origin goes.</summary>
    internal Transform endTransform = endTransform;

    internal Transform[] _spawnTransform = [];
    internal Template _zombieTemplate = zombieTemplate;

    private readonly List<ZombieBehaviour> _chunkZombies = [];

    public Vector3 GetEndPosition() => endTransform.Position;

    /// <summary>Spawns a zombie at each spawn point.</summary>
    public IReadOnlyList<ZombieBehaviour> GetChunkZombies()
    {
        foreach (Transform point in _spawnTransform)
        {
            if (PoolManager.Spawn(_zombieTemplate, point.Position, Quaternion.Identity) is { } zombie)
            {
                _chunkZombies.Add(zombie.Require<ZombieBehaviour>());
            }
        }

        return _chunkZombies;
    }

    protected override void OnDisable()
    {
        foreach (ZombieBehaviour zombie in _chunkZombies)
        {
            PoolManager.Despawn(zombie.Alive()?.SceneObject);
        }

        _chunkZombies.Clear();
    }
}
