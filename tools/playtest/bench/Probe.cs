using GhoulDash.Content;
using Tarvex.Configuration;

namespace GhoulDash.Playtest;

/// <summary>One experiment. The engine starts once in a process, so each run of a probe is a process of its own.</summary>
/// <param name="Measure">
/// Takes the game, installed in an empty data folder, the number of the busiest level, and the game's own program.
/// </param>
internal sealed record Probe(string Name, int Runs, Func<EngineSetup, int, string, Readings> Measure)
{
    public static Probe Survey { get; } = new("survey", 1, (setup, _, _) => HeadlessProbes.FindBusiestLevel(setup));

    public static Probe Speed { get; } =
        new("speed", 3, (setup, level, _) => HeadlessProbes.MeasureSpeed(setup, level)) { IsTimed = true, PlaysBusiestLevel = true };

    public static Probe Crowds { get; } = new("crowds", 1, (setup, _, _) => CrowdProbe.Measure(setup)) { IsTimed = true };

    public static Probe Heap { get; } = new("heap", 1, (setup, _, _) => HeadlessProbes.MeasureHeap(setup));

    public static Probe Drawing { get; } =
        new("drawing", 3, (setup, level, _) => DrawnProbes.MeasureFrames(setup, level)) { IsTimed = true, NeedsDisplay = true, PlaysBusiestLevel = true };

    public static Probe Start { get; } =
        new("start", 5, (setup, _, game) => StartProbe.Measure(setup.DataFolder, game)) { IsTimed = true, NeedsDisplay = true };

    public static Probe Resident { get; } =
        new("resident", 1, (setup, _, _) => DrawnProbes.MeasureResident(setup)) { NeedsDisplay = true };

    public static IReadOnlyList<Probe> All { get; } = [Survey, Speed, Crowds, Heap, Drawing, Start, Resident];

    public bool IsTimed { get; private init; }

    public bool NeedsDisplay { get; private init; }

    public bool PlaysBusiestLevel { get; private init; }

    public Readings RunHere(int level, string game)
    {
        using var data = new ScratchFolder();
        return Measure(GameContent.Install(new EngineSetup { DataFolder = data.Path, Seed = 1 }, new LaunchSettings()), level, game);
    }
}
