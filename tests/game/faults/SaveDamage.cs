using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace GhoulDash.Game.Tests.Faults;

/// <summary>
/// One damaged data folder, drawn from a seed: a real save, its copy and its temporary file, cut, with bytes flipped, values
/// written again in other sections, nesting, other encodings, huge values, and things that are not regular files. It knows
/// which values the damage left alone.
/// </summary>
internal sealed class SaveDamage
{
    private const string FileName = "preferences.json";
    private static readonly string[] Sections = ["ints", "floats", "strings"];
    private static readonly JsonSerializerOptions Plain = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private readonly Random _random;
    private readonly IReadOnlyList<Entry> _save;
    private readonly List<Entry> _entries;
    private readonly List<string> _told = [];
    private readonly HashSet<Entry> _touched = [];
    private readonly List<Entry> _retyped = [];
    private bool _isEverythingTouched;
    private string? _obstacle;
    private string? _obstacleAt;
    private CopyState _copy;
    private int _encoding = -1;
    private bool _cut;
    private int _flips;

    private SaveDamage(int seed, IReadOnlyList<Entry> save)
    {
        Seed = seed;
        _random = new Random(seed);
        _save = save;
        _entries = [.. save];
    }

    private enum CopyState
    {
        Good,
        Absent,
        Damaged,
    }

    public int Seed { get; }

    /// <summary>Each value that the damage left alone, which the game must still read. Known once the folder is written.</summary>
    public IEnumerable<Entry> Untouched => _isEverythingTouched ? [] : _save.Where(entry => !_touched.Contains(entry));

    /// <summary>
    /// Each value that the damage made unreadable as its kind, with a readable value of another kind under its key, and
    /// that a good copy holds: the game must read it as the copy has it. Known once the folder is written.
    /// </summary>
    public IEnumerable<Entry> Restorable => HasGoodCopy && _obstacleAt != FileName && !_cut && _flips == 0
        ? _retyped.Where(entry => _retyped.Count(other => other.Key == entry.Key) == 1
            && !_entries.Any(other => other.Key == entry.Key && other.Section == entry.Section && other.Raw is null
                && !ReferenceEquals(other, entry)))
        : [];

    /// <summary>Whether the copy can give back what the save no longer can.</summary>
    private bool HasGoodCopy => _copy == CopyState.Good && _obstacleAt != FileName + ".bak";

    public override string ToString() => $"seed {Seed}: {string.Join("; ", _told)}";

    /// <summary>The entries of a save as the game writes it.</summary>
    public static List<Entry> EntriesOf(string save)
    {
        using var document = JsonDocument.Parse(save);
        return
        [
            .. document.RootElement.EnumerateObject().SelectMany(section => section.Value.EnumerateObject().Select(entry =>
                new Entry(section.Name, entry.Name, section.Name switch
                {
                    "ints" => entry.Value.GetInt32(),
                    "floats" => entry.Value.ValueKind == JsonValueKind.String
                        ? float.Parse(entry.Value.GetString()!, CultureInfo.InvariantCulture)
                        : entry.Value.GetSingle(),
                    _ => entry.Value.GetString()!,
                }))),
        ];
    }

    public static SaveDamage Draw(int seed, IReadOnlyList<Entry> save)
    {
        var damage = new SaveDamage(seed, save);
        damage.Apply();
        return damage;
    }

    /// <summary>Writes the damaged folder.</summary>
    public void WriteTo(string folder)
    {
        (byte[] good, _) = Serialize(_save, encoding: -1);
        (byte[] main, List<(Entry Entry, int Start, int End)> spans) = Serialize(_entries, _encoding);
        main = DamageBytes(main, spans);
        if (_obstacleAt == FileName || _cut || (_flips > 0 && !IsJson(main)))
        {
            // The save cannot be read at all: only the copy can give anything back.
            _isEverythingTouched |= !HasGoodCopy;
        }

        File.WriteAllBytes(Path.Combine(folder, FileName), main);
        if (_copy != CopyState.Absent)
        {
            File.WriteAllBytes(Path.Combine(folder, FileName + ".bak"), _copy == CopyState.Good ? good : main[..(main.Length / 3)]);
        }

        if (_obstacle is not null)
        {
            string path = Path.Combine(folder, _obstacleAt!);
            File.Delete(path);
            Obstacle.Place(_obstacle, path);
        }
    }

    private void Tell(string what) => _told.Add(what);

    private void Apply()
    {
        _copy = _random.Next(10) switch
        {
            < 6 => CopyState.Good,
            < 9 => CopyState.Absent,
            _ => CopyState.Damaged,
        };
        Tell($"copy {_copy}");
        int damages = _random.Next(1, 4);
        for (int damage = 0; damage < damages; damage++)
        {
            switch (_random.Next(8))
            {
                case 0:
                    Repeat();
                    break;
                case 7:
                    Retype();
                    break;
                case 1:
                    Nest();
                    break;
                case 2:
                    Huge();
                    break;
                case 3:
                    _encoding = _random.Next(5);
                    Tell($"encoding {_encoding}");
                    break;
                case 4:
                    _cut = true;
                    break;
                case 5:
                    _flips += _random.Next(1, 4);
                    break;
                default:
                    _obstacle = Obstacle.All[_random.Next(Obstacle.All.Count)];
                    _obstacleAt = FileName + new[] { "", ".bak", ".tmp", ".bak.tmp" }[_random.Next(4)];
                    Tell($"{_obstacle} at {_obstacleAt}");
                    break;
            }
        }
    }

    /// <summary>One of the game's own values.</summary>
    private Entry Pick() => _save[_random.Next(_save.Count)];

    private void Replace(Entry original, string raw)
    {
        int at = _entries.FindIndex(entry => entry.Section == original.Section && entry.Key == original.Key);
        if (at >= 0)
        {
            _entries[at] = original with { Raw = raw };
        }

        _touched.Add(original);
    }

    /// <summary>Whether the library, told to be as lenient as readers commonly are, still takes the text.</summary>
    private static bool IsJson(byte[] bytes)
    {
        try
        {
            var options = new JsonDocumentOptions { MaxDepth = 100_000, AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };
            JsonDocument.Parse(bytes, options).Dispose();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>A key written again in a section: of another kind, the one the game reads is kept; of its own, it is changed.</summary>
    private void Repeat()
    {
        Entry original = Pick();
        string section = Sections[_random.Next(Sections.Length)];
        object value = section switch
        {
            "ints" => _random.Next(),
            "floats" => (float)_random.NextDouble(),
            _ => "lots",
        };
        _entries.Add(new Entry(section, original.Key, value));
        Tell($"'{original.Key}' again in {section}");
        if (section == original.Section)
        {
            _touched.Add(original);
        }
    }

    /// <summary>A value of the wrong kind in its section, and a readable one of another kind under the same key elsewhere.</summary>
    private void Retype()
    {
        Entry original = Pick();
        if (_touched.Contains(original))
        {
            return;
        }

        Replace(original, original.Section == "strings" ? "{}" : "\"x\"");
        (string section, object value) = original.Section == "strings" ? ("ints", (object)7) : ("strings", "lots");
        _entries.Add(new Entry(section, original.Key, value));
        _retyped.Add(original);
        Tell($"'{original.Key}' of another kind, and readable in {section}");
    }

    private void Nest()
    {
        int depth = _random.Next(10) < 3 ? _random.Next(513, 20_000) : _random.Next(2, 513);
        string deep = new string('[', depth) + new string(']', depth);
        switch (_random.Next(3))
        {
            case 0:
                Entry replaced = Pick();
                Replace(replaced, deep);
                Tell($"'{replaced.Key}' nested {depth} deep");
                break;
            case 1:
                _entries.Add(new Entry(Sections[_random.Next(3)], "nested", 0) { Raw = deep });
                Tell($"a value nested {depth} deep");
                break;
            default:
                _entries.Add(new Entry("from a later version", "nested", 0) { Raw = deep });
                Tell($"a section nested {depth} deep");
                break;
        }
    }

    private void Huge()
    {
        string[] huge = ["1e400", "-1e400", "99999999999", new string('9', 5000), $"\"{new string('x', _random.Next(1, 4) << 20)}\""];
        string raw = huge[_random.Next(huge.Length)];
        if (_random.Next(2) == 0)
        {
            Entry replaced = Pick();
            Replace(replaced, raw);
            Tell($"'{replaced.Key}' huge ({raw.Length} bytes)");
        }
        else
        {
            _entries.Add(new Entry(Sections[_random.Next(3)], "huge", 0) { Raw = raw });
            Tell($"a huge value ({raw.Length} bytes)");
        }
    }

    /// <summary>The text, and where each entry's key and value lie in it, as bytes.</summary>
    private static (byte[] Bytes, List<(Entry Entry, int Start, int End)> Spans) Serialize(IReadOnlyList<Entry> entries, int encoding)
    {
        var text = new StringBuilder();
        var spans = new List<(Entry, int, int)>();
        bool withComments = encoding == 3;
        bool withCommas = encoding == 4;
        text.Append(withComments ? "// kept by hand\n{" : "{");
        IEnumerable<IGrouping<string, Entry>> sections = entries.GroupBy(entry => entry.Section);
        bool firstSection = true;
        foreach (IGrouping<string, Entry> section in sections)
        {
            text.Append(firstSection ? "" : ",").Append(Quoted(section.Key)).Append(":{");
            firstSection = false;
            bool first = true;
            foreach (Entry entry in section)
            {
                text.Append(first ? "" : ",");
                first = false;
                int start = text.Length;
                text.Append(Quoted(entry.Key)).Append(':').Append(entry.Raw ?? Written(entry.Value));
                spans.Add((entry, start, text.Length));
                text.Append(withComments ? " /* ok */" : "");
            }

            text.Append(withCommas ? ",}" : "}");
        }

        text.Append(withCommas ? ",}" : "}");
        string written = text.ToString();
        byte[] bytes = encoding switch
        {
            0 => [.. Encoding.UTF8.GetPreamble(), .. Encoding.UTF8.GetBytes(written)],
            1 => [.. Encoding.Unicode.GetPreamble(), .. Encoding.Unicode.GetBytes(written)],
            2 => [.. Encoding.BigEndianUnicode.GetPreamble(), .. Encoding.BigEndianUnicode.GetBytes(written)],
            _ => Encoding.UTF8.GetBytes(written),
        };

        // Byte spans are taken only where the text is UTF-8 without a mark; elsewhere a flipped byte may touch anything.
        bool isPlain = encoding is -1 or 3 or 4;
        return (bytes, isPlain ? [.. spans.Select(span => (span.Item1, ByteOffset(written, span.Item2), ByteOffset(written, span.Item3)))] : []);
    }

    private static int ByteOffset(string text, int chars) => Encoding.UTF8.GetByteCount(text.AsSpan(0, chars));

    private static string Quoted(string text) => JsonSerializer.Serialize(text, Plain);

    private static string Written(object value) => value switch
    {
        float number when !float.IsFinite(number) => Quoted(number.ToString(CultureInfo.InvariantCulture)),
        float number => number.ToString("R", CultureInfo.InvariantCulture),
        int number => number.ToString(CultureInfo.InvariantCulture),
        _ => Quoted((string)value),
    };

    private byte[] DamageBytes(byte[] bytes, List<(Entry Entry, int Start, int End)> spans)
    {
        if (_cut)
        {
            int length = _random.Next(bytes.Length);
            Tell($"cut to {length} of {bytes.Length} bytes");
            bytes = bytes[..length];
        }

        for (int flip = 0; flip < _flips && bytes.Length > 0; flip++)
        {
            int at = _random.Next(bytes.Length);
            byte flipped = (byte)(bytes[at] ^ (1 << _random.Next(8)));

            // A quote or a backslash made by the flip could join two values into one that still reads.
            if (flipped is (byte)'"' or (byte)'\\')
            {
                flipped ^= 0x40;
            }

            bytes[at] = flipped;
            Tell($"byte {at} flipped");
            var inside = spans.Where(span => span.Start < at && at < span.End - 1).Select(span => span.Entry).ToList();
            if (inside is [var entry] && !IsQuoteOf(bytes, at) && !"{}[],:/* \t\r\n".Contains((char)flipped, StringComparison.Ordinal))
            {
                // Its own value, or the game's value of that key that the entry repeats.
                _touched.UnionWith(_save.Where(kept => kept.Key == entry.Key));
            }
            else
            {
                // Between the values, the flip may join or part them.
                _touched.UnionWith(_save);
            }
        }

        return bytes;
    }

    private static bool IsQuoteOf(byte[] bytes, int at) => at > 0 && (bytes[at - 1] == '"' || bytes[at - 1] == ':');

    /// <summary>One value of a save.</summary>
    /// <param name="Value">An int, a float or a string, as its section holds.</param>
    internal sealed record Entry(string Section, string Key, object Value)
    {
        /// <summary>Written in place of the value: a deep array, a huge number.</summary>
        public string? Raw { get; init; }

    }
}
