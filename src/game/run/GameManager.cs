using Tarvex.GameFlow;
using Tarvex.Services.CustomUserData;
using Tarvex.Services.GameTools;
using Tarvex.TVK.ABTesting;
using Vo;

namespace GhoulDash;

/// <summary>
/// Decides the order of a run: builds the level, ticks everyone in it, plays the win in slow motion, and reports the
/// outcome. Nothing in a level updates itself.
/// </summary>
public sealed class GameManager(
    PlayersController playersController, LevelManager levelManager, UIManager uiManager, CameraController cameraController)
    : Behaviour
{
    private const int TargetFrameRate = 60;
    private const int FramesPerProgressUpdate = 10;
    private const float MetersPerUnit = 0.5f;
    private const float SlowMotion = 0.25f;

    internal PlayersController _playersController = playersController;
    internal LevelManager _levelManager = levelManager;
    internal UIManager _uiManager = uiManager;

    /// <summary>The length of the win scene in scaled seconds, which last four times as long on the clock.</summary>
    internal float _winSceneTimer;

    private bool _inGame;
    private bool _canLoadNextLevel;
    private bool _isLoadingNextLevel;
    private int _frameCounter;

    public static GameManager Instance => SceneInstance<GameManager>.Required;

    /// <summary>The player's group in the <see cref="Difficulty"/> test, or null.</summary>
    public static string? ABGroup { get; internal set; }

    public CameraController cameraController { get; internal set; } = cameraController;

    public bool inWinRoutine { get; private set; }

    private int LevelNumber => _levelManager.GetCurrentStage();

    private float EndLinePosZ => _levelManager.RequireLevel().EndLinePosZ;

    public void Init()
    {
        ABGroup = ABTesting.Instance?.GetGroup(Difficulty.TestName);
        _levelManager.Init();
        _playersController.Init();
        _uiManager.UpdateLevelText(LevelNumber);
        RecordDaysSurvived(LevelNumber - 1);
    }

    /// <summary>Comes just before <see cref="StartGame"/>, in the frame of the press that starts the run.</summary>
    public void BeforPlay()
    {
        _playersController.BeforPlay();
        _playersController.Tick();
        cameraController.TransitionToGameCamera();
    }

    public void StartGame()
    {
        _isLoadingNextLevel = false;
        _inGame = true;
        _canLoadNextLevel = false;
        _playersController.StartGame();
        UpdateProgressBar();
        AnalyticsManager.Instance.OnGameStart(LevelNumber);
    }

    public void UpdateProgressBar()
    {
        float z = _playersController.GetPlayerPositionZ();
        _uiManager.UpdateProgressBar(z / EndLinePosZ);
        _uiManager.UpdateMeter((int)((EndLinePosZ - z) * MetersPerUnit) - 1);
    }

    public void UpdateBloodScreen(float value) => _uiManager.UpdateBloodScreen(value);

    /// <summary>True once a level, when the runner reaches the end line; the win scene has begun by then.</summary>
    public bool CheckEndGame(float playerZ)
    {
        if (playerZ < EndLinePosZ || inWinRoutine)
        {
            return false;
        }

        cameraController.TransitionToWinCamera();
        UIController.instance.HideUI(UIType.gameMenu);
        StartRoutine(OnWinRountine());
        return true;
    }

    public void OnGameWin()
    {
        _playersController.OnGameWin();
        _inGame = false;
        _canLoadNextLevel = true;
        _uiManager.UpdateBloodScreen(0f);
        _levelManager.PrepareNextLevel();
        GameFlow.Instance?.SetTrigger("GameWin");
        RecordDaysSurvived(LevelNumber);
        AnalyticsManager.Instance.OnGameWin(LevelNumber);
    }

    /// <summary>
    /// The honor follows the stage. A stage that could not be read at this start begins again at the first day, which says
    /// nothing of the days the player survived: the honor then keeps its own value.
    /// </summary>
    private static void RecordDaysSurvived(int days)
    {
        if (!DataSave.WasUnreadable(LevelManager.StageKey))
        {
            HonorManager.instance.SetHonorProgress(HonorType.live, days);
        }
    }

    public void OnGameLose(string? lastDamageDealer)
    {
        _inGame = false;
        _canLoadNextLevel = false;
        GameFlow.Instance?.SetTrigger("GameLose");
        AnalyticsManager.Instance.OnGameLose(LevelNumber);
    }

    /// <summary>Builds the next level after a win, else resets this one. Only the first call before a run counts.</summary>
    public void NextLevel()
    {
        if (_isLoadingNextLevel)
        {
            return;
        }

        _isLoadingNextLevel = true;
        if (_canLoadNextLevel)
        {
            _levelManager.UnloadLevel();
            _levelManager.IncrementLevel();
            _levelManager.LoadLevel();
            _playersController.OnLoadNextLevel();
        }
        else
        {
            _playersController.ResetPlayerController();
        }

        AbandonWinScene();
        _uiManager.UpdateLevelText(LevelNumber);
        _uiManager.UpdateBloodScreen(0f);
        cameraController.TrasitionToStartCamera();
    }

    protected override void OnWake()
    {
        if (!SceneInstance<GameManager>.Register(this))
        {
            SceneObject.Destroy();
            return;
        }

        GameTime.FrameRate = TargetFrameRate;
        Init();
    }

    protected override void OnPhysicsStep()
    {
        if (_inGame)
        {
            _playersController.FixedTick();
        }
    }

    protected override void OnFrame()
    {
        if (!_inGame)
        {
            return;
        }

        _playersController.Tick();
        if (++_frameCounter % FramesPerProgressUpdate == 0)
        {
            UpdateProgressBar();
        }
    }

    protected override void OnDestroy() => AbandonWinScene();

    private IEnumerator<Wait> OnWinRountine()
    {
        TimeManipulation.SetTimeScale(SlowMotion);
        inWinRoutine = true;
        yield return Wait.Seconds(_winSceneTimer);

        TimeManipulation.SetTimeScale(1f);
        VOAudioManager.instance.PlaySuccessEff();
        OnGameWin();
        inWinRoutine = false;
    }

    private void AbandonWinScene()
    {
        StopAllRoutines();
        if (inWinRoutine)
        {
            TimeManipulation.SetTimeScale(1f);
            inWinRoutine = false;
        }
    }
}
