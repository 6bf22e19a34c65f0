using Tarvex.Services.ExternalServices.Analytics;
using Tarvex.Services.UI.DevConsole;

namespace Tarvex.Analytics.Tests;

public sealed class EventPathTests
{
    [Theory]
    [InlineData("Level_Up", "level up")]
    [InlineData("level_up", "level up")]
    [InlineData("ÉCLAIR", "éclair")]
    [InlineData("Éclair", "Éclair")]
    public void A_name_is_harmonised_only_when_it_holds_an_underscore_or_an_ascii_capital(string given, string sent) =>
        TestHost.Run(host =>
        {
            Recorder recorder = Rig.Record();
            Registry.Hub.SendGamePlayEvent(given);
            Assert.Equal([sent], recorder.Names);
        });

    [Theory]
    [InlineData("Stage_Name=forest Bonus", "stage name=forest")]
    [InlineData("menu=1 Level=2 ID=3 occurence=4", "custom id=3, custom level=2, custom menu=1, custom occurence=4")]
    [InlineData("A=upper a=lower", "a=upper")]
    [InlineData("a=lower A=upper", "a=upper")]
    [InlineData("Menu=upper menu=lower", "custom menu=upper")]
    public void Keys_are_harmonised_and_moved_out_of_the_hubs_way(string given, string sent) => TestHost.Run(host =>
    {
        Recorder recorder = Rig.Record();
        Registry.Hub.SendGamePlayEvent("event", parameters: given.Split(' ').Select(word => word.Split('='))
            .ToDictionary(entry => entry[0], entry => (object?)entry.ElementAtOrDefault(1)));

        Assert.Equal(sent, recorder.Events[0].Parameters.Words("id", "occurence"));
    });

    [Fact]
    public void Every_event_carries_the_context_an_id_and_a_count_that_survives_a_restart()
    {
        using var data = new TempFolder();
        TestHost.Run(data, host => Rig.StartHub().SendGamePlayEvent("Level_Up"));
        TestHost.Run(data, host =>
        {
            Recorder recorder = Rig.Record();
            AnalyticsCenter hub = Registry.Hub;
            TholmLog.consoleTagEnablerObject.EnableTag(LogSource.Analytics, true);
            hub.SendGamePlayEvent("level up", 0.5f);
            (hub.lastOpenedMenuName, hub.lastModeNameStarted, hub.lastLevelStarted) = ("", "classic", 0);
            hub.SendGamePlayEvent("LEVEL UP");

            Assert.Contains("[analytics]: Sending Event 'level up: 0.5\nParams:\noccurence: 2\n'", host.Lines);
            Assert.Equal("level=0, mode=classic, occurence=3", recorder.Events[1].Parameters.Words("id"));
            Assert.Matches(@"^\d{10}_[0-9a-f]{32}$", (string?)recorder.Events[1].Parameters["id"]);
            Assert.Equal(3, Preferences.GetInt("event_occurence_level up"));
        });
    }

    [Theory]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(-5, 1)]
    public void A_stored_count_out_of_bounds_goes_on_within_them(int stored, int sent) => TestHost.Run(_ =>
    {
        Recorder recorder = Rig.Record();
        Preferences.SetInt("event_occurence_level up", stored);

        Registry.Hub.SendGamePlayEvent("level up");

        Assert.Equal($"occurence={sent}", recorder.Events.Single().Parameters.Words("id", "level", "menu", "mode"));
        Assert.Equal(sent, Preferences.GetInt("event_occurence_level up"));
    });

    [Fact]
    public void An_event_for_nobody_is_counted_and_warned_of() => TestHost.Run(host =>
    {
        Rig.StartHub().SendEvent("Lost", providers: null);

        Assert.Equal(1, Preferences.GetInt("event_occurence_lost"));
        Assert.Equal(
            [
                "[analytics]: No providers defined for event with key 'Lost', not sending anything!",
                "[tholm]: Event lost couldn't be sent because no provider was given.",
            ],
            host.Warnings);
    });

    [Fact]
    public void More_than_64_parameters_are_refused_and_not_counted() => TestHost.Run(host =>
    {
        Recorder recorder = Rig.Record();
        static void Send(int count) => Registry.Hub.SendGamePlayEvent(
            "big", parameters: Enumerable.Range(0, count).ToDictionary(index => $"k{index}", index => (object?)index));

        Send(64);
        Assert.Throws<ArgumentException>(() => Send(65));

        Assert.Single(recorder.Events);
        Assert.Equal(1, Preferences.GetInt("event_occurence_big"));
    });
}
