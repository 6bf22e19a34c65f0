namespace GhoulDash.Playtest;

/// <summary>A data folder that lasts for one playtest, so that nobody's save is touched.</summary>
internal sealed class ScratchFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("ghouldash-playtest-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
