/*
 * Finds which probes the chosen figures need, runs each in processes of its own, and sets the
 * median of its readings beside the goals. Create builds the command, whose action hands the
 * figures and the build to RunAsync. That settles the level first, since each probe is given one,
 * and then calls MeasureAsync for the timed probes in turn and for the others at once. The
 * readings meet in one dictionary keyed by name, which feeds both the lines for people and the
 * closing JSON line.
 */
using System.CommandLine;

namespace GhoulDash.Playtest;

/// <summary>The verb "bench": measures speed and memory, and sets each figure beside its goal.</summary>
internal static class BenchVerb
{
    public static Command Create()
    {
        var figure = new Option<string>("--figure") { Description = "Measures this figure only." };
        figure.AcceptOnlyFromAmong([.. Figure.All.Select(known => known.Name)]);

        var build = new Option<string>("--build")
        {
            Description = "The published build, which players run and which is made first where it is missing or older than the "
                + "code; or the plain one of dotnet build.",
            DefaultValueFactory = _ => BenchBuild.PublishedName,
        };
        build.AcceptOnlyFromAmong(BenchBuild.PublishedName, BenchBuild.PlainName);

        var command = new Command("bench", "Measures the busiest level, headless and drawn. It wants a quiet machine.")
        {
            figure, build, ProbeProcess.CreateCommand(),
        };
        // Without --figure the value is null, so each figure is compared with its own name and all
        // of them stay. Published() is called only here, when the verb runs, because it may have
        // to publish first.
        command.SetAction(line => RunAsync(
            [.. Figure.All.Where(known => known.Name == (line.GetValue(figure) ?? known.Name))],
            line.GetValue(build) == BenchBuild.PlainName ? BenchBuild.Plain : BenchBuild.Published()));
        return command;
    }

    private static async Task RunAsync(IReadOnlyList<Figure> figures, BenchBuild build)
    {
        Console.WriteLine($"Measuring the {build.Name} build: {build.Game}");
        using Display? display = figures.Any(figure => figure.Probe.NeedsDisplay) ? new Display() : null;
        // The survey costs extra runs, so it is left out where no chosen probe plays the busiest
        // level; those get level 1.
        int level = figures.Any(figure => figure.Probe.PlaysBusiestLevel) ? await FindBusiestLevelAsync(build) : 1;
        // Figures share probes: five of them read Probe.Drawing. Without Distinct it would be
        // measured five times, and its repeated reading names would make ToDictionary throw below.
        Probe[] probes = [.. figures.Select(figure => figure.Probe).Distinct()];

        // What is timed has the machine to itself; what only counts memory may share it.
        List<Readings> results = [];
        foreach (Probe probe in probes.Where(probe => probe.IsTimed))
        {
            results.Add(await MeasureAsync(probe, level, build));
        }

        results.AddRange(await Task.WhenAll(probes.Where(probe => !probe.IsTimed).Select(probe => MeasureAsync(probe, level, build))));

        // Reading names must be unique across the probes measured together, or this throws.
        var all = results.SelectMany(readings => readings).ToDictionary();
        foreach (Figure figure in figures)
        {
            Console.WriteLine(figure.Describe(all[figure.Name]));
        }

        Dictionary<string, object> line = figures.ToDictionary(figure => figure.Name, figure => (object)all[figure.Name]);
        line["build"] = build.Name;
        Report.Print(line);
    }

    private static async Task<int> FindBusiestLevelAsync(BenchBuild build) =>
        (int)(await MeasureAsync(Probe.Survey, 1, build))[HeadlessProbes.BusiestLevel];

    /// <summary>The median of each reading over the probe's runs.</summary>
    private static async Task<Readings> MeasureAsync(Probe probe, int level, BenchBuild build)
    {
        List<Readings> runs = [];
        while (runs.Count < probe.Runs)
        {
            runs.Add(await ProbeProcess.RunAsync(probe, level, build));
            Console.WriteLine($"{probe.Name} {runs.Count}/{probe.Runs}: {runs[^1]}");
        }

        var medians = new Readings();
        // The first run decides the names, so a reading that only a later run gives is dropped.
        foreach (string name in runs[0].Keys)
        {
            // Each reading gets its own median, so two of them may come from different runs. The
            // rounding comes before the goal is checked: 16.704 becomes 16.7 and meets a goal of
            // 16.7.
            medians[name] = Math.Round(runs.Select(run => run[name]).Median(), 2);
        }

        return medians;
    }
}
