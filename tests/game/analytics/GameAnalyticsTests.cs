/*
 * Runs the game in a test host and checks which analytics events and user properties reach a local
 * peer, and what becomes of them when that peer misbehaves. SettingsFor points the token, publish
 * and location addresses at the peer, so the peer has to exist before the host starts and outlive
 * it. The tests step the host until a service, a group or an event is there, and only then read
 * what the peer has collected. The service manager and the drawn group are reached through static
 * members, so a test that needs the group after its run copies it out first.
 */
using GhoulDash.Content;
using Tarvex.Configuration;
using Tarvex.IDFA;
using Tarvex.Services.ExternalServices.Analytics;
using Tarvex.Services.ExternalServices.Location;
using Tarvex.ServicesManager;
using Tarvex.TVK.ABTesting;
using static Tarvex.Testing.AnalyticsPeer;

namespace GhoulDash.Game.Tests.Analytics;

public sealed class GameAnalyticsTests
{
    /// <summary>
    /// Skipped while an answer is held back, so that the game's own timeout runs out and gets
    /// logged without a real wait. It has to stay longer than that timeout.
    /// </summary>
    private const double LongerThanAnyWait = 101;

    [Fact]
    public void A_first_start_reports_its_difficulty_group_and_where_it_is()
    {
        using var peer = new AnalyticsPeer();
        TestHost.Run(setup => GameContent.Install(setup, SettingsFor(peer)), host =>
        {
            // The order of these waits matters: the second one dereferences Instance, which is
            // null until the first has ended, and the group is read further down without a null
            // check.
            host.StepUntil(() => ServicesManager.Instance is not null);
            host.Settle(() => ServicesManager.Instance!.IsInitialized);
            host.StepUntil(() => GameManager.ABGroup is not null);
            // Event and properties are awaited separately, since either may come first. The wait
            // is for a set with a city, because a set without one would fail the comparison below.
            host.StepUntilDone(() => peer.Events.Any(IsDifficulty) && peer.PropertySets.Any(set => set.ContainsKey("city")));

            // Single also proves that the difficulty was reported just once, as a second such
            // event would make it throw.
            OrderedDictionary<string, string> sent = peer.Events.Single(IsDifficulty), user = peer.PropertySets[^1];
            string group = GameManager.ABGroup!.ToLowerInvariant();
            // Joining the fields in their order makes the pattern check the sequence as well as
            // the values. The space right after "idfa=" demands an empty identifier, which goes
            // with the denied consent below.
            Assert.Matches(
                $@"^name=ab difficulty {group} value=1 occurence=1 id=\d+_[0-9a-f]{{32}} "
                    + $"ab_test_name=difficulty ab_group_name={group} "
                    + @"date=2026-01-01T12:\d\d:\d\dZ app_slug=ghoul-dash platform=android user_id=[0-9a-f]{32} idfa= "
                    + @"session_id=[0-9a-f]{32} session_number=1 session_play_time=\d+ total_play_time=\d+ "
                    + $"app_version={GameContent.Version}$",
                string.Join(' ', sent.Select(field => $"{field.Key}={field.Value}")));
            // Comparing user_id with the one in the event ties both messages to the same player.
            // The accented country and the comma in the city show that such text arrives
            // unchanged.
            Assert.Equal(
                [sent["user_id"], "États-Unis", "US", "North America", "Washington, D.C.", "Denied"],
                [user["user_id"], user["country"], user["country_code"], user["continent"], user["city"], user["idfa consent"]]);
            Assert.Empty(host.Errors);
        });
    }

    [Fact]
    public void The_game_plays_on_and_sends_everything_once_its_peer_has_refused_hung_failed_and_sent_garbage()
    {
        using var peer = new AnalyticsPeer();
        // Refusing starts before the game does, so that its first request for a token already
        // fails; Accept ends it further down.
        peer.Http.Refuse();
        GameRig.Run(() => SettingsFor(peer), rig =>
        {
            TestHost host = rig.Host;
            // Looks through the errors of the whole run, so a text that was logged earlier would
            // end the wait at once. Each trouble below therefore waits for a text of its own.
            void AwaitError(string text) =>
                host.Settle(() => host.Errors.Any(line => line.StartsWith(text, StringComparison.Ordinal)));
            void Endure(string path, PeerAnswer trouble, string error)
            {
                // Counted before the answer is changed, so that the wait below ends only with a
                // further request, one that meets the trouble.
                int before = peer.Http.RequestsTo(path).Count;
                peer.Http.On(path, trouble);
                host.StepUntilDone(() => peer.Http.RequestsTo(path).Count > before);
                // An answer that is still held leaves the request open. A stage is won and left
                // meanwhile, to show that play does not wait for the network, and then time is
                // skipped to reach the timeout.
                if (!trouble.HeldUntil.IsCompleted)
                {
                    rig.Win();
                    rig.GoOn();
                    host.Skip(LongerThanAnyWait);
                }

                AwaitError(error);
            }

            AwaitError("GetAccessToken failed : ");
            // The answer is set before connections are accepted again, so that the first request
            // let through already gets the HTML.
            peer.Http.On(TokenPath, "<html>").Accept();
            Endure(TokenPath, "<html>", "GetAccessToken failed : The reply is not the JSON");
            Endure(TokenPath, new PeerAnswer(Status: 500), "GetAccessToken failed : The server answered with status 500");
            Endure(TokenPath, PeerAnswer.Hang, "GetAccessToken failed : The server did not answer");
            peer.Behave();
            // The difficulty was drawn while no token could be had, so its arrival now shows that
            // the report was kept through the token troubles.
            host.StepUntilDone(() => peer.Events.Any(IsDifficulty));

            // Endure waits for a new request to EventPath, so there has to be something to send
            // first.
            Report("kept through a hang");
            Endure(EventPath, PeerAnswer.Hang, "PushMessage failed : The server did not answer");
            Report("kept through an error");
            Endure(EventPath, new PeerAnswer(Status: 500), "PushMessage failed : The server answered with status 500");
            peer.Behave();
            Report("recovered");
            host.StepUntilDone(() => peer.Events[^1]["name"] == "recovered");

            string[] reported = ["kept through a hang", "kept through an error", "recovered"];
            // The filter drops what the game reports by itself. The rest must match in order and
            // number, so a message sent again after a hang or an error may not be taken twice.
            Assert.Equal(reported, peer.Events.Select(sent => sent["name"]).Where(reported.Contains));
            Assert.DoesNotContain(host.Lines, line => peer.Secrets.Any(line.Contains));
        });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void What_a_first_start_without_a_token_reported_arrives_at_the_next_start_once_and_in_order(bool isKilled)
    {
        using var peer = new AnalyticsPeer();
        using var data = new TempFolder();
        using var afterKill = new TempFolder();
        string[] firstReports = ["idfa consent shown", "idfa consent response", "ab difficulty "];
        string group = "";
        // Without a token nothing can be published, so whatever the first run reports has to wait
        // in the save.
        peer.Http.On(TokenPath, new PeerAnswer("""{"error":"invalid_grant"}""", Status: 400));
        TestHost.Run(data, setup => GameContent.Install(setup, SettingsFor(peer)), host =>
        {
            host.StepUntil(() => ServicesManager.Instance is not null);
            host.Settle(() => ServicesManager.Instance!.IsInitialized);
            host.StepUntil(() => GameManager.ABGroup is not null);
            group = GameManager.ABGroup!.ToLowerInvariant();
            host.StepSeconds(1);
            if (isKilled)
            {
                // What a kill leaves is what has reached the disk by then. A report is there once as its counter, and once
                // more as long as it waits to be sent.
                string saved = Path.Combine(data.Path, "preferences.json");
                // Two finds split the text into three parts, hence more than 2; a name found once,
                // as a counter alone, gives two parts and is not enough.
                bool HasReached() => File.Exists(saved)
                    && firstReports.All(name => File.ReadAllText(saved).Split(name).Length > 2);
                // The host is not stepped during this wait, so the save has to reach the disk
                // without a further frame.
                Assert.True(SpinWait.SpinUntil(HasReached, TimeSpan.FromSeconds(30)));
                File.Copy(saved, afterKill["preferences.json"]);
            }

            Assert.Equal("GetAccessToken failed : The server answered with status 400.", Assert.Single(host.Errors));
        });

        Assert.Empty(peer.Events);
        peer.Behave();
        GameRig.Run(isKilled ? afterKill : data, () => SettingsFor(peer), rig =>
        {
            rig.Win();
            Report("second start");
            rig.Host.StepUntilDone(() => peer.Events.Any(sent => sent["name"] == "second start"));
            Assert.DoesNotContain(rig.Host.Lines, line => peer.Secrets.Any(line.Contains));
        });

        // TakeWhile instead of Where keeps the order under test: a first-session event arriving
        // after one of the second session would fall into the later part and fail its check for
        // "2".
        IReadOnlyList<OrderedDictionary<string, string>> earlier = [.. peer.Events.TakeWhile(sent => sent["session_number"] == "1")];
        IEnumerable<OrderedDictionary<string, string>> later = peer.Events.Skip(earlier.Count);
        Assert.Equal(
            ["idfa consent shown", "idfa consent response", $"ab difficulty {group}"],
            earlier.Select(sent => sent["name"]).Where(name => firstReports.Any(name.StartsWith)));
        Assert.All(later, sent => Assert.Equal(
            ("2", "difficulty", group), (sent["session_number"], sent["ab_test_name"], sent["ab_group_name"])));
        // Assert.All passes on an empty sequence, so this makes sure that the second session was
        // checked at all.
        Assert.NotEmpty(later);
        Assert.Equal("Denied", peer.PropertySets[^1]["idfa consent"]);
    }

    [Fact]
    public void The_services_and_the_group_outlive_a_reload_of_the_main_scene() => GameRig.Run(rig =>
    {
        AnalyticsCenter hub = Assert.IsType<AnalyticsCenter>(ServicesManager.Instance?.GetService<AnalyticsCenter>());
        string drawn = Assert.IsType<string>(GameManager.ABGroup);
        // Picks a group that differs from the drawn one, so that the second reload has a change to
        // show: Hard gives Normal, anything else gives Hard.
        string other = drawn == Difficulty.Hard ? Difficulty.Normal : Difficulty.Hard;

        rig.LoadStage(0);
        Assert.Equal(drawn, GameManager.ABGroup);
        ABTesting.Instance!.SetMyGroup(Difficulty.TestName, other);
        rig.LoadStage(0);

        Assert.Equal(other, GameManager.ABGroup);
        // Still 1 after two reloads: the drawn group was not reported again by loading the scene.
        Assert.Equal(1, Preferences.GetInt($"event_occurence_ab difficulty {drawn.ToLowerInvariant()}"));
        Assert.Same(hub, ServicesManager.Instance?.GetService<AnalyticsCenter>());
        Assert.Empty(rig.Host.Errors);
    });

    [Fact]
    public void A_getter_answers_null_until_its_service_exists() => TestHost.Run(host =>
    {
        // A function rather than an array, because the getters are asked once before the manager
        // is added and once after.
        object?[] Services() =>
        [
            ServicesManager.Instance.GetAnalyticsCenter(),
            ServicesManager.Instance.GetIdfaManager(),
            ServicesManager.Instance.GetDeviceLocationManager(),
        ];

        Assert.All(Services(), Assert.Null);
        var services = ServicesManagerSettings.Of(typeof(AnalyticsCenter), typeof(IdfaManager), typeof(DeviceLocationManager));
        // No frame is stepped before the next check, so adding the manager must make its services
        // available at once.
        new SceneObject("Services").Add(new ServicesManager { Settings = services });
        Assert.All(Services(), Assert.NotNull);
    });

    private static bool IsDifficulty(OrderedDictionary<string, string> sent) =>
        sent["name"].StartsWith("ab difficulty ", StringComparison.Ordinal);

    private static void Report(string name) => ServicesManager.Instance.GetAnalyticsCenter()!.SendGamePlayEvent(name);

    /// <summary>
    /// The addresses share one URL, so the peer has to tell requests apart by their path.
    /// </summary>
    private static LaunchSettings SettingsFor(AnalyticsPeer peer) => new()
    {
        PubSub = new() { KeyFile = peer.KeyFile, Issuer = Issuer, ApiUrl = peer.Http.Url, PublishUrl = peer.Http.Url },
        Location = new() { EchoUrl = peer.Http.Url, LookupUrl = peer.Http.Url },
    };
}
