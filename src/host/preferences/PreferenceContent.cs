namespace Tarvex.Host;

/// <summary>What a preferences file gave: the values that could be read, and each part that could not.</summary>
internal sealed class PreferenceContent
{
    public Dictionary<string, object> Values { get; } = [];

    public List<SetAsideValue> SetAside { get; } = [];
}

/// <summary>A value, or a whole section when <paramref name="Key"/> is null, that could not be read.</summary>
internal sealed record SetAsideValue(string Section, string? Key, string Reason)
{
    public override string ToString() => Key is null ? $"the section \"{Section}\"" : $"\"{Key}\" in \"{Section}\"";
}
