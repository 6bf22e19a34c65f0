namespace GhoulDash.Playtest;

/// <summary>The pictures of runs.</summary>
internal static class RunTour
{
    // Past the hand-made levels, these go once through the three worlds, and through every mood in each.
    private const int FirstLevel = 19;
    private const int LastLevel = 36;

    private static readonly string[] MoodNames = ["day", "sunset", "night", "rain"];

    private static PlayerBehaviour Runner => Player.Runner;

    private static PlayerMotor Motor => Runner._playerMotor;

    public static void TakeMoments(Photographer camera)
    {
        Catch(camera, "climb", 3, new IdleDriver(), () => Runner._currentState == PlayerState.CLIMBING, frames: 8);
        Catch(camera, "drop", 3, new IdleDriver(), () => Runner.GetZPosition() > 44f && Runner.Transform.Position.Y < 1f, frames: 0);
        Catch(camera, "hazards", 4, new DodgeDriver(), () => Runner.GetZPosition() > 118f, frames: 0);
        Catch(camera, "power-up", 5, new DodgeDriver(), () => Motor.HasShield || Motor.HasHorn || Motor.speedUp, frames: 30);
        Catch(camera, "hit", 9, new IdleDriver(), () => Motor.CurrentSpeed < 4.6f, frames: 10);
        Catch(camera, "lose", 9, new IdleDriver(), () => Runner._isDead, frames: 240);
        Catch(camera, "win", 2, new DodgeDriver(), () => GameManager.Instance.inWinRoutine, frames: 200);
    }

    public static void TakeWorlds(Photographer camera)
    {
        HashSet<string> taken = [];
        for (int level = FirstLevel; level <= LastLevel; level++)
        {
            camera.Player.StartAt(level);
            LevelManager levels = LevelManager.Instance;
            string world = levels._worldManager.Transform.Children.First(child => child.SceneObject.IsActive).Name.ToLowerInvariant();
            string name = $"{world}-{MoodNames[levels._moodManager.curMood]}";
            if (taken.Add(name))
            {
                camera.SnapAtRest($"menu-{name}");
                Catch(camera, $"run-{name}", level, new DodgeDriver(), IsLively, frames: 0);
            }
        }
    }

    /// <summary>Well into the level, on the ground, with a crowd in view.</summary>
    private static bool IsLively()
    {
        LevelBehaviour level = LevelManager.Instance.RequireLevel();
        float z = Runner.GetZPosition();
        int crowd = level.GetLevelZombies().Count(zombie => zombie.Transform.Position.Z - z is > -5f and < 14f);
        return Runner._currentState == PlayerState.RUNNING && ((z > 50f && crowd >= 7) || z > level.EndLinePosZ - 30f);
    }

    /// <summary>Plays levels from the given one on until the moment comes, and takes it some frames later.</summary>
    private static void Catch(Photographer camera, string name, int level, IDriver driver, Func<bool> moment, int frames)
    {
        do
        {
            camera.Player.StartAt(level++);
            camera.Player.StartRun(driver);
        }
        while (!camera.PlayUntil(driver, moment));

        camera.Host.Step(frames);
        camera.Snap(name);
        camera.Player.SkipTo(level);
    }
}
