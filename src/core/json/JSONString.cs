using System.Text;

namespace Tarvex.Libs.JSON;

/// <summary>A JSON string, equal to any text or string node with the same characters.</summary>
public sealed class JSONString(string text) : JSONNode
{
    private readonly string m_Data = text;

    public override string Value => m_Data;

    public override bool Equals(object? obj) => m_Data == (obj is JSONString other ? other.m_Data : obj as string);

    public override int GetHashCode() => m_Data.GetHashCode(StringComparison.Ordinal);

    public override void WriteToStringBuilder(StringBuilder builder, int indent, int indentIncrement, JSON_TEXTMODE mode) =>
        JSONWriter.AppendQuoted(builder, m_Data);
}
