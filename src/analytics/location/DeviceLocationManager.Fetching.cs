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

    // An address and a line end, at the most.
    private const int EchoReplyBytes = 256;

    // Some twenty short members.
    private const int LookupReplyBytes = 16 << 10;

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
            string answer = (await Get(GET_IP_ADDRESS_URL, EchoReplyBytes)).Trim();
            return _ip = IsAddress(answer) ? answer : throw new FormatException("The reply is not an IP address.");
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
            return IsEnabled && FillInformationWithResponse(await Get(GET_LOCATION_URL + ipv4, LookupReplyBytes));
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
        Dictionary<string, string?> told = TextsOf(response);
        bool didSet = DidSetPropertyWithValue(ref _approxCity, told.GetValueOrDefault(CITY))
            | DidSetPropertyWithValue(ref _region, told.GetValueOrDefault(REGION))
            | DidSetPropertyWithValue(ref _countryCode, told.GetValueOrDefault(COUNTRY_CODE))
            | DidSetPropertyWithValue(ref _countryName, told.GetValueOrDefault(COUNTRY_NAME))
            | DidSetPropertyWithValue(ref _continentCode, told.GetValueOrDefault(CONTINENT_CODE))
            | DidSetPropertyWithValue(ref _continentName, told.GetValueOrDefault(CONTINENT_NAME))
            | DidSetPropertyWithValue(ref _timezone, told.GetValueOrDefault(TIMEZONE))
            | DidSetPropertyWithValue(ref _currencyCode, told.GetValueOrDefault(CURRENCY_CODE));
        _isDataAlreadyAvailable |= didSet;
        return didSet;
    }

    /// <summary>Stores the value unless it is empty.</summary>
    public static bool DidSetPropertyWithValue(ref string? field, string? value)
    {
        if (string.IsNullOrEmpty(value))
        {
            return false;
        }

        field = value;
        return true;
    }

    /// <summary>The members that are texts, trimmed. An answer that cannot be read is logged and has none.</summary>
    private static Dictionary<string, string?> TextsOf(string response)
    {
        try
        {
            Dictionary<string, string?> texts = [];
            foreach (JsonProperty member in JsonElement.Parse(response).EnumerateObject())
            {
                texts[member.Name] = member.Value.ValueKind == JsonValueKind.String ? member.Value.GetString()?.Trim() : null;
            }

            return texts;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            TholmLog.LogError(LookupFailure + "The reply is not a JSON object.");
            return [];
        }
    }

    // The parser alone would also take "404", and any text at all as the zone of an IPv6 address.
    private static bool IsAddress(string text) => IPAddress.TryParse(text, out IPAddress? address)
        && (address.AddressFamily == AddressFamily.InterNetwork
            ? address.ToString() == text
            : text.All(letter => char.IsAsciiHexDigit(letter) || letter is ':' or '.'));

    private static async Task<string> Get(string url, int maxReplyBytes)
    {
        using HttpClient client = HttpTransfer.CreateClient(new SocketsHttpHandler());
        HttpReply reply = await HttpTransfer.Send(client, new HttpRequestMessage(HttpMethod.Get, url), maxReplyBytes);
        return reply.EnsureSuccess().Body;
    }
}
