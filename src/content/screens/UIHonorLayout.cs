/*
 * Sets up the honors dialog and hands UIHonor the row template and the list's content to work
 * with. Add makes one row per HonorType in advance and gives it its icon; the grid then places
 * them all. BuildRow defines what a row holds, with empty texts to be written later.
 */
using GhoulDash.Content.Meta;
using GhoulDash.Content.Modelling;
using Tarvex.Host.UI;
using static GhoulDash.Content.Screens.Widgets;

namespace GhoulDash.Content.Screens;

/// <summary>The honors: a scrolling list of cards, each with its progress and its reward.</summary>
internal static class UIHonorLayout
{
    /// <summary>
    /// The list is 684 - 30 - 30 = 624 wide, which leaves 20 beside a row.
    /// </summary>
    private static readonly Vector2 RowSize = new(604f, 148f);
    private static readonly Template Row = new("Row", BuildRow, isUI: true);

    public static void Add(SceneObject root)
    {
        UIHonor honors = root.AddScreen<UIHonor>(UIType.honorMenu);
        SceneObject panel = honors.SceneObject.AddDialog("荣誉", 684f, 1020f, ScreenParts.Closes(honors));
        honors.SceneObject.AddEnergy(ScreenParts.EnergyPlace);

        var list = ScrollList.AddTo(panel.AddBox("List", Place.Fill(30f, 80f, 30f, 43f)));
        panel.AddScrollMark(list, Place.Right(-13f, -16f, 10f, 840f));
        honors.itemTemplate = Row;
        honors.root = list.Content;

        // The rows are made ahead, so that their pictures are ready when the list first opens.
        foreach (HonorType honor in Enum.GetValues<HonorType>())
        {
            // Finds the picture by its name, so "icon" here and in BuildRow must stay the same.
            Row.Instantiate(list.Content.SceneObject).Transform.Child("icon").Require<Image>().Sprite = Honors.IconOf(honor);
        }

        // Added after the rows and rebuilt at once, so that the content has its height before the
        // list is opened: three rows need 3 × 148 + 2 × 10 = 464.
        list.Content.SceneObject.Add(new GridLayout { CellSize = RowSize, Spacing = new Vector2(10f), FitsHeight = true }).Rebuild();
    }

    /// <summary>
    /// Across the 604, the tile takes 18 to 130, the texts 146 to 442 and the gift 444 to 588, so
    /// widening one column pushes into the next.
    /// </summary>
    private static void BuildRow(SceneObject row)
    {
        row.Add(new Image { Sprite = Surfaces.Card(Tone.Cream) });
        row.AddImage("Tile", Surfaces.Tile(Tone.Purple), Place.Left(74f, 2f, 112f, 112f));
        row.AddImage("icon", null, Place.Left(74f, 5f, 84f, 84f));
        row.AddBodyText("name", "", 32f, Place.Left(294f, 42f, 296f, 42f), TextAlign.Start).Fit = TextFit.Shrink;
        Text description = row.AddBodyText("desc", "", 25f, Place.Left(294f, 5f, 296f, 34f), TextAlign.Start);
        description.Color = Palette.FaintBodyText;
        description.Fit = TextFit.Shrink;
        row.AddBar("fill", Tone.Gold, Place.Left(286f, -36f, 284f, 36f));
        row.AddLabel("progress", "", 23f, Place.Left(288f, -35f, 260f, 36f));

        // Preview, claim key and check mark lie on the same spot, and none of them is hidden here.
        // The preview and the key each have their own "giftCount", told apart by the parent.
        SceneObject gift = row.AddBox("giftRoot", Place.Right(-88f, 2f, 144f, 116f));
        SceneObject preview = gift.AddPlate("giftShow", Surfaces.Well, Place.Fill(4f));
        preview.AddImage("Energy", Icons.Energy, Place.Middle(0f, 16f, 58f, 58f));
        preview.AddBodyText("giftCount", "", 29f, Place.Middle(0f, -30f, 120f, 38f));

        SceneObject claim = gift.AddKey("Claim", Tone.Green, Place.Fill());
        // Measured from KeyRise, so that the contents stay on the key's face if that changes.
        claim.AddLabel("Caption", "领取", 31f, Place.Middle(0f, KeyRise + 22f, 110f, 42f));
        claim.AddImage("Energy", Icons.Energy, Place.Middle(-34f, KeyRise - 20f, 42f, 42f));
        claim.AddLabel("giftCount", "", 30f, Place.Middle(20f, KeyRise - 19f, 64f, 40f));
        claim.Add(ScreenMotion.Beat(0.05f));
        gift.AddImage("Got", Icons.Done, Place.Middle(0f, 0f, 92f, 92f));
    }
}
