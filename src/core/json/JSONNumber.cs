using System.Globalization;
using System.Text;

namespace Tarvex.Libs.JSON;

/// <summary>A JSON number. It prints with at most 15 significant digits, and with a point in every locale.</summary>
public sealed class JSONNumber(double value) : JSONNode
{
    private readonly double m_Data = value;

    public override string Value => m_Data.ToString("G15", CultureInfo.InvariantCulture);

    public override double AsDouble => m_Data;

    internal override bool HasText => true;

    public override bool Equals(object? obj) => obj switch
    {
        JSONNumber other => m_Data == other.m_Data,
        sbyte or byte or short or ushort or int or uint or long or ulong or float or double or decimal =>
            m_Data == Convert.ToDouble(obj, CultureInfo.InvariantCulture),
        _ => false,
    };

    public override int GetHashCode() => m_Data.GetHashCode();

    /// <summary>
    /// JSON has no words for infinity and not-a-number, so those are written as strings ("NaN", "Infinity", "-Infinity"),
    /// which every numeric reading of a node turns back into the same value.
    /// </summary>
    public override void WriteToStringBuilder(StringBuilder builder, int indent, int indentIncrement, JSON_TEXTMODE mode)
    {
        if (double.IsFinite(m_Data))
        {
            builder.Append(Value);
        }
        else
        {
            JSONWriter.AppendQuoted(builder, Value);
        }
    }
}
