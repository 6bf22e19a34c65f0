using Tarvex.Host.UI;

namespace GhoulDash.Content.Screens;

/// <summary>
/// Turns a figure over to its new value as a flip card does, the old figure folding away about its middle and the new one
/// unfolding after it, while its plate pops; so a new price is seen to arrive rather than cut in. The label holds the new
/// value from the moment it changes: what folds away is a copy of the old one. Real time.
/// </summary>
/// <param name="figure">The label that the screen writes.</param>
/// <param name="was">A label in the same place and style, shown only while the old figure folds away.</param>
/// <param name="pop">The plate's pop, played again at each change.</param>
internal sealed class FlipsAtChange(Text figure, Text was, ScreenMotion pop) : StoredValueView<(string Value, Color Color)>
{
    /// <summary>Real seconds for each half of the turn.</summary>
    internal const float Half = 0.12f;

    private double _start = double.NaN;

    protected override (string, Color) Stored => (figure.Value, figure.Color);

    /// <summary>The old figure until it has folded away.</summary>
    protected override (string, Color) Shown => was.SceneObject.IsSwitchedOn ? (was.Value, was.Color) : Stored;

    protected override void Show((string Value, Color Color) value) => Settle();

    protected override void Play((string Value, Color Color) from, (string Value, Color Color) to)
    {
        (was.Value, was.Color) = from;
        was.SceneObject.SetActive(true);
        _start = GameTime.Unscaled;
        pop.Restart();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        if (!double.IsNaN(_start))
        {
            Turn((float)(GameTime.Unscaled - _start) / Half);
        }
    }

    /// <param name="halves">Time since the change, in halves of the turn.</param>
    private void Turn(float halves)
    {
        if (halves >= 2f)
        {
            Settle();
            return;
        }

        float folding = Scalar.Clamp01(halves);
        float unfolding = Scalar.Clamp01(halves - 1f);
        was.Transform.LocalScale = new Vector3(1f, float.CosPi(folding / 2f), 1f);
        figure.Transform.LocalScale = new Vector3(1f, float.SinPi(unfolding / 2f), 1f);
        was.SceneObject.SetActive(halves < 1f);
    }

    private void Settle()
    {
        _start = double.NaN;
        figure.Transform.LocalScale = Vector3.One;
        was.Transform.LocalScale = Vector3.One;
        was.SceneObject.SetActive(false);
    }
}
