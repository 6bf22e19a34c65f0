using System.Buffers.Text;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Tarvex.Configuration;
using Tarvex.Host.Files;
using Tarvex.HTTPClient.Manager;
using Tarvex.Libs.JSON;
using Tarvex.Services.ExternalServices.Analytics;

namespace Tarvex.Cloud.Sdk.Google;

/// <summary>The publisher's identity: it signs an assertion with its key and trades that for an access token.</summary>
internal sealed class ServiceAccount(LaunchSettings.PubSubSection settings)
{
    private const string KeyFolder = "PubSubGCP";
    private const string KeyFileName = "tarvex-api.p12";
    private const string JwtBearerGrant = "urn:ietf:params:oauth:grant-type:jwt-bearer";
    private const int AssertionSeconds = 55 * 60;

    // A token of the longest kind taken, and a few more members.
    private const int TokenReplyBytes = 16 << 10;

    private readonly string _apiUrl = settings.ApiUrl.TrimEnd('/');

    private X509Certificate2? certificate;

    private string TokenEndpoint => _apiUrl + "/oauth2/v4/token";

    private string KeyFile =>
        settings.KeyFile.Length > 0 ? settings.KeyFile : Path.Combine(Application.StreamingAssetsFolder, KeyFolder, KeyFileName);

    /// <summary>A token, and the Unix second at which the assertion behind it ends.</summary>
    /// <exception cref="FileNotFoundException">The key file cannot be read.</exception>
    /// <exception cref="RefusedReplyException">The token service said no.</exception>
    public async Task<(string Token, long Expiry)> RequestToken()
    {
        X509Certificate2 key = certificate ??= await Task.Run(LoadKey);
        (long expiry, long issued) = GetExpiryAndIssueDate();
        string assertion = await Task.Run(() => GetJwt(key, issued, expiry));
        Secrets.RegisterPassing(assertion);

        var form = new FormUrlEncodedContent([new("grant_type", JwtBearerGrant), new("assertion", assertion)]);
        HttpReply reply = await HttpClientManager.Instance.PostAsync(TokenEndpoint, form, maxReplyBytes: TokenReplyBytes);
        return (AccessTokenResponse.TokenOf(reply.EnsureSuccess().Body), expiry);
    }

    private static (long Expiry, long Issued) GetExpiryAndIssueDate()
    {
        long now = Stamps.GetCurrentUtcTimestampInSeconds();
        return (now + AssertionSeconds, now);
    }

    private static string Base64UrlEncode(JSONObject json) => Base64Url.EncodeToString(Encoding.UTF8.GetBytes(json.ToString()));

    private string GetJwt(X509Certificate2 key, long issued, long expiry)
    {
        var header = new JSONObject { ["typ"] = "JWT", ["alg"] = "RS256" };
        var claims = new JSONObject
        {
            ["iss"] = settings.Issuer,
            ["scope"] = _apiUrl + "/auth/pubsub",
            ["aud"] = TokenEndpoint,
            ["iat"] = issued,
            ["exp"] = expiry,
        };
        string signed = $"{Base64UrlEncode(header)}.{Base64UrlEncode(claims)}";
        using RSA rsa = key.GetRSAPrivateKey()!;
        byte[] signature = rsa.SignData(Encoding.UTF8.GetBytes(signed), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return $"{signed}.{Base64Url.EncodeToString(signature)}";
    }

    /// <summary>Gives only a certificate that has a private RSA key.</summary>
    private X509Certificate2 LoadKey()
    {
        // The key stays out of the system's key store, except on macOS, which cannot open one without.
        X509KeyStorageFlags storage = OperatingSystem.IsMacOS() ? default : X509KeyStorageFlags.EphemeralKeySet;
        X509Certificate2 opened = X509CertificateLoader.LoadPkcs12(ReadKeyFile(), settings.KeyPassword, storage);
        using RSA? rsa = opened.GetRSAPrivateKey();
        if (rsa is null)
        {
            opened.Dispose();
            throw new CryptographicException("The key file holds no private RSA key.");
        }

        return opened;
    }

    private byte[] ReadKeyFile()
    {
        try
        {
            return StoredFile.Read(KeyFile) ?? throw new FileNotFoundException($"There is no key file at {KeyFile}.", KeyFile);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw new FileNotFoundException(failure.Message, KeyFile, failure);
        }
    }
}
