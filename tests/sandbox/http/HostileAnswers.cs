using System.Globalization;

namespace Tarvex.Testing;

/// <summary>What a client that talks to a server takes for success, and how long an answer it can use.</summary>
/// <param name="Success">A body that the client must take as success, made anew for each case that needs one.</param>
/// <param name="Unsaid">
/// Bodies that come with a status of success but must not be taken as one; none for a client that takes any body then.
/// </param>
/// <param name="LongSuccess">A success of about the given length, if one that holds more than blanks can be made.</param>
public sealed record HostileClient(
    int MaxAnswerBytes, Func<string> Success, IReadOnlyList<string> Unsaid, Func<int, string>? LongSuccess = null);

/// <summary>One hostile answer, and whether the client must take it as success.</summary>
public sealed record Hostile(string Name, PeerAnswer Answer, bool IsSuccess)
{
    /// <summary>The body never ends, so only the client's own time limit ends the exchange.</summary>
    public bool Stalls => Answer.RestHeldUntil is not null;

    /// <summary>A redirect, whose target must hear nothing.</summary>
    public bool IsRedirect => Answer.Status is >= 300 and < 400;

    public override string ToString() => Name;
}

/// <summary>
/// One seeded table of hostile answers for every client that talks to a server: statuses of every kind with bodies that
/// do and do not say success, answers as long as the call allows and longer, bodies that never end, refusals of the request's headers,
/// redirects, requests to wait, connections closed without a word. Set HOSTILE_CASES for more cases a client, and
/// HOSTILE_SEED for others; a failure names its case and seed.
/// </summary>
public static class HostileAnswers
{
    /// <summary>Where a redirect sends the client: a peer that must hear nothing.</summary>
    public static readonly HttpPeer Decoy = new();

    private static readonly int[] Refusals =
        [400, 403, 404, 405, 409, 410, 413, 414, 415, 418, 422, 451, 500, 501, 502, 503, 504, 505, 511, 599];

    private static readonly int[] OtherSuccesses = [200, 201, 202, 203, 206, 299];

    private static readonly string[] Rests =
        ["0", "1", "120", "100000", "-5", "soon", "Wed, 21 Oct 2015 07:28:00 GMT", "Fri, 31 Dec 9999 23:59:59 GMT"];

    /// <summary>Bodies in the back end's form, or near it, that do not say success.</summary>
    public static readonly IReadOnlyList<string> UnsaidBackEnd =
    [
        """{"status":null,"errors":[{"code":500,"message":"full"}]}""", """{"status":0,"errors":[{"code":601,"message":"m"}]}""",
        """{"errors":[{"code":1,"message":"m"}]}""", "{}", "", """{"status":"1"}""", """{"status":true}""", """{"status":1.5}""",
        """{"status":2}""", "[1]", "null", "1", "<html>Sign in</html>", """{"status":1""", """{"status":[1]}""",
    ];

    public static int Seed => Setting("HOSTILE_SEED", 25);

    /// <summary>
    /// The cases for a client: each of its unsaid bodies once with a status of success, then as many drawn cases as
    /// HOSTILE_CASES asks, or the given count.
    /// </summary>
    public static IReadOnlyList<Hostile> For(HostileClient client, int count, string path)
    {
        // Each client draws its own cases, the same at every run of a seed.
        var random = new Random((Seed * 7919) ^ client.MaxAnswerBytes ^ (path.Length << 24));
        IEnumerable<Hostile> unsaid = client.Unsaid.Select(body => new Hostile($"200 with {Short(body)}", new PeerAnswer(body), false));
        return [.. unsaid, .. Enumerable.Range(0, Setting("HOSTILE_CASES", count)).Select(index => Make(client, random, index, path))];
    }

    private static int Setting(string name, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(name), CultureInfo.InvariantCulture, out int value) ? value : fallback;

    private static Hostile Make(HostileClient client, Random random, int index, string path)
    {
        T Pick<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];
        var framing = (BodyFraming)random.Next(3);
        string name = $"case {index} of seed {Seed}: ";
        switch (random.Next(10))
        {
            case 0:
                return new(name + "success", Framed(new PeerAnswer(client.Success()), framing), IsSuccess: true);

            case 1:
                int status = Pick(OtherSuccesses);
                bool isAnyBody = client.Unsaid.Count == 0;
                string unsaid = isAnyBody ? Pick(UnsaidBackEnd) : Pick(client.Unsaid);
                return new(
                    name + $"{status} with {Short(unsaid)}", Framed(new PeerAnswer(unsaid, status) { Reason = "OK" }, framing), isAnyBody);

            case 2:
                int refusal = Pick(Refusals);
                string body = random.Next(2) == 0 || client.Unsaid.Count == 0 ? client.Success() : Pick(client.Unsaid);
                return new(name + $"{refusal} with {Short(body)}", Framed(new PeerAnswer(body, refusal), framing), false);

            case 3:
                // The success that the client knows, swollen past its bound: blanks where JSON allows them, or anything.
                int over = 1 + random.Next(Math.Min(client.MaxAnswerBytes, 64 << 10));
                string swollen = client.Success() + new string(' ', client.MaxAnswerBytes + over - client.Success().Length);
                return new(name + $"{swollen.Length} bytes, {framing}", Framed(new PeerAnswer(swollen), framing), false);

            case 4:
                var never = new PeerAnswer(client.Success()) { RestHeldUntil = new TaskCompletionSource().Task };
                return new(name + $"a body that never ends, {framing}", Framed(never, framing), false);

            case 5:
                int tooLarge = random.Next(3) switch { 0 => 431, 1 => 494, _ => 400 };
                return new(name + $"{tooLarge} for the request's headers",
                    new PeerAnswer("<html>Request Header Or Cookie Too Large</html>", tooLarge) { Reason = "Request Header Fields Too Large" },
                    false);

            case 6:
                int redirect = Pick([301, 302, 303, 307, 308]);
                return new(name + $"{redirect} elsewhere", PeerAnswer.Redirect(Decoy.Url + path, redirect) with { Body = client.Success() }, false);

            case 7:
                int busy = random.Next(2) == 0 ? 429 : 503;
                string rest = Pick(Rests);
                return new(
                    name + $"{busy} asking for {rest}",
                    new PeerAnswer(Status: busy) { Headers = new Dictionary<string, string> { ["Retry-After"] = rest } },
                    false);

            case 8:
                return new(name + "the connection closed without a word", PeerAnswer.HangUp, false);

            default:
                // A success as long as the call allows, or nearly.
                int length = random.Next(client.MaxAnswerBytes / 2, client.MaxAnswerBytes - 64);
                string longest = client.LongSuccess?.Invoke(length) ?? client.Success() + new string(' ', length - client.Success().Length);
                return new(name + $"a success of {longest.Length} bytes, {framing}", Framed(new PeerAnswer(longest), framing), true);
        }
    }

    private static PeerAnswer Framed(PeerAnswer answer, BodyFraming framing) => answer with { Framing = framing };

    private static string Short(string body) => body.Length <= 40 ? body : body[..40] + "…";
}
