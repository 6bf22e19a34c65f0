/*
 * Lays out the run's screen and splits the results between two owners. UIGame gets the power-up
 * banners and their common group, while the blood, the progress and the distance go back to the
 * caller in UIGameParts, for the HUD. The blood is not set directly: the HUD's Alpha parameter
 * drives the animator, whose clip calls ShowBlood.
 */
using GhoulDash.Content.Meta;
using GhoulDash.Content.Modelling;
using Tarvex.Host.Animation;
using Tarvex.Host.UI;

namespace GhoulDash.Content.Screens;

/// <summary>The read-outs that the run screen lays out for the HUD to write.</summary>
/// <param name="Meter">The distance to the end line; its parent is the panel that hides with it.</param>
internal sealed record UIGameParts(Animator Blood, Slider Progress, Text Meter);

/// <summary>What lies over a run: progress, distance, the power-up banner and the blood. None of it takes the pointer.</summary>
internal static class UIGameLayout
{
    /// <summary>Below this much harm the overlay is not drawn at all.</summary>
    private const float FirstBlood = 0.08f;

    /// <summary>
    /// The parameter stands in for the clip's time. As the clip is 1 long, a value from 0 to 1
    /// reaches ShowBlood unchanged as the harm.
    /// </summary>
    private static readonly AnimatorController Bleeding = new(
        new AnimatorState("Blood", new AnimationClip("Blood", 1f) { Drive = ShowBlood }) { TimeParameter = UIManager.Alpha });

    public static UIGameParts Add(SceneObject root)
    {
        UIGame game = root.AddScreen<UIGame>(UIType.gameMenu);
        SceneObject screen = game.SceneObject;

        Image blood = screen.AddImage("Blood", Ornaments.Vignette, Place.Fill());
        // Clear from the start, so that no full vignette shows before the animator first sets the
        // color.
        blood.Color = Color.Clear;
        Animator bleeding = blood.SceneObject.Add(new Animator { Controller = Bleeding });
        Slider progress = AddProgress(screen);
        Text meter = screen.AddBox("Distance", Place.Top(0f, -144f, 640f, 100f)).AddLabel("Text", "", 30f, Place.Fill());
        meter.OutlineWidth = 4.5f;
        meter.ShadowDepth = 3f;

        game.itemRoot = screen.AddBox("PowerUp", Place.Bottom(0f, 118f, 440f, 116f));
        // One group on the parent, so that a single alpha fades whichever banner is in it.
        game.cg = game.itemRoot.Add<CanvasGroup>();
        // Builds one banner for each power-up at once. Two entries of the same type would make
        // ToDictionary throw.
        game.pictures = PowerUps.All.ToDictionary(powerUp => powerUp.Type, powerUp => AddBanner(game.itemRoot, powerUp));

        return new UIGameParts(bleeding, progress, meter);
    }

    /// <summary>
    /// The root makes light harm visible early: 0.31 gives (0.31 - 0.08) / 0.92 = 0.25, hence an
    /// alpha of 0.5. It needs a progress that never drops below 0.
    /// </summary>
    private static void ShowBlood(SceneObject overlay, float harm) =>
        overlay.Require<Image>().Color = Palette.Gore with { A = MathF.Sqrt(Scalar.Progress(FirstBlood, 1f, harm)) };

    private static Slider AddProgress(SceneObject screen)
    {
        const float lead = 44f;
        SceneObject groove = screen.AddPlate("Progress", Surfaces.Groove, Place.Top(0f, -60f, 520f, 40f));
        // Fill and runner get parents with the same insets, so that they keep step over the same
        // 520 - 48 - 24 = 448. The fill starts a lead further left, at the groove's inner edge.
        Place span = Place.Fill(4f + lead, 4f, 24f, 4f);
        UIRect fill = groove.AddBox("Span", span).AddImage("Fill", Surfaces.Bar(Tone.Green), Place.Fill(-lead, 0f, 0f, 0f)).UIRect;
        groove.AddImage("Horde", Icons.Ghoul, Place.Left(-14f, 2f, 76f, 76f));
        groove.AddImage("Goal", Icons.Flag, Place.Right(24f, 8f, 80f, 80f));
        UIRect handle = groove.AddBox("Path", span).AddImage("Runner", Icons.Runner, Place.Left(0f, 3f, 62f, 62f)).UIRect;
        return groove.Add(new Slider { Fill = fill, Handle = handle });
    }

    private static SceneObject AddBanner(SceneObject parent, PowerUp powerUp)
    {
        SceneObject banner = parent.AddPlate(powerUp.Type.ToString(), Surfaces.Tile(powerUp.Tone), Place.Fill(30f, 0f, 0f, 0f));
        banner.Add(ScreenMotion.Pop(from: 0.5f));
        banner.AddRays(Tone.Gold.Light, Place.Left(26f, 4f, 220f, 220f));
        banner.AddImage("Icon", powerUp.Icon, Place.Left(26f, 4f, 132f, 132f));
        // Title and effect share the height of 116: the title takes 10 to 64 from the top, the
        // effect 64 to 100.
        banner.AddLabel("Title", powerUp.Title, 42f, Place.Fill(100f, 10f, 24f, 52f));
        banner.AddLabel("Effect", powerUp.Effect, 26f, Place.Fill(100f, 64f, 24f, 16f)).Color = Tone.Gold.Light;
        return banner;
    }
}
