using System.Globalization;
using Tarvex.Host.UI;

namespace Tarvex.Host.DevConsole;

/// <summary>Shows how many frames a second are drawn, which on a slow machine is fewer than are run.</summary>
public class FrameRateCounter : Behaviour
{
    private const float SecondsPerCount = 0.5f;

    private readonly char[] _characters = new char[16];

    public required Text Label { get; init; }

    protected override void OnEnable() => StartRoutine(Count());

    protected override void OnDisable() => StopAllRoutines();

    private IEnumerator<Wait> Count()
    {
        while (true)
        {
            (long frames, double start) = (Engine.DrawnFrames, GameTime.SinceStart);
            yield return Wait.RealSeconds(SecondsPerCount);

            int rate = (int)Math.Round((Engine.DrawnFrames - frames) / (GameTime.SinceStart - start));
            _characters.AsSpan().TryWrite(CultureInfo.InvariantCulture, $"{rate} FPS", out int length);
            Label.SetValue(_characters.AsSpan(0, length));
        }
    }
}
