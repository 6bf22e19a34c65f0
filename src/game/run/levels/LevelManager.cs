using Tarvex.Services.CustomUserData;

namespace GhoulDash;

/// <summary>Owns the player's progress through the stages, and the level that is built for the current one.</summary>
public sealed class LevelManager(LevelGenerator levelGenerator, WorldManager worldManager, MoodManager moodManager) : Behaviour
{
    public const string StageKey = "stage";

    /// <summary>A damaged save may hold any number; beyond this one, the level number would wrap around.</summary>
    private const int LastStageIndex = int.MaxValue - 1;

    internal LevelGenerator _levelGenerator = levelGenerator;
    internal MoodManager _moodManager = moodManager;
    internal WorldManager _worldManager = worldManager;

    /// <summary>Each costs about half a millisecond.</summary>
    private const int ZombiesMadePerFrame = 3;

    private int _stageIndex;

    public static LevelManager Instance => SceneInstance<LevelManager>.Required;

    public LevelBehaviour? currentLevel { get; private set; }

    public void Init()
    {
        if (!SceneInstance<LevelManager>.Register(this))
        {
            SceneObject.Destroy();
            return;
        }

        SetStage(DataSave.Get(StageKey, 0));
        LoadLevel();
    }

    /// <summary>The level number that the player sees, counted from 1.</summary>
    public int GetCurrentStage() => _stageIndex + 1;

    public LevelBehaviour RequireLevel() => currentLevel ?? throw new InvalidOperationException("No level is loaded.");

    public void LoadLevel()
    {
        // What was being made ahead is the generator's to finish now.
        StopAllRoutines();
        currentLevel = _levelGenerator.SpawnNextLevel(_stageIndex).Require<LevelBehaviour>();
        currentLevel.FillLevelZombies();
    }

    /// <summary>The level goes at the end of the frame, and its zombies return to the pool then.</summary>
    public void UnloadLevel()
    {
        _levelGenerator.Despawn(RequireLevel().SceneObject);
        currentLevel = null;
    }

    public void IncrementLevel()
    {
        SetStage(NextStage);
        DataSave.Set(StageKey, _stageIndex);
    }

    /// <summary>
    /// Builds the next stage's level ahead, switched off and a piece in each frame, so that the <see cref="LoadLevel"/>
    /// after <see cref="IncrementLevel"/> only has to switch it on. Nothing else changes until then.
    /// </summary>
    public void PrepareNextLevel()
    {
        StopAllRoutines();
        _levelGenerator.Prepare(NextStage);
        StartRoutine(BuildAhead());
    }

    private int NextStage => Math.Min(_stageIndex + 1, LastStageIndex);

    private IEnumerator<Wait> BuildAhead()
    {
        do
        {
            // The frame that asked for it has paid for enough already.
            yield return Wait.NextFrame;
        }
        while (_levelGenerator.PrepareMore());

        // The tap into another world shows this level as well as the next one in that world's dress, for one frame.
        SceneObject world = _worldManager.WorldOf(NextStage);
        if (!world.IsSwitchedOn)
        {
            DressAhead(currentLevel, world);
            DressAhead(_levelGenerator.PreparedLevel, world);
        }

        // This level's zombies go back to the pool only after the next one has taken its own, which are made here.
        foreach ((Template zombie, int count) in _levelGenerator.PreparedLevel?.CountZombies() ?? [])
        {
            for (int made = 0; PoolManager.MakeIdle(zombie, count); made++)
            {
                if (made % ZombiesMadePerFrame == ZombiesMadePerFrame - 1)
                {
                    yield return Wait.NextFrame;
                }
            }
        }

        // All that is left for the tap is to switch the level on, which allocates less than the young generation holds
        // once it is empty: emptied now, on a screen that stands still, it leaves the collector no cause to stop that frame.
        GC.Collect(0, GCCollectionMode.Forced, blocking: true);
    }

    private static void DressAhead(LevelBehaviour? level, SceneObject world)
    {
        foreach (IDressedByWorld part in level?.SceneObject.GetAllBelow<IDressedByWorld>() ?? [])
        {
            part.DressAhead(world);
        }
    }

    private void SetStage(int index)
    {
        _stageIndex = Math.Clamp(index, 0, LastStageIndex);
        _moodManager.SetMoodByInt(_stageIndex);
        _worldManager.SetWorld(_stageIndex);
    }
}
