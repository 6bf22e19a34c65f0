/*
 * Turns the arguments into LaunchOptions and passes them to the caller's play function, whose
 * result becomes the exit code. The parsers of the options record an error in the parse result
 * rather than throw, and Run raises the first one as a StartFailure before any action starts.
 * Without errors, Invoke runs either play or the library's own answer to help or version.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using GhoulDash.Desktop.Windowing;

namespace GhoulDash.Desktop.Launch;

/// <summary>What the command line asks for; null stands for the default.</summary>
internal sealed record LaunchOptions(string? DataFolder, string? SettingsFile, PixelSize? Size);

/// <summary>The game's options, with <c>--help</c> and <c>--version</c>.</summary>
internal static class CommandLine
{
    private const int LargestSide = 8192;

    /// <summary>Answers help and version by itself, and hands anything else that is valid to <paramref name="play"/>.</summary>
    /// <returns>The exit code.</returns>
    public static int Run(string[] arguments, Func<LaunchOptions, int> play)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where saves, settings and logs are kept (default: your application-data folder)",
            CustomParser = result => ParsePath("--data-dir", result),
        };
        var settings = new Option<string>("--settings")
        {
            HelpName = "FILE",
            Description = "The settings file (default: settings.json in the data folder)",
            CustomParser = result => ParsePath("--settings", result),
        };
        var size = new Option<PixelSize?>("--size")
        {
            HelpName = "WxH",
            Description = "The size of the window, fitted to the screen, and at least 270x480 where the screen has room "
                + "(default: 540x960, less on a smaller screen)",
            CustomParser = ParseSize,
        };

        var command = new RootCommand("Ghoul Dash: outrun the horde to the safe zone.") { dataFolder, settings, size };

        // Like --help, --version wins over whatever else is given.
        command.Options.OfType<VersionOption>().Single().Validators.Clear();
        // Only stored here and run by Invoke below; an option that was not given reads as null.
        command.SetAction(given =>
            play(new LaunchOptions(given.GetValue(dataFolder), given.GetValue(settings), given.GetValue(size))));

        ParseResult parsed = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (parsed.Errors is [var first, ..])
        {
            throw new StartFailure($"{first.Message} See --help.", StartFailure.BadInput);
        }

        // Help and version are written out and end the program; anything else plays.
        if (parsed.Action != command.Action)
        {
            ParentConsole.Borrow();
        }

        // With the library's handler off, a StartFailure thrown inside play reaches the caller,
        // which reports it.
        return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static string ParsePath(string option, ArgumentResult result)
    {
        string path = result.Tokens[0].Value;
        if (string.IsNullOrWhiteSpace(path))
        {
            result.AddError($"{option} needs a path.");
        }

        // A blank path is returned too, but Run stops at the recorded error before reading it.
        return path;
    }

    public static PixelSize? ParseSize(ArgumentResult result)
    {
        string text = result.Tokens[0].Value;
        // "540x960" gives 540 and 960; "540" and "1x2x3" fail on the number of parts.
        if (text.Split('x', 'X') is [var first, var second]
            && TryParseSide(first, out int width)
            && TryParseSide(second, out int height))
        {
            return new PixelSize(width, height);
        }

        result.AddError($"--size takes a width and a height from 1 to {LargestSide}, such as 540x960, not '{text}'.");
        // Null alone would pass for an option not given; the error above tells them apart.
        return null;
    }

    /// <summary>
    /// Digits only: "+540", " 540" and "" fail, as do 0, 8193 and numbers too big for an int.
    /// </summary>
    private static bool TryParseSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is > 0 and <= LargestSide;
}
