/*
 * Checks the geometry of the screens: that buttons and words lie whole on the display and do not
 * overlap, that the shop's cells fit their sheet, and that a press on the middle of the menu
 * starts a run. Check lets a screen settle and gathers its running graphics, and
 * AssertWholeAndApart then compares their world rectangles. Buttons and words are compared in
 * separate groups, because a button's label rightly lies on top of it.
 */
using Tarvex.Host.UI;
using Vo;
using static GhoulDash.Game.Tests.UI.ScreenRig;
using UIGraphic = Tarvex.Host.UI.Graphic;

namespace GhoulDash.Game.Tests.UI;

public sealed class ScreenLayoutTests
{
    [Theory]
    [InlineData(360, 640)]
    [InlineData(405, 720)]
    [InlineData(1080, 2340)]
    public void On_every_screen_the_words_and_buttons_are_whole_and_apart_and_each_button_has_a_pictogram(int width, int height) =>
        GameRig.Run(() => ScreenRig.Build(isTest: true, channel: "oppo"), rig =>
        {
            Screen.Resize(width, height);
            // Copied to an array first, so that showing screens cannot disturb the search while it
            // is being walked.
            foreach (UIPanel screen in UIController.instance.SceneObject.GetAllBelow<UIPanel>().ToArray())
            {
                UIController.instance.ShowUI(screen.type, closeOther: true);
                Check(rig, screen.SceneObject);
            }

            foreach (
                SceneObject dialog in new[] { VOManager.Instance.quitObj, VOManager.Instance.vivoFkObj, VOManager.Instance.gmPanel })
            {
                // The dialogs are not closed again, but Check looks only below the one it is
                // given, so they do not count against each other.
                dialog.SetActive(true);
                Check(rig, dialog);
            }
        });

    [Fact]
    public void Every_skin_has_a_cell_on_the_shop_sheet_clear_of_the_offers_and_of_the_other_cells() => GameRig.Run(rig =>
    {
        rig.Tap("Shop");
        rig.Settle();
        Transform cells = Element("skinShop").Require<UISkinShop>().itemRoot;
        Transform sheet = cells.Parent!;
        SceneObject[] shown = [.. cells.Children.Select(cell => cell.SceneObject).Where(cell => cell.IsActive)];
        // Graphics that contain the cells, such as the sheet, are left out along with those inside
        // them, since both overlap the cells by design.
        UIGraphic[] others = [.. Element("skinShop").GetAllBelow<UIGraphic>()
            .Where(graphic => graphic.IsRunning && !cells.IsWithin(graphic.Transform) && !graphic.Transform.IsWithin(cells))];

        Assert.Equal(Wallet.allSkin.Length, shown.Length);
        for (int i = 0; i < shown.Length; i++)
        {
            Rect area = shown[i].UIRect.WorldRect;
            string cell = $"{shown[i].Name} at {area.Min:0}-{area.Max:0}";
            Assert.True(
                IsWithin(area, cells.SceneObject.UIRect.WorldRect),
                $"{cell} is outside the box of cells: UISkinShopLayout must make room for it on the sheet, clear of the offers.");
            Assert.True(IsWithin(area, sheet.SceneObject.UIRect.WorldRect), $"{cell} is off the sheet.");
            UIGraphic? under = others.FirstOrDefault(other => Overlap(area, other.UIRect.WorldRect));
            Assert.True(under is null, $"{cell} lies over {under}.");
            // Comparing only with earlier cells tests each pair once: cell 2 against cells 0 and
            // 1, for example.
            SceneObject? beside = shown[..i].FirstOrDefault(other => Overlap(area, other.UIRect.WorldRect));
            Assert.True(beside is null, $"{cell} lies over {beside?.Name}.");
        }
    });

    [Fact]
    public void The_middle_of_the_menu_starts_the_run_on_the_way_down_and_a_button_does_not() => GameRig.Run(rig =>
    {
        rig.Tap("Settings", "Close");
        Assert.Equal([UIType.mainMenu], ScreenRig.OpenScreens);

        (rig.Host.Input.Pointer, rig.Host.Input.IsPointerDown) = (Screen.Size / 2f, true);
        // The pointer is still down here, so the run must have started on the press and not on the
        // release.
        rig.Host.Step(2);

        Assert.Equal([UIType.gameMenu], ScreenRig.OpenScreens);
        // Nothing may catch the pointer in the middle of the screen during a run.
        Assert.Null(EventSystem.Raycast(Screen.Size / 2f));
    });

    private static void Check(GameRig rig, SceneObject screen)
    {
        rig.Settle();
        UIGraphic[] shown = [.. screen.GetAllBelow<UIGraphic>().Where(graphic => graphic.IsRunning)];
        UIGraphic[] buttons = [.. shown.Where(graphic => graphic.Get<Button>() is not null)];
        Text[] words = [.. shown.OfType<Text>().Where(text => text.Value != "" && text.Name != "Letter")];

        // A single image could be just the button's own face, so a second one is required as the
        // pictogram.
        Assert.All(buttons, button => Assert.True(button.SceneObject.GetAllBelow<Image>().Count(image => image.IsRunning) > 1));
        AssertWholeAndApart([.. buttons.Select(button => (button, button.UIRect.WorldRect))]);
        AssertWholeAndApart([.. words.Select(text => (text, InkOf(text)))]);
    }

    private static void AssertWholeAndApart((UIGraphic Graphic, Rect Area)[] elements)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        for (int i = 0; i < elements.Length; i++)
        {
            (UIGraphic graphic, Rect area) = elements[i];
            // Items in a scroll list may lie beyond the screen's edge, but they still must not
            // overlap.
            bool scrolls = graphic.SceneObject.GetAbove<ScrollList>() is not null;
            Assert.True(scrolls || (screen.Contains(area.Min) && screen.Contains(area.Max)), $"{graphic} is cut off at {area}.");
            Assert.DoesNotContain(elements[..i], other => Overlap(area, other.Area));
        }
    }

    /// <summary>
    /// Measures the glyphs themselves rather than the text's box, which may be larger than the
    /// words. There must be at least one glyph, as Aggregate throws on an empty sequence; Check
    /// filters out empty texts beforehand.
    /// </summary>
    private static Rect InkOf(Text text)
    {
        Glyph[] glyphs = text.Glyphs.ToArray();
        Vector2 min = glyphs.Select(glyph => glyph.Origin).Aggregate(Vector2.Min);
        Vector2 max = glyphs.Select(glyph => glyph.Origin + new Vector2(glyph.Advance, glyph.Size)).Aggregate(Vector2.Max);
        // M11 alone scales both sides, which holds for text that is scaled evenly and not rotated:
        // glyphs 40 wide at a scale of 0.5 give 20.
        return new Rect(text.Transform.ToWorld(new Vector3(min, 0f)).AsVector2(), (max - min) * text.Transform.WorldMatrix.M11);
    }

    private static bool IsWithin(Rect inner, Rect outer) =>
        Vector2.GreaterThanOrEqualAll(inner.Min, outer.Min) && Vector2.LessThanOrEqualAll(inner.Max, outer.Max);

    /// <summary>
    /// The comparison is strict, so rectangles that only touch do not overlap: for spans 0 to 10
    /// and 10 to 20 it asks whether 10 is less than 10.
    /// </summary>
    private static bool Overlap(Rect first, Rect second) =>
        Vector2.LessThanAll(Vector2.Max(first.Min, second.Min), Vector2.Min(first.Max, second.Max));
}
