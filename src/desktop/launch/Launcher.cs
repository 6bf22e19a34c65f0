using Tarvex.Configuration;

namespace GhoulDash.Desktop.Launch;

/// <summary>The way from a command line to a running game: options, data folder, settings, log, window.</summary>
internal static class Launcher
{
    /// <param name="install">Adds the application to a setup that has the machine's facts.</param>
    /// <returns>The exit code.</returns>
    public static int Run(string[] arguments, Func<EngineSetup, LaunchSettings, EngineSetup> install)
    {
        try
        {
            return CommandLine.Run(arguments, options => Play(options, install));
        }
        catch (StartFailure failure)
        {
            return failure.Report();
        }
    }

    private static int Play(LaunchOptions options, Func<EngineSetup, LaunchSettings, EngineSetup> install)
    {
        // The runtime writes what it recorded when the process ends, unless the first frame has kept it already: begun here,
        // help and version record nothing, and leave the last start's profile as it was.
        StartProfile.Begin(StartProfile.DefaultFolder);

        // The lock comes before the log, so that a second copy leaves the first one's log alone.
        using var folder = new DataFolder(options.DataFolder);
        LaunchSettings settings = SettingsLoader.Load(
            options.SettingsFile ?? folder.SettingsFile, options.SettingsFile is not null, out string? refusal);
        using var log = new LogFile(folder.LogFile, folder.IsWritable);
        foreach (string remark in new[] { folder.Remark, refusal }.OfType<string>())
        {
            Log.Warning(remark);
        }

        try
        {
            var setup = new EngineSetup
            {
                DataFolder = folder.Path,
                Device = Machine.Describe(folder, settings),
                Seed = Guid.NewGuid().GetHashCode(),
            };
            DesktopHost.Run(install(setup, settings), options.Size, StartProfile.Keep);
            return 0;
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
            throw new StartFailure($"{failure.Message} See {folder.LogFile}.", StartFailure.Unavailable);
        }
    }
}
