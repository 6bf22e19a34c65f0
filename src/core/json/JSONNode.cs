using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Tarvex.Libs.JSON;

/// <summary>
/// A node of a JSON tree. An operation that does not suit the kind of node does nothing or gives a neutral value.
/// A missing member is a placeholder rather than null, so test for it with <c>== null</c>, never with <c>is null</c>.
/// </summary>
public abstract partial class JSONNode
{
    /// <summary>The raw text of a string, number or bool; the compact JSON text of a container.</summary>
    public virtual string? Value => "";

    public virtual int Count => 0;

    public virtual string? Stringified => Value;

    public virtual bool IsNull => false;

    public virtual bool IsArray => false;

    public virtual bool IsObject => false;

    public virtual IEnumerable<JSONNode> Children => [];

    public virtual double AsDouble => TryParseNumber(Value, out double number) ? number : 0;

    /// <summary>Truncated toward zero and clamped to the range.</summary>
    public virtual int AsInt => (int)AsDouble;

    /// <inheritdoc cref="AsInt"/>
    public virtual long AsLong => (long)AsDouble;

    public virtual float AsFloat => (float)AsDouble;

    public virtual string? AsString => Value;

    /// <summary>Any text but the word "false" and the empty text reads as true, even "0".</summary>
    public virtual bool AsBool => bool.TryParse(Value, out bool word) ? word : HasText;

    public virtual JSONArray? AsArray => this as JSONArray;

    public virtual JSONObject? AsObject => this as JSONObject;

    /// <summary>Whether <see cref="Value"/> is not empty. Containers answer without printing themselves.</summary>
    internal virtual bool HasText => !string.IsNullOrEmpty(Value);

    public virtual JSONNode? this[int index]
    {
        get => null;
        set { }
    }

    public virtual JSONNode? this[string key]
    {
        get => null;
        set { }
    }

    /// <summary>Reads leniently. Gives the root container, or null when the text holds none.</summary>
    /// <exception cref="FormatException">Brackets, quotes or escapes are broken, or the nesting is too deep.</exception>
    public static JSONNode? Parse(string? text) => string.IsNullOrEmpty(text) ? null : new JSONReader(text).Read();

    /// <summary>The text as it is written between the quotes of a JSON string.</summary>
    public static string Escape(string text) => JSONWriter.Escape(text);

    /// <summary>True for no node at all, a JSON null and a placeholder.</summary>
    public static bool IsNullLike([NotNullWhen(false)] object? node) => node is null or JSONNull or JSONLazyCreator;

    public virtual void Add(string? key, JSONNode? node)
    {
    }

    public virtual void Add(JSONNode? node) => Add("", node);

    /// <summary>Adds a member and gives this node back, for chaining.</summary>
    public virtual JSONNode? Accumulate(string? key, JSONNode? node)
    {
        Add(key, node);
        return this;
    }

    public virtual JSONNode? Remove(string key) => null;

    public virtual JSONNode? Remove(int index) => null;

    public abstract void WriteToStringBuilder(StringBuilder builder, int indent, int indentIncrement, JSON_TEXTMODE mode);

    /// <summary>The compact JSON text; a string comes quoted and escaped.</summary>
    public override string ToString()
    {
        var builder = new StringBuilder();
        WriteToStringBuilder(builder, 0, 0, JSON_TEXTMODE.Compact);
        return builder.ToString();
    }

    internal static bool TryParseNumber(string? text, out double number) =>
        double.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out number);
}
