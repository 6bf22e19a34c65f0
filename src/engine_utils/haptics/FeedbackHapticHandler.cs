/*
 * Turns a kind of feedback into a vibration through Android's vibrator service, reached over the
 * Java bridge. Trigger runs Init, which walks the kinds once per process, and then stops at the
 * support check. TriggerFeedbackGenerator does not make that check: a direct call goes on through
 * HandleAndroidVibration, which picks a pattern or a single duration, to AndroidVibrate.
 */
using Tarvex.Host.Bridge;
using Tarvex.Services.UI.DevConsole;

namespace Tarvex.TVK.FeedbackHaptic;

/// <summary>Short haptic pulses. This platform reports no support for them, so a request only does the one-time set-up.</summary>
public static class FeedbackHapticHandler
{
    /// <summary>
    /// Android reads this argument as the index in the pattern to repeat from; -1 means no repeat.
    /// </summary>
    private const int PlayOnce = -1;
    private const long LightMilliseconds = 300;
    private const long MediumMilliseconds = 500;
    private const long HeavyMilliseconds = 1000;

    // Milliseconds of waiting and of vibrating, in turn.
    private static readonly long[] DoublePulse = [0, 70, 50, 70];
    /// <summary>
    /// Starts at once and gives three pulses of 75 ms with 50 ms between them, 325 ms in all.
    /// </summary>
    private static readonly long[] TriplePulse = [0, 75, 50, 75, 50, 75];

    /// <summary>
    /// Static fields are initialised in the order they are written, and each of these three reads
    /// the one before, so the order must stay. Without an activity the vibrator is null too.
    /// </summary>
    private static readonly JavaClass enginePlayer = Java.PlayerClass;
    private static readonly JavaObject? currentActivity = enginePlayer.ReadField<JavaObject>("currentActivity");
    private static readonly JavaObject? vibrator = currentActivity?.Call<JavaObject>("getSystemService", "vibrator");

    private static bool _feedbackGeneratorsSetUp;

    /// <summary>Whether set-up and triggers are logged.</summary>
    public static bool Debug { get; set; } = true;

    public static bool IsSupportedForPlateform => false;

    public static void Trigger(FeedbackHapticType type)
    {
        Init();
        if (IsSupportedForPlateform)
        {
            TriggerFeedbackGenerator((int)type, advanced: false);
        }
    }

    public static void Init()
    {
        if (_feedbackGeneratorsSetUp)
        {
            return;
        }

        // Counts through the enum's values, so a kind numbered outside SelectionChange to Success
        // would get no set-up.
        for (var type = FeedbackHapticType.SelectionChange; type <= FeedbackHapticType.Success; type++)
        {
            InstantiateFeedbackGenerator((int)type);
        }

        // Set only after the loop, so if a step throws, the next call starts the set-up again.
        _feedbackGeneratorsSetUp = true;
    }

    /// <summary>Android's vibrator needs no generator, so there is only the line in the log.</summary>
    public static void InstantiateFeedbackGenerator(int id)
    {
        Trace($"Instantiate iOS feedback generator {(FeedbackHapticType)id}");
        instantiateFeedbackGenerator(id);
    }

    /// <summary>The platform's part of the set-up. Android's vibrator needs none.</summary>
    public static void instantiateFeedbackGenerator(int id)
    {
    }

    public static void TriggerFeedbackGenerator(int id, bool advanced)
    {
        Trace($"Trigger iOS feedback generator {(FeedbackHapticType)id}, advanced mode: {advanced}");
        triggerFeedbackGenerator(id, advanced: false);
    }

    public static void triggerFeedbackGenerator(int id, bool advanced) => HandleAndroidVibration(id);

    public static void HandleAndroidVibration(int id)
    {
        // An id that matches no case vibrates nothing and raises no error.
        switch ((FeedbackHapticType)id)
        {
            case FeedbackHapticType.SelectionChange or FeedbackHapticType.Success:
                AndroidVibrate(DoublePulse);
                break;
            case FeedbackHapticType.ImpactLight:
                AndroidVibrate(LightMilliseconds);
                break;
            case FeedbackHapticType.ImpactMedium:
                AndroidVibrate(MediumMilliseconds);
                break;
            case FeedbackHapticType.ImpactHeavy:
                AndroidVibrate(HeavyMilliseconds);
                break;
            case FeedbackHapticType.Warning or FeedbackHapticType.Failure:
                AndroidVibrate(TriplePulse);
                break;
        }
    }

    /// <summary>
    /// With no vibrator the call is skipped silently, here and in the overload for a single
    /// duration.
    /// </summary>
    public static void AndroidVibrate(long[] pattern) => vibrator?.Call("vibrate", pattern, PlayOnce);

    public static void AndroidVibrate(long milliseconds) => vibrator?.Call("vibrate", milliseconds);

    private static void Trace(string line)
    {
        if (Debug)
        {
            TholmLog.Log(line);
        }
    }
}
