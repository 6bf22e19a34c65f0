using System.Text;
using Tarvex.Host.Files;

namespace Tarvex.Host.Crashes;

/// <summary>
/// Writes each unhandled exception to a file of its own in the data folder. One that recurs is written once, and only the
/// newest reports are kept.
/// </summary>
public static class CrashReporter
{
    public const string FolderName = "crashes";

    // A fault whose message differs in every frame must not fill the disk, nor one that comes back at every start.
    private const int MaxReportsPerRun = 100;
    private const int MaxReportsKept = 100;

    // An exception's message may hold any text, even half a character, which is written as U+FFFD rather than lose the report.
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static readonly Lock Gate = new();
    private static readonly HashSet<string> Reported = [];
    private static string _appId = "";
    private static bool _isHandling;

    /// <summary>Whether the log tells of every report that is written.</summary>
    public static bool DebugMode { get; set; }

    /// <param name="appId">Heads every report, so that whoever collects them can tell the builds apart.</param>
    public static void Initialise(string appId) => _appId = appId;

    /// <summary>Starts listening, until the application exits. Further calls change nothing.</summary>
    public static void EnableExceptionHandler()
    {
        if (_isHandling)
        {
            return;
        }

        _isHandling = true;
        Log.Written += OnLogWritten;
        AppDomain.CurrentDomain.UnhandledException += OnProcessFailing;
        Application.Exiting += static () => AppDomain.CurrentDomain.UnhandledException -= OnProcessFailing;
    }

    private static void OnLogWritten(LogEntry entry) => Report(entry.Exception);

    private static void OnProcessFailing(object sender, UnhandledExceptionEventArgs failure) =>
        Report(failure.ExceptionObject as Exception);

    private static void Report(Exception? exception)
    {
        if (exception is null)
        {
            return;
        }

        lock (Gate)
        {
            string details = Secrets.Mask(exception.ToString());
            if (Reported.Count < MaxReportsPerRun && Reported.Add(details))
            {
                Write(details, Reported.Count);
            }
        }
    }

    private static void Write(string details, int number)
    {
        DateTimeOffset now = GameTime.Clock.GetUtcNow();
        string folder = Path.Combine(Application.DataFolder, FolderName);
        string path = Path.Combine(folder, FormattableString.Invariant($"{now:yyyyMMdd-HHmmss-fff}-{number:000}.txt"));
        string[] lines =
        [
            $"Application: {Application.Manifest.ProductName} {Application.Manifest.Version}",
            $"App id: {_appId}",
            $"Device: {Application.Device.Model}",
            $"Time: {now:O}",
            "",
            details,
        ];

        try
        {
            Directory.CreateDirectory(folder);
            DeleteOldest(folder, keep: MaxReportsKept - 1);
            using (var report = new StreamWriter(StoredFile.CreateNew(path), Utf8))
            {
                Array.ForEach(lines, report.WriteLine);
            }

            if (DebugMode)
            {
                Log.Info($"A crash report was written to {path}.");
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A crash report could not be written to {path}: {failure.Message}");
        }
    }

    /// <summary>The names begin with the time, so they sort from the oldest.</summary>
    private static void DeleteOldest(string folder, int keep)
    {
        string[] reports = Directory.GetFiles(folder, "*.txt");
        Array.Sort(reports, StringComparer.Ordinal);
        foreach (string report in reports.AsSpan(0, Math.Max(0, reports.Length - keep)))
        {
            File.Delete(report);
        }
    }
}
