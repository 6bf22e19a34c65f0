using System.Text.Json;

/// <summary>The token service's reply, of which only the token is read.</summary>
/// <remarks>A class, not a record, so that printing it never prints the token.</remarks>
internal sealed class AccessTokenResponse
{
    public string? access_token { get; init; }

    /// <exception cref="FormatException">There is no token fit for a header. The message never quotes the reply.</exception>
    public static string TokenOf(string body)
    {
        try
        {
            string? token = JsonSerializer.Deserialize<AccessTokenResponse>(body)?.access_token;
            return !string.IsNullOrEmpty(token) && !token.ContainsAnyExceptInRange('!', '~')
                ? token
                : throw new FormatException("The reply holds no access token.");
        }
        catch (JsonException)
        {
            throw new FormatException("The reply is not the JSON of an access token.");
        }
    }
}
