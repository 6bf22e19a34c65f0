namespace Tarvex.Tools.Engine;

/// <summary>The play time of this run. It starts to watch the focus at its first reading. Main thread only.</summary>
public static class GameTimer
{
    private static bool _isInit;
    private static double? _focusOutTime;
    private static double _baseTime;

    /// <summary>Real seconds since the start, less every completed spell without focus.</summary>
    public static float GetTime()
    {
        Init();
        return (float)(GameTime.SinceStart - _baseTime);
    }

    public static void Init()
    {
        if (!_isInit)
        {
            _isInit = true;
            MainThreadExecutor.ExecuteOnApplicationFocus(OnAppFocus);
        }
    }

    private static void OnAppFocus(bool hasFocus)
    {
        double now = GameTime.SinceStart;
        if (hasFocus && _focusOutTime is { } lostAt)
        {
            _baseTime += now - lostAt;
        }

        _focusOutTime = hasFocus ? null : now;

        // One-shot actions run first, so the lasting ones already read the corrected time.
        MainThreadExecutor.ExecuteOnApplicationFocus(OnAppFocus);
    }
}
