using Tarvex.Host.UI;

namespace GhoulDash.Content.Screens;

/// <summary>
/// How a screen's look goes while the next screen fades in: the top is flung up and away, the bottom sinks, and the whole
/// fades. In real seconds since it began.
/// </summary>
/// <param name="whole">Fades.</param>
/// <param name="top">The title and what goes with it, where the next screen's own top arrives.</param>
/// <param name="bottom">The buttons and what goes with them.</param>
internal sealed class Departure(CanvasGroup whole, CanvasGroup top, UIRect bottom)
{
    /// <summary>Real seconds.</summary>
    private const float Seconds = 0.35f;

    /// <summary>
    /// Real seconds. The top is gone sooner, within the 0.2 s in which the next screen fades in, so that what arrives there
    /// is never written over a title that can still be read.
    /// </summary>
    private const float TopSeconds = 0.18f;

    private const float Rise = 220f;
    private const float Sink = 320f;

    private float _rise = Rise;

    /// <summary>Puts the look back as it stood, whole and in place.</summary>
    public void Reset()
    {
        whole.Alpha = top.Alpha = 1f;
        top.SceneObject.UIRect.AnchoredPosition = bottom.AnchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// Flings the top no further than the room above it, in the screen's units, so that it fades out in sight rather than
    /// leave by the edge of the screen in a frame or two: a bar along the edge would otherwise be gone before it can be seen
    /// to go.
    /// </summary>
    public void Within(float room) => _rise = Math.Clamp(room, 0f, Rise);

    /// <returns>Whether the look has gone.</returns>
    public bool Pose(float elapsed)
    {
        float gone = Scalar.Clamp01(elapsed / Seconds);
        float away = gone * gone;
        whole.Alpha = 1f - away;
        bottom.AnchoredPosition = new Vector2(0f, -Sink * away);

        // Flung up rather than drawn away: quick at first, while it still covers the top of the next screen.
        float risen = Scalar.Clamp01(elapsed / TopSeconds);
        top.Alpha = 1f - risen;
        top.SceneObject.UIRect.AnchoredPosition = new Vector2(0f, _rise * risen * (2f - risen));
        return gone >= 1f;
    }
}
