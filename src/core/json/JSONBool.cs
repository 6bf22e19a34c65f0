using System.Text;

namespace Tarvex.Libs.JSON;

/// <summary>A JSON true or false. It equals a plain bool of the same value, but no other node.</summary>
public sealed class JSONBool(bool value) : JSONNode
{
    private readonly bool m_Data = value;

    public override string Value => m_Data ? "true" : "false";

    public override bool AsBool => m_Data;

    public override bool Equals(object? obj) => obj is bool other && m_Data == other;

    public override int GetHashCode() => m_Data.GetHashCode();

    public override void WriteToStringBuilder(StringBuilder builder, int indent, int indentIncrement, JSON_TEXTMODE mode) =>
        builder.Append(Value);
}
