/*
 * Assembles the playable scene by making its root objects and passing each part to those that
 * depend on it. Build runs from managers and screens through runner, cameras and world to the
 * GameManager, and ends with the flow graph, which ties the game to the HUD. The helpers each
 * build one branch and return the manager that the next steps need. Moving a step can break the
 * waking order as well as the wiring.
 */
using GhoulDash.Content.Characters;
using GhoulDash.Content.Levels;
using GhoulDash.Content.Meta;
using GhoulDash.Content.Screens;
using GhoulDash.Content.Tree;
using GhoulDash.Content.Worlds;
using Tarvex.GameFlow;
using Tarvex.GameFlow.UI;
using Tarvex.Generated;
using Tarvex.Host.Rendering;
using Vo;

namespace GhoulDash.Content;

/// <summary>
/// The scene that the game is played in. Roots wake in the order they are made, so each comes after those it uses.
/// </summary>
internal static class MainScene
{
    public const string Name = "Main";

    /// <summary>Scaled seconds: a little over two on the clock, in which the runner is well through the gate.</summary>
    private const float WinSceneLength = 0.6f;

    private const float ShakeSeconds = 0.3f;
    private const float ShakeDegrees = 1.4f;

    public static void Build()
    {
        MetaGame.AddManagers();
        // The screens come before the flow that they steer, so their callbacks look it up only
        // when used.
        UIManager hud = AddScreens();

        // Made bare at first, because the two need each other: the shots follow this transform,
        // and Runner.Build needs the main camera that the shots create.
        var runner = new SceneObject("Runner");
        var cameras = new SceneObject("Cameras");
        var shots = new CameraShots(cameras, runner.Transform);
        PlayerBehaviour player = Runner.Build(runner, shots.Main, out RunnerSpace space);
        LevelManager levels = AddWorld(new SceneObject("World"), runner, space);

        new SceneObject("Pack").Add<PackSpacing>();
        var run = new SceneObject("Run");
        PlayersController players = run.Add(new PlayersController(player));
        CameraController cameraController = AddCameras(cameras, shots);
        GameManager game = run.Add(new GameManager(players, levels, hud, cameraController) { _winSceneTimer = WinSceneLength });
        run.Add(FlowGraph.Create(game, hud));
    }

    /// <summary>
    /// StartRun sets its trigger itself, and does nothing while there is no GameFlow instance.
    /// LeaveLevel only returns a SetGameFlowParameter that describes the NextLevel trigger, and
    /// leaves its use to the receiver.
    /// </summary>
    private static UIManager AddScreens() => GameScreens.AddAll(new ScreenWiring(
        new SceneObject(nameof(UIManager)),
        new SceneObject(nameof(VOManager)).Add<VOManager>(),
        Diorama.Add(),
        StartRun: () => GameFlow.Instance?.SetTrigger(GameFlowParameters.StartGame),
        LeaveLevel: () => new SetGameFlowParameter
        {
            type = GameFlowParameterType.Trigger,
            parameterId = GameFlowParameters.NextLevel,
        }));

    private static LevelManager AddWorld(SceneObject world, SceneObject runner, RunnerSpace space)
    {
        // Reaches beyond this branch: besides adding the floor and side walls, it sets gravity and
        // the ignored collisions for the whole PhysicsWorld.
        TrackPhysics.AddTo(world);
        SceneObject scenery = world.AddChild("Scenery");
        WorldLooks.AddWorlds(scenery);
        // Arguments are evaluated from left to right, so the generator, the WorldManager and the
        // moods are all added before the LevelManager that takes them.
        return world.Add(new LevelManager(
            world.Add(LevelTemplates.CreateGenerator(start: world.Transform, space)),
            scenery.Add<WorldManager>(),
            AddMoods(world.AddChild("Moods"), runner)));
    }

    /// <summary>
    /// Day, sunset and rain get lights made under the moods object. The player light is made for
    /// the runner instead, which is why the runner is passed in.
    /// </summary>
    private static MoodManager AddMoods(SceneObject moods, SceneObject runner)
    {
        Atmosphere.FogEnabled = true;
        return moods.Add(new MoodManager
        {
            // Five stages against the worlds' six, so that a world does not always come in the same weather.
            moodCfg = [0, 1, 2, 0, 3],
            _dayLight = Moods.Day.AddLight(moods),
            _dayFogColor = Moods.Day.Fog,
            _daySkyboxMaterial = Moods.Day.Sky,
            _sunsetLight = Moods.Sunset.AddLight(moods),
            _sunsetFogColor = Moods.Sunset.Fog,
            _sunsetSkyboxMaterial = Moods.Sunset.Sky,
            _playerLight = Moods.AddPlayerLight(runner),
            _nightFogColor = Moods.Night.Fog,
            _nightSkyboxMaterial = Moods.Night.Sky,
            _rainLight = Moods.Rain.AddLight(moods),
            _rainFogColor = Moods.Rain.Fog,
            _rainSkyboxMaterial = Moods.Rain.Sky,
            _rainFX = Moods.AddRain(moods),
        });
    }

    private static CameraController AddCameras(SceneObject cameras, CameraShots shots)
    {
        // Only the Game shot is shaken; it is also the one shot that CameraShots gives a
        // CameraNoise.
        CameraShake shake = cameras.Add(new CameraShake(shots.Game) { _shakeTime = ShakeSeconds, _intensity = ShakeDegrees });
        return cameras.Add(new CameraController(shots.Start, shots.Game, shots.Win, shots.Lose, shots.Shop, shake));
    }
}
