using Tarvex.Host.UI;

namespace GhoulDash.Content.Screens;

/// <summary>Moves an element as a function of the real seconds since it appeared, so it goes on while the game stands still.</summary>
internal sealed class ScreenMotion(Action<UIRect, float> pose) : Behaviour
{
    private const float PopTime = 0.32f;
    private const float Overshoot = 1.7f;

    private double _start;

    /// <summary>Grows into place, a little too far and back.</summary>
    public static ScreenMotion Pop(float delay = 0f, float from = 0f) => new((rect, time) =>
    {
        float left = Scalar.Progress(delay, delay + PopTime, time) - 1f;
        rect.LocalScale = new Vector3(1f + ((1f - from) * left * left * (((Overshoot + 1f) * left) + Overshoot)));
    });

    /// <summary>A heartbeat, between which the element rests at its true size.</summary>
    public static ScreenMotion Beat(float amount = 0.06f, float period = 1.3f) =>
        new((rect, time) => rect.LocalScale = new Vector3(1f + (amount * MathF.Pow(MathF.Max(-Wave(time, period), 0f), 2f))));

    public static ScreenMotion Spin(float degreesPerSecond) =>
        new((rect, time) => rect.LocalRotation = Roll(time * degreesPerSecond));

    /// <summary>Swings to and fro about a position.</summary>
    public static ScreenMotion Sway(Vector2 home, Vector2 reach, float period, float phase = 0f) =>
        new((rect, time) => rect.AnchoredPosition = home + (reach * Wave(time + (phase * period), period)));

    public static Quaternion Roll(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    public static float Wave(float time, float period) => float.SinPi(2f * time / period);

    /// <summary>Plays again from the start, as when the element appears.</summary>
    public void Restart() => OnEnable();

    protected override void OnEnable()
    {
        _start = GameTime.Unscaled;
        OnLateFrame();
    }

    protected override void OnLateFrame() => pose(SceneObject.UIRect, (float)(GameTime.Unscaled - _start));
}
