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
        SetStage(_stageIndex + 1);
        DataSave.Set(StageKey, _stageIndex);
    }

    private void SetStage(int index)
    {
        _stageIndex = Math.Clamp(index, 0, LastStageIndex);
        _moodManager.SetMoodByInt(_stageIndex);
        _worldManager.SetWorld(_stageIndex);
    }
}
