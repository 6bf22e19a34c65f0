namespace Tarvex.Cloud.Sdk.Google;

/// <summary>A publish that waits in the <see cref="Outbox"/>: a topic and its messages.</summary>
/// <param name="debugLogs">What to call it in the log; null to leave it out. Not kept across a restart.</param>
internal sealed class PendingPublish(string topic, List<PubSubMessage> messages, string? debugLogs)
{
    public string Topic => topic;

    /// <summary>Oldest first; the outbox may take the oldest away while the publish waits.</summary>
    public List<PubSubMessage> Messages => messages;

    public string? DebugLogs => debugLogs;

    public int Size => messages.Sum(static message => message.Size);

    /// <summary>Set while it is being sent, so that nothing changes what the server may already have.</summary>
    public bool IsUnderWay { get; set; }
}
