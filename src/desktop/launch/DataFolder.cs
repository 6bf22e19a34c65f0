using Tarvex.Host.Files;

namespace GhoulDash.Desktop.Launch;

/// <summary>The folder of saves, settings and logs, held by one copy of the game at a time.</summary>
internal sealed class DataFolder : IDisposable
{
    // The system lets go of the lock however the process ends, so a killed game never blocks the next start.
    private readonly FileStream? _lock;

    /// <exception cref="StartFailure">Another copy holds the folder, or the path is a file.</exception>
    public DataFolder(string? path)
    {
        Path = System.IO.Path.GetFullPath(path ?? DefaultPath());
        if (File.Exists(Path))
        {
            throw new StartFailure($"the data folder {Path} is a file.", StartFailure.BadInput);
        }

        try
        {
            Directory.CreateDirectory(Path);
            string lockFile = Inside(".lock");
            if (StoredFile.IsUnfit(lockFile))
            {
                // A pipe would hold the start for ever, and a folder cannot be locked. Nobody can hold what is not a file.
                Remark = $"{lockFile} was not a regular file, so it is set aside as {StoredFile.SetAside(lockFile)} and made anew.";
            }

            _lock = new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);

            // The lock may be there already in a folder that no longer takes new files, as every save needs.
            StoredFile.CreateNew(Inside($".probe-{Environment.ProcessId}"), FileOptions.DeleteOnClose).Dispose();
            IsWritable = true;
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            throw new StartFailure($"another copy is already running on the data folder {Path}.", StartFailure.Unavailable);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be written has little to guard; the log and the saves each report it, and play goes on.
            Remark ??= $"The data folder cannot be locked against a second copy of the game: {error.Message}";
        }
    }

    public string Path { get; }

    /// <summary>What the log should tell of the folder, once there is one.</summary>
    public string? Remark { get; }

    /// <summary>Whether a file could be made in the folder at the start. Without that, no progress is saved.</summary>
    public bool IsWritable { get; }

    public string SettingsFile => Inside("settings.json");

    public string LogFile => Inside("logs", "latest.log");

    public string IdentifierFile => Inside("install-id");

    public void Dispose() => _lock?.Dispose();

    private static string DefaultPath() => System.IO.Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "GhoulDash");

    /// <summary>A sharing violation on Windows, EWOULDBLOCK elsewhere.</summary>
    private static bool IsHeldElsewhere(IOException error) =>
        error.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsMacOS() ? 35 : 11);

    private string Inside(params ReadOnlySpan<string> names) => System.IO.Path.Combine([Path, .. names]);
}
