/*
 * Builds the scene objects of the developer console and hands back the parts that the console has
 * to drive. AddFrame lays out the window as fixed strips for head, tabs and foot, with the
 * scrolling list between them. AddRow sizes and colours one row, then picks a helper by the node's
 * kind. Each helper places its control first and insets the caption by that control's width, and
 * the ConsoleRow it returns carries the label and, where the kind has them, a fold button, an
 * input field or a callback that shows its state. The look itself keeps only shared constants, so
 * those returned records are the link to a row.
 */
using GhoulDash.Content.Modelling;
using GhoulDash.Content.Screens;
using Tarvex.Host.DevConsole;
using Tarvex.Host.Images;
using Tarvex.Host.UI;

namespace GhoulDash.Content.Staff;

/// <summary>The developer console in the game's night colours and keys, with plain rows that leave room for text.</summary>
internal sealed class ConsoleLook : IConsoleLook
{
    private const float Margin = 16f;
    private const float RowHeight = 58f;
    private const float TextRowHeight = 40f;
    private const float FontSize = 23f;
    private const float Padding = 14f;
    private const float MarkWidth = 56f;

    /// <summary>
    /// Drawn in white, so that the Color of each Image that uses it decides the tint.
    /// </summary>
    private static readonly Sprite Slab =
        Artwork.Surface(easel => easel.Fill(Surfaces.Inset(easel, 0.5f, 10f), Color.White), new Vector2(14f));

    private static readonly Color Backdrop = Color.Hex(0x150F2E);
    private static readonly Color Faint = Color.White with { A = 0.07f };

    public float Indent => 18f;

    public float RowGap => 5f;

    public ConsoleFrame AddFrame(SceneObject window)
    {
        window.Add(new Image { Color = Backdrop });
        SceneObject head = window.AddBox("Head", Band(top: true, 0f, 104f));
        SceneObject tabs = window.AddBox("Tabs", Band(top: true, 104f, 60f));
        // The foot covers 16 to 56 units above the window's bottom edge.
        SceneObject foot = AddSlab(window, "Foot", Faint, Band(top: false, Margin, TextRowHeight));
        // The strip has room for one line, so long text shrinks instead of wrapping, and tags are
        // left unread so that a message appears just as it was written.
        Text latest = AddText(foot, Place.Fill(Padding, 0f, Padding, 0f));
        (latest.FontSize, latest.Fit, latest.ReadsTags, latest.Color) = (20f, TextFit.Shrink, false, Tone.Grey.Light);
        // The list takes what the strips leave: head and tabs end at 104 + 60 = 164 and a margin
        // makes 180, while the foot ends at 56 and a gap of 12 makes 68. Change these insets
        // together with the bands. The title's 92 likewise clears a key of 76 on either side by
        // 16.
        return new ConsoleFrame(
            head.AddLabel("Title", "", 38f, Place.Fill(92f, 0f, 92f, 4f)),
            AddKey(head, "Back", Icons.Back, Tone.Blue, Place.Left(38f, -2f, 76f, 80f)),
            AddKey(head, "Close", Icons.Close, Tone.Red, Place.Right(-38f, -2f, 76f, 80f)),
            AddTab(tabs, "Commands", from: 0f),
            AddTab(tabs, "Log", from: 0.5f),
            ScrollList.AddTo(window.AddBox("List", Place.Fill(Margin, 180f, Margin, 68f))),
            latest);
    }

    public ConsoleRow AddRow(SceneObject row, NodeView node, int depth)
    {
        row.UIRect.SizeDelta = new Vector2(0f, node.Kind == NodeKind.Text ? TextRowHeight : RowHeight);
        row.Add(new Image { Sprite = Slab, Color = BackgroundOf(node, depth) });
        // A new node kind needs an arm here and in BackgroundOf, which runs first; both throw on a
        // kind they do not list.
        ConsoleRow parts = node.Kind switch
        {
            NodeKind.Category => new(AddCaption(row, left: MarkWidth)) { ShowState = AddFoldMark(row) },
            NodeKind.Link => AddLink(row, canFold: node.Children.Count > 0),
            NodeKind.Checkbox => AddCheckbox(row),
            NodeKind.Input => AddInput(row, width: 340f),
            NodeKind.NumericInput => AddInput(row, width: 220f),
            NodeKind.Text or NodeKind.Button => new(AddCaption(row)),
            _ => throw new ArgumentOutOfRangeException(nameof(node), node.Kind, null),
        };
        // Set after the switch, so that severity colours the caption of every kind alike.
        parts.Label.Color = InkOf(node.Severity);
        return parts;
    }

    /// <summary>
    /// The guarded arm must stay first, because the plain Category arm matches all categories. A
    /// top category with a warning in it therefore gets the night colour, not purple.
    /// </summary>
    private static Color BackgroundOf(NodeView node, int depth) => node.Kind switch
    {
        NodeKind.Category when depth == 0 && node.Severity == LogType.Log => Tone.Purple.Deep,
        NodeKind.Category => Tone.Night.Deep,
        NodeKind.Button => Tone.Blue.Deep,
        NodeKind.Text or NodeKind.Link or NodeKind.Checkbox or NodeKind.Input or NodeKind.NumericInput => Faint,
        _ => throw new ArgumentOutOfRangeException(nameof(node), node.Kind, null),
    };

    /// <summary>
    /// Error and Exception share one ink; a severity without an arm throws.
    /// </summary>
    private static Color InkOf(LogType severity) => severity switch
    {
        LogType.Log => Color.White,
        LogType.Warning => Tone.Gold.Light,
        LogType.Error or LogType.Exception => Tone.Red.Light,
        _ => throw new ArgumentOutOfRangeException(nameof(severity), severity, null),
    };

    /// <summary>A strip across the window, at a distance from its top or its bottom edge.</summary>
    private static Place Band(bool top, float distance, float height)
    {
        (float anchor, float y) = (top ? 1f : 0f, distance + (height / 2f));
        // The place is given by its centre, hence the half height. Band(true, 104, 60) gets y =
        // 134 and is set at -134, so it covers 104 to 164 below the top edge. The anchors span the
        // full width, and the negative width takes one margin off each side.
        return Place.At(0f, anchor, 0f, top ? -y : y, -2f * Margin, height) with { AnchorMax = new Vector2(1f, anchor) };
    }

    private static SceneObject AddSlab(SceneObject parent, string name, Color color, Place place) =>
        parent.AddBox(name, place).Add(new Image { Sprite = Slab, Color = color }).SceneObject;

    /// <summary>
    /// Wrapping is only the default: callers with a single line to fill set Fit to Shrink
    /// afterwards.
    /// </summary>
    private static Text AddText(SceneObject parent, Place place) =>
        parent.AddBox("Label", place).Add(new Text { FontSize = FontSize, Horizontal = TextAlign.Start, Fit = TextFit.Wrap });

    /// <summary>
    /// The side insets keep the text clear of marks and controls, so a helper that adds one must
    /// pass its width here.
    /// </summary>
    private static Text AddCaption(SceneObject row, float left = Padding, float right = Padding) =>
        AddText(row, Place.Fill(left, 5f, right, 7f));

    private static Button AddKey(SceneObject parent, string name, Sprite icon, Tone tone, Place place)
    {
        SceneObject key = parent.AddKey(name, tone, place);
        key.AddImage("Icon", icon, Place.Middle(0f, Widgets.KeyRise, 48f, 48f));
        return key.Add<Button>();
    }

    private static ConsoleTab AddTab(SceneObject tabs, string name, float from)
    {
        // The anchors cover half the strip. A width of -4 and a shift of 2 away from the middle
        // keep the outer edge flush and pull the inner edge in by 4, which leaves a gap of 8
        // between the two tabs.
        Place half = Place.At(from, 0f, from > 0f ? 2f : -2f, 0f, -4f, 0f) with { AnchorMax = new Vector2(from + 0.5f, 1f) };
        SceneObject tab = AddSlab(tabs, name, Faint, half);
        // Lies over the tab's slab but under the caption, which is added after it. It is returned
        // as an object of its own, so it can be switched without touching the button.
        Image highlight = tab.AddImage("Highlight", Slab, Place.Fill());
        highlight.Color = Tone.Purple.Main;
        tab.AddLabel("Caption", name, 27f, Place.Fill(0f, 0f, 0f, 4f));
        return new ConsoleTab(tab.Add<Button>(), highlight.SceneObject);
    }

    /// <summary>
    /// The callback sets an absolute angle, so calling it twice with the same state does not turn
    /// the arrow further.
    /// </summary>
    private static Action<bool> AddFoldMark(SceneObject parent)
    {
        UIRect arrow = parent.AddImage("Arrow", Icons.Play, Place.Left(MarkWidth / 2f, 0f, 26f, 26f)).UIRect;
        return isExpanded => arrow.LocalRotation = ScreenMotion.Roll(isExpanded ? -90f : 0f);
    }

    /// <summary>
    /// The caption starts at 56 + 14 = 70 whether or not the link folds, so that links line up with
    /// each other.
    /// </summary>
    private static ConsoleRow AddLink(SceneObject row, bool canFold)
    {
        var link = new ConsoleRow(AddCaption(row, left: MarkWidth + Padding, right: MarkWidth));
        row.AddImage("Follow", Icons.Forward, Place.Right(-MarkWidth / 2f, 0f, 28f, 28f)).Color = Tone.Blue.Light;
        if (!canFold)
        {
            return link;
        }

        // The fold mark gets its own slab and button over the left 56 units, so that folding and
        // following the link are separate clicks.
        SceneObject fold = AddSlab(row, "Fold", Tone.Night.Main, Place.Left(MarkWidth / 2f, 0f, MarkWidth, RowHeight));
        return link with { Fold = fold.Add<Button>(), ShowState = AddFoldMark(fold) };
    }

    private static ConsoleRow AddCheckbox(SceneObject row)
    {
        SceneObject box = row.AddPlate("Box", Slab, Place.Right(-28f, 0f, 42f, 42f));
        box.Require<Image>().Color = Tone.Cream.Light;
        Image tick = box.AddImage("Tick", Icons.Check, Place.Fill(2f));
        tick.Color = Tone.Green.Main;
        // Only the tick is switched; the box stays visible when unchecked.
        return new ConsoleRow(AddCaption(row, right: MarkWidth + Padding)) { ShowState = tick.SceneObject.SetActive };
    }

    private static ConsoleRow AddInput(SceneObject row, float width)
    {
        // The field ends 7 units from the row's right edge. At a width of 340 its centre is at
        // -177 and its left edge at -347; the caption stops at 354, another 7 away.
        SceneObject well = AddSlab(row, "Field", Tone.Cream.Light, Place.Right(-7f - (width / 2f), 0f, width, 44f));
        Text value = AddText(well, Place.Fill(10f, 0f, 10f, 2f));
        (value.Fit, value.Color) = (TextFit.Shrink, Palette.Contour);
        return new ConsoleRow(AddCaption(row, right: width + Padding)) { Input = well.Add(new InputField { Label = value }) };
    }
}
