using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Tarvex.Host.Files;

namespace Tarvex.Cloud.Sdk.Google;

/// <summary>
/// Everything that has not been published yet, kept in the preferences so that it outlives the program: the events gathered
/// for the next batch, then the publishes in the order they were made. Each change reaches the disk within a second, and at
/// the exit. Past <see cref="MostCharacters"/> of attribute text the oldest messages go. Main thread only.
/// </summary>
internal sealed class Outbox
{
    public const string PreferenceKey = "PubSubWrapper_unsent";

    /// <summary>Some 700 of the game's events, which have about 340 characters each.</summary>
    public const int MostCharacters = 256 * 1024;

    private const string GatheredMember = "gathered";
    private const string QueueMember = "queue";
    private const string TopicMember = "topic";
    private const string MessagesMember = "messages";

    // Writing a full outbox costs some 2 MB and 2 ms, and changes come in bursts (a batch, the publishes of a drain), so one
    // write serves all the changes of this time. The preferences gather for as long again: a kill still loses under a second.
    private static readonly TimeSpan SaveDelay = TimeSpan.FromMilliseconds(200);

    // Below this a write costs next to nothing, and is made at once: then an event reaches the disk together with what it
    // reports, such as the test group or the consent answer that are stored as it is sent.
    private const int CheapCharacters = 16 * 1024;

    // The preferences are never embedded in a page, so Chinese text and quotes may stay readable.
    private static readonly JsonWriterOptions Style = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    private static readonly JsonDocument EmptyList = JsonDocument.Parse("[]");

    private readonly List<PendingPublish> _queue = [];
    private readonly List<PubSubMessage> _gathered = [];
    private readonly string _eventTopic;
    private readonly string[] _topics;
    private int _characters;
    private bool _hasDropped;
    private bool _isSaveDue;

    private Outbox(string eventTopic, string propertyTopic) => (_eventTopic, _topics) = (eventTopic, [eventTopic, propertyTopic]);

    /// <summary>The oldest publish, or null when all have gone.</summary>
    public PendingPublish? Next => _queue.Count > 0 ? _queue[0] : null;

    /// <summary>
    /// What an earlier start left. Events that it had gathered are published first, as the batch they would have been. A
    /// message that cannot be read is set aside under <see cref="PreferenceKey"/> ".unreadable", with one log line; the rest
    /// still go.
    /// </summary>
    public static Outbox Load(string eventTopic, string propertyTopic)
    {
        var outbox = new Outbox(eventTopic, propertyTopic);
        string stored = Preferences.GetString(PreferenceKey);
        var unreadable = new List<string>();
        bool wholeUnreadable = false;
        try
        {
            outbox.Read(stored, unreadable);
        }
        catch (JsonException)
        {
            outbox._queue.Clear();
            outbox._gathered.Clear();
            wholeUnreadable = true;
        }

        if (wholeUnreadable)
        {
            Preferences.SetString(PreferenceKey + ".unreadable", stored);
            Log.Error($"The unsent analytics cannot be read, and are set aside under {PreferenceKey}.unreadable.");
        }
        else if (unreadable.Count > 0)
        {
            Preferences.SetString(PreferenceKey + ".unreadable", $"[{string.Join(',', unreadable)}]");
            Log.Error(string.Create(
                CultureInfo.InvariantCulture,
                $"{unreadable.Count} of the unsent analytics cannot be read, and are set aside under {PreferenceKey}.unreadable; the rest go out."));
        }

        outbox.CloseBatch();
        outbox._characters = outbox._queue.Sum(publish => publish.Size);
        outbox.Write();
        Application.Exiting += outbox.SaveNow;
        return outbox;
    }

    /// <summary>Keeps an event of the batch that is being gathered, until <see cref="Add"/> queues that batch.</summary>
    public void Gather(PubSubMessage message)
    {
        _gathered.Add(message);
        _characters += message.Size;
        KeepWithinLimit();
        Save();
    }

    /// <summary>
    /// Queues a publish. One of events takes the place of those gathered, since it is made of them. Every other publish is
    /// kept until it has gone, or until the bound takes it.
    /// </summary>
    public PendingPublish Add(string topic, IReadOnlyList<PubSubMessage> messages, string? debugLogs)
    {
        if (topic == _eventTopic)
        {
            _characters -= _gathered.Sum(message => message.Size);
            _gathered.Clear();
        }

        var publish = new PendingPublish(topic, [.. messages], debugLogs);
        _queue.Add(publish);
        _characters += publish.Size;
        KeepWithinLimit();
        Save();
        return publish;
    }

    /// <summary>Puts two publishes, of the first and the second half of its messages, in the place of one.</summary>
    public void Split(PendingPublish publish)
    {
        int at = _queue.IndexOf(publish);
        if (at < 0 || publish.Messages.Count < 2)
        {
            return;
        }

        int half = publish.Messages.Count / 2;
        _queue[at] = new PendingPublish(publish.Topic, publish.Messages[..half], publish.DebugLogs);
        _queue.Insert(at + 1, new PendingPublish(publish.Topic, publish.Messages[half..], publish.DebugLogs));
        Save();
    }

    /// <summary>Forgets a publish that went out, or that will never be taken.</summary>
    public void Remove(PendingPublish publish)
    {
        Drop(publish);
        Save();
    }

    private static void WriteMessages(Utf8JsonWriter json, string name, IEnumerable<PubSubMessage> messages)
    {
        json.WriteStartArray(name);
        foreach (PubSubMessage message in messages)
        {
            json.WriteStartArray();
            foreach ((string key, string text) in message.Attributes)
            {
                json.WriteStringValue(key);
                json.WriteStringValue(text);
            }

            json.WriteEndArray();
        }

        json.WriteEndArray();
    }

    /// <summary>The messages of a stored list that can be read; the text of each other element goes to <paramref name="unreadable"/>.</summary>
    private static List<PubSubMessage> ReadMessages(JsonElement messages, List<string> unreadable)
    {
        var read = new List<PubSubMessage>();
        foreach (JsonElement message in messages.EnumerateArray())
        {
            if (ReadMessage(message) is { } readable)
            {
                read.Add(readable);
            }
            else
            {
                unreadable.Add(message.GetRawText());
            }
        }

        return read;
    }

    /// <summary>A message is an array of its attributes' keys and values, in turn, all texts.</summary>
    private static PubSubMessage? ReadMessage(JsonElement message)
    {
        if (message.ValueKind != JsonValueKind.Array || message.GetArrayLength() % 2 != 0)
        {
            return null;
        }

        var attributes = new List<KeyValuePair<string, string>>();
        foreach (JsonElement[] pair in message.EnumerateArray().Chunk(2))
        {
            if (Text(pair[0]) is not { } key || Text(pair[1]) is not { } text)
            {
                return null;
            }

            attributes.Add(KeyValuePair.Create(key, text));
        }

        return new PubSubMessage([.. attributes]);
    }

    /// <summary>A string's text; null for another kind of value, or for an escape of half a character, which no text can hold.</summary>
    private static string? Text(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.String)
        {
            return null;
        }

        try
        {
            return value.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    private void CloseBatch()
    {
        if (_gathered.Count > 0)
        {
            _queue.Add(new PendingPublish(_eventTopic, [.. _gathered], debugLogs: null));
            _gathered.Clear();
        }
    }

    private void Drop(PendingPublish publish)
    {
        if (_queue.Remove(publish))
        {
            _characters -= publish.Size;
        }
    }

    /// <summary>Lets go of the oldest messages, but never of one that is being sent.</summary>
    private void KeepWithinLimit()
    {
        bool dropped = false;
        while (_characters > MostCharacters)
        {
            PendingPublish? oldest = _queue.Find(static publish => !publish.IsUnderWay && publish.Messages.Count > 0);
            List<PubSubMessage>? messages = oldest?.Messages ?? (_gathered.Count > 0 ? _gathered : null);
            if (messages is null)
            {
                break;
            }

            _characters -= messages[0].Size;
            messages.RemoveAt(0);
            dropped = true;
            if (oldest is { Messages.Count: 0 })
            {
                _queue.Remove(oldest);
            }
        }

        if (dropped && !_hasDropped)
        {
            _hasDropped = true;
            Log.Warning(string.Create(
                CultureInfo.InvariantCulture,
                $"Analytics keeps at most {MostCharacters / 1024} KiB of unsent events and user properties; the oldest are dropped."));
        }
    }

    /// <summary>Takes what can be read; a text that is not JSON at all throws.</summary>
    private void Read(string stored, List<string> unreadable)
    {
        if (stored.Length == 0)
        {
            return;
        }

        using var document = JsonText.Parse(stored);
        JsonElement root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("The unsent analytics are not an object.");
        }

        if (root.TryGetProperty(QueueMember, out JsonElement queue))
        {
            foreach (JsonElement publish in Array(queue, unreadable).EnumerateArray())
            {
                // The topic becomes part of an address, so only the two that this program publishes to are taken.
                if (publish.ValueKind == JsonValueKind.Object
                    && publish.TryGetProperty(TopicMember, out JsonElement named)
                    && Text(named) is { } topic
                    && _topics.Contains(topic)
                    && publish.TryGetProperty(MessagesMember, out JsonElement messages))
                {
                    List<PubSubMessage> read = ReadMessages(Array(messages, unreadable), unreadable);
                    if (read.Count > 0)
                    {
                        _queue.Add(new PendingPublish(topic, read, debugLogs: null));
                    }
                }
                else
                {
                    unreadable.Add(publish.GetRawText());
                }
            }
        }

        if (root.TryGetProperty(GatheredMember, out JsonElement gathered))
        {
            _gathered.AddRange(ReadMessages(Array(gathered, unreadable), unreadable));
        }
    }

    /// <summary>The list itself, or an empty one in place of a value that is not a list (whose text is set aside).</summary>
    private static JsonElement Array(JsonElement list, List<string> unreadable)
    {
        if (list.ValueKind == JsonValueKind.Array)
        {
            return list;
        }

        unreadable.Add(list.GetRawText());
        return EmptyList.RootElement;
    }

    private void Save()
    {
        if (_characters < CheapCharacters)
        {
            _isSaveDue = false;
            Write();
        }
        else if (!_isSaveDue)
        {
            _isSaveDue = true;
            SaveSoon().Forget();
        }
    }

    private async Task SaveSoon()
    {
        await Task.Delay(SaveDelay, GameTime.Clock);
        SaveNow();
    }

    private void SaveNow()
    {
        if (_isSaveDue)
        {
            _isSaveDue = false;
            Write();
        }
    }

    private void Write()
    {
        if (_queue.Count == 0 && _gathered.Count == 0)
        {
            Preferences.Delete(PreferenceKey);
            return;
        }

        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, Style))
        {
            json.WriteStartObject();
            json.WriteStartArray(QueueMember);
            foreach (PendingPublish publish in _queue)
            {
                json.WriteStartObject();
                json.WriteString(TopicMember, publish.Topic);
                WriteMessages(json, MessagesMember, publish.Messages);
                json.WriteEndObject();
            }

            json.WriteEndArray();
            WriteMessages(json, GatheredMember, _gathered);
            json.WriteEndObject();
        }

        Preferences.SetString(PreferenceKey, Encoding.UTF8.GetString(buffer.WrittenSpan));
    }
}
