namespace Tarvex.Services.CustomUserData;

// When to push: after so many writes, or at the first write so long after the last push. There is no timer.
public sealed partial class DataSave
{
    public const string PULL_URL = "/custom_user_data/get";
    public const string PUSH_URL = "/custom_user_data/send";

    /// <summary>In seconds.</summary>
    public const int DEFAULT_MAX_TIME_PUSH = 30;
    public const int DEFAULT_MAX_SET_PUSH = 10;

    private int _currentNbSet;
    private DateTimeOffset _lastPushDateTime = GameTime.Clock.GetUtcNow();

    /// <summary>Put in place by the back-end layer; without one the data stays on the device.</summary>
    public static IUserDataPusher? Pusher { get; set; }

    public static bool TimePushEnabled { get; private set; } = true;

    public static bool SetPushEnabled { get; private set; } = true;

    public static int MAX_TIME_PUSH { get; private set; } = DEFAULT_MAX_TIME_PUSH;

    public static int MAX_SET_PUSH { get; private set; } = DEFAULT_MAX_SET_PUSH;

    /// <summary><see cref="int.MaxValue"/> switches the rule off.</summary>
    public static void SetMaxSetPush(int writes)
    {
        SetPushEnabled = writes != int.MaxValue;
        MAX_SET_PUSH = SetPushEnabled ? writes : MAX_SET_PUSH;
    }

    /// <inheritdoc cref="SetMaxSetPush"/>
    public static void SetMaxTimePush(int seconds)
    {
        TimePushEnabled = seconds != int.MaxValue;
        MAX_TIME_PUSH = TimePushEnabled ? seconds : MAX_TIME_PUSH;
    }

    public static void DisableSetPush() => SetPushEnabled = false;

    public static void DisableTimePush() => TimePushEnabled = false;

    private static void RequestPush() => Pusher?.Push(Values);

    private void CountWrite()
    {
        _currentNbSet++;
        DateTimeOffset now = GameTime.Clock.GetUtcNow();
        bool enoughWrites = SetPushEnabled && _currentNbSet >= MAX_SET_PUSH;
        bool enoughTime = TimePushEnabled && (now - _lastPushDateTime).TotalSeconds >= MAX_TIME_PUSH;
        if (enoughWrites || enoughTime)
        {
            (_currentNbSet, _lastPushDateTime) = (0, now);
            RequestPush();
        }
    }
}
