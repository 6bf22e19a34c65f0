using Tarvex.Tools.Extensions;

namespace GhoulDash;

/// <summary>Builds a stage's level: a hand-made one while they last, then a chain of chunks seeded by the stage index.</summary>
public sealed class LevelGenerator(Transform firstSpawnTransform, Template startChunk, Template endChunk, Template debugLevel) : Behaviour
{
    private const int HighestRoll = 100;
    private const int HighestEasyRoll = 50;

    /// <summary>The most chunks between the first and the last of a random level.</summary>
    internal int maxSpawnNumber;

    internal int minSpawnNumber;
    internal Transform firstSpawnTransform = firstSpawnTransform;
    internal IReadOnlyList<Template> handMadeLevel = [];
    internal IReadOnlyList<Template> _chunksEasy = [];
    internal IReadOnlyList<Template> _chunksHard = [];
    internal Template _startChunk = startChunk;
    internal Template _endChunk = endChunk;
    internal Template debugLevel = debugLevel;
    internal bool isDebug;

    // The bags are kept from level to level, so that every chunk is met before any comes again.
    private Shuffler<Template>? _chunkEasyShuffler;
    private Shuffler<Template>? _chunkHardShuffler;
    private Vector3 currentEndPoint;

    /// <summary>The root of the level that was built last, until it is despawned.</summary>
    public SceneObject? currentLevel { get; private set; }

    /// <param name="levelNumber">The stage index, counted from 0.</param>
    public SceneObject SpawnNextLevel(int levelNumber) =>
        isDebug ? SpawnDebugLevel()
        : levelNumber < handMadeLevel.Count ? SpawnHandMadeLevel(levelNumber)
        : SpawnRandomLevel(levelNumber);

    public SceneObject SpawnDebugLevel() => SpawnWhole(debugLevel);

    public SceneObject SpawnHandMadeLevel(int levelNumber) => SpawnWhole(handMadeLevel[levelNumber]);

    public SceneObject SpawnRandomLevel(int levelNumber)
    {
        LevelBehaviour level = new SceneObject($"Level {levelNumber.ToText()}").Add<LevelBehaviour>();
        var rng = new RandomSource(levelNumber);
        GlobalRandom.Reseed(levelNumber);
        int count = GlobalRandom.Range(minSpawnNumber, maxSpawnNumber + 1);

        currentEndPoint = firstSpawnTransform.Position;
        Append(level, _startChunk);
        for (int index = 0; index < count; index++)
        {
            Append(level, GetRandomPattern(rng, index));
        }

        Append(level, _endChunk);
        return currentLevel = level.SceneObject;
    }

    /// <summary>The first chunk is always an easy one; after it, about every other is hard.</summary>
    public Template GetRandomPattern(RandomSource rng, int index)
    {
        bool isHard = index > 0 && GlobalRandom.Range(0, HighestRoll + 1) > HighestEasyRoll;
        Shuffler<Template> bag = isHard ? _chunkHardShuffler ??= new(_chunksHard) : _chunkEasyShuffler ??= new(_chunksEasy);
        return bag.GetNext(rng);
    }

    public void Despawn(SceneObject level)
    {
        currentLevel = null;
        level.Destroy();
    }

    private SceneObject SpawnWhole(Template level) =>
        currentLevel = level.Instantiate(firstSpawnTransform.Position, Quaternion.Identity);

    private void Append(LevelBehaviour level, Template template)
    {
        LevelChunk chunk = template.Instantiate(currentEndPoint, Quaternion.Identity, level.SceneObject).Require<LevelChunk>();
        currentEndPoint = chunk.GetEndPosition();
        level.AddChunk(chunk);
    }
}
