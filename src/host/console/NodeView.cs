namespace Tarvex.Host.DevConsole;

public enum NodeKind
{
    Text,

    /// <summary>A heading that folds its children away.</summary>
    Category,

    /// <summary>Leads to another view. With children, it has a fold mark of its own.</summary>
    Link,
    Button,
    Checkbox,
    Input,
    NumericInput,
}

/// <summary>One row of a console view, with the rows below it. It is only data until a <see cref="NodeList"/> shows it.</summary>
public sealed class NodeView(NodeKind kind, string label)
{
    public NodeKind Kind => kind;

    public string Label { get; set; } = label;

    /// <summary>When true, tags in the label are shown as they are written.</summary>
    public bool IsVerbatim { get; init; }

    public LogType Severity { get; init; }

    /// <summary>What an input row holds.</summary>
    public string Value { get; set; } = "";

    /// <summary>Whether a checkbox is ticked.</summary>
    public bool IsOn { get; set; }

    public bool IsExpanded { get; set; } = true;

    /// <summary>The object that the row stands for, if any.</summary>
    public SceneObject? SceneObject { get; init; }

    public List<NodeView> Children { get; } = [];

    /// <summary>Answers a click, or a newly submitted <see cref="Value"/>.</summary>
    public Action<NodeView>? Used { get; init; }

    /// <summary>Brings the row up to date whenever its list is laid out, as it is after any row has been used.</summary>
    public Action<NodeView>? Refresh { get; set; }

    public void ToggleExpanded() => IsExpanded = !IsExpanded;

    public void CollapseChildren() => Children.ForEach(static child => child.IsExpanded = false);

    public NodeView Add(NodeView child)
    {
        Children.Add(child);
        return child;
    }

    public NodeView AddText(string text) => Add(new NodeView(NodeKind.Text, text));

    public NodeView AddCategory(string name) =>
        Add(new NodeView(NodeKind.Category, name) { Used = static row => row.ToggleExpanded() });

    public NodeView AddButton(string caption, Action onPress) =>
        Add(new NodeView(NodeKind.Button, caption) { Used = _ => onPress() });

    public NodeView AddCheckbox(string name, bool isOn, Action<bool> onToggle) =>
        Add(new NodeView(NodeKind.Checkbox, name) { IsOn = isOn, Used = row => onToggle(row.IsOn = !row.IsOn) });

    public NodeView AddInput(string name, string value, Action<string> onSubmit, bool isNumeric = false) =>
        Add(new(isNumeric ? NodeKind.NumericInput : NodeKind.Input, name) { Value = value, Used = row => onSubmit(row.Value) });
}
