using System.Text;

namespace Tarvex.Libs.JSON;

/// <summary>
/// A record that fills itself from a JSON object and gives one back. It is a node too: a tree that holds it prints its state
/// at the time of printing.
/// </summary>
public abstract class JSONBasedClass : JSONNode
{
    public override string? Value => ToJSON()?.ToString();

    public override bool IsObject => true;

    public override double AsDouble => 0;

    public override string? AsString => null;

    public override bool AsBool => false;

    public override JSONObject? AsObject => ToJSON();

    internal override bool HasText => ToJSON() is not null;

    public abstract void Init(JSONObject json);

    public virtual void Init(JSONObject json, string? id) => Init(json);

    public abstract JSONObject? ToJSON();

    /// <summary>The text under which this record is listed; only some kinds of record have one.</summary>
    public virtual string? GetPageIndex(string pageIndexKey) =>
        throw new NotImplementedException($"{GetType().Name} has no page index.");

    /// <summary>
    /// Whether <paramref name="other"/> is another copy of the same thing, to be taken in by <see cref="Update"/>.
    /// </summary>
    public virtual bool IsSame(JSONBasedClass other) => false;

    public virtual bool Update(JSONBasedClass other) => true;

    public override JSONNode? Accumulate(string? key, JSONNode? node) => null;

    public override void WriteToStringBuilder(StringBuilder builder, int indent, int indentIncrement, JSON_TEXTMODE mode)
    {
        JSONNode form = ToJSON() ?? (JSONNode)new JSONNull();
        form.WriteToStringBuilder(builder, indent, indentIncrement, mode);
    }
}
