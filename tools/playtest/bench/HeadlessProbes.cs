namespace GhoulDash.Playtest;

/// <summary>The probes that play the shipped levels without a window.</summary>
internal static class HeadlessProbes
{
    public const string BusiestLevel = "busiestLevel";

    /// <summary>The hand-made levels, and enough generated ones to meet every chunk many times.</summary>
    private const int SurveyedLevels = 100;

    private const int EarlyLevel = 20;
    private const int LateLevel = 200;
    private const double Megabyte = 1024 * 1024;

    /// <summary>Zombies are what a frame pays for, in rules, physics, animation and drawing alike.</summary>
    public static Readings FindBusiestLevel(EngineSetup setup)
    {
        using var host = new HeadlessHost(setup);
        var player = new Player(host);
        (int zombies, int level) = Enumerable.Range(1, SurveyedLevels).Max(level => (CountZombies(level), level));
        return new Readings { [BusiestLevel] = level, ["zombies"] = zombies };

        int CountZombies(int level)
        {
            player.StartAt(level);
            return LevelManager.Instance.RequireLevel().GetLevelZombies().Count;
        }
    }

    /// <summary>The level is played once before it is timed, or the time would be the compiler's.</summary>
    public static Readings MeasureSpeed(EngineSetup setup, int level)
    {
        using var host = new HeadlessHost(setup);
        var meter = new FrameMeter(() => host.Step());
        var player = new Player(host, meter.Step);
        player.PlayLevels(level, level);

        player.SkipTo(level);
        double cost = meter.Record(() => player.Run(new DodgeDriver())).Average(frame => frame.Milliseconds);
        return new Readings { [Figure.SimTimesRealTime] = 1000.0 / GameTime.FrameRate / cost, ["frameMs"] = cost };
    }

    public static Readings MeasureHeap(EngineSetup setup)
    {
        using var host = new HeadlessHost(setup);
        var player = new Player(host);
        player.PlayLevels(1, EarlyLevel);
        double early = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
        player.PlayLevels(EarlyLevel + 1, LateLevel);
        double late = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;
        return new Readings { [Figure.HeapGrowth] = late / early, ["earlyMB"] = early, ["lateMB"] = late };
    }
}
