using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Tarvex.Libs.JSON;

/// <summary>Lays out the items of one object or array, and escapes text.</summary>
internal ref struct JSONWriter(StringBuilder builder, int indent, int indentIncrement, JSON_TEXTMODE mode)
{
    [ThreadStatic]
    private static StringBuilder? m_EscapeBuilder;

    private bool _hasItems;

    public static string Escape(string text) => AppendEscaped((m_EscapeBuilder ??= new()).Clear(), text).ToString();

    public static void AppendQuoted(StringBuilder target, string text) => AppendEscaped(target.Append('"'), text).Append('"');

    public readonly void Open(char bracket)
    {
        // A tree built in code may be endlessly deep or contain itself: fail with an exception rather than end the process.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        builder.Append(bracket);
    }

    public void WriteItem(string? name, JSONNode value)
    {
        if (_hasItems)
        {
            builder.Append(',');
        }

        _hasItems = true;
        BreakLine(indent + indentIncrement);
        if (name is not null)
        {
            AppendQuoted(builder, name);
            builder.Append(mode == JSON_TEXTMODE.Compact ? ":" : " : ");
        }

        value.WriteToStringBuilder(builder, indent + indentIncrement, indentIncrement, mode);
    }

    public readonly void Close(char bracket)
    {
        BreakLine(indent);
        builder.Append(bracket);
    }

    // Half of a surrogate pair has no UTF-8 form, so it goes out as an escape, which a reader turns back into that half.
    private static StringBuilder AppendEscaped(StringBuilder target, string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            char character = text[i];
            _ = character switch
            {
                '\\' or '"' => target.Append('\\').Append(character),
                '\n' => target.Append(@"\n"),
                '\r' => target.Append(@"\r"),
                '\t' => target.Append(@"\t"),
                '\b' => target.Append(@"\b"),
                '\f' => target.Append(@"\f"),
                _ when char.IsControl(character) => AppendCodeUnit(target, character),
                _ when char.IsHighSurrogate(character) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) =>
                    target.Append(character).Append(text[++i]),
                _ when char.IsSurrogate(character) => AppendCodeUnit(target, character),
                _ => target.Append(character),
            };
        }

        return target;
    }

    private static StringBuilder AppendCodeUnit(StringBuilder target, char unit) =>
        target.Append(CultureInfo.InvariantCulture, $@"\u{(int)unit:x4}");

    private readonly void BreakLine(int spaces)
    {
        if (mode == JSON_TEXTMODE.Indent)
        {
            builder.AppendLine().Append(' ', spaces);
        }
    }
}
