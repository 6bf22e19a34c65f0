/*
 * Runs one probe in a child process and brings its readings back through standard output. RunAsync
 * is the parent's end: it builds the arguments that CreateCommand declares, so the names and
 * options of the two must stay in step. The child's end looks the probe up in Probe.All, runs it
 * and prints the readings.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace GhoulDash.Playtest;

/// <summary>Both ends of a probe's run: the command "bench probe", which also suits a profiler, and the call of it.</summary>
internal static class ProbeProcess
{
    public static Command CreateCommand()
    {
        var name = new Argument<string>("name");
        name.AcceptOnlyFromAmong([.. Probe.All.Select(probe => probe.Name)]);
        var level = new Option<int>("--level") { Description = "Stands for the busiest level.", DefaultValueFactory = _ => 1 };
        var game = new Option<string>("--game")
        {
            Description = "The game's program, which the start probe launches.",
            DefaultValueFactory = _ => BenchBuild.Plain.Game,
        };

        var command = new Command("probe", "Runs one of the experiments once, in this process.") { name, level, game };
        command.SetAction(line =>
        {
            // A display, where the probe needs one, is up before the run and is disposed only
            // after the readings are printed.
            Probe probe = Probe.All.Single(known => known.Name == line.GetValue(name));
            using Display? display = probe.NeedsDisplay ? new Display() : null;
            Report.Print(probe.RunHere(line.GetValue(level), line.GetValue(game)!));
        });
        return command;
    }

    public static async Task<Readings> RunAsync(Probe probe, int level, BenchBuild build)
    {
        string[] arguments =
            ["bench", "probe", probe.Name, "--level", level.ToString(CultureInfo.InvariantCulture), "--game", build.Game];
        var start = new ProcessStartInfo(build.Probes, arguments)
        {
            RedirectStandardOutput = true,

            // Mesa then leaves a graphics card alone, so that the figures are those of a machine without one.
            Environment = { ["LIBGL_ALWAYS_SOFTWARE"] = "1" },
        };
        using Process child = Process.Start(start)!;
        // Reading comes before waiting: a child that fills the pipe would block, and never exit,
        // if nobody emptied it.
        string output = await child.StandardOutput.ReadToEndAsync();
        await child.WaitForExitAsync();
        // Only the last line is parsed, so whatever the child prints before its readings does no
        // harm.
        return child.ExitCode == 0
            ? JsonSerializer.Deserialize<Readings>(output.TrimEnd().Split('\n')[^1])!
            : throw new InvalidOperationException($"The probe '{probe.Name}' failed with exit code {child.ExitCode}.");
    }
}
