/*
 * Checks which faults CrashReporter turns into files in the data folder's "crashes" directory, and
 * how many files it keeps there. The tests enable the handler, raise exceptions through a
 * behaviour or through the log, and read the files back in name order, which is also the order in
 * which they were written.
 */
using Tarvex.Host.Crashes;

namespace Tarvex.Host.Tests;

public sealed class CrashReporterTests
{
    [Fact]
    public void Each_unhandled_exception_is_written_once_however_often_it_recurs() => TestHost.Run(host =>
    {
        CrashReporter.Initialise("0123456789");
        CrashReporter.EnableExceptionHandler();
        // Enabling the handler a second time must not double the reports.
        CrashReporter.EnableExceptionHandler();
        var owner = new SceneObject("owner");
        owner.Add(new Faulty("first fault"));
        owner.Add(new Faulty("second fault"));
        Log.Error("An error is no crash.");

        // Two behaviours throwing in each of five frames log ten exceptions but leave two files.
        // The logged error would show as a third.
        host.Step(5);
        owner.SetActive(false);

        Assert.Equal(10, host.TakeExceptions().Count);
        Assert.Collection(
            Directory.GetFiles(Path.Combine(Application.DataFolder, "crashes")).Order().Select(File.ReadAllText),
            first => Assert.All(["0123456789", "first fault", "Faulty.OnFrame"], part => Assert.Contains(part, first)),
            second => Assert.Contains("second fault", second));
    });

    [Fact]
    public void A_message_with_half_a_character_is_reported_and_the_reports_go_on() => TestHost.Run(host =>
    {
        CrashReporter.EnableExceptionHandler();

        // A lone surrogate cannot be encoded as UTF-8, so the file holds the replacement
        // character, and the second fault shows that reporting survived it.
        Log.Exception(new InvalidOperationException("half \ud800 a character"));
        Log.Exception(new InvalidOperationException("later fault"));

        Assert.Equal(2, host.TakeExceptions().Count);
        Assert.Collection(
            Directory.GetFiles(Path.Combine(Application.DataFolder, "crashes")).Order().Select(File.ReadAllText),
            first => Assert.Contains("half \ufffd a character", first, StringComparison.Ordinal),
            second => Assert.Contains("later fault", second, StringComparison.Ordinal));
    });

    [Fact]
    public void A_report_that_cannot_be_written_is_a_warning() => TestHost.Run(host =>
    {
        Directory.CreateDirectory(Application.DataFolder);
        // A file with the directory's name stops the directory from being created.
        File.WriteAllText(Path.Combine(Application.DataFolder, "crashes"), "in the way");
        CrashReporter.EnableExceptionHandler();

        Log.Exception(new InvalidOperationException("fault"));

        Assert.Single(host.TakeExceptions());
        Assert.StartsWith("A crash report could not be written", Assert.Single(host.Warnings));
    });

    [Fact]
    public void Only_the_hundred_newest_reports_are_kept()
    {
        using var data = new TempFolder();
        Directory.CreateDirectory(data["crashes"]);
        // Months of 28 days keep the dates valid and the names in order: day 0 gives month 1, day
        // 1, and day 149 gives month 6, day 10.
        string[] earlier =
            [.. Enumerable.Range(0, 150).Select(day => data[$"crashes/2025{(day / 28) + 1:00}{(day % 28) + 1:00}-120000-000-001.txt"])];
        Array.ForEach(earlier, report => File.WriteAllText(report, "an earlier start's fault"));

        TestHost.Run(data, host =>
        {
            CrashReporter.EnableExceptionHandler();
            Log.Exception(new InvalidOperationException("this start's fault"));
            Assert.Single(host.TakeExceptions());
        });

        string[] kept = [.. Directory.GetFiles(data["crashes"]).Order()];
        // Of 151 reports, the new one and the 99 latest earlier ones remain, and the new one sorts
        // last.
        Assert.Equal([.. earlier.Order().TakeLast(99)], kept[..^1]);
        Assert.Contains("this start's fault", File.ReadAllText(kept[^1]));
    }

    /// <summary>
    /// Both instances throw the same type from the same place, so only the message tells their
    /// reports apart.
    /// </summary>
    private sealed class Faulty(string message) : Behaviour
    {
        protected override void OnFrame() => throw new InvalidOperationException(message);
    }
}
