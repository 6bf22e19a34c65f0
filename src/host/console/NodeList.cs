using Tarvex.Host.UI;

namespace Tarvex.Host.DevConsole;

/// <summary>Shows the unfolded rows of a page in a scrolling list. Only those within sight are active.</summary>
internal sealed class NodeList(ScrollList list, IConsoleLook look) : Behaviour
{
    private const int DeepestIndent = 8;
    private const string Tab = "    ";

    // A row keeps its elements from one layout to the next, so that neither a press nor an edit is cut short.
    private readonly Dictionary<NodeView, Row> _rows = [];
    private readonly List<Row> _shown = [];
    private ViewBuilder? _view;
    private (int Revision, float Width)? _laidOutFor;

    public void Show(ViewBuilder view)
    {
        _view = view;
        LayOut(view);
        list.Offset = view.ScrollOffset;
    }

    protected internal override void OnLateFrame()
    {
        if (_view is null)
        {
            return;
        }

        if (_laidOutFor != (_view.Revision, list.Content.Rect.Width))
        {
            LayOut(_view);
        }

        float top = _view.ScrollOffset = list.Offset;
        float bottom = top + list.SceneObject.UIRect.Rect.Height;
        foreach (Row row in _shown)
        {
            float y = -row.Rect.AnchoredPosition.Y;
            row.Rect.SceneObject.SetActive(y < bottom && y + row.Rect.SizeDelta.Y > top);
        }
    }

    private static IEnumerable<(NodeView Node, int Depth)> Unfolded(NodeView parent, int depth) => parent.Children.SelectMany(
        child => (child.IsExpanded ? Unfolded(child, depth + 1) : []).Prepend((child, depth)));

    private static void Fill(Row row, NodeView node)
    {
        node.Refresh?.Invoke(node);
        row.Parts.Label.ReadsTags = !node.IsVerbatim;
        row.Parts.Label.Value = node.Label.TrimEnd().Replace("\t", Tab, StringComparison.Ordinal);
        row.Parts.ShowState?.Invoke(node.Kind == NodeKind.Checkbox ? node.IsOn : node.IsExpanded);
        row.Parts.Input?.Value = node.Value;
    }

    private void LayOut(ViewBuilder view)
    {
        _laidOutFor = (view.Revision, list.Content.Rect.Width);
        _shown.Clear();
        float y = 0f;
        foreach ((NodeView node, int depth) in Unfolded(view.Root, 0))
        {
            Row row = _rows.GetValueOrDefault(node) ?? (_rows[node] = CreateRow(node, depth));
            Fill(row, node);
            y += Place(row, Math.Min(depth, DeepestIndent) * look.Indent, y) + look.RowGap;
            _shown.Add(row);
        }

        list.Content.SizeDelta = new Vector2(0f, y);
        foreach ((NodeView node, Row row) in _rows.ExceptBy(_shown, pair => pair.Value).ToArray())
        {
            row.Rect.SceneObject.Destroy();
            _rows.Remove(node);
        }
    }

    /// <returns>The row's height.</returns>
    private static float Place(Row row, float indent, float top)
    {
        row.Rect.AnchoredPosition = new Vector2(indent, -top);
        row.Rect.SizeDelta = new Vector2(-indent, row.LeastHeight);
        float height = MathF.Max(row.LeastHeight, row.Parts.Label.PreferredHeight - row.Parts.Label.UIRect.SizeDelta.Y);
        row.Rect.SizeDelta = new Vector2(-indent, height);
        return height;
    }

    private Row CreateRow(NodeView node, int depth)
    {
        SceneObject element = list.Content.SceneObject.AddUIChild(node.Kind.ToString());
        element.UIRect.AnchorMin = element.UIRect.Pivot = Vector2.UnitY;
        ConsoleRow parts = look.AddRow(element, node, depth);
        parts.Fold?.Clicked.AddListener(() => Use(node, static folded => folded.ToggleExpanded()));
        if (parts.Input is { } input)
        {
            input.Submitted.AddListener(text => Submit(node, text));
        }
        else if (node.Used is { } used)
        {
            element.Add<Button>().Clicked.AddListener(() => Use(node, used));
        }

        return new Row(element.UIRect, parts, element.UIRect.SizeDelta.Y);
    }

    // Merely leaving a field submits it too, which must not write an old value over one that has moved on since.
    private void Submit(NodeView node, string text)
    {
        if (text != node.Value)
        {
            node.Value = text;
            Use(node, node.Used);
        }
    }

    private void Use(NodeView node, Action<NodeView>? action)
    {
        _laidOutFor = null;
        action?.Invoke(node);
    }

    private sealed record Row(UIRect Rect, ConsoleRow Parts, float LeastHeight);
}
