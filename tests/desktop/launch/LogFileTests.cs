using GhoulDash.Desktop.Launch;

namespace GhoulDash.Desktop.Tests.Launch;

public sealed class LogFileTests
{
    [Fact]
    public void Any_text_is_written_and_the_lines_after_it_too() => TestHost.Run(_ =>
    {
        using var folder = new TempFolder();
        string path = folder["logs/latest.log"];
        using (new LogFile(path))
        {
            Log.Info("half \ud800 a character");
            Log.Warning("a later line");
        }

        string[] lines = File.ReadAllLines(path);
        Assert.EndsWith("Log: half \ufffd a character", lines[0], StringComparison.Ordinal);
        Assert.EndsWith("Warning: a later line", lines[1], StringComparison.Ordinal);
    });
}
