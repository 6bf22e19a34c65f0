using System.Buffers.Text;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using System.Text.Json;
using Attributes = System.Collections.Generic.OrderedDictionary<string, string>;

namespace Tarvex.Testing;

/// <summary>
/// The token, Pub/Sub and location services on one <see cref="HttpPeer"/>, with a key file of its own making. It gives a token
/// only for a rightly signed assertion, and takes a publish only with a token that it gave.
/// </summary>
public sealed class AnalyticsPeer : IDisposable
{
    public const string Issuer = "publisher@accounts.example";
    public const string Password = "plumbridge";
    public const string Address = "203.0.113.7";

    public const string TokenPath = "/oauth2/v4/token";
    public const string EventPath = "/v1/projects/tarvex-api/topics/user_event:publish";
    public const string PropertyPath = "/v1/projects/tarvex-api/topics/user_property:publish";
    public const string EchoPath = "/";
    public const string LookupPath = "/json.gp";

    public const string Location = """
        {
          "geoplugin_status": 200,
          "geoplugin_city": "Washington, D.C.",
          "geoplugin_region": null,
          "geoplugin_countryCode": "US",
          "geoplugin_countryName": "\u00c9tats-Unis",
          "geoplugin_continentCode": "NA",
          "geoplugin_continentName": "North America",
          "geoplugin_timezone": "America\/New_York",
          "geoplugin_currencyCode": "USD"
        }
        """;

    private static readonly X509Certificate2 Certificate =
        new CertificateRequest("CN=publisher", RSA.Create(2048), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(100));

    private readonly TempFolder _folder = new();
    private readonly ConcurrentQueue<string> _tokens = new();
    private readonly ConcurrentQueue<Attributes[]> _batches = new();
    private readonly ConcurrentQueue<Attributes[]> _propertySets = new();

    public AnalyticsPeer()
    {
        WriteKeyFile();
        Behave();
    }

    /// <summary>Script a path here to make trouble on it, and end that with <see cref="Behave"/>.</summary>
    public HttpPeer Http { get; } = new();

    public string KeyFile => _folder["key.p12"];

    public IReadOnlyList<string> Tokens => [.. _tokens];

    /// <summary>A publish of more messages is refused as too large.</summary>
    public int MostMessages { get; set; } = int.MaxValue;

    /// <summary>A publish with an attribute value longer than this is refused whole, as the service refuses one.</summary>
    public int LongestValue { get; set; } = int.MaxValue;

    /// <summary>The attributes of each message of each accepted publish of events.</summary>
    public IReadOnlyList<Attributes[]> Batches => [.. _batches];

    public IReadOnlyList<Attributes> Events => [.. _batches.SelectMany(batch => batch)];

    public IReadOnlyList<Attributes> PropertySets => [.. _propertySets.Select(messages => messages.Single())];

    /// <summary>Every text that must never be logged.</summary>
    public IEnumerable<string> Secrets =>
        [Password, .. _tokens, .. Http.RequestsTo(TokenPath).SelectMany(request => request.Form["assertion"].Split('.'))];

    /// <summary>A token that the peer will take, and the token service's answer that gives it.</summary>
    public string Grant()
    {
        string token = $"token-{Guid.NewGuid():N}";
        _tokens.Enqueue(token);
        return $$"""{"access_token":"{{token}}","expires_in":3599,"token_type":"Bearer"}""";
    }

    /// <summary>The service's answer to a publish that it took: one id for each message.</summary>
    public static string MessageIds(int count) =>
        $$"""{"messageIds":[{{string.Join(',', Enumerable.Range(1, count).Select(id => $"\"{id}\""))}}]}""";

    public void WriteKeyFile(string password = Password) =>
        File.WriteAllBytes(KeyFile, Certificate.Export(X509ContentType.Pkcs12, password));

    public void Behave() => Http
        .On(TokenPath, GiveToken)
        .On(EventPath, request => Take(request, _batches))
        .On(PropertyPath, request => Take(request, _propertySets))
        .On(EchoPath, Address + "\n")
        .On(LookupPath, request => request.Query["ip"] == Address ? Location : "{}");

    public void Dispose()
    {
        Http.Dispose();
        _folder.Dispose();
    }

    private PeerAnswer GiveToken(PeerRequest request)
    {
        string[] jwt = request.Form["assertion"].Split('.');
        using RSA key = Certificate.GetRSAPublicKey()!;
        bool isSigned = key.VerifyData(
            Encoding.UTF8.GetBytes($"{jwt[0]}.{jwt[1]}"), Base64Url.DecodeFromChars(jwt[2]),
            HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var claims = JsonElement.Parse(Base64Url.DecodeFromChars(jwt[1]));
        if (!isSigned
            || request.Form["grant_type"] != "urn:ietf:params:oauth:grant-type:jwt-bearer"
            || claims.GetProperty("iss").GetString() != Issuer
            || claims.GetProperty("aud").GetString() != Http.Url + TokenPath)
        {
            return new PeerAnswer("""{"error":"invalid_grant"}""", Status: 400);
        }

        return Grant();
    }

    private PeerAnswer Take(PeerRequest request, ConcurrentQueue<Attributes[]> topic)
    {
        if (!_tokens.Any(token => request.Headers.GetValueOrDefault("Authorization") == $"Bearer {token}"))
        {
            return new PeerAnswer(Status: 401);
        }

        JsonElement messages = JsonElement.Parse(request.Body).GetProperty("messages");
        if (messages.GetArrayLength() > MostMessages)
        {
            return new PeerAnswer(Status: 413);
        }

        Attributes[] taken = [.. messages.EnumerateArray().Select(message => message.GetProperty("attributes").Deserialize<Attributes>()!)];
        if (taken.Any(attributes => attributes.Values.Any(value => value.Length > LongestValue)))
        {
            return new PeerAnswer(
                """{"error":{"code":400,"message":"An attribute value is too long.","status":"INVALID_ARGUMENT"}}""", Status: 400);
        }

        topic.Enqueue(taken);
        return MessageIds(taken.Length);
    }
}
