using System.Diagnostics;

namespace Tarvex.Testing;

/// <summary>Things that are not a regular file of a sane size, to put where the game keeps one of its files.</summary>
public static class Obstacle
{
    public const string Pipe = "pipe";
    public const string LinkToZero = "link to /dev/zero";
    public const string Huge = "3 GiB";
    public const string Folder = "folder";

    /// <summary>A file where the game keeps a folder.</summary>
    public const string PlainFile = "a plain file";

    public static IReadOnlyList<string> All { get; } = [Pipe, LinkToZero, Huge, Folder];

    /// <summary>Puts the obstacle of that name at the path, where nothing may stand yet.</summary>
    public static void Place(string obstacle, string path)
    {
        switch (obstacle)
        {
            case Pipe:
                using (var made = Process.Start("mkfifo", [path]))
                {
                    made.WaitForExit();
                    if (made.ExitCode != 0)
                    {
                        throw new IOException($"mkfifo {path} failed.");
                    }
                }

                break;
            case LinkToZero:
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Huge:
                // Sparse: it takes no room on the disk.
                using (FileStream huge = File.Create(path))
                {
                    huge.SetLength(3L << 30);
                }

                break;
            case Folder:
                Directory.CreateDirectory(Path.Combine(path, "inside"));
                break;
            case PlainFile:
                File.WriteAllText(path, "in the way");
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(obstacle), obstacle, null);
        }
    }

    /// <summary>Runs a start, and fails when it or its end hangs, as one that waited on a pipe would for ever.</summary>
    public static void WithoutHanging(Action start)
    {
        var run = Task.Factory.StartNew(start, TaskCreationOptions.LongRunning);
        if (!run.Wait(TimeSpan.FromMinutes(2)))
        {
            throw new TimeoutException("The start or its end hung.");
        }

        run.GetAwaiter().GetResult();
    }
}
