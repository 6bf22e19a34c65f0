namespace Tarvex.Host.DevConsole;

/// <summary>One page of the console: a title over a tree of rows.</summary>
public abstract class ViewBuilder(string title)
{
    private const float TagSaturation = 0.45f;
    private const int TagHues = 360;

    public string Title { get; protected set; } = title;

    /// <summary>Not shown itself: its children are the top level.</summary>
    public NodeView Root { get; } = new(NodeKind.Category, "");

    /// <summary>Counts the changes that came from elsewhere than a click on a row.</summary>
    internal int Revision { get; private set; }

    /// <summary>How far the page was scrolled when it was last on show.</summary>
    internal float ScrollOffset { get; set; }

    /// <summary>Called when the page is put on the console, but not when one above it is taken off.</summary>
    protected internal virtual void OnOpen()
    {
    }

    /// <summary>The text in a light colour of its own, which is the same every time.</summary>
    protected static string WrapInUniqueColor(string text)
    {
        ByteColor color = Color.FromHsv((uint)NameHash.Of(text) % TagHues / (float)TagHues, TagSaturation, 1f).ToByteColor();
        return $"<color=#{color.R:X2}{color.G:X2}{color.B:X2}>{text}</color>";
    }

    protected void Clear()
    {
        Root.Children.Clear();
        MarkChanged();
    }

    protected void MarkChanged() => Revision++;
}
