using System.Text.Json;
using Tarvex.Host.Files;

namespace Tarvex.Host;

/// <summary>
/// <c>preferences.json</c> and its last good copy. A write replaces the file in one step, so a kill at any moment leaves
/// either the old or the new one; a file that cannot be read is never written over.
/// </summary>
internal sealed class PreferenceFile(string folder)
{
    private readonly string _path = Path.Combine(folder, "preferences.json");
    private readonly Queue<string> _unreadable = [];

    // Files of which some values were read. They stay in place until the first write that drops one of their values, so that
    // a kill before it loses nothing.
    private readonly Queue<string> _damaged = [];

    // Keys that the file holds in several kinds; a write that no longer holds one of them as it was loaded drops a value.
    private readonly List<PreferenceChoice> _choices = [];
    private bool _losesValues;
    private bool _failing;

    private string BackupPath => _path + ".bak";

    /// <summary>
    /// The values of the save; of its copy when the save cannot be read at all. A value that cannot be read is set aside,
    /// and taken from the copy when the copy holds it. A file with anything set aside is kept beside the new one: one that
    /// cannot be read at once, one that was read in part from the first write on.
    /// </summary>
    public Dictionary<string, object> Load()
    {
        PreferenceContent? content = TryRead(_path);
        string source = _path;
        PreferenceContent? copy = content is null or { SetAside.Count: > 0 } ? TryRead(BackupPath) : null;
        if (content is null)
        {
            (content, copy, source) = (copy, null, BackupPath);
        }

        Dictionary<string, object> values = content?.Values ?? [];
        foreach ((string key, List<string> sections) in content?.Repeated ?? [])
        {
            Log.Error($"{Path.GetFileName(source)}: \"{key}\" is written more than once, in {Listed(sections)}; "
                + (values[key] is PreferenceChoice
                    ? "the game takes the value of the kind it reads, and the file is kept aside once the others go."
                    : "its last value is kept, and the file is kept aside."));
        }

        _choices.AddRange(content?.Choices ?? []);
        _losesValues = content?.LosesValues == true;
        foreach (SetAsideValue part in content?.SetAside ?? [])
        {
            int restored = copy is null ? 0 : Restore(part, values, copy.Values);
            Log.Error($"{Path.GetFileName(source)}: {part} cannot be read, so it is set aside ({part.Reason})" + restored switch
            {
                0 => ".",
                _ when part.Key is not null => $"; its value is taken from {Path.GetFileName(BackupPath)}.",
                _ => $"; {restored} of its values are taken from {Path.GetFileName(BackupPath)}.",
            });
        }

        try
        {
            SetUnreadableAside(writing: false);
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            // Every save tries again before it writes.
            Log.Error($"The unreadable preferences could not be set aside: {failure.Message}");
        }

        return values;
    }

    /// <summary>False when the disk refuses. That is logged once, not at every retry.</summary>
    public bool TrySave(KeyValuePair<string, object>[] values)
    {
        try
        {
            Save(values);
            _failing = false;
        }
        catch (Exception failure) when (IsDiskFailure(failure))
        {
            if (!_failing)
            {
                Log.Error($"The preferences could not be saved: {failure.Message}");
            }

            _failing = true;
        }

        return !_failing;
    }

    /// <summary>
    /// Takes from the copy each value of the kind of the part set aside that the save cannot give, whatever else the save
    /// holds under its key: a text under the key of a number does not make the number the copy holds any less readable.
    /// </summary>
    /// <returns>How many values were taken.</returns>
    private static int Restore(SetAsideValue part, Dictionary<string, object> values, Dictionary<string, object> copy)
    {
        if (PreferenceFormat.KindOf(part.Section) is not { } kind)
        {
            return 0;
        }

        int restored = 0;
        IEnumerable<string> keys = part.Key is { } one ? [one] : copy.Keys;
        foreach (string key in keys)
        {
            if (copy.TryGetValue(key, out object? kept) && ValueOf(kept, kind) is { } value
                && (!values.TryGetValue(key, out object? held) || ValueOf(held, kind) is null))
            {
                values[key] = held is null ? value : PreferenceChoice.Of(held, value);
                restored++;
            }
        }

        return restored;

        static object? ValueOf(object value, Type kind) => PreferenceChoice.ValuesOf(value).FirstOrDefault(one => one.GetType() == kind);
    }

    private static bool IsDiskFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    private static string Listed(List<string> sections) =>
        string.Join(", ", sections.Select(section => $"\"{section}\"").ToArray()[..^1]) + $" and \"{sections[^1]}\"";

    private PreferenceContent? TryRead(string path)
    {
        try
        {
            if (StoredFile.Read(path) is not { } bytes)
            {
                return null;
            }

            PreferenceContent content = PreferenceFormat.Read(bytes);
            if (content.SetAside.Count > 0 || content.Repeated.Count > 0)
            {
                _damaged.Enqueue(path);
            }

            return content;
        }
        catch (UnfitFileException unfit)
        {
            Log.Error($"{Path.GetFileName(path)} {unfit.Problem}, so it is set aside.");
            _unreadable.Enqueue(path);
            return null;
        }
        catch (Exception failure) when (failure is JsonException || IsDiskFailure(failure))
        {
            Log.Error($"{Path.GetFileName(path)} cannot be read and is set aside: {failure.Message}");
            _unreadable.Enqueue(path);
            return null;
        }
    }

    private void SetUnreadableAside(bool writing)
    {
        while (_unreadable.TryPeek(out string? path))
        {
            // A folder, a pipe or a link is moved as it is; nothing is opened.
            if (Path.Exists(path) || new FileInfo(path).LinkTarget is not null)
            {
                StoredFile.SetAside(path);
            }

            _unreadable.Dequeue();
        }

        while (writing && _losesValues && _damaged.TryPeek(out string? path))
        {
            if (File.Exists(path))
            {
                File.Copy(path, StoredFile.FreeNameBeside(path));
            }

            _damaged.Dequeue();
        }
    }

    private void Save(KeyValuePair<string, object>[] values)
    {
        Directory.CreateDirectory(folder);
        if (_choices.Count > 0)
        {
            // A key that the game has read or written since holds one kind now, and the others go with this write.
            var kept = values.Select(entry => entry.Value).OfType<PreferenceChoice>().ToHashSet();
            _losesValues |= _choices.Exists(choice => !kept.Contains(choice));
        }

        SetUnreadableAside(writing: true);

        // The copy gets the same content, so falling back to it costs the player nothing.
        byte[] content = PreferenceFormat.Write(values);
        if (content.Length > StoredFile.LargestSize)
        {
            // The next start would set such a file aside, and every value with it; the last one it can read stays.
            throw new IOException($"they have grown past the {StoredFile.Describe(StoredFile.LargestSize)} that a start reads.");
        }

        StoredFile.Replace(_path, content);
        StoredFile.Replace(BackupPath, content);
    }
}
