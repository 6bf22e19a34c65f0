using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;
using Tarvex.Host.UI;
using Vo;

namespace GhoulDash.Content.Screens;

/// <summary>What several of the game's screens have in common: their frame, the balances, and the ways between them.</summary>
internal static class ScreenParts
{
    /// <summary>The middle of the row of counters and corner buttons, from the top.</summary>
    public const float TopRow = -62f;

    public static Place MoneyPlace => Place.TopLeft(132f, TopRow, 184f, 58f);

    public static Place EnergyPlace => Place.TopLeft(346f, TopRow, 184f, 58f);

    /// <summary>Where a screen with a <c>Sheet</c> shows what it spends.</summary>
    public static Place PursePlace => Place.TopRight(-100f, TopRow, 172f, 58f);

    /// <summary>What a button does to open a screen.</summary>
    public static Action Opens(SceneObject owner, UIType screen, bool closeOthers)
    {
        OpenPanel opener = owner.Add(new OpenPanel { type = screen });
        return () => opener.ShowPanel(closeOthers);
    }

    /// <summary>What a button does to close the screen that it is on.</summary>
    public static Action Closes(UIPanel screen) => screen.SceneObject.Add(new HidePanel { uiType = screen.type }).HideUI;

    extension(SceneObject parent)
    {
        /// <summary>A closed screen that fills its parent, and whose look leaves as every screen's does.</summary>
        public T AddScreen<T>(UIType type)
            where T : UIPanel, new() => parent.AddScreen<T>(type, out _);

        /// <inheritdoc cref="AddScreen{T}(SceneObject, UIType)"/>
        public T AddScreen<T>(UIType type, out ScreenLeaving leaving)
            where T : UIPanel, new()
        {
            SceneObject screen = parent.AddClosed(type.ToString());
            screen.Add<CanvasGroup>();
            T panel = screen.Add(new T { type = type });
            leaving = ScreenLeaving.Add(screen);
            return panel;
        }

        /// <summary>A closed child that fills its parent, to hold a dialog.</summary>
        public SceneObject AddClosed(string name)
        {
            SceneObject dialog = parent.AddUIChild(name);
            dialog.SetActive(false);
            return dialog;
        }

        /// <summary>Coins fly into it at every gain, and its count runs up as they land.</summary>
        public VOCurrencyView AddMoney(Place place)
        {
            SceneObject purse = AddCounter(parent, "Money", Icons.Coin, place);
            CoinFlight coins = CoinFlight.AddTo(purse);
            return purse.Add(new VOCurrencyView { onGain = coins.Play, countDelay = CoinFlight.FirstLanding });
        }

        public void AddEnergy(Place place) => AddCounter(parent, "Energy", Icons.Energy, place).Add<VOEnergyView>();

        /// <summary>A title, a way back to the main menu, and a panel below the scene. Answers the panel.</summary>
        public SceneObject AddSheet(string title, Tone tone)
        {
            parent.AddRibbon(title, tone, Place.Top(-51f, TopRow - 8f, 376f, 100f));
            parent.AddButton(
                "Back", Icons.Back, Tone.Red, Place.TopLeft(62f, TopRow - 4f, 92f, 96f), Opens(parent, UIType.mainMenu, true));
            SceneObject panel = parent.AddPanel(Place.Bottom(0f, 296f, 708f, 584f));
            panel.Add(ScreenMotion.Pop(from: 0.9f));
            return panel;
        }

        /// <summary>Dusk that rises from the bottom edge, to set lettering off from a bright scene.</summary>
        public void AddShade(float height)
        {
            var place = new Place(Vector2.Zero, Vector2.UnitX, new Vector2(0f, height / 2f), new Vector2(0f, height));
            parent.AddImage("Shade", Ornaments.Fade, place).Color = Palette.Veil;
        }

        /// <summary>Slowly turning rays, to go behind a prize.</summary>
        public void AddRays(Color color, Place place)
        {
            Image rays = parent.AddImage("Rays", Ornaments.Rays, place);
            rays.Color = color;
            rays.SceneObject.Add(ScreenMotion.Spin(-14f));
        }
    }

    private static SceneObject AddCounter(SceneObject parent, string name, Sprite icon, Place place)
    {
        SceneObject pill = parent.AddPlate(name, Surfaces.Pill, place);
        pill.AddImage("Icon", icon, Place.Left(14f, 1f, 76f, 76f));
        pill.AddLabel("moneyCount", "0", 33f, Place.Fill(54f, 0f, 18f, 2f));
        return pill;
    }
}
