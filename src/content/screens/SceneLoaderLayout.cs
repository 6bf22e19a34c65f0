using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;
using Tarvex.Host.UI;

namespace GhoulDash.Content.Screens;

/// <summary>The title picture: the runner bursting out of a town at dusk with the horde on his heels, over the percentage.</summary>
internal static class SceneLoaderLayout
{
    public static void Add(SceneObject screen, SceneLoader loader)
    {
        // The picture comes up out of the dark piece by piece, so that the first frame waits for none of it to be painted.
        screen.AddImage("Dark", null, Place.Fill()).Color = Palette.Contour;
        Image backdrop = screen.AddImage("Backdrop", TitleBackdrop.Sprite, Place.Fill());
        backdrop.SceneObject.Add(
            new ScreenMotion((_, time) => backdrop.Color = Color.White with { A = Scalar.Progress(0.1f, 0.3f, time) }));
        Logo.Add(screen, -230f).Add(ScreenMotion.Pop(0.15f));
        AddFigure(screen, TitleFigures.Zombie(2, 10f), new Vector2(-100f, 40f), 210f, 0.35f);
        AddFigure(screen, TitleFigures.Zombie(3, -10f), new Vector2(112f, 40f), 210f, 0.4f);
        AddFigure(screen, TitleFigures.Zombie(0, 20f), new Vector2(-228f, -50f), 300f, 0.45f);
        AddFigure(screen, TitleFigures.Zombie(1, -20f), new Vector2(230f, -50f), 300f, 0.5f);
        AddFigure(screen, TitleFigures.Runner, new Vector2(0f, -180f), 500f, 0.6f);

        Image bar = screen.AddBar("Bar", Tone.Green, Place.Bottom(0f, 84f, 520f, 58f));
        loader._loadingScreen = screen;
        loader.txt = screen.AddLabel("Percentage", "", 30f, Place.Bottom(0f, 86f, 500f, 56f));
        bar.SceneObject.Add(new ScreenMotion((_, _) => bar.FillAmount = loader.Progress));
    }

    private static void AddFigure(SceneObject screen, Sprite figure, Vector2 position, float size, float delay)
    {
        Place shadow = Place.Middle(position.X, position.Y - (size * 0.47f), size * 0.56f, size * 0.13f);
        screen.AddPlate("Shadow", TitleBackdrop.Shadow, shadow).Add(ScreenMotion.Pop(delay));
        SceneObject image = screen.AddPlate("Figure", figure, Place.Middle(position.X, position.Y, size, size));
        image.Add(ScreenMotion.Pop(delay));
        image.Add(ScreenMotion.Sway(position, new Vector2(0f, size * 0.016f), period: 0.42f, phase: delay * 7f));
    }
}
