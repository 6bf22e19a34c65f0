using GhoulDash.Content;
using GhoulDash.Content.Characters;
using GhoulDash.Content.Levels;
using Tarvex.Configuration;
using Tarvex.GameFlow;
using Tarvex.Generated;
using Tarvex.Services.CustomUserData;

namespace GhoulDash.Game.Tests;

/// <summary>The real game in a <see cref="TestHost"/>, booted as far as its main menu.</summary>
internal sealed class GameRig(TestHost host)
{
    public TestHost Host => host;

    public GameManager Game => GameManager.Instance;

    public PlayerBehaviour Runner => Game._playersController._player;

    public PlayerMotor Motor => Runner._playerMotor;

    public LevelBehaviour Level => LevelManager.Instance.RequireLevel();

    public IReadOnlyList<ZombieBehaviour> Zombies => Level.GetLevelZombies();

    /// <summary>Where the runner is drawn, and what the zombies and the track's parts ask of it.</summary>
    public RunnerSpace Space => Runner.SceneObject.GetAllBelow<RunnerSpace>().Single();

    /// <summary>One of <see cref="GameStates"/>.</summary>
    public int? State => GameFlow.Instance?.CurrentState?.Id;

    public static void Run(Action<GameRig> body) => Run(() => new LaunchSettings(), body);

    /// <summary>Two runs on one folder are a restart.</summary>
    public static void Run(TempFolder data, Action<GameRig> body) => Run(data, () => new LaunchSettings(), body);

    public static void Run(Func<LaunchSettings> settings, Action<GameRig> body)
    {
        using var data = new TempFolder();
        Run(data, settings, body);
    }

    public static void Run(TempFolder data, Func<LaunchSettings> settings, Action<GameRig> body) =>
        TestHost.Run(data, setup => GameContent.Install(setup, settings()), host =>
        {
            host.StepUntil(() => Scenes.Active.Name == MainScene.Name);
            host.Step();
            body(new GameRig(host));
        });

    /// <summary>Saves a stage index, counted from 0, and loads the main scene again.</summary>
    public void LoadStage(int index)
    {
        DataSave.Set(LevelManager.StageKey, index);
        Scenes.Load(MainScene.Name);
        host.Step(2);
    }

    /// <summary>Replaces this level and all later ones with a bare track that has just these pieces and an end line.</summary>
    public void LoadTrack(float endLine, params Piece[] pieces)
    {
        LevelGenerator generator = LevelManager.Instance._levelGenerator;
        var track = new ChunkPlan("Test", endLine, [.. pieces, new Finish(endLine)]);
        generator.debugLevel = LevelTemplates.Of(new LevelPlan("Test", [track]), Space);
        generator.isDebug = true;
        LevelManager.Instance.UnloadLevel();
        host.Step();
        LevelManager.Instance.LoadLevel();
        Game._playersController.Init();
    }

    public void StartRun()
    {
        GameFlow.Instance!.SetTrigger(GameFlowParameters.StartGame);
        host.StepUntil(() => State == GameStates.GameMenu);
    }

    public void RunTo(float z) => host.StepUntil(() => Runner.GetZPosition() >= z, seconds: 60);

    /// <summary>Starts a run, carries the runner to the end line, and waits for the win screen.</summary>
    public void Win()
    {
        StartRun();
        Runner.Transform.Position = Runner.Transform.Position with { Z = Level.EndLinePosZ };
        host.StepUntil(() => State == GameStates.WinMenu);
    }

    /// <summary>Starts a run, kills the runner, and waits for the lose screen.</summary>
    public void Lose()
    {
        StartRun();
        Kill();
        host.StepUntil(() => State == GameStates.LoseMenu);
    }

    public void Kill() => Runner.TakeDamage(Motor.InitSpeed, "Test", DamageType.NONE);

    /// <summary>Leaves the win or the lose screen as its buttons do, but without their rewards and ads.</summary>
    public void GoOn()
    {
        GameFlow.Instance!.SetTrigger(GameFlowParameters.NextLevel);
        Game.NextLevel();
        host.StepUntil(() => State == GameStates.MainMenu);
    }
}
