namespace Tarvex.Cloud.Sdk.Google;

/// <summary>One message: its attributes in order.</summary>
internal sealed record PubSubMessage(KeyValuePair<string, string>[] Attributes)
{
    /// <summary>Its share of the outbox's limit, in characters.</summary>
    public int Size { get; } = Attributes.Sum(attribute => attribute.Key.Length + attribute.Value.Length);
}
