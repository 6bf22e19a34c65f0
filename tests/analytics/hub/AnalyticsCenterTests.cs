using Tarvex.Services.ExternalServices.Analytics;

namespace Tarvex.Analytics.Tests;

public sealed class AnalyticsCenterTests
{
    [Fact]
    public void Traffic_waits_for_the_hub_and_goes_on_at_its_next_look() => TestHost.Run(host =>
    {
        ProviderCatalog.Register<Recorder, RecorderConfig>();
        var hub = new AnalyticsCenter();
        hub.SendGamePlayEvent("early");
        host.StepSeconds(60.1);
        hub.Init();
        Recorder recorder = Recorder.Made.Single();
        hub.SetUserProperty("Late_Key", 2.5f, ["Recorder", "Unknown"]).Forget();

        Assert.Equal("Late_Key=2.5", recorder.Properties.Words());
        Assert.Empty(recorder.Events);

        host.StepSeconds(0.25);
        Assert.Equal(["early"], recorder.Names);
        Assert.Equal(false, recorder.Properties["is Tarvexer"]);
        Assert.Empty(host.Warnings);
    });

    [Fact]
    public void A_provider_that_is_not_ready_holds_its_own_traffic_in_order_and_nobody_elses() => TestHost.Run(host =>
    {
        ProviderCatalog.Register<OtherRecorder, OtherRecorderConfig>();
        Recorder slow = Rig.Record();
        slow.IsBusy = true;
        string[] names = ["one", "two", "three", "four"];
        foreach (string name in names)
        {
            Registry.Hub.SendGamePlayEvent(name);
            host.Step(2);
        }

        host.StepSeconds(120);
        Assert.Empty(slow.Events);
        Assert.Equal(names, Recorder.Made[1].Names);

        slow.IsBusy = false;
        host.StepSeconds(0.1);
        Assert.Equal(names, slow.Names);
        Assert.NotSame(slow.Events[0].Parameters, Recorder.Made[1].Events[0].Parameters);
        Assert.Equal(slow.Events[0].Parameters, Recorder.Made[1].Events[0].Parameters);
    });

    [Fact]
    public void A_failure_inside_a_provider_is_logged_and_the_others_are_still_served() => TestHost.Run(host =>
    {
        ProviderCatalog.Register<OtherRecorder, OtherRecorderConfig>();
        Rig.Record().Throws = true;

        Registry.Hub.SendGamePlayEvent("jump");
        host.StepSeconds(0.25);

        Assert.Equal(["The provider broke.", "The provider broke."], host.TakeExceptions().Select(failure => failure.Message));
        Assert.Equal(["jump"], Recorder.Made[1].Names);
    });

    [Fact]
    public void A_packaged_configuration_replaces_the_defaults_and_pairs_in_any_case() => TestHost.Run(
        setup => setup with
        {
            Manifest = new AppManifest
            {
                Resources = new Dictionary<string, Func<object>>
                {
                    ["Analytics/AnalyticsConfig"] = () => new AnalyticsProviderConfig
                    {
                        configurations = [new RecorderConfig { Name = "recorder", UseForGamePlay = false, UseForUA = true }],
                    },
                },
            },
        },
        host =>
        {
            Recorder recorder = Rig.Record();
            Registry.Hub.SendGamePlayEvent("played");
            Registry.Hub.SendUAEvent("acquired");

            Assert.Equal("recorder", recorder.Configuration?.Name);
            Assert.Equal(["acquired"], recorder.Names);
            Assert.Equal(["GoogleOrlimetry", "recorder"], AnalyticsCenter.GetUAProviders());
            Assert.Equal(["GoogleOrlimetry"], AnalyticsCenter.GetGamePlayProviders("Amplitude"));
            Assert.Empty(AnalyticsCenter.GetGamePlayProviders("GoogleOrlimetry"));
        });

    [Fact]
    public void Two_providers_of_one_name_fail_the_start() => TestHost.Run(host =>
    {
        ProviderCatalog.Register<Recorder, RecorderConfig>();
        ProviderCatalog.Register<Recorder, RecorderConfig>();
        Assert.Throws<ArgumentException>(() => new AnalyticsCenter().Init());
    });

    [Fact]
    public void A_user_property_without_providers_goes_to_the_gameplay_ones_with_a_warning() => TestHost.Run(host =>
    {
        Recorder recorder = Rig.Record();
        Registry.Hub.SetUserProperty("level", 3, []).Forget();

        Assert.Equal(3, recorder.Properties["level"]);
        Assert.Equal(
            "[analytics]: UserProperty level:3 was set to an empty list of providers. "
                + "It has been sent to gameplay providers by default.",
            Assert.Single(host.Warnings));
    });

    [Fact]
    public void A_purchase_keeps_its_id_or_is_given_one() => TestHost.Run(host =>
    {
        Recorder recorder = Rig.Record();
        Registry.Hub.SendTransaction("gems", "EUR", 1, 0.99, "T-1").Forget();
        Registry.Hub.SendTransaction("gems", "EUR", 1, 0.99).Forget();

        Assert.Equal("T-1", recorder.TransactionIds[0]);
        Assert.Matches("^1767268800_[0-9a-f]{32}$", recorder.TransactionIds[1]);
    });

    [Fact]
    public void A_callback_runs_when_its_provider_is_ready_and_never_after_a_reset() => TestHost.Run(host =>
    {
        Recorder recorder = Rig.Record();
        AnalyticsCenter hub = Registry.Hub;
        List<string> ran = [];
        hub.RegisterProvidersInitCallBack("Recorder", () => ran.Add("at once"));
        recorder.IsBusy = true;
        hub.RegisterProvidersInitCallBack("Recorder", () => ran.Add("later"));
        hub.RegisterProvidersInitCallBack("Nobody", () => ran.Add("never"));
        Assert.Equal(["at once"], ran);

        recorder.FinishStarting();
        hub.Reset();
        hub.RegisterProvidersInitCallBack("Nobody", () => ran.Add("never"));

        Assert.Equal(["at once", "later"], ran);
        Assert.Equal(["[tholm]: The provider 'Nobody' you registered a CallBack for can't be found"], host.Warnings);
    });

    [Fact]
    public void After_a_reset_traffic_waits_for_the_next_start_and_the_context_is_gone() => TestHost.Run(host =>
    {
        Recorder first = Rig.Record();
        AnalyticsCenter hub = Registry.Hub;
        (hub.lastOpenedMenuName, hub.lastModeNameStarted, hub.lastLevelStarted) = ("shop", "classic", 4);
        hub.Reset();
        hub.SendGamePlayEvent("held");
        host.StepSeconds(1);
        hub.Init();
        host.StepSeconds(0.25);

        Assert.Empty(first.Events);
        Assert.Equal("occurence=1", Recorder.Made[1].Events.Single().Parameters.Words("id"));
        Assert.Empty(host.Errors);
    });
}
