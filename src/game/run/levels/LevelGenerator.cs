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

    // The level of the next stage, built ahead a piece at a time while the last one is still shown.
    private LevelBuild? _prepared;

    /// <summary>The root of the level that was built last, until it is despawned.</summary>
    public SceneObject? currentLevel { get; private set; }

    /// <summary>The stage whose level is being built ahead, or null.</summary>
    public int? PreparedStage => _prepared?.Stage;

    /// <summary>The level built ahead, switched off, once it is complete.</summary>
    public LevelBehaviour? PreparedLevel => _prepared?.Level;

    /// <summary>Builds the level of a stage, or finishes the one that was being built ahead for it.</summary>
    /// <param name="levelNumber">The stage index, counted from 0.</param>
    public SceneObject SpawnNextLevel(int levelNumber)
    {
        LevelBuild? prepared = _prepared;
        _prepared = null;
        if (prepared?.Stage == levelNumber)
        {
            return currentLevel = prepared.Finish();
        }

        prepared?.Abandon();
        return currentLevel = Plan(levelNumber).Finish();
    }

    public SceneObject SpawnDebugLevel() => currentLevel = PlanWhole(-1, debugLevel).Finish();

    public SceneObject SpawnHandMadeLevel(int levelNumber) =>
        currentLevel = PlanWhole(levelNumber, handMadeLevel[levelNumber]).Finish();

    public SceneObject SpawnRandomLevel(int levelNumber) => currentLevel = PlanRandom(levelNumber).Finish();

    /// <summary>
    /// Begins the level of a stage switched off, so that its building can be spread over the frames before it is wanted.
    /// It makes every draw of the level at once, so it is the very level that <see cref="SpawnNextLevel"/> would build.
    /// </summary>
    public void Prepare(int levelNumber)
    {
        if (_prepared?.Stage != levelNumber)
        {
            AbandonPrepared();
            _prepared = Plan(levelNumber);
        }
    }

    /// <summary>Builds one more piece of the level begun by <see cref="Prepare"/>.</summary>
    /// <returns>Whether any piece is left.</returns>
    public bool PrepareMore() => _prepared?.BuildNext() ?? false;

    public void AbandonPrepared()
    {
        _prepared?.Abandon();
        _prepared = null;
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

    private LevelBuild Plan(int levelNumber) =>
        isDebug ? PlanWhole(levelNumber, debugLevel)
        : levelNumber < handMadeLevel.Count ? PlanWhole(levelNumber, handMadeLevel[levelNumber])
        : PlanRandom(levelNumber);

    private LevelBuild PlanWhole(int levelNumber, Template level) => new(levelNumber, level, firstSpawnTransform.Position);

    /// <summary>Draws the chain: its length, then easy or hard and which chunk of that bag, for each middle chunk in turn.</summary>
    private LevelBuild PlanRandom(int levelNumber)
    {
        var rng = new RandomSource(levelNumber);
        GlobalRandom.Reseed(levelNumber);
        int count = GlobalRandom.Range(minSpawnNumber, maxSpawnNumber + 1);
        List<Template> chain = [_startChunk];
        for (int index = 0; index < count; index++)
        {
            chain.Add(GetRandomPattern(rng, index));
        }

        chain.Add(_endChunk);
        return new LevelBuild(levelNumber, $"Level {levelNumber.ToText()}", chain, firstSpawnTransform.Position);
    }
}
