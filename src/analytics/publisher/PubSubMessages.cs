using System.Text;
using System.Text.Json;
using Tarvex.Libs.JSON;
using Tarvex.Services.ExternalServices.Analytics;
using Tarvex.Tools.Extensions;

namespace Tarvex.Cloud.Sdk.Google;

/// <summary>
/// The messages of publishes and their bodies. A message has text attributes only, and no data; it is made when it is
/// queued, so that it is published as it was then, in this start or a later one.
/// </summary>
internal static class PubSubMessages
{
    public static PubSubMessage OfEvent(AnalyticsEvent sent) =>
        GenerateMessage([new("name", sent.Name), new("value", sent.Value), .. sent.Parameters]);

    public static PubSubMessage OfProperties(IReadOnlyDictionary<string, object?> properties) => GenerateMessage(properties);

    /// <summary>
    /// Whether a reply to a publish says that the service took every message of it: a JSON object whose "messageIds" lists
    /// one id for each message sent.
    /// </summary>
    public static bool SaysPublished(string reply, int count)
    {
        try
        {
            using var parsed = JsonDocument.Parse(reply);
            return parsed.RootElement is { ValueKind: JsonValueKind.Object } answer
                && answer.TryGetProperty("messageIds", out JsonElement ids)
                && ids.ValueKind == JsonValueKind.Array
                && ids.GetArrayLength() == count
                && ids.EnumerateArray().All(static id => id is { ValueKind: JsonValueKind.String } && id.GetString() is { Length: > 0 });
        }
        catch (JsonException)
        {
            return false;
        }
    }

    public static string JsonFormatter(IEnumerable<PubSubMessage> messages) =>
        new JSONObject { ["messages"] = messages.Select(AsJson).SetIntoJSONArray() }.ToString();

    private static PubSubMessage GenerateMessage(IEnumerable<KeyValuePair<string, object?>> values) => new([
        .. values.DistinctBy(entry => entry.Key).Select(entry => KeyValuePair.Create(AsSent(entry.Key), AsSent(ValueText.Of(entry.Value)))),
    ]);

    /// <summary>The text as UTF-8 carries it: a lone half of a surrogate pair becomes U+FFFD, as it would on the wire.</summary>
    private static string AsSent(string text) => text.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF')
        ? Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text))
        : text;

    private static JSONObject AsJson(PubSubMessage message)
    {
        JSONObject attributes = [];
        foreach ((string key, string text) in message.Attributes)
        {
            attributes[key] = text;
        }

        return new JSONObject { ["attributes"] = attributes };
    }
}
