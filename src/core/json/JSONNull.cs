using System.Text;

namespace Tarvex.Libs.JSON;

/// <summary>The JSON null. Containers drop it, so it never appears inside a tree.</summary>
public sealed class JSONNull : JSONNode
{
    internal const string Text = "null";

    public override void WriteToStringBuilder(StringBuilder builder, int indent, int indentIncrement, JSON_TEXTMODE mode) =>
        builder.Append(Text);
}
