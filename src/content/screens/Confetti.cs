using Tarvex.Host.UI;

namespace GhoulDash.Content.Screens;

/// <summary>Scraps of paper that flutter down over the whole screen without end.</summary>
internal static class Confetti
{
    private const int Count = 36;

    private static readonly Tone[] Tones = [Tone.Gold, Tone.Pink, Tone.Cyan, Tone.Green, Tone.Red, Tone.White];

    public static void Add(SceneObject parent)
    {
        SceneObject layer = parent.AddUIChild("Confetti");
        var random = new RandomSource(Count);
        for (int i = 0; i < Count; i++)
        {
            Image scrap = layer.AddImage("Scrap", Ornaments.Scrap, Place.Middle(0f, 0f, 16f, 26f));
            scrap.Color = Tones[i % Tones.Length].Main;
            scrap.SceneObject.Add(Flutter((i + 0.5f) / Count, random.Range(0f, 1f), random.Range(3.6f, 6f)));
        }
    }

    /// <param name="column">Its place across the screen, from 0 to 1.</param>
    /// <param name="lead">How much of its first fall lies behind it when the screen opens.</param>
    private static ScreenMotion Flutter(float column, float lead, float fallSeconds) => new((rect, time) =>
    {
        float fall = (time / fallSeconds) + lead;
        rect.AnchorMin = rect.AnchorMax = new Vector2(column, float.Lerp(1.03f, -0.03f, fall % 1f));
        rect.AnchoredPosition = new Vector2(26f * ScreenMotion.Wave(fall, 0.4f), 0f);
        rect.LocalRotation = ScreenMotion.Roll((column + fall) * 900f);
        rect.LocalScale = new Vector3(1f, 0.6f + (0.4f * ScreenMotion.Wave(fall, 0.13f)), 1f);
    });
}
