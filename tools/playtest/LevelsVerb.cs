/*
 * Plays the levels from --from to --to without a window and turns the outcome into an exit code.
 * Create declares the options, with Count making the three that must be at least 1, and its action
 * passes the parsed values to Run. Run installs the game on a temporary data folder, lets a
 * Campaign play with the chosen driver, and prints the tally as the last line.
 */
using System.CommandLine;
using GhoulDash.Content;
using Tarvex.Configuration;

namespace GhoulDash.Playtest;

/// <summary>The verb "levels": plays a range of levels headless and counts how the runs end.</summary>
internal static class LevelsVerb
{
    public static Command Create()
    {
        Option<int> from = Count("--from", "The first level to play.", 1);
        Option<int> to = Count("--to", "The last level to play.", 20);
        Option<int> tries = Count("--tries", "How often a level is tried before it counts as unbeaten.", 3);
        var seed = new Option<int>("--seed") { Description = "The same seed gives the same runs.", DefaultValueFactory = _ => 1 };
        var driver =
            new Option<DriverKind>("--driver") { Description = "Who steers.", DefaultValueFactory = _ => DriverKind.Dodge };

        var command = new Command("levels", "Plays each level headless until it is won or the tries are spent.")
        {
            from, to, driver, seed, tries,
        };
        // Run takes its numbers in another order than the command lists its options, and the
        // compiler would not notice two swapped ints.
        command.SetAction(line =>
            Run(line.GetValue(from), line.GetValue(to), line.GetValue(tries), line.GetValue(driver), line.GetValue(seed)));
        return command;
    }

    private static int Run(int from, int to, int tries, DriverKind driver, int seed)
    {
        // A validator made by Count sees one option only, so the pair is compared here. The
        // defaults count too: --from 25 alone is refused, as --to is then 20.
        if (to < from)
        {
            Console.Error.WriteLine("--to must not be below --from.");
            return 1;
        }

        // Disposal runs in reverse order, so the host is gone before its data folder is deleted.
        using var data = new ScratchFolder();
        var setup = new EngineSetup { DataFolder = data.Path, Seed = seed };
        using var host = new HeadlessHost(GameContent.Install(setup, new LaunchSettings()));
        Tally tally = new Campaign(new Player(host), Drivers.Create(driver, seed), Console.Out).Play(from, to, tries);
        Report.Print(tally);
        return tally is { Stuck: 0, FellOut: 0, Exceptions: 0 } ? 0 : 1;
    }

    private static Option<int> Count(string name, string description, int usual)
    {
        var option = new Option<int>(name) { Description = description, DefaultValueFactory = _ => usual };
        option.Validators.Add(given =>
        {
            // Only a number below 1 is refused here, such as 0. Text that is no number is left to
            // the option's own parsing.
            if (given.Tokens is [var token] && int.TryParse(token.Value, out int number) && number < 1)
            {
                given.AddError($"{name} must be at least 1.");
            }
        });
        return option;
    }
}
