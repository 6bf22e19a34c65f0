using System.Diagnostics;
using System.Runtime.InteropServices;

namespace GhoulDash.Playtest;

/// <summary>Which build of the game the probes measure: where their processes start, and where the game itself lies.</summary>
/// <param name="Name">"published" or "plain".</param>
/// <param name="Probes">The program that runs each probe: this tool, built as the game is.</param>
/// <param name="Game">The game's own program, which the start probe launches.</param>
internal sealed record BenchBuild(string Name, string Probes, string Game)
{
    public const string PublishedName = "published";
    public const string PlainName = "plain";

    /// <summary>The files that the builds are made from, besides the folders of code.</summary>
    private static readonly string[] BuildFiles =
        ["Directory.Build.props", "Directory.Packages.props", "global.json", "GhoulDash.slnx", "scripts/publish"];

    private static readonly string[] CodeFolders = ["src", "tools/playtest"];

    /// <summary>What <c>dotnet build</c> makes: this tool and the game beside it.</summary>
    public static BenchBuild Plain { get; } = new(PlainName, ProgramHere("GhoulDash.Playtest"), ProgramHere("GhoulDash"));

    /// <summary>
    /// What players run: the game as <c>scripts/publish</c> makes it for this machine's runtime, self-contained and compiled
    /// ahead, and this tool made the same way, whose copy of the game must be the same to the byte. Made first where either
    /// is missing or older than the code.
    /// </summary>
    public static BenchBuild Published()
    {
        string root = RepositoryRoot();
        string runtime = MachineRuntime();
        string game = Path.Combine(root, "artifacts", "publish", $"ghoul-dash-{runtime}");
        string probes = Path.Combine(root, "artifacts", "publish", $"bench-{runtime}");
        var build = new BenchBuild(PublishedName, Program(probes, "GhoulDash.Playtest"), Program(game, "GhoulDash"));
        if (MadeAt(build) is not { } made || made < CodeChangedAt(root))
        {
            Publish(root, runtime);
        }

        if (FirstDifference(game, probes) is { } file)
        {
            throw new InvalidOperationException(
                $"The bench's copy of {file} is not the published game's. Run scripts/publish --bench {runtime}.");
        }

        return build;
    }

    /// <summary>The runtime that <c>scripts/publish</c> names this machine's, such as linux-x64.</summary>
    private static string MachineRuntime()
    {
        string system = OperatingSystem.IsWindows() ? "win" : OperatingSystem.IsMacOS() ? "osx" : "linux";
        return $"{system}-{RuntimeInformation.OSArchitecture.ToString().ToLowerInvariant()}";
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "GhoulDash.slnx")))
            {
                return folder.FullName;
            }
        }

        throw new InvalidOperationException("The bench measures the published build only from within the repository.");
    }

    /// <summary>When the older of the two was published, or null where one is missing.</summary>
    /// <remarks>
    /// By its folder, which the script makes anew: a library's own file keeps the time it was last compiled, which a
    /// change elsewhere leaves old.
    /// </remarks>
    private static DateTime? MadeAt(BenchBuild build)
    {
        string[] programs = [build.Probes + ".dll", build.Game + ".dll"];
        return programs.All(File.Exists) ? programs.Min(program => Directory.GetLastWriteTimeUtc(Path.GetDirectoryName(program)!)) : null;
    }

    private static DateTime CodeChangedAt(string root) =>
        CodeFolders.SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*", SearchOption.AllDirectories))
            .Concat(BuildFiles.Select(file => Path.Combine(root, file)).Where(File.Exists))
            .Max(File.GetLastWriteTimeUtc);

    private static void Publish(string root, string runtime)
    {
        Console.WriteLine($"Publishing the game and the bench for {runtime}.");
        var start = new ProcessStartInfo(Path.Combine(root, "scripts", "publish"), ["--bench", runtime]) { WorkingDirectory = root };
        using Process publish = Process.Start(start)!;
        publish.WaitForExit();
        if (publish.ExitCode != 0)
        {
            throw new InvalidOperationException($"scripts/publish failed with exit code {publish.ExitCode}.");
        }
    }

    /// <summary>
    /// The first library that both folders hold and that differs between them, or the game's runtime settings where they
    /// differ from the bench's; else null.
    /// </summary>
    private static string? FirstDifference(string game, string probes)
    {
        IEnumerable<(string Game, string Probes)> pairs = Directory.EnumerateFiles(game)
            .Where(file => Path.GetExtension(file) is ".dll" or ".so" or ".dylib")
            .Select(file => (file, Path.Combine(probes, Path.GetFileName(file))))
            .Where(pair => File.Exists(pair.Item2))
            .Append((Path.Combine(game, "GhoulDash.runtimeconfig.json"), Path.Combine(probes, "GhoulDash.Playtest.runtimeconfig.json")));
        return pairs.FirstOrDefault(pair => !File.ReadAllBytes(pair.Game).AsSpan().SequenceEqual(File.ReadAllBytes(pair.Probes)))
            .Game is { } file ? Path.GetFileName(file) : null;
    }

    private static string ProgramHere(string name) => Program(AppContext.BaseDirectory, name);

    private static string Program(string folder, string name) =>
        Path.Combine(folder, OperatingSystem.IsWindows() ? $"{name}.exe" : name);
}
