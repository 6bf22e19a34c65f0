/*
 * Plays hostile answers to the token, publish, address and location requests, and checks what each
 * client makes of them. Each test builds a HostileClient from a good answer and odd bodies, then
 * loops over what For yields: it sets the answer on the peer, starts the request, skips time until
 * the outcome shows and compares that with IsSuccess. The host and peer live through a whole loop,
 * so their logs and request lists grow, and checks go by unique names or by counts taken
 * beforehand. Decoy must hear nothing, which shows that no redirect was followed.
 */
using System.Text.Json;
using Tarvex.Cloud.Sdk.Google;
using Tarvex.Services.ExternalServices.Location;
using static Tarvex.Testing.AnalyticsPeer;
using static Tarvex.Testing.HostileAnswers;

namespace Tarvex.Analytics.Tests;

/// <summary>
/// The table of hostile answers against every client of the analytics servers: none takes a failure for success, none
/// loses an event that a later try could still deliver, and the frames go on while a server keeps its answer.
/// </summary>
public sealed class HostileAnswerTests
{
    /// <summary>
    /// The escapes are JSON's, not C#'s: once parsed, \r\n is a real line break, which would start
    /// a new header if the token were used as it is. Other entries give the token a wrong type,
    /// surrounding spaces, a scheme of its own or 8192 characters.
    /// </summary>
    private static readonly string[] OddTokens =
    [
        """{"access_token":"to\"ken"}""", """{"access_token":"to,ken"}""", """{"access_token":""}""", """{"access_token":null}""",
        """{"access_token":12}""", """{"access_token":["token"]}""", """{"access_token":" token "}""",
        """{"access_token":"Bearer token"}""", """{"access_token":"token\r\nHost: elsewhere"}""", """{"token":"token"}""", "{}",
        "", "null", "token", $$"""{"access_token":"{{new string('t', 8 * 1024)}}"}""",
    ];

    /// <summary>
    /// Each answer leads to one of three ends: the event is logged as sent, dropped as refused, or
    /// kept until a later try delivers it.
    /// </summary>
    [Fact]
    public void A_publish_is_taken_only_on_an_answer_of_success_and_kept_while_a_later_try_may_deliver_it() => Rig.RunAgainstPeer((host, peer) =>
    {
        var publish = new HostileClient(64 << 10, () => MessageIds(1), [
            "<html>Sign in</html>", "", "{}", "null", "[\"1\"]", """{"messageIds":[]}""", MessageIds(2), """{"messageIds":"1"}""",
            """{"messageIds":[1]}""", """{"messageIds":[""]}""", """{"messageIds":["1"]""", """{"messageId":["1"]}""",
        ]);
        Start(host);
        int index = 0;
        foreach (Hostile hostile in For(publish, count: 60, EventPath))
        {
            // A name of its own tells each event from those of earlier rounds, which stay in
            // peer.Events and in the log.
            string name = $"event {index++}";
            int dropped = Dropped(host);
            int heard = peer.Http.RequestsTo(EventPath).Count;
            int decoyHeard = Decoy.RequestsTo(EventPath).Count;
            peer.Http.On(EventPath, hostile.Answer);
            PubSubWrapper.SendEvents([new(name, 1f, new Dictionary<string, object?>())], debugLogs: name);
            // The hostile answer must have been asked for before peer.Behave() below, or the first
            // try could meet a good answer and prove nothing.
            host.SkipUntil(() => peer.Http.RequestsTo(EventPath).Count > heard, what: hostile.Name);

            string sent = $"PubSubWrapper: Message containing {name} was sent";
            if (hostile.IsSuccess)
            {
                host.SkipUntil(() => host.Lines.Contains(sent), what: hostile.Name);
            }
            else if (IsRefusedForWhatItHolds(hostile))
            {
                host.SkipUntil(() => Dropped(host) > dropped, what: hostile.Name);
            }
            else
            {
                peer.Behave();
                // Within the lambda, sent is an event that reached the peer, not the log line
                // above.
                host.SkipUntil(() => peer.Events.Any(sent => sent["name"] == name), what: hostile.Name);
                Assert.True(peer.Events.Count(sent => sent["name"] == name) == 1, $"{hostile}: published twice");
            }

            // The line is expected for a success only, so it must be missing here even when a
            // later try has just delivered the event.
            Assert.True(host.Lines.Contains(sent) == hostile.IsSuccess, $"{hostile}: logged as sent");
            Assert.True(Decoy.RequestsTo(EventPath).Count == decoyHeard, $"{hostile}: the redirect was followed");
            peer.Behave();
        }
    });

    [Fact]
    public void A_token_is_taken_only_from_an_answer_that_gives_one_fit_for_a_header() => Rig.RunAgainstPeer((host, peer) =>
    {
        var tokens = new HostileClient(16 << 10, peer.Grant, OddTokens);
        Start(host);
        // Single also checks that starting up took exactly one token. From here on, held is the
        // token that the next publish should carry.
        string held = peer.Tokens.Single();
        int index = 0;
        foreach (Hostile hostile in For(tokens, count: 60, TokenPath))
        {
            string name = $"event {index++}";
            // The answer is set before the skip, so that the renewal falling due meets it.
            peer.Http.On(TokenPath, hostile.Answer);

            // Due for renewal: whatever the renewal gives, the publish goes on with the token held.
            host.Skip(51 * 60);
            PubSubWrapper.SendEvents([new(name, 1f, new Dictionary<string, object?>())]);
            host.SkipUntil(() => peer.Events.Any(sent => sent["name"] == name), what: hostile.Name);

            // A successful answer replaces the expected token with the one in its body; after any
            // other, the former token must still be in use.
            held = hostile.IsSuccess ? JsonElement.Parse(hostile.Answer.Body).GetProperty("access_token").GetString()! : held;
            string used = peer.Http.RequestsTo(EventPath)[^1].Headers["Authorization"];
            Assert.True(used == $"Bearer {held}", $"{hostile}: {used}");
            peer.Behave();
        }

        // Looks back over the whole run: each publish, repeated tries included, must have carried
        // a token that the peer lists, and so none made up from an odd body.
        Assert.All(
            peer.Http.RequestsTo(EventPath),
            request => Assert.Contains(request.Headers["Authorization"], peer.Tokens.Select(token => $"Bearer {token}")));
        Assert.Empty(Decoy.RequestsTo(TokenPath));
    });

    [Fact]
    public void The_address_is_taken_only_from_an_echo_that_is_one() => Rig.RunAgainstPeer((host, peer) =>
    {
        var echo = new HostileClient(256, () => Address + "\n", ["<html>Sign in</html>", "404", Address + "&key=1", "", "999.1.1.1"]);
        foreach (Hostile hostile in For(echo, count: 40, EchoPath))
        {
            peer.Http.On(EchoPath, hostile.Answer);
            Task<string?> address = new DeviceLocationManager().FetchPublicIPv4();
            host.SkipUntil(() => address.IsCompleted, what: hostile.Name);
            // Read from the left: whether the result equals Address must itself equal IsSuccess. A
            // faulted task would throw at Result, so the client has to turn a failure into a plain
            // result.
            Assert.True(address.Result == Address == hostile.IsSuccess, $"{hostile}: {address.Result}");
        }

        Assert.Empty(Decoy.RequestsTo(EchoPath));
    });

    [Fact]
    public void A_location_is_taken_only_from_a_lookup_that_tells_one() => Rig.RunAgainstPeer((host, peer) =>
    {
        // Some bodies are sound JSON and still tell no place: the city is missing, empty or a
        // number.
        var lookup = new HostileClient(
            16 << 10, () => Location, ["{}", "[]", "\"x\"", """{"geoplugin_city":""}""", "not json", """{"geoplugin_city":7}"""]);
        foreach (Hostile hostile in For(lookup, count: 40, LookupPath))
        {
            peer.Http.On(LookupPath, hostile.Answer);
            Task<bool> found = new DeviceLocationManager().FetchLocationDataWithPublicIp(Address);
            host.SkipUntil(() => found.IsCompleted, what: hostile.Name);
            Assert.True(found.Result == hostile.IsSuccess, $"{hostile}: {found.Result}");
        }

        Assert.Empty(Decoy.RequestsTo(LookupPath));
    });

    /// <summary>
    /// The errors pile up over a test, so callers compare with an earlier count. The match is on
    /// the exact ending of the message, and rewording that in the client would leave the wait for a
    /// drop unfulfilled.
    /// </summary>
    private static int Dropped(TestHost host) =>
        host.Errors.Count(line => line.EndsWith("is dropped, since the server refuses it.", StringComparison.Ordinal));

    /// <summary>Whether the server refuses what the publish holds, which no later try can mend.</summary>
    private static bool IsRefusedForWhatItHolds(Hostile hostile) =>
        hostile.Answer.Status is >= 400 and < 500 and not (401 or 407 or 408 or 429 or 431 or 494);

    /// <summary>
    /// Events are sent only once the wrapper is ready, so the first hostile answer does not fall
    /// into the start-up.
    /// </summary>
    private static void Start(TestHost host)
    {
        PubSubWrapper.Init();
        host.SkipUntil(() => PubSubWrapper.IsReady);
    }
}
