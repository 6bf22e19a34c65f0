namespace Tarvex.Host;

/// <summary>What a preferences file gave: the values that could be read, and each part that could not.</summary>
internal sealed class PreferenceContent
{
    private bool _hasLostRepeats;

    /// <summary>A value of its kind, or a <see cref="PreferenceChoice"/> for a key written in several sections.</summary>
    public Dictionary<string, object> Values { get; } = [];

    public List<SetAsideValue> SetAside { get; } = [];

    /// <summary>Each key written more than once, with the sections it was written in.</summary>
    public Dictionary<string, List<string>> Repeated { get; } = [];

    /// <summary>Whether the first write drops a value that the file holds: a bad one, or an earlier one of a repeated key.</summary>
    public bool LosesValues => SetAside.Count > 0 || _hasLostRepeats;

    /// <summary>The keys that still hold a value of each of several kinds.</summary>
    public IEnumerable<PreferenceChoice> Choices => Values.Values.OfType<PreferenceChoice>();

    /// <summary>A key read again keeps its last value of each kind.</summary>
    public void Add(string section, string key, object value)
    {
        if (!Values.TryGetValue(key, out object? earlier))
        {
            Values[key] = value;
            return;
        }

        List<string> sections = Repeated.TryGetValue(key, out List<string>? known) ? known : Repeated[key] = [SectionOf(earlier)];
        sections.Add(section);
        _hasLostRepeats |= PreferenceChoice.ValuesOf(earlier).Any(kept => kept.GetType() == value.GetType());
        Values[key] = PreferenceChoice.Of(earlier, value);
    }

    private static string SectionOf(object value) => value switch
    {
        PreferenceChoice => "several",
        int => "ints",
        float => "floats",
        _ => "strings",
    };
}

/// <summary>A value, or a whole section when <paramref name="Key"/> is null, that could not be read.</summary>
internal sealed record SetAsideValue(string Section, string? Key, string Reason)
{
    public override string ToString() => Key is null ? $"the section \"{Section}\"" : $"\"{Key}\" in \"{Section}\"";
}

/// <summary>
/// The values of one key written in several sections, one of each kind. The game's first read of the key takes the one of
/// the kind it asks for; until then, nothing of it is lost.
/// </summary>
internal sealed class PreferenceChoice
{
    private PreferenceChoice(IReadOnlyList<object> values) => Values = values;

    public IReadOnlyList<object> Values { get; }

    /// <summary>The one value when both are of a kind (the later wins), else a choice between them.</summary>
    public static object Of(object earlier, object later)
    {
        object[] kept = [.. ValuesOf(earlier).Where(value => value.GetType() != later.GetType()), later];
        return kept.Length == 1 ? later : new PreferenceChoice(kept);
    }

    public static IReadOnlyList<object> ValuesOf(object value) => value is PreferenceChoice choice ? choice.Values : [value];

    public object? Take(Type kind) => Values.FirstOrDefault(value => value.GetType() == kind);

    public override string ToString() => string.Join(" and ", Values.Select(Preferences.KindOf));
}
