/*
 * Checks whole runs from start to win or loss, with the clock, distance display, camera shake and
 * menu picture that go with them. A test lays a track or keeps the first level, starts the run,
 * takes the runner to a place, and then steps the host until the state it waits for. GameTime is
 * static, so its scale and physics step must be back to normal once the slow motion ends or the
 * scene is loaded again.
 */
using Tarvex.Generated;
using Tarvex.Host.Cameras;
using Tarvex.Host.Rendering;

namespace GhoulDash.Game.Tests.Run;

public sealed class RunTests
{
    [Fact]
    public void The_end_line_gives_slow_motion_then_the_win_and_a_next_level_that_survives_a_restart()
    {
        // Both runs get the same folder, so the second one can only know of the win from what the
        // first stored.
        using var data = new TempFolder();
        GameRig.Run(data, rig =>
        {
            rig.LoadTrack(endLine: 20);
            rig.StartRun();
            rig.RunTo(20);
            // The physics step shrinks with the time scale, 0.02 * 0.25 = 0.005, so that physics
            // keeps its number of steps per real second in slow motion.
            Assert.Equal((true, 0.25f, 0.005f), (rig.Game.inWinRoutine, GameTime.Scale, GameTime.PhysicsStep));
            Assert.Equal(50, rig.Game.cameraController._winCamera.Priority);

            // The timer runs in slowed time: at a quarter of the speed, one second of it takes
            // four real ones. The 0.1 is slack for the last frames.
            rig.Host.StepUntil(() => rig.State == GameStates.WinMenu, seconds: (4 * rig.Game._winSceneTimer) + 0.1);
            Assert.Equal((false, 1f, 0.02f), (rig.Game.inWinRoutine, GameTime.Scale, GameTime.PhysicsStep));
            Assert.Equal(1, HonorManager.instance.GetHonorProgress(HonorType.live));

            rig.GoOn();
            // A further call after going on must not count as another win: the menu still says 1,
            // and the next run reads stage 2.
            rig.Game.NextLevel();
            Assert.Equal(0f, rig.Runner.GetZPosition());
            Assert.Equal("已存活 <color=red>1</color> 天", rig.Game._uiManager._mainMenuLevelText.Value);
        });

        GameRig.Run(data, _ => Assert.Equal(2, LevelManager.Instance.GetCurrentStage()));
    }

    [Fact]
    public void A_loss_comes_three_seconds_after_the_death_and_puts_the_same_level_back() => GameRig.Run(rig =>
    {
        (ZombieBehaviour, Vector3)[] before = Places();
        rig.StartRun();
        rig.RunTo(15);
        rig.Kill();
        // The two waits bracket the delay: still in the game at 2.9 seconds, and lost by 3.1 at
        // the latest.
        rig.Host.StepSeconds(2.9);
        Assert.Equal(GameStates.GameMenu, rig.State);

        rig.Host.StepUntil(() => rig.State == GameStates.LoseMenu, seconds: 0.2);
        rig.GoOn();

        // The pairs compare the zombie objects as well as their places, so the same ones must
        // return in the same order. Rounding to whole units forgives small shifts.
        Assert.Equal(before, Places());
        Assert.Equal((1, 0f, 8f), (LevelManager.Instance.GetCurrentStage(), rig.Runner.GetZPosition(), rig.Motor.CurrentSpeed));

        (ZombieBehaviour, Vector3)[] Places() =>
            [.. rig.Zombies.Select(zombie => (zombie, Vector3.Round(zombie.Transform.Position)))];
    });

    [Fact]
    public void Nothing_hurts_the_runner_past_the_end_line_so_the_next_run_is_not_lost_at_its_start() => GameRig.Run(rig =>
    {
        rig.LoadTrack(endLine: 10);
        rig.StartRun();
        rig.RunTo(10);
        // Tries to kill him on each frame between the end line and the win screen, not just once.
        while (rig.State != GameStates.WinMenu)
        {
            rig.Kill();
            rig.Host.Step();
        }

        rig.Runner.TakeDamage("A late swipe");
        // Longer than the three seconds between a death and its loss, so a loss set off by the
        // late swipe would have come due by the next run.
        rig.Host.StepSeconds(4);
        rig.GoOn();
        rig.StartRun();
        rig.Host.StepSeconds(0.5);

        Assert.Equal(GameStates.GameMenu, rig.State);
    });

    [Fact]
    public void Loading_the_scene_again_in_the_slow_motion_brings_normal_time_back() => GameRig.Run(rig =>
    {
        rig.LoadTrack(endLine: 5);
        rig.StartRun();
        rig.RunTo(5);

        rig.LoadStage(1);

        Assert.Equal((1f, 0.02f, GameStates.MainMenu), (GameTime.Scale, GameTime.PhysicsStep, rig.State));
        rig.Win();
    });

    [Fact]
    public void The_distance_counts_down_in_half_units_and_hides_at_the_end() => GameRig.Run(rig =>
    {
        rig.LoadTrack(endLine: 100);
        UIManager hud = rig.Game._uiManager;
        // The figures fit half the distance left, rounded down, less one: 10 left gives 4, 3 left
        // gives 0, and 1.5 left gives -1. Below zero the label's parent is switched off, though
        // the text is still written.
        foreach ((float z, int meters) in new[] { (90f, 4), (97f, 0), (98.5f, -1) })
        {
            rig.Runner.Transform.Position = rig.Runner.Transform.Position with { Z = z };
            rig.Game.UpdateProgressBar();

            Assert.Equal($"距离安全区还有<color=red><size=75>{meters}米</size></color>", hud.leftMeter.Value);
            Assert.Equal(
                (meters >= 0, z / 100f), (hud.leftMeter.Transform.Parent!.SceneObject.IsSwitchedOn, hud._gmaeProgress.Value));
        }
    });

    [Fact]
    public void A_hit_shakes_the_game_camera_and_the_shake_fades_evenly() => GameRig.Run(rig =>
    {
        CameraShake shake = rig.Game.cameraController._cameraShake;
        CameraNoise noise = rig.Game.cameraController._gameCamera.Require<CameraNoise>();
        rig.LoadTrack(endLine: 100);
        rig.StartRun();

        rig.Runner.TakeDamage("Zombie");
        // Halfway through, an even fade leaves half the strength. The second wait reaches one and
        // a half times the length, where the noise must be exactly zero.
        rig.Host.StepSeconds(shake._shakeTime / 2);
        Assert.Equal(shake._intensity / 2f, noise.Amplitude, 0.01f);

        rig.Host.StepSeconds(shake._shakeTime);
        Assert.Equal(0f, noise.Amplitude);
    });

    [Fact]
    public void The_menu_shows_zombies_behind_the_waiting_runner() => GameRig.Run(rig =>
    {
        rig.Host.StepSeconds(2);

        IEnumerable<Vector3> seen = rig.Zombies.Where(zombie => zombie.Transform.Position.Z < 0f)
            .Select(zombie => Camera.Main!.WorldToViewport(zombie.Transform.Position));
        // A viewport point is in the picture when X and Y lie between 0 and 1. Z must be positive
        // too, as a point behind the camera can also project into that range.
        Assert.InRange(seen.Count(point => point is { X: > 0f and < 1f, Y: > 0f and < 1f, Z: > 0f }), 3, 10);
    });
}
