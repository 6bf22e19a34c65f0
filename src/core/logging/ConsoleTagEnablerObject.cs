/*
 * Keeps one switch per LogSource in TagsEnabled and a separate switch for free text tags, which
 * TholmLog asks before it prints a plain message. Methods that read or change entries reach the
 * list through EnsureTags, which builds it on first use, so the field may be null until then.
 * IsTagEnabled and SetTag both find their entry with GetTag, and SetTag adds one when the source
 * has none.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tarvex.Services.UI.DevConsole;

/// <summary>Which plain messages of <see cref="TholmLog"/> print. A source is off unless it has an enabled entry.</summary>
public sealed class ConsoleTagEnablerObject : SettingsAsset
{
    public const string ResourcePath = "Console/ConsoleTagEnablerObject";

    public List<TagEnabler>? TagsEnabled;
    public string CustomFlagKey = "CUSTOM_FLAGS_ENABLED";

    /// <summary>Whether plain messages with a free text tag print.</summary>
    public bool CustomTagsEnabled = true;

    public bool IsTagEnabled(LogSource source) => GetTag(source) is { enabled: true };

    public bool AreCustomTagsEnabled()
    {
        // Building a missing list also sets CustomTagsEnabled to true, so this call has to come
        // before the field is read.
        EnsureTags();
        return CustomTagsEnabled;
    }

    public void EnableTag(LogSource source, bool enabled) => SetTag(source, enabled);

    public void SetTag(LogSource source, bool enabled)
    {
        if (GetTag(source) is { } tag)
        {
            tag.enabled = enabled;
        }
        else
        {
            EnsureTags().Add(new TagEnabler(source, enabled));
        }
    }

    public void SetAllTags(bool enabled)
    {
        foreach (LogSource source in Enum.GetValues<LogSource>())
        {
            EnableTag(source, enabled);
        }
    }

    /// <summary>
    /// Grouping by source keeps ToDictionary from throwing when a source has two entries; the later
    /// entry gives the value.
    /// </summary>
    public Dictionary<LogSource, bool> GetTags() =>
        EnsureTags().GroupBy(tag => tag.source).ToDictionary(entries => entries.Key, entries => entries.Last().enabled);

    public TagEnabler? GetTag(LogSource source) => EnsureTags().Find(tag => tag.source == source);

    /// <summary>Starts afresh: every source off, free text tags on.</summary>
    [MemberNotNull(nameof(TagsEnabled))]
    public void CreateDictionary()
    {
        TagsEnabled = [.. Enum.GetValues<LogSource>().Select(source => new TagEnabler(source, enabled: false))];
        CustomTagsEnabled = true;
    }

    private List<TagEnabler> EnsureTags()
    {
        if (TagsEnabled is null)
        {
            CreateDictionary();
        }

        return TagsEnabled;
    }

    /// <summary>The switch of one source.</summary>
    public sealed class TagEnabler(LogSource source, bool enabled)
    {
        public LogSource source = source;
        public bool enabled = enabled;
    }
}
