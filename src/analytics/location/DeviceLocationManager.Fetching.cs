using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Tarvex.HTTPClient.Manager;
using Tarvex.Services.UI.DevConsole;

namespace Tarvex.Services.ExternalServices.Location;

// The two requests. A failure is logged and gives null or false.
public sealed partial class DeviceLocationManager
{
    private const string LookupFailure = "LocationManager - Failed to fetch location data : ";

    private static string GET_IP_ADDRESS_URL => Settings.EchoUrl.TrimEnd('/') + "/";

    private static string GET_LOCATION_URL => Settings.LookupUrl.TrimEnd('/') + "/json.gp?ip=";

    /// <summary>True when the answer told at least one thing. The address is asked for only while it is unknown.</summary>
    public async Task<bool> FetchLocationDataForCurrentDevice() =>
        await GetIp() is { } ip && await FetchLocationDataWithPublicIp(ip);

    public async Task<string?> FetchPublicIPv4()
    {
        if (!IsEnabled)
        {
            return null;
        }

        try
        {
            string answer = (await Get(GET_IP_ADDRESS_URL)).Trim();
            return Ip = IsAddress(answer) ? answer : throw new FormatException("The reply is not an IP address.");
        }
        catch (Exception failure)
        {
            TholmLog.LogError("LocationManager - Failed to fetch device public ip : " + failure.Message);
            return null;
        }
    }

    public async Task<bool> FetchLocationDataWithPublicIp(string? ipv4)
    {
        if (ipv4 is null || !IsAddress(ipv4))
        {
            TholmLog.LogWarning("Please provide a valid IPV4 address");
            return false;
        }

        try
        {
            return IsEnabled && FillInformationWithResponse(await Get(GET_LOCATION_URL + ipv4));
        }
        catch (Exception failure)
        {
            TholmLog.LogError(LookupFailure + failure.Message);
            return false;
        }
    }

    /// <summary>Takes in the texts of a geolocation answer that are not empty; true when there was one.</summary>
    public bool FillInformationWithResponse(string response)
    {
        try
        {
            Dictionary<string, string> told = TextsOf(JsonElement.Parse(response));
            foreach ((string key, string text) in told)
            {
                _known[key] = text;
            }

            return told.Count > 0;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            TholmLog.LogError(LookupFailure + "The reply is not a JSON object.");
            return false;
        }
    }

    private static Dictionary<string, string> TextsOf(JsonElement answer)
    {
        Dictionary<string, string> texts = [];
        foreach (string key in AnswerKeys)
        {
            if (answer.TryGetProperty(key, out JsonElement member) && member.ValueKind == JsonValueKind.String
                && member.GetString()?.Trim() is { Length: > 0 } text)
            {
                texts[key] = text;
            }
        }

        return texts;
    }

    // The parser alone would also take "404", and any text at all as the zone of an IPv6 address.
    private static bool IsAddress(string text) => IPAddress.TryParse(text, out IPAddress? address)
        && (address.AddressFamily == AddressFamily.InterNetwork
            ? address.ToString() == text
            : text.All(letter => char.IsAsciiHexDigit(letter) || letter is ':' or '.'));

    private static async Task<string> Get(string url)
    {
        using HttpClient client = HttpTransfer.CreateClient(new SocketsHttpHandler());
        HttpReply reply = await HttpTransfer.Send(client, new HttpRequestMessage(HttpMethod.Get, url));
        return reply.EnsureSuccess().Body;
    }
}
