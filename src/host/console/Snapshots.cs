using System.Globalization;
using System.Reflection;

namespace Tarvex.Host.DevConsole;

/// <param name="Types">The component's own type, then its base types.</param>
public sealed record ComponentSnapshot(string Name, Component Component, IReadOnlyList<TypeSnapshot> Types);

/// <summary>The fields that one type declares, constants aside, as they stand in one object.</summary>
public sealed record TypeSnapshot(string Name, Type Type, IReadOnlyList<FieldSnapshot> Fields)
{
    public const BindingFlags AnyField = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    public static TypeSnapshot Take(Type type, object owner) => new(
        type.Name,
        type,
        [
            .. type.GetFields(AnyField | BindingFlags.DeclaredOnly)
                .Where(info => !info.IsLiteral)
                .Select(info => new FieldSnapshot(info, owner)),
        ]);
}

/// <summary>One field of one object, with its value as text.</summary>
public sealed class FieldSnapshot(FieldInfo info, object owner)
{
    public FieldInfo Info => info;

    /// <summary>
    /// A field that the compiler made goes by the name of its property or parameter, which it has in angle brackets.
    /// </summary>
    public string Name => info.Name.StartsWith('<') ? info.Name[1..info.Name.IndexOf('>', StringComparison.Ordinal)] : info.Name;

    public Type Type => info.FieldType;

    public string Value { get => field ??= Read(); private set; }

    /// <summary>Reads the field again, and answers the new <see cref="Value"/>.</summary>
    public string Retake() => Value = Read();

    private string Read() => info.GetValue(owner) is { } value ? Convert.ToString(value, CultureInfo.CurrentCulture) ?? "" : "null";
}
