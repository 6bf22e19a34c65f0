using Tarvex.Host.UI;

namespace Tarvex.Host.DevConsole;

/// <summary>Makes the elements that the console is drawn with. The console fills them in and listens to them.</summary>
public interface IConsoleLook
{
    /// <summary>How far each level of rows is set in, in layout units.</summary>
    float Indent { get; }

    float RowGap { get; }

    ConsoleFrame AddFrame(SceneObject window);

    /// <summary>Builds on an element that is as wide as the row. The height it is given is the least that the row will have.</summary>
    /// <param name="depth">How many rows it lies below; 0 at the top level.</param>
    ConsoleRow AddRow(SceneObject row, NodeView node, int depth);
}

/// <summary>What surrounds the pages of the console.</summary>
/// <param name="LatestLine">Shows the newest message of the log on every page.</param>
public sealed record ConsoleFrame(
    Text Title, Button Back, Button Close, ConsoleTab Commands, ConsoleTab Log, ScrollList List, Text LatestLine);

/// <param name="Highlight">Is active while the tab is the chosen one.</param>
public sealed record ConsoleTab(Button Button, SceneObject Highlight);

/// <summary>The parts of one row. Its label stretches from top to bottom, so that the row can grow with it.</summary>
public sealed record ConsoleRow(Text Label)
{
    /// <summary>Shows whether a checkbox is ticked, or whether any other row is unfolded.</summary>
    public Action<bool>? ShowState { get; init; }

    /// <summary>Folds a link, which a click anywhere else would follow.</summary>
    public Button? Fold { get; init; }

    public InputField? Input { get; init; }
}
