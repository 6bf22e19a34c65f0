using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tarvex.Libs.JSON;

/// <summary>A JSON array. It never holds a null-like element, and a write that names no existing element appends.</summary>
public class JSONArray : JSONNode, IEnumerable<JSONNode>
{
    /// <summary>Keeps this array on one line in indented text.</summary>
    public bool inline;

    private readonly List<JSONNode> m_List = [];

    public override string Value => ToString();

    public override int Count => m_List.Count;

    public override bool IsArray => true;

    public override IEnumerable<JSONNode> Children => this;

    internal override bool HasText => true;

    [AllowNull]
    public override JSONNode this[int index]
    {
        get => IsInRange(index) ? m_List[index] : new JSONLazyCreator(this);
        set
        {
            if (!IsInRange(index))
            {
                Add(value);
            }
            else if (!IsNullLike(value))
            {
                m_List[index] = value;
            }
        }
    }

    [AllowNull]
    public override JSONNode this[string key]
    {
        get => new JSONLazyCreator(this);
        set => Add(value);
    }

    public override void Add(string? key, JSONNode? node)
    {
        if (!IsNullLike(node))
        {
            m_List.Add(node);
        }
    }

    public override JSONNode? Remove(int index)
    {
        if (!IsInRange(index))
        {
            return null;
        }

        JSONNode removed = m_List[index];
        m_List.RemoveAt(index);
        return removed;
    }

    /// <summary>Strings match by text, numbers by value, containers by identity, bools never.</summary>
    public bool Contains(JSONNode? node) => m_List.Exists(element => element.Equals(node));

    public virtual IEnumerator<JSONNode> GetEnumerator() => m_List.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override void WriteToStringBuilder(StringBuilder builder, int indent, int indentIncrement, JSON_TEXTMODE mode)
    {
        var writer = new JSONWriter(builder, indent, indentIncrement, inline ? JSON_TEXTMODE.Compact : mode);
        writer.Open('[');
        foreach (JSONNode element in m_List)
        {
            writer.WriteItem(name: null, element);
        }

        writer.Close(']');
    }

    private bool IsInRange(int index) => index >= 0 && index < m_List.Count;
}
