using System.Text.RegularExpressions;

namespace Tarvex.Host;

/// <summary>
/// What the log must never show. Every line is cleared of the secrets made known here, and of credentials by their look
/// (a bearer or basic header, a signed token, a token or password field), before any listener hears of it: so a secret
/// that a library quotes in an exception goes no further, whether to the log file, a crash report or an uploaded log.
/// </summary>
public static partial class Secrets
{
    public const string Hidden = "[hidden]";

    // A shorter secret would hide ordinary words, and any text of three letters or fewer is guessed at once anyway.
    private const int ShortestKept = 4;

    // Tokens are renewed for as long as the game runs; the oldest ones have long expired.
    private const int MostPassingKept = 64;

    private static readonly Lock Gate = new();
    private static readonly HashSet<string> Lasting = [];

    // Oldest first.
    private static readonly List<string> Passing = [];

    // Both kinds, longest first, so that a secret inside another is never half hidden.
    private static string[] _known = [];

    /// <summary>
    /// Has this text hidden from every later line for as long as the program runs: a password, a pass phrase, a session.
    /// Null, empty and very short texts are ignored.
    /// </summary>
    public static void Register(string? secret) => Keep(secret, isPassing: false);

    /// <summary>
    /// Has this text hidden from later lines until many newer ones of its kind have taken its place: for what is renewed
    /// again and again, such as access tokens and the assertions traded for them. It never pushes out a lasting one.
    /// </summary>
    public static void RegisterPassing(string? secret) => Keep(secret, isPassing: true);

    private static void Keep(string? secret, bool isPassing)
    {
        if (secret is null || secret.Length < ShortestKept)
        {
            return;
        }

        lock (Gate)
        {
            if (Lasting.Contains(secret) || (isPassing && Passing.Contains(secret)))
            {
                return;
            }

            if (!isPassing)
            {
                Passing.Remove(secret);
                Lasting.Add(secret);
            }
            else
            {
                if (Passing.Count == MostPassingKept)
                {
                    Passing.RemoveAt(0);
                }

                Passing.Add(secret);
            }

            Volatile.Write(ref _known, [.. Lasting.Concat(Passing).OrderByDescending(static known => known.Length)]);
        }
    }

    /// <summary>The text with every secret in it replaced by <see cref="Hidden"/>.</summary>
    public static string Mask(string text)
    {
        if (text.Length == 0)
        {
            return text;
        }

        foreach (string secret in Volatile.Read(ref _known))
        {
            text = text.Replace(secret, Hidden, StringComparison.Ordinal);
        }

        text = Scheme().Replace(text, "$1 " + Hidden);
        text = SignedToken().Replace(text, Hidden);
        text = FormField().Replace(text, "$1=" + Hidden);
        return JsonMember().Replace(text, "$1" + Hidden + "\"");
    }

    // Up to the next blank: a token that a header refused may hold quotes and commas. A credential is never a plain word (a
    // capital at most, then small letters), so such a word after the scheme is ordinary text: "Microsoft Basic Render Driver".
    [GeneratedRegex(@"\b((?i:bearer|basic))\s+(?![A-Za-z][a-z]*(?:[\s,.;:!?)]|$))\S+", RegexOptions.CultureInvariant)]
    private static partial Regex Scheme();

    // A JWT: its header always begins with the base64url of '{"'.
    [GeneratedRegex(@"eyJ[\w-]*\.[\w-]+\.[\w-]*", RegexOptions.CultureInvariant)]
    private static partial Regex SignedToken();

    [GeneratedRegex(
        @"\b((?:access_|refresh_|id_)?token|assertion|password|passphrase|secret|api_?key)=[^&\s""']+",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex FormField();

    [GeneratedRegex(
        @"(""(?:access_|refresh_|id_)?token""\s*:\s*""|""assertion""\s*:\s*""|""\w*password""\s*:\s*""|""passphrase""\s*:\s*"")"
            + @"(?:[^""\\]|\\.)*""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex JsonMember();
}
