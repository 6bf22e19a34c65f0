/*
 * Hands the arguments and the content's install method to Launcher, whose result is the exit code.
 */
using GhoulDash.Content;
using GhoulDash.Desktop.Launch;

namespace GhoulDash.Desktop;

/// <summary>The game's entry point.</summary>
internal static class Program
{
    private static int Main(string[] arguments) => Launcher.Run(arguments, GameContent.Install);
}
