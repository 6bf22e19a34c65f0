using static System.FormattableString;

namespace Tarvex.Host.DevConsole;

/// <summary>The latest messages of the log, newest first. Repeats share a row, and an exception unfolds to its stack trace.</summary>
internal sealed class LogViewBuilder() : ViewBuilder("Log")
{
    private const int Capacity = 300;
    private const int LongestText = 2000;
    private const int LongestSummary = 100;

    private LogEntry? _newest;
    private int _repeats;

    /// <summary>The start of a message, on one line.</summary>
    public static string Summarize(LogEntry entry) => Shorten(entry.Message, LongestSummary).ReplaceLineEndings("  ");

    public void Add(LogEntry entry)
    {
        // Each throw is an exception of its own, even when it says the same.
        entry = entry with { Exception = null };
        _repeats = entry == _newest ? _repeats + 1 : 1;
        _newest = entry;
        List<NodeView> rows = Root.Children;
        if (_repeats == 1)
        {
            rows.Insert(0, CreateRow(entry));
        }

        if (rows.Count > Capacity)
        {
            rows.RemoveAt(Capacity);
        }

        string count = _repeats > 1 ? Invariant($"(x{_repeats})  ") : "";
        rows[0].Label = Invariant($"{GameTime.Unscaled:F1}  {count}{Shorten(entry.Message, LongestText)}");
        MarkChanged();
    }

    private static NodeView CreateRow(LogEntry entry) => entry.StackTrace.Length == 0
        ? new NodeView(NodeKind.Text, "") { IsVerbatim = true, Severity = entry.Type }
        : new NodeView(NodeKind.Category, "")
        {
            IsVerbatim = true,
            Severity = entry.Type,
            IsExpanded = false,
            Used = static row => row.ToggleExpanded(),
            Children = { new NodeView(NodeKind.Text, Shorten(entry.StackTrace, LongestText)) { IsVerbatim = true } },
        };

    private static string Shorten(string text, int length) => text.Length > length ? $"{text[..length]}..." : text;
}
