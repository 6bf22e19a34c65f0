using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

/// <summary>The token service's reply, of which only the token is read.</summary>
/// <remarks>A class, not a record, so that printing it never prints the token.</remarks>
internal sealed class AccessTokenResponse
{
    // What an Authorization header can carry after "Bearer ": these characters, then any number of "=".
    private static readonly SearchValues<char> TokenCharacters =
        SearchValues.Create("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789-._~+/");

    /// <summary>
    /// The longest token taken, far above what token services give. A header of much more is refused by many servers, and
    /// then every publish would fail with it.
    /// </summary>
    public const int LongestToken = 4096;

    public string? access_token { get; init; }

    /// <exception cref="FormatException">There is no token fit for a header. The message never quotes the reply.</exception>
    public static string TokenOf(string body)
    {
        string? token;
        try
        {
            token = JsonSerializer.Deserialize<AccessTokenResponse>(body)?.access_token;
        }
        catch (JsonException)
        {
            throw new FormatException("The reply is not the JSON of an access token.");
        }

        if (token?.Length > LongestToken)
        {
            throw new FormatException($"The reply's access token is longer than {LongestToken} characters.");
        }

        if (!IsBearerToken(token))
        {
            // A refused token goes nowhere, so it is not hidden either: a reply of common words would hide them in every line.
            throw new FormatException("The reply holds no access token fit for a header.");
        }

        Secrets.RegisterPassing(token);
        return token;
    }

    private static bool IsBearerToken([NotNullWhen(true)] string? token)
    {
        ReadOnlySpan<char> body = token.AsSpan().TrimEnd('=');
        return body.Length > 0 && !body.ContainsAnyExcept(TokenCharacters);
    }
}
