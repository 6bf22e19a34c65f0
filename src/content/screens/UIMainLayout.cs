using Tarvex.Host.Images;
using Tarvex.Host.UI;
using static GhoulDash.Content.Screens.ScreenParts;

namespace GhoulDash.Content.Screens;

/// <summary>What the main menu lays out for others.</summary>
/// <param name="DaysText">The days survived, which the HUD writes.</param>
/// <param name="DeveloperButton">Shown by the partner on a test channel only.</param>
/// <param name="Purse">The money, where other screens have theirs too.</param>
internal sealed record UIMainParts(Text DaysText, SceneObject DeveloperButton, SceneObject Purse);

/// <summary>The main menu: the title above the runner, how to play below him, and the ways to the other screens.</summary>
internal static class UIMainLayout
{
    /// <param name="startRun">Called when the pointer goes down outside the buttons.</param>
    /// <param name="openDeveloper">What the developer's button does.</param>
    public static UIMainParts Add(SceneObject root, Action startRun, Action openDeveloper)
    {
        UIMain menu = root.AddScreen<UIMain>(UIType.mainMenu);
        SceneObject screen = menu.SceneObject;
        screen.AddUIChild("Start").Add(new Image { Color = Color.Clear }).SceneObject.Add(new PressArea(startRun));
        Face face = AddFace(screen);
        SceneObject developer = screen.AddButton(
            "Developer", Icons.Wrench, Tone.Grey, Place.TopRight(-162f, TopRow - 4f, 92f, 96f), openDeveloper);
        menu.honorAni = face.Honors.Add(new Beckoning(AddAlert(face.Honors)));
        return new UIMainParts(face.Days, developer, face.Purse);
    }

    /// <summary>What the menu shows, apart from the press area and the developer's button.</summary>
    private static Face AddFace(SceneObject screen)
    {
        screen.AddShade(300f);
        Logo.Add(screen, -246f);

        SceneObject purse = screen.AddMoney(MoneyPlace).SceneObject;
        screen.AddEnergy(EnergyPlace);
        Action settings = Opens(screen, UIType.settingMenu, closeOthers: false);
        screen.AddButton("Settings", Icons.Gear, Tone.Blue, Place.TopRight(-62f, TopRow - 4f, 92f, 96f), settings);

        SceneObject days = screen.AddPlate("Days", Surfaces.Pill, Place.Bottom(12f, 398f, 300f, 62f));
        days.AddImage("Icon", Icons.Sun, Place.Left(12f, 1f, 84f, 84f));
        Text daysText = days.AddLabel("Text", "", 35f, Place.Fill(58f, 0f, 22f, 2f));
        AddHint(screen);

        AddDoor(screen, "Shop", "皮肤", Icons.Shirt, Tone.Pink, -222f, Opens(screen, UIType.skinShop, closeOthers: true));
        AddDoor(screen, "WorldTree", "世界树", Icons.Tree, Tone.Blue, 0f, Opens(screen, UIType.worldTreeMenu, closeOthers: true));
        SceneObject honors =
            AddDoor(screen, "Honors", "荣誉", Icons.Trophy, Tone.Purple, 222f, Opens(screen, UIType.honorMenu, closeOthers: false));
        return new Face(daysText, honors, purse);
    }

    /// <summary>A hand that slides between two arrows, over the words for it.</summary>
    private static void AddHint(SceneObject screen)
    {
        SceneObject hint = screen.AddBox("Hint", Place.Bottom(0f, 274f, 560f, 160f));
        hint.AddImage("Track", Surfaces.Pill, Place.Middle(0f, 48f, 290f, 28f));
        hint.AddImage("Left", Icons.Back, Place.Middle(-178f, 48f, 62f, 62f)).Color = Tone.Gold.Light;
        hint.AddImage("Right", Icons.Forward, Place.Middle(178f, 48f, 62f, 62f)).Color = Tone.Gold.Light;
        SceneObject finger = hint.AddBox("Finger", Place.Middle(0f, 48f, 0f, 0f));
        finger.AddImage("Touch", Surfaces.Tile(Tone.Gold), Place.Middle(0f, 0f, 46f, 46f));
        finger.AddImage("Hand", Icons.Hand, Place.Middle(8f, -28f, 84f, 84f));
        finger.Add(ScreenMotion.Sway(new Vector2(0f, 48f), new Vector2(108f, 0f), period: 2.2f));
        hint.AddLabel("Words", "<color=yellow>按住</color>开跑  <color=yellow>左右滑动</color>躲避", 34f, Place.Middle(0f, -46f, 560f, 50f));
    }

    private static SceneObject AddDoor(SceneObject screen, string name, string caption, Sprite icon, Tone tone, float x, Action open)
    {
        SceneObject key = screen.AddButton(name, tone, Place.Bottom(x, 84f, 200f, 132f), open);
        key.AddImage("Icon", icon, Place.Top(0f, -20f, 104f, 104f));
        key.AddLabel("Caption", caption, 33f, Place.Bottom(0f, 44f, 170f, 44f));
        return key;
    }

    private static SceneObject AddAlert(SceneObject key)
    {
        SceneObject alert = key.AddPlate("Alert", Icons.Alert, Place.TopRight(-16f, -8f, 56f, 56f));
        alert.SetActive(false);
        return alert;
    }

    private sealed record Face(Text Days, SceneObject Honors, SceneObject Purse);

    /// <summary>While it is enabled, its button pulses and wears a red mark.</summary>
    private sealed class Beckoning(SceneObject alert) : Behaviour
    {
        protected override void OnEnable() => alert.SetActive(true);

        protected override void OnDisable() => alert.SetActive(false);

        protected override void OnLateFrame() =>
            Transform.LocalScale = new Vector3(1f + (0.08f * MathF.Max(ScreenMotion.Wave((float)GameTime.Unscaled, 0.9f), 0f)));
    }
}
