using System.CommandLine;

namespace GhoulDash.Playtest;

/// <summary>The verb "bench": measures speed and memory, and sets each figure beside its goal.</summary>
internal static class BenchVerb
{
    public static Command Create()
    {
        var figure = new Option<string>("--figure") { Description = "Measures this figure only." };
        figure.AcceptOnlyFromAmong([.. Figure.All.Select(known => known.Name)]);

        var command = new Command("bench", "Measures the busiest level, headless and drawn. It wants a quiet machine.")
        {
            figure, ProbeProcess.CreateCommand(),
        };
        command.SetAction(line => RunAsync([.. Figure.All.Where(known => known.Name == (line.GetValue(figure) ?? known.Name))]));
        return command;
    }

    private static async Task RunAsync(IReadOnlyList<Figure> figures)
    {
        using Display? display = figures.Any(figure => figure.Probe.NeedsDisplay) ? new Display() : null;
        int level = figures.Any(figure => figure.Probe.PlaysBusiestLevel) ? await FindBusiestLevelAsync() : 1;
        Probe[] probes = [.. figures.Select(figure => figure.Probe).Distinct()];

        // What is timed has the machine to itself; what only counts memory may share it.
        List<Readings> results = [];
        foreach (Probe probe in probes.Where(probe => probe.IsTimed))
        {
            results.Add(await MeasureAsync(probe, level));
        }

        results.AddRange(await Task.WhenAll(probes.Where(probe => !probe.IsTimed).Select(probe => MeasureAsync(probe, level))));

        var all = results.SelectMany(readings => readings).ToDictionary();
        foreach (Figure figure in figures)
        {
            Console.WriteLine(figure.Describe(all[figure.Name]));
        }

        Report.Print(figures.ToDictionary(figure => figure.Name, figure => all[figure.Name]));
    }

    private static async Task<int> FindBusiestLevelAsync() =>
        (int)(await MeasureAsync(Probe.Survey, 1))[HeadlessProbes.BusiestLevel];

    /// <summary>The median of each reading over the probe's runs.</summary>
    private static async Task<Readings> MeasureAsync(Probe probe, int level)
    {
        List<Readings> runs = [];
        while (runs.Count < probe.Runs)
        {
            runs.Add(await ProbeProcess.RunAsync(probe, level));
            Console.WriteLine($"{probe.Name} {runs.Count}/{probe.Runs}: {runs[^1]}");
        }

        var medians = new Readings();
        foreach (string name in runs[0].Keys)
        {
            medians[name] = Math.Round(runs.Select(run => run[name]).Median(), 2);
        }

        return medians;
    }
}
