using System.Diagnostics.CodeAnalysis;

namespace Tarvex.Libs.JSON;

// A cast to a value leaves a placeholder unattached, where the As… readings would add it to its container.
public abstract partial class JSONNode
{
    [return: NotNullIfNotNull(nameof(text))]
    public static implicit operator JSONNode?(string? text) => text is null ? null : new JSONString(text);

    public static implicit operator JSONNode(double number) => new JSONNumber(number);

    public static implicit operator JSONNode(float number) => new JSONNumber(number);

    public static implicit operator JSONNode(int number) => new JSONNumber(number);

    public static implicit operator JSONNode(long number) => new JSONNumber(number);

    public static implicit operator JSONNode(bool value) => new JSONBool(value);

    public static explicit operator string?(JSONNode? node) => IsNullLike(node) ? null : node.Value;

    public static explicit operator double(JSONNode? node) => IsNullLike(node) ? 0 : node.AsDouble;

    public static explicit operator float(JSONNode? node) => IsNullLike(node) ? 0 : node.AsFloat;

    public static explicit operator int(JSONNode? node) => IsNullLike(node) ? 0 : node.AsInt;

    public static explicit operator long(JSONNode? node) => IsNullLike(node) ? 0 : node.AsLong;

    public static explicit operator bool(JSONNode? node) => !IsNullLike(node) && node.AsBool;

    public static bool operator ==(JSONNode? node, object? other) =>
        ReferenceEquals(node, other) || (IsNullLike(node) && IsNullLike(other)) || (node is not null && node.Equals(other));

    public static bool operator !=(JSONNode? node, object? other) => !(node == other);

    /// <summary>The node for a record, node, number, text or bool; null for a value of any other type.</summary>
    public static JSONNode? FromObject(object? value) => value switch
    {
        JSONBasedClass record => record.ToJSON(),
        JSONNode node => node,
        int number => new JSONNumber(number),
        long number => new JSONNumber(number),
        float number => new JSONNumber(number),
        double number => new JSONNumber(number),
        string text => new JSONString(text),
        bool flag => new JSONBool(flag),
        _ => null,
    };

    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => base.GetHashCode();
}
