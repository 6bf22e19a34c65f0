/*
 * Builds the lose screen from back to front and returns its UILose, to whose object GameScreens
 * adds the flow parameter for leaving. The retry button calls OnContinue on that same component.
 */
namespace GhoulDash.Content.Screens;

/// <summary>The lose screen: the verdict above the runner, and the way on below him.</summary>
internal static class UILoseLayout
{
    public static UILose Add(SceneObject root)
    {
        UILose lose = root.AddScreen<UILose>(UIType.loseMenu);
        SceneObject screen = lose.SceneObject;
        screen.AddImage("Gloom", Ornaments.Vignette, Place.Fill()).Color = Color.Mix(Tone.Red.Deep, Tone.Night.Deep, 0.55f);

        SceneObject ghoul = screen.AddPlate("Ghoul", Icons.Ghoul, Place.Top(0f, -138f, 196f, 196f));
        // Rolls the ghoul up to 7 degrees either way; the lambda is static because it needs
        // nothing but its arguments.
        ghoul.Add(
            new ScreenMotion(static (rect, time) => rect.LocalRotation = ScreenMotion.Roll(7f * ScreenMotion.Wave(time, 1.8f))));
        screen.AddRibbon("逃生失败", Tone.Red, Place.Top(0f, -280f, 620f, 144f)).Add(ScreenMotion.Pop());

        // The shoe is 92 high in a pill of 72, so it sticks out above and below.
        SceneObject advice = screen.AddPlate("Advice", Surfaces.Pill, Place.Bottom(14f, 400f, 560f, 72f));
        advice.AddImage("Icon", Icons.Shoe, Place.Left(16f, 2f, 92f, 92f));
        advice.AddLabel("Text", "<color=yellow>速度就是生命</color>，别被僵尸拖慢!", 30f, Place.Fill(66f, 0f, 22f, 2f));
        screen.AddButton("Retry", "再跑一次", Icons.Retry, Tone.Green, Place.Bottom(0f, 240f, 440f, 140f), lose.OnContinue)
            .Add(ScreenMotion.Beat(0.04f));
        return lose;
    }
}
