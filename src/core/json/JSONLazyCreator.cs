using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Tarvex.Libs.JSON;

/// <summary>
/// Stands for a missing member or element and equals null. A write, or a reading as number, bool, array or object, attaches
/// a real node to the container in its place; that can happen only once.
/// </summary>
public sealed class JSONLazyCreator(JSONNode container, string? key = null) : JSONNode
{
    private readonly string? m_Key = key;
    private JSONNode? m_Node = container;

    public override double AsDouble => Set(new JSONNumber(0)).AsDouble;

    public override bool AsBool => Set(new JSONBool(false)).AsBool;

    public override JSONArray AsArray => Set(new JSONArray());

    public override JSONObject AsObject => Set(new JSONObject());

    [AllowNull]
    public override JSONNode this[int index]
    {
        get => new JSONLazyCreator(this);
        set => Add(value);
    }

    [AllowNull]
    public override JSONNode this[string key]
    {
        get => new JSONLazyCreator(this, key);
        set => Add(key, value);
    }

    public override void Add(JSONNode? node) => AsArray.Add(node);

    public override void Add(string? key, JSONNode? node) => AsObject.Add(key, node);

    public override bool Equals(object? obj) => obj is null || ReferenceEquals(this, obj);

    public override int GetHashCode() => 0;

    public override void WriteToStringBuilder(StringBuilder builder, int indent, int indentIncrement, JSON_TEXTMODE mode) =>
        builder.Append(JSONNull.Text);

    private T Set<T>(T node)
        where T : JSONNode
    {
        JSONNode owner = m_Node ?? throw new InvalidOperationException("This JSON placeholder has already attached a node.");
        if (m_Key is null)
        {
            owner.Add(node);
        }
        else
        {
            owner.Add(m_Key, node);
        }

        m_Node = null;
        return node;
    }
}
