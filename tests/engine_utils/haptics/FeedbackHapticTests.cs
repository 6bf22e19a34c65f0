/*
 * Checks the haptic feedback through the lines it logs: which generators are set up, and which
 * pulse each type sends to the vibrator. WithLogging switches the log tag on before each body,
 * since the tests read nothing but those lines.
 */
using Tarvex.Services.UI.DevConsole;
using Tarvex.TVK.FeedbackHaptic;

namespace Tarvex.EngineUtils.Tests.Haptics;

public sealed class FeedbackHapticTests
{
    [Fact]
    public void Requests_set_up_five_generators_once_and_never_vibrate() => WithLogging(host =>
    {
        FeedbackHapticHandler.Trigger(FeedbackHapticType.None);
        FeedbackHapticHandler.Trigger(FeedbackHapticType.ImpactMedium);

        string[] types = ["SelectionChange", "ImpactLight", "ImpactMedium", "ImpactHeavy", "Success"];
        // Two requests must give one set of five lines. The filter also lets Vibrator lines
        // through, so that a vibration would break the match.
        Assert.Equal(
            types.Select(type => $"[tholm]: Instantiate iOS feedback generator {type}"),
            host.Lines.Where(line => line.Contains("generator") || line.Contains("Vibrator")));
    });

    [Theory]
    [InlineData(FeedbackHapticType.Success, "0, 70, 50, 70 ms, repeat -1")]
    [InlineData(FeedbackHapticType.ImpactHeavy, "1000 ms")]
    [InlineData(FeedbackHapticType.Failure, "0, 75, 50, 75, 50, 75 ms, repeat -1")]
    public void A_triggered_generator_plays_its_pulse(FeedbackHapticType type, string pulse) => WithLogging(host =>
    {
        FeedbackHapticHandler.TriggerFeedbackGenerator((int)type, advanced: true);

        // Only the last two lines count, because setting up the generators may log before them.
        Assert.Equal(
            [$"[tholm]: Trigger iOS feedback generator {type}, advanced mode: True", $"[Vibrator] {pulse}"], host.Lines.TakeLast(2));
    });

    private static void WithLogging(Action<TestHost> body) => TestHost.Run(host =>
    {
        TholmLog.consoleTagEnablerObject.EnableTag(LogSource.Tholm, enabled: true);
        body(host);
    });
}
