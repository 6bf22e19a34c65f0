/*
 * Saves groups of pictures of the game to a folder, and reports failure if an exception was logged
 * meanwhile. Tours ties each group's name to the method that takes it, and the same names are what
 * --only accepts. Create's action calls Run, which sets up the display, the data folder, the host
 * and one Photographer, and then passes that photographer to each chosen tour.
 */
using System.CommandLine;
using GhoulDash.Content;
using GhoulDash.Desktop;
using GhoulDash.Desktop.Launch;
using GhoulDash.Desktop.Windowing;
using Tarvex.Configuration;

namespace GhoulDash.Playtest;

/// <summary>The verb "shots": saves a picture of every screen, and of a run in each world and mood.</summary>
internal static class ShotsVerb
{
    /// <summary>
    /// The order here is the order in which the groups are taken, all on the same host.
    /// </summary>
    private static readonly OrderedDictionary<string, Action<Photographer>> Tours = new()
    {
        ["screens"] = ScreenTour.Take,
        ["tree"] = ScreenTour.TakeTree,
        ["moments"] = RunTour.TakeMoments,
        ["worlds"] = RunTour.TakeWorlds,
        ["panels"] = ScreenTour.TakeHiddenPanels,
    };

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the pictures go." };
        var size = new Option<PixelSize?>("--size")
        {
            Description = "The size of the pictures (default: 540x960).",
            HelpName = "WxH",
            CustomParser = CommandLine.ParseSize,
        };
        var only = new Option<string>("--only") { Description = "Takes this group of pictures only." };
        only.AcceptOnlyFromAmong([.. Tours.Keys]);

        var command = new Command("shots", "Saves a PNG of every screen, and of a run in each world and mood.")
        {
            folder, size, only,
        };
        // A missing --size arrives as null and is filled in here, so the option's description must
        // name the same default.
        command.SetAction(line =>
            Run(line.GetRequiredValue(folder), line.GetValue(size) ?? new PixelSize(540, 960), line.GetValue(only)));
        return command;
    }

    private static int Run(DirectoryInfo folder, PixelSize size, string? only)
    {
        int exceptions = 0;
        // Subscribed before the game is installed, so that exceptions logged during the start
        // count as well. They do not stop the tours; they only change the exit code at the end.
        Log.Written += entry =>
        {
            if (entry.Exception is not null)
            {
                exceptions++;
                Console.Error.WriteLine(entry.Exception);
            }
        };

        folder.Create();
        // Must come before the host: where Linux has no display, this starts one and sets the
        // variable by which windows find it. Being declared first, it also closes last.
        using var display = new Display();
        using var data = new ScratchFolder();
        var setup = new EngineSetup { DataFolder = data.Path, Seed = 1, ScreenSize = (size.Width, size.Height) };
        using var host = new DrawingHost(GameContent.Install(setup, new LaunchSettings()));
        var photographer = new Photographer(host, folder.FullName);
        // Without --only each name is compared with itself, so every tour is taken.
        foreach (string tour in Tours.Keys.Where(name => name == (only ?? name)))
        {
            Tours[tour](photographer);
        }

        Report.Print(new { photographer.Files });
        return exceptions == 0 ? 0 : 1;
    }
}
