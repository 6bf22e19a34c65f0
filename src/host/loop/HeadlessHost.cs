namespace Tarvex.Host;

/// <summary>
/// Runs the real loop on a manual clock and scripted input, as fast as it will go. The same seed and the same input give
/// the same run. With a renderer in its setup it can draw, too.
/// </summary>
public class HeadlessHost : IDisposable
{
    private static readonly DateTimeOffset Epoch = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    /// <param name="setup">Its input is replaced, and so is its clock unless that is a <see cref="ManualClock"/>.</param>
    public HeadlessHost(EngineSetup setup)
    {
        // What is seeded from the time of day must differ with the seed as well.
        Clock = setup.Clock as ManualClock ?? new ManualClock(Epoch.AddSeconds(setup.Seed));
        Engine.Start(setup with { Clock = Clock, Input = Input });
    }

    public ManualClock Clock { get; }

    public ScriptedInput Input { get; } = new();

    public void Step(int frames = 1, bool draw = false)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(1.0 / GameTime.FrameRate));
            Engine.RunFrame(draw);
        }
    }

    /// <summary>Runs the frames of that much real time.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds * GameTime.FrameRate));

    /// <summary>Steps until the condition holds; false when it still does not after that much real time.</summary>
    public bool TryStepUntil(Func<bool> condition, double seconds)
    {
        for (double frames = seconds * GameTime.FrameRate; frames > 0 && !condition(); frames--)
        {
            Step();
        }

        return condition();
    }

    /// <summary>Presses and releases at a point of the screen, in pixels from its lower-left corner.</summary>
    public void Tap(Vector2 point) => Drag(point, point, frames: 0);

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Input.Pointer = from;
        Input.IsPointerDown = true;
        Step();
        for (int i = 1; i <= frames; i++)
        {
            Input.Pointer = Vector2.Lerp(from, to, i / (float)frames);
            Step();
        }

        Input.IsPointerDown = false;
        Step();
    }

    public void PressBack()
    {
        Input.PressBack();
        Step();
    }

    public void Dispose()
    {
        Engine.Shutdown();
        ReleaseDevices();
        GC.SuppressFinalize(this);
    }

    /// <summary>Called once the engine has shut down, for a host that brought devices of its own.</summary>
    protected virtual void ReleaseDevices()
    {
    }
}
