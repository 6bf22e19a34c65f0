using System.Diagnostics;
using GhoulDash.Content.Sound;
using GhoulDash.Desktop;
using Tarvex.Host.Physics;

namespace GhoulDash.Playtest;

/// <summary>The probes that play in a window.</summary>
internal static class DrawnProbes
{
    private const int EmptyFrames = 500;

    /// <summary>How long the menu is looked at, before the run and after the level has changed.</summary>
    private const int MenuFrames = 60;

    /// <summary>Far more frames than the game's workers take to make what they make ahead, even on a busy machine.</summary>
    private const int MostSettlingFrames = 1200;

    /// <summary>Enough levels to meet every world in every mood, and every chunk several times.</summary>
    private const int TouredLevels = 60;

    /// <summary>The tour draws one frame in this many, which shows all along the track in a fraction of the time.</summary>
    private const int TourStride = 60;

    private const double Megabyte = 1024 * 1024;

    /// <summary>A frame longer than this misses a picture of a 60 Hz monitor.</summary>
    private const double FrameBudgetMs = 1000.0 / 60;

    /// <summary>
    /// Times every frame from the level's menu, through its run and those of the levels after it in its world, to the menu
    /// of the first level of the next world: so the dearest kind of level change is among them.
    /// </summary>
    public static Readings MeasureFrames(EngineSetup setup, int level)
    {
        using var host = new DrawingHost(setup);
        host.ShowFrame();
        PhysicsWorld.Rehearse();
        var empty = new FrameMeter(host.ShowEmptyFrame);
        double emptyMs = empty.Record(() => Repeat(empty.Step, EmptyFrames)).Select(frame => frame.Milliseconds).Median();

        var meter = new FrameMeter(host.ShowFrame);
        var player = new Player(host, meter.Step);
        player.StartAt(level);
        SettleOnMenu(host, meter.Step);
        IReadOnlyList<FrameCost> frames = meter.Record(() =>
        {
            player.PlayLevels(level, LastOfWorld(level));
            Repeat(meter.Step, MenuFrames);
        });

        double[] times = [.. frames.Select(frame => frame.Milliseconds)];
        FrameCost worst = frames.MaxBy(frame => frame.Milliseconds);
        FrameCost[] changes = [.. frames.Where((frame, index) => index > 0 && frame.Level != frames[index - 1].Level)];

        // The last is the change into the next world, which makes its meshes and shows its scenery.
        FrameCost change = changes[^1];
        var readings = new Readings
        {
            [Figure.BytesPerFrame] = frames.Where(frame => frame.IsInRun).Average(frame => frame.Bytes),
            [Figure.DrawP99Ms] = times.Percentile(99),
            [Figure.DrawOverEmpty] = times.Median() / emptyMs,
            [Figure.WorstFrameMs] = worst.Milliseconds,
            [Figure.OwnMsPerFrame] = frames.Select(frame => frame.OwnMilliseconds).Median(),
            ["medianMs"] = times.Median(),
            ["medianStepMs"] = frames.Select(frame => frame.StepMilliseconds).Median(),
            ["p99StepMs"] = frames.Select(frame => frame.StepMilliseconds).Percentile(99),
            ["meanBetweenStepsMs"] = frames.Average(frame => frame.Milliseconds) - frames.Average(frame => frame.StepMilliseconds),
            ["emptyMs"] = emptyMs,
            ["framesOver60Hz"] = frames.Count(frame => frame.Milliseconds > FrameBudgetMs),
            ["worstJitMs"] = worst.JitMs,
            ["mostJitMs"] = frames.Max(frame => frame.JitMs),
            ["jitMethods"] = frames.Sum(frame => frame.JitMethods),
            ["mostJitMethods"] = frames.Max(frame => frame.JitMethods),
            ["mostPauseMs"] = frames.Max(frame => frame.PauseMs),
            ["jitMs"] = frames.Sum(frame => frame.JitMs),
            ["levelChangeMs"] = change.Milliseconds,
            ["worstPauseMs"] = worst.PauseMs,
            ["medianCpuMs"] = frames.Select(frame => frame.CpuMs).Median(),
            ["medianTriangles"] = frames.Select(frame => (double)frame.Triangles).Median(),
            ["p99Triangles"] = frames.Select(frame => (double)frame.Triangles).Percentile(99),
            ["mostCpuMs"] = frames.Max(frame => frame.CpuMs),
            ["levelChangeCpuMs"] = change.CpuMs,
            ["levelChangePauseMs"] = change.PauseMs,
            ["levelChangeJitMs"] = change.JitMs,
            ["levelChangeKB"] = change.Bytes / 1024.0,
        };

        if (changes is [var within, _, ..])
        {
            readings["sameWorldChangeMs"] = within.Milliseconds;
            readings["sameWorldChangeCpuMs"] = within.CpuMs;
            readings["sameWorldChangeJitMs"] = within.JitMs;
            readings["sameWorldChangePauseMs"] = within.PauseMs;
            foreach (FramePhase phase in Enum.GetValues<FramePhase>())
            {
                readings[$"sameWorldChange{phase}Ms"] = within.Phases[(int)phase];
            }
        }

        // Where the time goes: the median of each phase over all frames, and the worst frame's own.
        foreach (FramePhase phase in Enum.GetValues<FramePhase>())
        {
            readings[$"median{phase}Ms"] = frames.Select(frame => frame.Phases[(int)phase]).Median();
            readings[$"worst{phase}Ms"] = worst.Phases[(int)phase];
            readings[$"levelChange{phase}Ms"] = change.Phases[(int)phase];
        }

        return readings;
    }

    public static Readings MeasureResident(EngineSetup setup)
    {
        using var host = new DrawingHost(setup);
        host.ShowFrame();
        PhysicsWorld.Rehearse();

        // This host is mute, and would never pay for the music as a player's game does.
        _ = Sounds.Music.LoadSamples();
        int frame = 0;
        new Player(host, Step).PlayLevels(1, TouredLevels);

        using var self = Process.GetCurrentProcess();
        return new Readings
        {
            [Figure.ResidentMB] = self.PeakWorkingSet64 / Megabyte,
            ["liveHeapMB"] = GC.GetTotalMemory(forceFullCollection: true) / Megabyte,
        };

        void Step()
        {
            if (frame++ % TourStride == 0)
            {
                host.ShowFrame();
            }
            else
            {
                host.Step();
            }
        }
    }

    /// <summary>
    /// Looks at the menu for 60 frames, and on until its workers have been idle for 60: the game makes the bitmaps of
    /// screens not yet shown and the meshes of the level's world ahead, at a low priority, and on a busy machine that would
    /// spill into the first frames of the run and count in its allocation.
    /// </summary>
    private static void SettleOnMenu(DrawingHost host, Action step)
    {
        int frames = 0;
        int idle = 0;
        while (frames < MenuFrames || idle < MenuFrames)
        {
            step();
            frames++;
            idle = host.IsWorkingAhead ? 0 : idle + 1;
            if (frames == MostSettlingFrames)
            {
                throw new InvalidOperationException(
                    $"The game was still making bitmaps or meshes ahead after {frames} frames on the menu.");
            }
        }
    }

    private static int LastOfWorld(int level) =>
        (((level - 1) / WorldManager.StagesPerWorld) + 1) * WorldManager.StagesPerWorld;

    private static void Repeat(Action step, int times)
    {
        for (int done = 0; done < times; done++)
        {
            step();
        }
    }
}
