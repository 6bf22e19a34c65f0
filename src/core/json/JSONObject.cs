using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tarvex.Libs.JSON;

/// <summary>A JSON object. Members keep the order in which their names were first added.</summary>
public class JSONObject : JSONNode, IEnumerable<KeyValuePair<string, JSONNode>>
{
    /// <summary>Keeps this object on one line in indented text.</summary>
    public bool inline;

    private readonly OrderedDictionary<string, JSONNode> m_Dict = [];

    public override string Value => ToString();

    public override int Count => m_Dict.Count;

    public override bool IsObject => true;

    public override IEnumerable<JSONNode> Children => m_Dict.Values;

    public IEnumerable<string> Keys => m_Dict.Keys;

    internal override bool HasText => true;

    public override JSONNode? this[int index]
    {
        get => IsInRange(index) ? m_Dict.GetAt(index).Value : null;
        set
        {
            if (IsInRange(index) && !IsNullLike(value))
            {
                m_Dict.SetAt(index, value);
            }
        }
    }

    /// <summary>Reading a missing member gives a placeholder. Writing, unlike <see cref="Add"/>, keeps an empty text.</summary>
    [AllowNull]
    public override JSONNode this[string key]
    {
        get => m_Dict.GetValueOrDefault(key) ?? new JSONLazyCreator(this, key);
        set
        {
            if (!IsNullLike(value))
            {
                m_Dict[key] = value;
            }
        }
    }

    public bool Has(string key) => m_Dict.ContainsKey(key);

    /// <summary>Sets a member, unless its name is empty or its value is null-like or an empty text.</summary>
    public override void Add(string? key, JSONNode? node)
    {
        if (!IsNullLike(node) && !node.IsNull && !string.IsNullOrEmpty(key) && node.HasText)
        {
            m_Dict[key] = node;
        }
    }

    public override JSONNode? Remove(string key) => m_Dict.Remove(key, out JSONNode? removed) ? removed : null;

    public override JSONNode? Remove(int index) => IsInRange(index) ? Remove(m_Dict.GetAt(index).Key) : null;

    public virtual IEnumerator<KeyValuePair<string, JSONNode>> GetEnumerator() => m_Dict.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override void WriteToStringBuilder(StringBuilder builder, int indent, int indentIncrement, JSON_TEXTMODE mode)
    {
        var writer = new JSONWriter(builder, indent, indentIncrement, inline ? JSON_TEXTMODE.Compact : mode);
        writer.Open('{');
        foreach ((string name, JSONNode value) in m_Dict)
        {
            writer.WriteItem(name, value);
        }

        writer.Close('}');
    }

    private bool IsInRange(int index) => index >= 0 && index < m_Dict.Count;
}
