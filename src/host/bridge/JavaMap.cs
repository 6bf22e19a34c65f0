namespace Tarvex.Host.Bridge;

/// <summary>Stands in for Java's map of texts. It keeps its keys in the order they were first put.</summary>
public sealed class JavaMap
{
    private readonly OrderedDictionary<string, string> _entries = [];

    public void put(string key, string value) => _entries[key] = value;

    public override string ToString() => $"{{{string.Join(", ", _entries.Select(entry => $"{entry.Key}={entry.Value}"))}}}";
}
