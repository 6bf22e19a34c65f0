/*
 * Builds the skin shop under a given root and hands its live parts to the UISkinShop that
 * AddScreen returns. Add makes the sheet and the purse, then stores the buttons, the price label,
 * the cell template and the parent of the cells in the shop's fields. BuildCell describes one cell
 * for the Cell template, and AddCells instantiates that template once for each skin index, so the
 * two must agree on the children's names. AddOffer dresses both offer buttons alike.
 */
using GhoulDash.Content.Characters;
using GhoulDash.Content.Modelling;
using Tarvex.Host.Images;
using Tarvex.Host.UI;
using static GhoulDash.Content.Screens.Widgets;

namespace GhoulDash.Content.Screens;

/// <summary>The skin shop: the runner on show, and below him the skins and the two ways to more of them.</summary>
internal static class UISkinShopLayout
{
    private static readonly Template Cell = new("skinItem", BuildCell, isUI: true);

    public static void Add(SceneObject root)
    {
        UISkinShop shop = root.AddScreen<UISkinShop>(UIType.skinShop);
        SceneObject screen = shop.SceneObject;
        SceneObject panel = screen.AddSheet("皮肤商店", Tone.Pink);
        screen.AddMoney(ScreenParts.PursePlace);
        shop.moreGamebtn = screen.AddButton(
            "MoreGames", "更多游戏", Icons.Gamepad, Tone.Purple, Place.At(1f, 0f, -130f, 636f, 236f, 84f), shop.OnMoreGameClick);

        shop.itemObj = Cell;
        shop.itemRoot = AddCells(panel);

        SceneObject offers = panel.AddBox("Offers", Place.Bottom(0f, 114f, 640f, 120f));
        // Two keys of 308 and a gap of 12 take 628 of the box's 640, so there is little room to
        // widen either.
        offers.Add(new GridLayout { CellSize = new Vector2(308f, 120f), Spacing = new Vector2(12f) });
        shop.randomUnlockBtn = offers.AddButton("Unlock", Tone.Green, Place.Middle(0f, 0f, 308f, 120f), shop.OnUnlockRandom);
        // This label is kept because its sum starts empty; the video offer's sum is complete at
        // once, so its label is dropped.
        shop.unlockMoney = AddOffer(shop.randomUnlockBtn, Icons.Dice, "随机解锁", "");
        shop.videoBtn = offers.AddButton("Video", Tone.Orange, Place.Middle(0f, 0f, 308f, 120f), shop.OnVideoForMoney);
        AddOffer(shop.videoBtn, Icons.Video, "免费金币", $"+{UISkinShop.VideoReward.ToText()}");
    }

    /// <summary>The cells are made ahead, so that their portraits are ready when the shop first opens.</summary>
    private static Transform AddCells(SceneObject panel)
    {
        // Four cells of 148 with three gaps of 12 take 628 of 640, and two rows of 170 with one
        // gap fill the 352 exactly: room for eight skins.
        SceneObject cells = panel.AddBox("Skins", Place.Top(0f, -220f, 640f, 352f));
        for (int skin = 0; skin < RunnerLook.SkinCount; skin++)
        {
            Cell.Instantiate(cells).Transform.Child("Icon").Require<Image>().Sprite = SkinPortraits.Of(skin);
        }

        // Rebuilt only after the loop, when the cells it has to place exist.
        cells.Add(new GridLayout { CellSize = new Vector2(148f, 170f), Spacing = new Vector2(12f) }).Rebuild();
        return cells.Transform;
    }

    private static void BuildCell(SceneObject cell)
    {
        cell.Add(new Image { Sprite = Surfaces.Tile(Tone.Blue) });
        // Left without a sprite, as the portrait differs by skin; AddCells finds this child by its
        // name and sets it.
        cell.AddImage("Icon", null, Place.Middle(0f, 3f, 148f, 148f));

        Image cover = cell.AddImage("Lock", Ornaments.Cover, Place.Fill());
        cover.Color = Palette.Contour with { A = 0.45f };
        cover.SceneObject.AddImage("Mark", Icons.Lock, Place.At(1f, 0f, -34f, 38f, 56f, 56f));

        SceneObject chosen = cell.AddPlate("Choose", Ornaments.Halo, Place.Fill(-4f));
        chosen.Add(ScreenMotion.Pop(from: 1.4f));
        chosen.AddPlate("Mark", Icons.Done, Place.At(1f, 0f, -28f, 30f, 60f, 60f)).Add(ScreenMotion.Pop());
    }

    /// <returns>The label of the sum of money.</returns>
    private static Text AddOffer(SceneObject key, Sprite icon, string caption, string sum)
    {
        key.AddImage("Icon", icon, Place.Left(60f, KeyRise, 78f, 78f));
        key.AddLabel("Caption", caption, 32f, Place.Right(-110f, 31f, 180f, 42f));
        SceneObject tag = key.AddPlate("Sum", Surfaces.Tag, Place.Right(-104f, -16f, 160f, 48f));
        tag.AddImage("Coin", Icons.Coin, Place.Left(10f, 0f, 46f, 46f));

        Text label = AddSum(tag, "Text", sum);
        // Made by the same helper as the live label, so both lie in the same place; it starts
        // inactive, or the two would overlap.
        Text was = AddSum(tag, "Was", "");
        was.SceneObject.SetActive(false);
        tag.Add(new FlipsAtChange(label, was, tag.Add(ScreenMotion.Pop(from: 1.5f))));
        return label;
    }

    /// <summary>A thin contour, which leaves room for the red of a price that is too high.</summary>
    private static Text AddSum(SceneObject tag, string name, string sum)
    {
        // The left margin of 34 clears the coin, which is 46 wide around 10 and so ends at 33.
        Text label = tag.AddLabel(name, sum, 33f, Place.Fill(34f, 0f, 8f, 3f));
        (label.OutlineWidth, label.ShadowDepth) = (2.1f, 0f);
        return label;
    }
}
