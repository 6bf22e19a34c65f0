/*
 * Tests PubSubWrapper against a local peer: how it trades a signed assertion for a token, writes
 * messages, and retries, splits or drops a publish. Init begins the first attempt, and the local
 * Start also waits until the publisher is ready. Time is the host's, so Skip passes token ages and
 * retry waits without real delay, while Settle lets the network answer. Asking IsReady also drives
 * new attempts for a token, which is why several wait conditions contain it. Peer answers set with
 * On hold until Behave restores the normal ones.
 */
using System.Buffers.Text;
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;
using Tarvex.Cloud.Sdk.Google;
using static Tarvex.Testing.AnalyticsPeer;

namespace Tarvex.Analytics.Tests;

public sealed class PubSubWrapperTests
{
    private const string MissingKey = "Couldn't find the private key for the Orlimetry PubSubWrapper, events won't be sent.";

    /// <summary>
    /// Before Init the publisher is not ready and sending throws, in contrast to after Init, when a
    /// publish without a token is kept.
    /// </summary>
    [Fact]
    public void One_signed_assertion_is_traded_for_the_token() => Rig.RunAgainstPeer((host, peer) =>
    {
        Assert.False(PubSubWrapper.IsReady);
        Assert.Throws<InvalidOperationException>(() => PubSubWrapper.SendEvents([]));
        Start(host);

        PeerRequest request = Assert.Single(peer.Http.Requests);
        string url = peer.Http.Url;
        Assert.Equal(["grant_type", "assertion"], request.Form.Keys);
        Assert.Matches(@"^[\w-]+\.[\w-]+\.[\w-]+$", request.Form["assertion"]);
        // The header and the claims are decoded and compared as exact text, while the signature is
        // checked for its alphabet alone. The expiry lies 3300 seconds after the issue, which is
        // 55 minutes.
        Assert.Equal(
            [
                """{"typ":"JWT","alg":"RS256"}""",
                $$"""{"iss":"{{Issuer}}","scope":"{{url}}/auth/pubsub","aud":"{{url}}/oauth2/v4/token","""
                    + "\"iat\":1767268800,\"exp\":1767272100}",
            ],
            request.Form["assertion"].Split('.')[..2].Select(text => Encoding.UTF8.GetString(Base64Url.DecodeFromChars(text))));
    });

    [Fact]
    public void Attributes_are_texts_with_a_point_in_every_locale() => Rig.RunAgainstPeer((host, peer) =>
    {
        // The clone is needed because the invariant culture itself is read-only. Decimal comma and
        // the Unicode minus sign would both show in the output if a number were formatted by the
        // current culture.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commas.NumberFormat.NumberDecimalSeparator, commas.NumberFormat.NegativeSign) = (",", "−");
        CultureInfo.CurrentCulture = commas;
        Start(host);

        // Floats are written with seven significant digits and doubles with fifteen, so 12345678
        // becomes 1.234568E+07 and 0.1 + 0.2 becomes 0.3. An empty text is kept as an attribute.
        var values = new Dictionary<string, object?> { ["i"] = -12, ["f"] = 12345678f, ["d"] = 0.1 + 0.2, ["b"] = true, ["e"] = "" };
        PubSubWrapper.SendEvents([new("end_game", 0.5f, values), new("é/僵🧟\"\\\n", 1f, new Dictionary<string, object?>())]);
        // An empty batch is still a request, with an empty list of messages.
        PubSubWrapper.SendEvents([]);
        PubSubWrapper.SetUserProperty(new Dictionary<string, object?> { ["ltv"] = 1.5 });
        host.Settle(() => peer.PropertySets.Count == 1);

        Assert.Equal(
            [
                """{"messages":[{"attributes":{"name":"end_game","value":"0.5","i":"-12","f":"1.234568E+07","""
                    + "\"d\":\"0.3\",\"b\":\"True\",\"e\":\"\"}},"
                    + """{"attributes":{"name":"é/僵🧟\"\\\n","value":"1"}}]}""",
                """{"messages":[]}""",
                """{"messages":[{"attributes":{"ltv":"1.5"}}]}""",
            ],
            peer.Http.Requests.Skip(1).Select(request => request.Body));
    });

    [Fact]
    public void The_token_is_renewed_once_when_fifty_minutes_have_passed() => Rig.RunAgainstPeer((host, peer) =>
    {
        Start(host);
        // At 49 minutes the first token is still used; the next skip reaches 50 and makes it due.
        host.Skip(49 * 60);
        PubSubWrapper.SendEvents([]);
        host.Settle(() => peer.Batches.Count == 1);
        host.Skip(60);
        PubSubWrapper.SendEvents([]);
        // The second publish follows before the renewal has been answered. Both must share the one
        // new token, hence two tokens for three batches.
        PubSubWrapper.SendEvents([]);
        host.Settle(() => peer.Batches.Count == 3);

        Assert.Equal(2, peer.Tokens.Count);
        Assert.Equal(
            [$"Bearer {peer.Tokens[0]}", $"Bearer {peer.Tokens[1]}", $"Bearer {peer.Tokens[1]}"],
            peer.Http.RequestsTo(EventPath).Select(request => request.Headers["Authorization"]));
    });

    /// <summary>
    /// A good-looking token does not help when the status is an error, and a status of 200 does not
    /// help when the token is missing, empty or holds characters that cannot stand in an
    /// Authorization header. Line breaks, quotes, spaces, accented letters and a leading equals
    /// sign are such cases.
    /// </summary>
    [Theory]
    [InlineData("""{"access_token":"secret"}""", 500)]
    [InlineData("""{"error":"secret"}""", 200)]
    [InlineData("""{"access_token":""}""", 200)]
    [InlineData("""{"access_token":"secret\r\nHost: other"}""", 200)]
    [InlineData("""{"access_token":"secret\",realm=other"}""", 200)]
    [InlineData("""{"access_token":"secret token"}""", 200)]
    [InlineData("""{"access_token":"sécret"}""", 200)]
    [InlineData("""{"access_token":"=secret"}""", 200)]
    [InlineData("""{"access_token":"secret=="}""", 500)]
    [InlineData("""{"access_token":"failed "}""", 200)]
    [InlineData("true-secret", 200)]
    [InlineData("null", 200)]
    [InlineData("", 0)]
    public void A_reply_without_a_good_token_is_a_failed_attempt(string body, int status) => Rig.RunAgainstPeer((host, peer) =>
    {
        peer.Http.On(TokenPath, new PeerAnswer(body, status));
        PubSubWrapper.Init();
        host.Settle(host.Errors.Any);

        PubSubWrapper.SendEvents([Event("waits")]);
        host.Step(30);
        Assert.False(PubSubWrapper.IsReady);
        Assert.StartsWith("GetAccessToken failed : ", Assert.Single(host.Errors));
        // The reply may hold a secret, so its text must stay out of the error that reports the
        // failure.
        Assert.DoesNotContain("secret", host.Errors.Single());
        // The event is kept and no second attempt has been made yet, since the first wait of one
        // second is not over.
        Assert.Equal([TokenPath], peer.Http.Requests.Select(request => request.Path));

        peer.Behave();
        host.Skip(1);
        host.Settle(() => peer.Batches.Count == 1);
    });

    [Fact]
    public void A_token_of_every_character_that_a_header_allows_is_taken() => Rig.RunAgainstPeer((host, peer) =>
    {
        // Letters, digits, the allowed punctuation and trailing equals signs together, as the
        // counterpart to the rejected tokens above.
        const string Token = "Az09-._~+/==";
        peer.Http.On(TokenPath, $$"""{"access_token":"{{Token}}"}""").On(EventPath, MessageIds(0));
        Start(host);
        PubSubWrapper.SendEvents([]);
        host.Settle(() => peer.Http.RequestsTo(EventPath).Count == 1);

        Assert.Equal($"Bearer {Token}", peer.Http.RequestsTo(EventPath)[0].Headers["Authorization"]);
        Assert.Empty(host.Errors);
    });

    [Fact]
    public void The_secrets_known_at_start_stay_hidden_through_hours_of_refused_tokens() => Rig.RunAgainstPeer((host, peer) =>
    {
        peer.Http.On(TokenPath, new PeerAnswer("""{"error":"invalid_grant"}""", Status: 400));
        PubSubWrapper.Init();
        // Steps of 60 seconds match the longest wait between attempts, so a hundred requests for a
        // token take well over an hour of host time.
        host.SkipUntil(() => !PubSubWrapper.IsReady && peer.Http.RequestsTo(TokenPath).Count == 100, step: 60);
        // The password was last read long ago in host time, yet the log must still mask it.
        Log.Warning($"the key password is {Password}");

        Assert.Equal("the key password is [hidden]", host.Warnings.Last());
    });

    [Fact]
    public void Failed_attempts_wait_twice_as_long_each_time_and_log_their_error_once() => TestHost.Run(host =>
    {
        var pacer = new AttemptPacer();
        // Checks both sides of the moment: not due a hundredth of a second early, due when the
        // full wait is over.
        void FailAndWait(double seconds)
        {
            pacer.Failed("down");
            host.Skip(seconds - 0.01);
            Assert.False(pacer.IsDue);
            host.Skip(0.01);
            Assert.True(pacer.IsDue);
        }

        // The wait doubles from 1 to 32 seconds and is then held at 60, where doubling would give
        // 64. Eight failures with the same text leave one error in the log.
        Array.ForEach([1.0, 2, 4, 8, 16, 32, 60, 60], FailAndWait);
        Assert.Equal(["down"], host.Errors);

        // A success resets both the wait and the memory of the last error, so the next failure
        // waits one second and is logged again.
        pacer.Succeeded();
        FailAndWait(1);
        Assert.Equal(["down", "down"], host.Errors);
    });

    [Fact]
    public void Asking_for_readiness_twenty_times_a_second_does_not_reach_the_server_as_often() => Rig.RunAgainstPeer((host, peer) =>
    {
        peer.Http.On(TokenPath, new PeerAnswer(Status: 503));
        PubSubWrapper.Init();
        // The condition asks IsReady at each step, which is what prompts the attempts.
        host.StepUntilDone(() => !PubSubWrapper.IsReady && peer.Http.Requests.Count == 5);

        // The fifth request comes after four waits, so at least 15 seconds must have passed.
        Assert.True(GameTime.SinceStart >= 1 + 2 + 4 + 8);
        Assert.Single(host.Errors);
    });

    /// <summary>
    /// A missing key file is retried like any other failure, so the key may turn up later without a
    /// restart.
    /// </summary>
    [Fact]
    public void A_missing_key_keeps_the_publishes_until_it_is_found() => Rig.RunAgainstPeer((host, peer) =>
    {
        File.Delete(peer.KeyFile);
        PubSubWrapper.Init();
        host.Settle(host.Errors.Any);
        PubSubWrapper.SendEvents([Event("kept")]);
        host.Skip(1);
        host.Settle(() => peer.Http.Requests.Count == 0);
        // A second attempt has come due by now, and it neither reached the server nor repeated the
        // error.
        Assert.Equal([MissingKey], host.Errors);

        peer.WriteKeyFile();
        host.StepUntilDone(() => peer.Batches.Count == 1);
        Assert.Equal("kept", peer.Events.Single()["name"]);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_key_that_cannot_be_had_is_a_failed_attempt_that_costs_no_later_publish(bool isMissing) => Rig.RunAgainstPeer((host, peer) =>
    {
        // A key file locked with a different password cannot be opened, which is the second way to
        // fail. With isMissing the file is removed instead, and the error is then the one about
        // the missing key.
        peer.WriteKeyFile("another password");
        if (isMissing)
        {
            File.Delete(peer.KeyFile);
        }

        PubSubWrapper.Init();
        host.Settle(host.Errors.Any);
        peer.WriteKeyFile();
        // One second is the wait after a first failure.
        host.Skip(1);
        host.Settle(() => PubSubWrapper.IsReady);
        PubSubWrapper.SendEvents([]);
        host.Settle(() => peer.Batches.Count == 1);

        Assert.StartsWith(isMissing ? MissingKey : "GetAccessToken failed : ", Assert.Single(host.Errors));
    });

    /// <summary>
    /// 400, 403 and 413 say that the request itself is unacceptable, so a single event is dropped.
    /// A redirect, a timeout, too many requests and server errors may pass, so the event is kept.
    /// </summary>
    [Theory]
    [InlineData(400, false)]
    [InlineData(403, false)]
    [InlineData(413, false)]
    [InlineData(307, true)]
    [InlineData(408, true)]
    [InlineData(429, true)]
    [InlineData(500, true)]
    [InlineData(503, true)]
    public void A_failed_publish_is_tried_again_later_unless_the_server_refuses_it(int status, bool isKept) => Rig.RunAgainstPeer((host, peer) =>
    {
        Start(host);
        peer.Http.On(EventPath, new PeerAnswer(Status: status));
        PubSubWrapper.SendEvents([Event("first")]);
        host.Settle(host.Errors.Any);

        peer.Behave();
        PubSubWrapper.SendEvents([Event("second")]);
        host.Settle(() => !isKept || peer.Http.RequestsTo(EventPath).Count == 1);
        // After the failed push the queue rests for a second, so "second" waits as well. A kept
        // "first" must still arrive ahead of it.
        host.Skip(1);
        host.Settle(() => peer.Events.Any(sent => sent["name"] == "second"));

        Assert.Equal(isKept ? ["first", "second"] : ["second"], peer.Events.Select(sent => sent["name"]));
        Assert.Equal(
            $"PushMessage failed : The server answered with status {status}"
                + (status is 307 ? ", a redirect, which is not followed." : ".")
                + (isKept ? "" : " A publish of 1 event is dropped, since the server refuses it."),
            Assert.Single(host.Errors));

        // A failed push leaves the publisher not ready, and the next gets a new token.
        Assert.Equal(2, peer.Tokens.Count);
        Assert.Equal($"Bearer {peer.Tokens[1]}", peer.Http.RequestsTo(EventPath)[^1].Headers["Authorization"]);
    });

    /// <summary>
    /// These statuses concern the credentials or the headers and not the events, so even a publish
    /// of one event is kept for as long as they last.
    /// </summary>
    [Theory]
    [InlineData(401)]
    [InlineData(407)]
    [InlineData(431)]
    public void A_refused_token_or_header_keeps_the_publish_and_each_try_gets_a_new_token(int status) => Rig.RunAgainstPeer((host, peer) =>
    {
        Start(host);
        peer.Http.On(EventPath, new PeerAnswer(Status: status));
        PubSubWrapper.SendEvents([Event("first")], flushing: true, "first");
        host.SkipUntil(() => peer.Http.RequestsTo(EventPath).Count == 4);
        peer.Behave();
        host.SkipUntil(() => peer.Events.Count == 1);

        Assert.Equal("first", peer.Events.Single()["name"]);
        // The lists must match pair by pair: four refused tries and the one that succeeds use five
        // different tokens, none of them twice.
        Assert.Equal(peer.Tokens.Select(token => $"Bearer {token}"), peer.Http.RequestsTo(EventPath).Select(request => request.Headers["Authorization"]));
        Assert.Equal([$"PushMessage failed : The server answered with status {status}."], host.Errors);
        // The event's name, also given as the last argument of SendEvents, must not appear in the
        // log.
        Assert.DoesNotContain(host.Lines, line => line.Contains("first"));
    });

    [Fact]
    public void A_push_that_keeps_failing_never_asks_for_tokens_faster_than_it_pushes() => Rig.RunAgainstPeer((host, peer) =>
    {
        Start(host);
        peer.Http.On(EventPath, new PeerAnswer(Status: 503));
        PubSubWrapper.SendEvents([Event("kept")]);

        // The hub asks for readiness every 50 ms.
        host.SkipUntil(() => !PubSubWrapper.IsReady && peer.Http.RequestsTo(EventPath).Count == 6, step: 0.05);

        // Each push needs a token of its own, which makes six. A seventh may have been fetched for
        // the next push by the time the loop stops.
        Assert.InRange(peer.Http.RequestsTo(TokenPath).Count, 6, 7);
        peer.Behave();
        host.SkipUntil(() => peer.Events.Count == 1);
    });

    /// <summary>
    /// 8 KiB passes the limit on the whole answer and fails the one on the token. 64 KiB is stopped
    /// earlier, by the limit of 16 KiB on the answer.
    /// </summary>
    [Theory]
    [InlineData(8 * 1024, "The reply's access token is longer than 4096 characters.", 0)]
    [InlineData(64 * 1024, "The answer is larger than 16 KiB.", 0)]
    [InlineData(8 * 1024, "The reply's access token is longer than 4096 characters.", 500)]
    public void A_token_too_long_for_a_header_is_a_failed_attempt(int length, string error, int lagMs) => Rig.RunAgainstPeer((host, peer) =>
    {
        // A server slower than the hundred steps of a second before the time limit must still be heard.
        peer.Http.Lag = TimeSpan.FromMilliseconds(lagMs);
        peer.Http.On(TokenPath, $$"""{"access_token":"{{new string('t', length)}}"}""");
        PubSubWrapper.Init();
        PubSubWrapper.SendEvents([Event("kept")]);
        // Three attempts with the same cause leave one error, and the event sent before any token
        // was had is still waiting.
        host.SkipUntil(() => peer.Http.RequestsTo(TokenPath).Count == 3);

        Assert.Equal(["GetAccessToken failed : " + error], host.Errors);
        Assert.Empty(peer.Http.RequestsTo(EventPath));
        peer.Behave();
        host.SkipUntil(() => peer.Events.Count == 1);
    });

    /// <summary>
    /// With at most 2 messages accepted, 7 is refused and halved into 3 and 4; 3 becomes 1 and 2,
    /// and 4 becomes 2 and 2. That gives 1, 2, 2, 2 in the original order. 2345 is cut at a
    /// thousand before sending, which leaves 345.
    /// </summary>
    [Theory]
    [InlineData(2, 7, new[] { 1, 2, 2, 2 })]
    [InlineData(1000, 2345, new[] { 1000, 1000, 345 })]
    public void A_batch_goes_in_publishes_that_the_server_takes_whole(int mostMessages, int count, int[] publishes) =>
        Rig.RunAgainstPeer((host, peer) =>
        {
            // A batch larger than the service's thousand goes as several; one that a server refuses as too large, in halves.
            peer.MostMessages = mostMessages;
            Start(host);
            PubSubWrapper.SendEvents([.. Enumerable.Range(0, count).Select(number => Event($"{number}"))]);
            host.SkipUntil(() => peer.Events.Count == count);

            Assert.Equal(publishes, peer.Batches.Select(batch => batch.Length));
            Assert.Equal(Enumerable.Range(0, count).Select(number => $"{number}"), peer.Events.Select(sent => sent["name"]));
            Assert.Empty(host.Errors);
            // Unlike other failed pushes, a refusal that leads to a split costs neither a new
            // token nor an error.
            Assert.Single(peer.Tokens);
        });

    /// <summary>
    /// A refused publish is halved until a refused part holds one event, and that one alone is
    /// dropped. The cases put the bad events in the middle, at both ends and side by side.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 1 })]
    [InlineData(10, new[] { 0, 3, 4, 9 })]
    [InlineData(1000, new[] { 517 })]
    public void A_publish_refused_for_what_it_holds_loses_only_the_events_that_the_server_will_not_take(int count, int[] refused) =>
        Rig.RunAgainstPeer((host, peer) =>
        {
            // The service refuses a whole publish for one attribute value over its limit.
            peer.LongestValue = 1024;
            Start(host);
            PubSubWrapper.SendEvents([.. Enumerable.Range(0, count).Select(number => new AnalyticsEvent(
                $"{number}", 1f, new Dictionary<string, object?> { ["text"] = refused.Contains(number) ? new string('x', 1100) : "short" }))]);
            // The values of 1100 characters exceed the peer's 1024. The wait ends when each bad
            // event has its error and the others have arrived.
            host.SkipUntil(() => host.Errors.Count() == refused.Length && peer.Events.Count == count - refused.Length);

            Assert.Equal(
                Enumerable.Range(0, count).Except(refused).Select(number => $"{number}"), peer.Events.Select(sent => sent["name"]));
            Assert.All(host.Errors, line => Assert.Equal(
                "PushMessage failed : The server answered with status 400. A publish of 1 event is dropped, since the server refuses it.",
                line));
            // Halving down to single events takes at most 2n - 1 requests. Three events with the
            // middle one bad reach that bound: the whole, one pair and three singles make 5.
            Assert.InRange(peer.Http.RequestsTo(EventPath).Count, 1, (2 * count) - 1);
        });

    /// <summary>
    /// Smaller publishes would meet the same refusal, so splitting could not help and would only
    /// multiply the requests.
    /// </summary>
    [Theory]
    [InlineData(401)]
    [InlineData(431)]
    public void A_refusal_of_the_credentials_or_headers_is_not_split(int status) => Rig.RunAgainstPeer((host, peer) =>
    {
        Start(host);
        peer.Http.On(EventPath, new PeerAnswer(Status: status));
        PubSubWrapper.SendEvents([Event("a"), Event("b"), Event("c")]);
        host.SkipUntil(() => peer.Http.RequestsTo(EventPath).Count == 3);
        peer.Behave();
        host.SkipUntil(() => peer.Events.Count == 3);

        Assert.Single(peer.Batches);
        // The three refused tries and the successful one all carry the three events together.
        Assert.All(peer.Http.RequestsTo(EventPath), request => Assert.Equal(3, JsonElement.Parse(request.Body).GetProperty("messages").GetArrayLength()));
    });

    /// <summary>
    /// A later set does not replace one that is still waiting; all three reach the peer.
    /// </summary>
    [Fact]
    public void Every_set_of_user_properties_is_published_in_the_order_made() => Rig.RunAgainstPeer((host, peer) =>
    {
        Start(host);
        foreach (string set in new[] { "one", "two", "three" })
        {
            PubSubWrapper.SetUserProperty(new Dictionary<string, object?> { ["set"] = set });
        }

        host.Settle(() => peer.PropertySets.Count == 3);
        Assert.Equal(["one", "two", "three"], peer.PropertySets.Select(set => set["set"]));
    });

    [Fact]
    public void A_failed_renewal_still_lets_the_publish_go_with_the_token_held() => Rig.RunAgainstPeer((host, peer) =>
    {
        Start(host);
        peer.Http.On(TokenPath, new PeerAnswer(Status: 503));
        // 51 minutes make the token due for renewal, which the 503 prevents. The old token is
        // still accepted, so the publish need not wait for a new one.
        host.Skip(51 * 60);
        PubSubWrapper.SendEvents([Event("on time")]);
        host.Settle(() => peer.Events.Count == 1);

        Assert.Equal($"Bearer {peer.Tokens.Single()}", peer.Http.RequestsTo(EventPath).Single().Headers["Authorization"]);
        Assert.Equal(["GetAccessToken failed : The server answered with status 503."], host.Errors);
    });

    /// <summary>
    /// The header comes as a number of seconds and as a date, the two forms that HTTP allows. Both
    /// ask for far more than the publisher is willing to wait.
    /// </summary>
    [Theory]
    [InlineData(TokenPath, "100000")]
    [InlineData(EventPath, "100000")]
    [InlineData(EventPath, "Sat, 01 Jan 2028 00:00:00 GMT")]
    public void A_server_that_asks_for_a_long_rest_is_asked_again_after_the_longest_wait(string path, string retryAfter) =>
        Rig.RunAgainstPeer((host, peer) =>
        {
            var busy = new PeerAnswer(Status: 429) { Headers = new Dictionary<string, string> { ["Retry-After"] = retryAfter } };
            Start(host);
            // The token must be due for renewal, or the case for the token path would never send a
            // request there.
            host.Skip(51 * 60);
            peer.Http.On(path, busy);
            PubSubWrapper.SendEvents([Event("kept")]);
            host.Settle(host.Errors.Any);
            double start = GameTime.SinceStart;

            // Asking for readiness is how the publisher tries again for a token.
            int tries = peer.Http.RequestsTo(path).Count + 4;
            host.SkipUntil(() => !PubSubWrapper.IsReady && peer.Http.RequestsTo(path).Count == tries);

            // Four waits of the longest, 60 s, where doubling alone would have tried again after 1, 2, 4 and 8 s. Each try
            // here also takes a few of the steps of a second that let the network answer.
            Assert.InRange(GameTime.SinceStart - start, 4 * 60, 6 * 60);
            peer.Behave();
            host.SkipUntil(() => peer.Events.Any(sent => sent["name"] == "kept"));
        });

    /// <summary>
    /// The peer runs on this machine, so its requests must bypass the proxy even when the system
    /// has one configured.
    /// </summary>
    [Fact]
    public void What_is_meant_for_this_machine_never_goes_to_the_system_proxy() => Rig.RunAgainstPeer((host, peer) =>
    {
        using var proxy = new HttpPeer();
        // The default proxy is shared by the whole process. The finally block restores it, so
        // later tests are not sent through a proxy that has been disposed.
        IWebProxy before = HttpClient.DefaultProxy;
        HttpClient.DefaultProxy = new WebProxy(proxy.Url);
        try
        {
            PubSubWrapper.Init();
            // An error also ends the wait, so a request lost to the proxy shows in the assertions
            // below.
            host.Settle(() => PubSubWrapper.IsReady || host.Errors.Any());
        }
        finally
        {
            HttpClient.DefaultProxy = before;
        }

        Assert.Empty(proxy.Requests);
        Assert.Single(peer.Tokens);
    });

    private static AnalyticsEvent Event(string name) => new(name, 1f, new Dictionary<string, object?>());

    /// <summary>
    /// Returns once the first token is held, so a test can count requests or change the peer's
    /// answers from a known state.
    /// </summary>
    private static void Start(TestHost host)
    {
        PubSubWrapper.Init();
        host.Settle(() => PubSubWrapper.IsReady);
    }
}
