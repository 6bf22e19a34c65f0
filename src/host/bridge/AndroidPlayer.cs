namespace Tarvex.Host.Bridge;

/// <summary>Stands in for the engine's Android player class, its activity and the one system service that is asked for.</summary>
internal sealed class AndroidPlayer
{
    public Activity currentActivity { get; } = new();

    internal sealed class Activity
    {
        private readonly Vibrator _vibrator = new();

        public Vibrator? getSystemService(string name) => name == "vibrator" ? _vibrator : null;
    }

    /// <summary>A desktop has nothing that shakes, so the pulses go to the log.</summary>
    internal sealed class Vibrator
    {
        public void vibrate(long milliseconds) => Log.Info($"[Vibrator] {milliseconds} ms");

        public void vibrate(long[] pattern, int repeat) =>
            Log.Info($"[Vibrator] {string.Join(", ", pattern)} ms, repeat {repeat}");
    }
}
