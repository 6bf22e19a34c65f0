namespace Tarvex.Host.Files;

/// <summary>Something that is not a regular file of a sane size stands where the game keeps one of its files.</summary>
public sealed class UnfitFileException(string path, string problem) : IOException($"{Path.GetFileName(path)} {problem}.")
{
    public string FilePath { get; } = path;

    /// <summary>"is not a regular file", "is larger than 64 MiB".</summary>
    public string Problem { get; } = problem;
}
