using Tarvex.Libs.JSON;
using Tarvex.Services.ExternalServices.Analytics;
using Tarvex.Tools.Extensions;

namespace Tarvex.Cloud.Sdk.Google;

/// <summary>The bodies of publishes. A message has text attributes only, and no data.</summary>
internal static class PubSubMessages
{
    public static string OfEvents(IEnumerable<AnalyticsEvent> events) => JsonFormatter(GenerateMessages(events));

    public static string OfProperties(IReadOnlyDictionary<string, object?> properties) =>
        JsonFormatter([GenerateMessage(properties)]);

    private static IEnumerable<JSONObject> GenerateMessages(IEnumerable<AnalyticsEvent> events) =>
        events.Select(sent => GenerateMessage([new("name", sent.Name), new("value", sent.Value), .. sent.Parameters]));

    private static JSONObject GenerateMessage(IEnumerable<KeyValuePair<string, object?>> values)
    {
        JSONObject attributes = [];
        foreach ((string key, object? value) in values.DistinctBy(entry => entry.Key))
        {
            attributes[key] = ValueText.Of(value);
        }

        return new JSONObject { ["attributes"] = attributes };
    }

    private static string JsonFormatter(IEnumerable<JSONObject> messages) =>
        new JSONObject { ["messages"] = messages.SetIntoJSONArray() }.ToString();
}
