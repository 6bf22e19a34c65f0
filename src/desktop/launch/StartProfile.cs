using System.Runtime;
using Tarvex.Host.Files;

namespace GhoulDash.Desktop.Launch;

/// <summary>
/// Has the runtime compile, on threads beside the start, the methods that the last start compiled on its way to the first
/// frame, in the order it met them: without it, the main thread compiles each one itself as it comes. The list lives in the
/// user's cache folder, apart from the saves, one for each copy of the program, and losing it costs one slower start.
/// </summary>
internal static class StartProfile
{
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

    /// <summary>
    /// Plays the last start's profile, if there is one, and records this start's, which the runtime writes over it when
    /// <see cref="Keep"/> is called or the process ends. Where the folder cannot be made, the start goes on without.
    /// </summary>
    public static void Begin(string folder)
    {
        // A profile names the methods of one program in one folder; another program, or another copy of this one, would only
        // spoil it. A new build in the same folder plays the old one once, and writes its own over it.
        string name = $"{AppDomain.CurrentDomain.FriendlyName}-{Fingerprint(AppContext.BaseDirectory):x16}.startprofile";
        string path = Path.Combine(folder, name);
        try
        {
            Directory.CreateDirectory(folder);

            // The runtime opens the profile itself: it would wait for ever on a pipe, and write through a link. What is no
            // regular file of a sane size is only a lost cache.
            if (StoredFile.IsUnfit(path) || new FileInfo(path) is { Exists: true, Length: > StoredFile.LargestSize })
            {
                File.Delete(path);
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return;
        }

        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(name);
    }

    /// <summary>Ends the recording and writes it for the next start. Called once the first frame is up.</summary>
    public static void Keep() => ProfileOptimization.StartProfile(null);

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
}
