using System.Runtime;

namespace GhoulDash.Desktop.Launch;

/// <summary>
/// Has the runtime compile, on threads beside the start, the methods that the last start compiled on its way to the first
/// frame, in the order it met them: without it, the main thread compiles each one itself as it comes. The list lives in the
/// user's cache folder, apart from the saves, one for each copy of the program, and losing it costs one slower start.
/// Several starts may overlap: each records to a file of its own and puts it in place whole.
/// </summary>
internal sealed class StartProfile : IDisposable
{
    /// <summary>What a start that was killed before its first frame left behind is cleared away after this.</summary>
    private static readonly TimeSpan Abandoned = TimeSpan.FromDays(1);

    private readonly string _kept;
    private readonly string _own;
    private bool _isRecording = true;

    private StartProfile(string kept, string own) => (_kept, _own) = (kept, own);

    /// <summary>Where the profiles are kept: the user's cache folder.</summary>
    public static string DefaultFolder
    {
        get
        {
            const Environment.SpecialFolderOption AsItIs = Environment.SpecialFolderOption.DoNotVerify;
            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, AsItIs);
            string caches = OperatingSystem.IsWindows()
                ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, AsItIs)
                : OperatingSystem.IsMacOS()
                    ? Path.Combine(home, "Library", "Caches")
                    : Environment.GetEnvironmentVariable("XDG_CACHE_HOME") is { } cache && Path.IsPathFullyQualified(cache)
                        ? cache
                        : Path.Combine(home, ".cache");
            return Path.Combine(caches, "GhoulDash");
        }
    }

    /// <summary>Plays the last start's profile, if there is one, and records this start's.</summary>
    /// <returns>Null where the folder cannot be written: the start then goes on without.</returns>
    public static StartProfile? Begin(string folder)
    {
        // A profile names the methods of one build; another program, or another copy of this one, would only spoil it.
        string name = $"{AppDomain.CurrentDomain.FriendlyName}-{Fingerprint(AppContext.BaseDirectory):x16}.startprofile";
        string kept = Path.Combine(folder, name);
        string own = $"{kept}.{Environment.ProcessId}";
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(kept))
            {
                File.Copy(kept, own, overwrite: true);
            }
            else
            {
                File.Delete(own);
            }

            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(Path.GetFileName(own));
            return new StartProfile(kept, own);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Ends the recording and keeps it for the next start. Called once the first frame is up.</summary>
    public void Keep()
    {
        if (!_isRecording)
        {
            return;
        }

        Stop();
        try
        {
            File.Move(_own, _kept, overwrite: true);
            _ = Task.Run(ClearAbandoned);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Delete(_own);
        }
    }

    /// <summary>A start that ends before its first frame, as with <c>--help</c>, keeps the profile it found.</summary>
    public void Dispose()
    {
        if (_isRecording)
        {
            Stop();
            Delete(_own);
        }
    }

    /// <summary>FNV-1a, 64 bits: the hashing libraries would cost the start more to load than the whole name is worth.</summary>
    private static ulong Fingerprint(string text)
    {
        ulong hash = 14695981039346656037;
        foreach (char character in text)
        {
            hash = (hash ^ character) * 1099511628211;
        }

        return hash;
    }

    private static void Delete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // It is cleared away with the abandoned ones.
        }
    }

    /// <summary>Writes what was recorded to this start's own file.</summary>
    private void Stop()
    {
        _isRecording = false;
        ProfileOptimization.StartProfile(null);
    }

    private void ClearAbandoned()
    {
        DateTime before = TimeProvider.System.GetUtcNow().UtcDateTime - Abandoned;
        try
        {
            foreach (string file in Directory.EnumerateFiles(Path.GetDirectoryName(_kept)!, $"{Path.GetFileName(_kept)}.*"))
            {
                // On Windows the pattern takes in the kept profile as well.
                if (file != _kept && File.GetLastWriteTimeUtc(file) < before)
                {
                    Delete(file);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The next start tries again.
        }
    }
}
