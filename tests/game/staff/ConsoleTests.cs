/*
 * Tests who gets the developer console and its widgets, how its log behaves, and what its Reset
 * Data command does to a game caught at different moments. Most tests start through RunAs with an
 * install mode; those on the server environment or forced staff mode shape the setup themselves.
 * The reset test uses Reach to bring the game to a moment, then compares StoredValues from before
 * and after. Install and StoredValues touch state outside the rig, namely the shared workspace
 * settings and the preferences file.
 */
using System.Text.Json.Nodes;
using GhoulDash.Content;
using GhoulDash.Game.Tests.UI;
using Tarvex.Configuration;
using Tarvex.Generated;
using Tarvex.Host.DevConsole;
using Tarvex.Host.Rendering;
using Tarvex.Host.UI;
using Tarvex.Services.ExternalServices.TarvexerChecker;
using Tarvex.Services.Nimbrel;
using static GhoulDash.Game.Tests.Staff.ConsoleRig;
using static GhoulDash.Game.Tests.UI.ScreenRig;

namespace GhoulDash.Game.Tests.Staff;

public sealed class ConsoleTests
{
    [Theory]
    [InlineData(InstallMode.Store, false, false)]
    [InlineData(InstallMode.AdHoc, true, false)]
    [InlineData(InstallMode.Editor, true, true)]
    public void Staff_get_the_console_and_only_the_editor_the_frame_rate_and_wire_spheres(
        InstallMode mode, bool isStaff, bool isEditor) =>
        RunAs(mode, rig =>
        {
            // At the 60 frames a second expected below, 70 steps are a little more than one
            // second. The steps are drawn because the wire spheres are part of what is checked.
            rig.Host.Step(70, draw: true);

            Assert.Equal(isStaff, ConsoleWindow.Instance is not null);
            Assert.Equal(isStaff, IsShown("OpenConsole"));
            Assert.Equal(isEditor, IsShown("ConsoleDisplayer"));
            // The text is read only when the widget is shown; otherwise null stands for its
            // absence.
            Assert.Equal(isEditor ? "60 FPS" : null, IsShown("FrameRate") ? TextOf("FrameRate/Text") : null);
            int zombies = isEditor ? rig.Zombies.Count(zombie => zombie.IsRunning) : 0;
            // Without this, the editor's sphere counts below could match as zero against zero. In
            // the other modes zero is the expected count.
            Assert.Equal(isEditor, zombies > 0);
            Assert.Equal(zombies, Gizmos.WireSpheres.ToArray().Count(sphere => sphere.Color == Color.Red));
            Assert.Equal(zombies, Gizmos.WireSpheres.ToArray().Count(sphere => sphere.Color == Color.Blue));
        });

    [Fact]
    public void The_button_can_be_dragged_and_the_hide_command_takes_all_widgets_away() => RunAs(InstallMode.Editor, rig =>
    {
        // The drag goes 50 to the left and 500 up, yet the button must end with its left edge at
        // the screen's edge, within half a unit. Letting go must not count as a tap, so the
        // console stays closed.
        rig.Host.Drag(Middle(Element("OpenConsole")), new Vector2(-50f, 500f));
        Assert.InRange(Element("OpenConsole").UIRect.WorldRect.X, -0.5f, 0.5f);
        Assert.False(ConsoleWindow.Instance!.IsOpen);

        rig.Tap("OpenConsole");
        rig.TapRows("Hide Console");
        rig.Host.Step(3);

        Assert.DoesNotContain(["OpenConsole", "FrameRate", "Console/Window"], IsShown);
    });

    [Fact]
    public void The_log_folds_repeats_keeps_only_the_latest_and_the_back_key_stays_in_the_console() => RunAs(InstallMode.AdHoc, rig =>
    {
        // The 400 lines go past the 300 rows that the log is expected to keep, so old ones must
        // drop out. The two equal warnings come last and must share the topmost row.
        for (int i = 0; i < 400; i++)
        {
            Log.Info($"line {i}");
        }

        Log.Warning("again");
        Log.Warning("again");
        rig.Tap("OpenConsole", "Tabs/Log");

        Assert.EndsWith("(x2)  again", RowLabels.First());
        Assert.Equal(300, RowLabels.Count());

        // A single press must close the console without also reaching the game, where it would
        // open the quit dialog.
        rig.Host.PressBack();
        Assert.False(IsShown("Console/Window") || IsShown("Quit"));
    });

    [Theory]
    [InlineData("menu")]
    [InlineData("run")]
    [InlineData("slow motion")]
    [InlineData("lose screen")]
    [InlineData("world tree")]
    [InlineData("video")]
    [InlineData("quit dialog")]
    public void After_reset_data_every_stored_value_is_kept_and_the_scene_plays_to_a_win(string moment) =>
        RunAs(InstallMode.AdHoc, rig =>
    {
        // A win comes first so that there is progress to lose: the stage is expected to be 2 after
        // the reset.
        rig.Win();
        rig.GoOn();
        rig.Settle();
        Reach(rig, moment);
        (GameManager oldGame, HashSet<string> stored) = (rig.Game, StoredValues());

        rig.Tap("OpenConsole");
        rig.TapRows("Reset Data");
        // The old manager is held from before the reset, since its destruction is the sign that
        // the scene has been replaced. Looking through the rig could find the new one.
        rig.Host.StepUntil(() => oldGame.IsDestroyed, seconds: 0.1);
        rig.Host.StepSeconds(4);

        // A win counts once its screen has been left; the days survived follow the stage back.
        Assert.Equal(moment == "video" ? ["HONORLIVEPROGRESS=2"] : [], stored.Except(StoredValues()));
        Assert.Equal(2, LevelManager.Instance.GetCurrentStage());
        // The slow motion and quit dialog cases begin with time altered, so the reset has to bring
        // back the normal scale and physics step, not just the menu.
        Assert.Equal((GameStates.MainMenu, 1f, GameTime.DefaultPhysicsStep), (rig.State, GameTime.Scale, GameTime.PhysicsStep));
        // The reload must neither lose the console nor add a second one.
        Assert.Single(Scenes.FindAll<ConsoleWindow>());
        Assert.True(IsMusicAudible);

        rig.Host.Tap(Screen.Size / 2f);
        rig.RunTo(20f);
        // The runner is set one unit short of the line and crosses it by running, so the win comes
        // from normal play in the reloaded scene.
        rig.Runner.Transform.Position = rig.Runner.Transform.Position with { Z = rig.Level.EndLinePosZ - 1f };
        rig.Host.StepUntil(() => rig.State == GameStates.WinMenu);
        Assert.Empty(rig.Host.Errors);
    });

    /// <summary>
    /// Each row meets just one of the two conditions for a warning, a staff install and a local
    /// server. A checker that ignored either of them would fail one row.
    /// </summary>
    [Theory]
    [InlineData(InstallMode.AdHoc, WorkspaceSettings.ENVIRONMENT.PRODUCTION)]
    [InlineData(InstallMode.Store, WorkspaceSettings.ENVIRONMENT.LOCAL)]
    public void There_is_no_environment_warning_in_production_or_for_a_player(
        InstallMode mode, WorkspaceSettings.ENVIRONMENT environment) =>
        GameRig.Run(() => Install(mode, environment), _ => Assert.Null(EnvironmentChecker.environmentCheckerBehaviour));

    [Fact]
    public void Staff_on_a_local_server_are_warned_after_a_real_second_until_they_close_the_panel() => TestHost.Run(
        setup => GameContent.Install(setup, Install(InstallMode.AdHoc, WorkspaceSettings.ENVIRONMENT.LOCAL)),
        host =>
        {
            // Tells real time from game time. At 0.9 real seconds the panel exists but is out of
            // reach; at 1.4 it must take a tap, though only 0.35 seconds of game time have passed.
            GameTime.Scale = 0.25f;
            host.StepSeconds(0.9);
            Assert.False(IsInReach(Element("EnvironmentWarning/Close")));

            host.StepSeconds(0.5);
            GameTime.Scale = 1f;
            host.Tap(Middle(Element("EnvironmentWarning/Close")));
            // Closing takes about a second as well: 0.9 seconds after the tap the panel is out of
            // reach but still there, and at 1.1 it is gone.
            host.StepSeconds(0.9);
            Assert.False(IsInReach(Element("EnvironmentWarning/Close")));

            host.StepSeconds(0.2);
            Assert.Null(Find("EnvironmentWarning"));
        });

    [Fact]
    public void Forced_staff_mode_brings_its_overlay_and_the_console_to_a_store_install() => TestHost.Run(
        setup =>
        {
            EngineSetup game = GameContent.Install(setup, new LaunchSettings());
            Action force = () => TarvexerChecker.Settings.EnforceAndroid = true;
            // The forcing hook goes before the game's own start hooks, so the setting is in place
            // when they run.
            return game with { Manifest = game.Manifest with { StartHooks = [force, .. game.Manifest.StartHooks] } };
        },
        host =>
        {
            host.StepUntil(() => Scenes.Active.Name == MainScene.Name);

            Assert.True(IsShown("StaffWarning/Text") && IsShown("OpenConsole"));
        });

    private static LaunchSettings Install(InstallMode mode, WorkspaceSettings.ENVIRONMENT environment)
    {
        // The environment is shared state, not part of the returned settings. Callers use this
        // while setting up, so that it is in place before the game starts.
        WorkspaceSettings.Instance = new WorkspaceSettings { Environment = environment };
        return new LaunchSettings { InstallMode = mode };
    }

    /// <summary>
    /// All but the uploader's copy of the log, which grows with every line. The writer has a thread of its own, so the file
    /// is read once it holds every change made so far.
    /// </summary>
    private static HashSet<string> StoredValues()
    {
        Task written = Preferences.Flush();
        // The time limit turns a write that never ends into a failed assertion instead of a
        // hanging test run.
        Assert.True(SpinWait.SpinUntil(() => written.IsCompleted, TimeSpan.FromSeconds(30)), "The preferences were never written.");
        JsonNode saved = JsonNode.Parse(File.ReadAllText(Path.Combine(Tarvex.Host.Application.DataFolder, "preferences.json")))!;
        // Each entry joins key and value, so a set difference finds changed values as well as
        // missing keys. A value going from 2 to 0 is reported as "key=2"; keys that are new
        // afterwards are not reported by Except.
        return
        [
            .. saved.AsObject().SelectMany(kind => kind.Value!.AsObject())
                .Where(pair => !pair.Key.StartsWith("OnlineLogger_", StringComparison.Ordinal))
                .Select(pair => $"{pair.Key}={pair.Value}"),
        ];
    }

    private static void Reach(GameRig rig, string moment)
    {
        // "menu" has no case because the caller has already settled there. A misspelt moment would
        // also fall through and test the menu again.
        switch (moment)
        {
            case "run":
                rig.StartRun();
                rig.RunTo(8f);
                break;
            case "slow motion":
                rig.StartRun();
                // Moving the runner onto the end line skips the run; the wait then stops as soon
                // as the win routine begins, before it is over.
                rig.Runner.Transform.Position = rig.Runner.Transform.Position with { Z = rig.Level.EndLinePosZ };
                rig.Host.StepUntil(() => rig.Game.inWinRoutine);
                break;
            case "lose screen":
                rig.Lose();
                break;
            case "world tree":
                rig.Tap("mainMenu/WorldTree");
                break;
            case "video":
                // This is a second win on top of the caller's first, which is why this moment has
                // its own expected difference in the stored values.
                rig.Win();
                rig.Settle();
                rig.Host.Tap(Middle(Scenes.FindAll<UIWin>()[0].videoBtn));
                break;
            case "quit dialog":
                rig.Host.PressBack();
                break;
        }
    }
}
