/*
 * Builds the world tree's screen under a given root, connects it to the WorldTreeController and
 * stores one row for each element in the screen's fields. AddRow makes a row from an element, a
 * name, an icon and a tone, and calls AddPips twice for the level meter. Rows are handed over as
 * bare transforms, so the names of their children are what leads to the parts inside.
 */
using Tarvex.Host.Images;
using Tarvex.Host.UI;
using static GhoulDash.Content.Screens.Widgets;

namespace GhoulDash.Content.Screens;

/// <summary>The world tree's screen: under the tree, a row for each element with its level and its price.</summary>
internal static class UIWorldTreeLayout
{
    /// <summary>
    /// The distance between the middles of two pips; each is drawn 3 narrower, which leaves the
    /// gap.
    /// </summary>
    private const float PipPitch = 29f;

    public static void Add(SceneObject root, WorldTreeController worldTree)
    {
        UIWorldTree tree = root.AddScreen<UIWorldTree>(UIType.worldTreeMenu);
        SceneObject screen = tree.SceneObject;
        SceneObject panel = screen.AddSheet("世界树", Tone.Green);
        screen.AddEnergy(ScreenParts.PursePlace);
        tree.worldTreeObj = worldTree;
        tree.itemGold = AddRow(panel, WtType.gold, "金", Icons.Ingot, Tone.Gold);
        tree.itemWood = AddRow(panel, WtType.wood, "木", Icons.Leaf, Tone.Green);
        tree.itemWater = AddRow(panel, WtType.water, "水", Icons.Drop, Tone.Blue);
        tree.itemFire = AddRow(panel, WtType.fire, "火", Icons.Flame, Tone.Red);
        tree.itemSoil = AddRow(panel, WtType.soil, "土", Icons.Mountain, Tone.Brown);

        tree.videoBtn = screen.AddButton("Video", Tone.Orange, Place.At(1f, 0f, -122f, 638f, 220f, 88f), tree.OnVideoClick);
        tree.videoBtn.AddImage("Icon", Icons.Video, Place.Left(48f, KeyRise, 56f, 56f));
        tree.videoBtn.AddLabel("Sum", $"+{UIWorldTree.VideoEnergy.ToText()}", 36f, Place.Middle(10f, KeyRise + 1f, 80f, 50f));
        tree.videoBtn.AddImage("Energy", Icons.Energy, Place.Right(-38f, KeyRise, 52f, 52f));
    }

    private static Transform AddRow(SceneObject panel, WtType element, string name, Sprite icon, Tone tone)
    {
        // The height comes from the element's number, not from the order of calls: 0 lies at -87,
        // 1 at -185 and 4 at -479. With cards 92 high, the step of 98 leaves a gap of 6.
        SceneObject row = panel.AddPlate(
            element.ToString(), Surfaces.Card(Tone.Cream), Place.Top(0f, -87f - ((int)element * 98f), 636f, 92f));
        row.AddImage("Icon", icon, Place.Left(50f, 3f, 72f, 72f));
        row.AddLabel("Name", name, 38f, Place.Left(118f, 4f, 50f, 50f)).Color = tone.Light;
        AddPips(row, "Sockets", Ornaments.EmptyPip);
        // Same count and places as the sockets, so each coloured pip lies exactly on an empty one.
        AddPips(row, "lvVal", Ornaments.Pip(tone));

        SceneObject key = row.AddKey("costBtn", Tone.Green, Place.Right(-94f, 0f, 168f, 78f));
        key.Add<Button>();
        Text cost = key.AddLabel("cost", "", 33f, Place.Middle(2f, KeyRise, 64f, 46f));
        // The arrow and the energy sign hang on the price label, as the crown does on the "full"
        // label, so switching a label's object on or off takes its signs along.
        cost.SceneObject.AddImage("Up", Icons.Raise, Place.Middle(-52f, -1f, 36f, 36f));
        cost.SceneObject.AddImage("Energy", Icons.Energy, Place.Middle(52f, -1f, 46f, 46f));
        key.AddLabel("full", "满级", 30f, Place.Middle(24f, KeyRise, 80f, 46f))
            .SceneObject.AddImage("Crown", Icons.Crown, Place.Middle(-62f, 0f, 46f, 46f));
        return row.Transform;
    }

    private static void AddPips(SceneObject row, string name, Sprite pip)
    {
        // The box has no size and only marks the middle of the first pip. Ten pips would end at
        // 444, short of the key's left edge at 458; an eleventh would run under it.
        SceneObject pips = row.AddBox(name, Place.Left(170f, 2f, 0f, 0f));
        for (int level = 0; level < WorldTreeManager.MaxLevel; level++)
        {
            pips.AddImage("Pip", pip, Place.Middle(level * PipPitch, 0f, PipPitch - 3f, 42f));
        }
    }
}
