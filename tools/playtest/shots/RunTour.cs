/*
 * Photographs moments of play by letting a driver run levels until a condition holds. TakeMoments
 * hands each condition to Catch, which plays successive levels until it comes true. TakeWorlds
 * walks a fixed range of levels and pictures the menu and a run once for each new pair of world
 * and mood. Both wait for the menu first, and both throw when a moment or a pair never turns up.
 */
namespace GhoulDash.Playtest;

/// <summary>The pictures of runs.</summary>
internal static class RunTour
{
    // Past the hand-made levels, these go once through the three worlds, and through every mood in each.
    private const int FirstLevel = 19;
    private const int LastLevel = 36;
    /// <summary>
    /// Counts the starting level, so a moment sought from level 9 is tried on levels 9 to 18.
    /// </summary>
    private const int LevelsPerMoment = 10;

    /// <summary>
    /// Indexed by curMood, so the order must match the mood numbers, and a fifth mood would need a
    /// name here.
    /// </summary>
    private static readonly string[] MoodNames = ["day", "sunset", "night", "rain"];

    /// <summary>
    /// Looked up again on each use, so a condition tested during a run reads the runner that Player
    /// holds at that time.
    /// </summary>
    private static PlayerBehaviour Runner => Player.Runner;

    private static PlayerMotor Motor => Runner._playerMotor;

    public static void TakeMoments(Photographer camera)
    {
        camera.Player.WaitForMenu();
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
        camera.Player.WaitForMenu();
        HashSet<string> taken = [];
        for (int level = FirstLevel; level <= LastLevel; level++)
        {
            camera.Player.SkipTo(level);
            LevelManager levels = LevelManager.Instance;
            string world = levels._worldManager.Transform.Children.First(child => child.SceneObject.IsActive).Name.ToLowerInvariant();
            string name = $"{world}-{MoodNames[levels._moodManager.curMood]}";
            // Add returns false for a pair already taken, so a repeated pair costs no second run.
            if (taken.Add(name))
            {
                camera.SnapAtRest($"menu-{name}");
                SnapLivelyRun(camera, $"run-{name}");
            }
        }

        // With three worlds this is 3 * 4 = 12 pairs, to be found within 18 levels.
        int pairs = LevelManager.Instance._worldManager.Transform.ChildCount * MoodNames.Length;
        if (taken.Count < pairs)
        {
            throw new InvalidOperationException($"Levels {FirstLevel} to {LastLevel} show {taken.Count} of {pairs} worlds and moods.");
        }

        camera.Player.SkipTo(FirstLevel);
    }

    private static void SnapLivelyRun(Photographer camera, string name)
    {
        var driver = new DodgeDriver();
        camera.Player.StartRun(driver);
        camera.PlayUntil(driver, IsLively);
        camera.Snap(name);
    }

    /// <summary>Well into the level, on the ground, with a crowd in view.</summary>
    private static bool IsLively()
    {
        LevelBehaviour level = LevelManager.Instance.RequireLevel();
        float z = Runner.GetZPosition();
        int crowd = level.GetLevelZombies().Count(zombie => zombie.Transform.Position.Z - z is > -5f and < 14f);
        // Near the end line the crowd no longer counts, so a sparse level still gives a picture:
        // with the line at 200, running past 170 is enough.
        return Runner._currentState == PlayerState.RUNNING && ((z > 40f && crowd >= 6) || z > level.EndLinePosZ - 30f);
    }

    /// <summary>Plays levels from the given one on until the moment comes, and takes it some frames later.</summary>
    private static void Catch(Photographer camera, string name, int level, IDriver driver, Func<bool> moment, int frames)
    {
        for (int tried = level; tried < level + LevelsPerMoment; tried++)
        {
            camera.Player.SkipTo(tried);
            camera.Player.StartRun(driver);
            if (camera.PlayUntil(driver, moment))
            {
                // The condition marks only the start of a moment, and these frames let it develop;
                // with 0 the picture shows the frame that met the condition.
                camera.Host.Step(frames);
                camera.Snap(name);
                camera.Player.SkipTo(tried);
                return;
            }
        }

        throw new InvalidOperationException($"The moment '{name}' never came in {LevelsPerMoment} levels from level {level}.");
    }
}
