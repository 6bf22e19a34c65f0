/*
 * Walks from a type up through its base types with Lineage, because reflection on a derived type
 * does not return the private members of its bases. The listing methods gather from every level
 * through MembersOf and wrap fields and properties in ClassFieldsData, while the lookups go
 * through Nearest and stop at the first level that has a match. The setters ask only the object's
 * own type. GetTypeFromString stands apart as a cached lookup by name, which ClassFieldsData uses
 * to get its declared type back.
 */
using System.Globalization;
using System.Reflection;
using Tarvex.Tools.Engine.PostProcess;

/// <summary>Finds types by name, and lists, reads and writes the members of an object by name.</summary>
public static class IntrospectionExtensions
{
    /// <summary>
    /// Doubles as its own lock. A null entry records a failed search, so a type that is loaded
    /// after its name was missed stays unknown here.
    /// </summary>
    private static readonly Dictionary<string, Type?> typeCache = [];

    /// <summary>
    /// The type with this full or assembly-qualified name. The answer is kept, even when there is no such type.
    /// </summary>
    public static Type? GetTypeFromString(string? typeName)
    {
        if (string.IsNullOrEmpty(typeName))
        {
            return null;
        }

        lock (typeCache)
        {
            // The test is on the key and not on the result, so a stored null counts as an answer
            // and the loaded assemblies are not searched again.
            if (!typeCache.TryGetValue(typeName, out Type? type))
            {
                type = typeCache[typeName] = TypesGetter.Find(typeName);
            }

            return type;
        }
    }

    /// <summary>
    /// True for List&lt;int&gt;, but false for null, for the open List&lt;&gt; and for a class that
    /// derives from List&lt;int&gt;.
    /// </summary>
    public static bool IsList(this Type? type) =>
        type is { IsConstructedGenericType: true } && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// Asks the object's type and then each base type, so a member that the flags let a type inherit is listed again.
    /// </summary>
    public static List<ClassFieldsData> GetAllFields(
        object? obj, BindingFlags flags, IEnumerable<string>? fieldsToIgnore = null) =>
        [.. MembersOf(obj, type => type.GetFields(flags), fieldsToIgnore)
            .Select(member => new ClassFieldsData(member.Name, member.GetValue(obj), member.FieldType))];

    /// <inheritdoc cref="GetAllFields"/>
    public static List<ClassFieldsData> GetPublicFields(
        object? obj, BindingFlags flags, IEnumerable<string>? fieldsToIgnore = null) =>
        GetAllFields(obj, flags, fieldsToIgnore);

    /// <inheritdoc cref="GetAllFields"/>
    public static List<ClassFieldsData> GetAllProperties(
        object? obj, BindingFlags flags, IEnumerable<string>? propertiesToIgnore = null) =>
        [.. MembersOf(obj, type => type.GetProperties(flags), propertiesToIgnore)
            .Where(HasOneValue)
            .Select(member => new ClassFieldsData(member.Name, member.GetValue(obj), member.PropertyType))];

    /// <inheritdoc cref="GetAllFields"/>
    public static List<ClassFieldsData> GetPublicProperties(
        object? obj, BindingFlags flags, IEnumerable<string>? propertiesToIgnore = null) =>
        GetAllProperties(obj, flags, propertiesToIgnore);

    /// <inheritdoc cref="GetAllFields"/>
    public static List<MethodInfo> GetAllMethods(object? obj, BindingFlags flags, IEnumerable<string>? fieldsToIgnore = null) =>
        [.. MembersOf(obj, type => type.GetMethods(flags), fieldsToIgnore)];

    /// <inheritdoc cref="GetAllFields"/>
    public static List<MethodInfo> GetPublicMethods(
        object? obj, BindingFlags flags, IEnumerable<string>? fieldsToIgnore = null) =>
        GetAllMethods(obj, flags, fieldsToIgnore);

    /// <summary>
    /// When a derived type hides a field of its base, the derived one is found, as the walk starts
    /// at the object's own type.
    /// </summary>
    public static FieldInfo? GetSpecificField(object obj, string name, BindingFlags flags) =>
        Nearest(obj.GetType(), type => type.GetField(name, flags));

    public static PropertyInfo? GetSpecificProperty(object obj, string name, BindingFlags flags) =>
        Nearest(obj.GetType(), type => type.GetProperty(name, flags));

    /// <summary>
    /// Two overloads of the name on one level make GetMethod throw AmbiguousMatchException rather
    /// than pick one.
    /// </summary>
    public static MethodInfo? GetSpecificMethod(Type type, string name, BindingFlags flags) =>
        Nearest(type, level => level.GetMethod(name, flags));

    public static MethodInfo? GetMethod(object obj, string name, BindingFlags flags) =>
        GetSpecificMethod(obj.GetType(), name, flags);

    /// <summary>
    /// A missing field and a field that holds null both give the default. Unboxing needs the exact
    /// type, so reading an int field as long throws.
    /// </summary>
    public static T? GetFieldValue<T>(object obj, string name, BindingFlags flags) =>
        GetSpecificField(obj, name, flags) is { } member ? (T?)member.GetValue(obj) : default;

    public static T? GetPropertyValue<T>(object obj, string name, BindingFlags flags) =>
        GetSpecificProperty(obj, name, flags) is { } member ? (T?)member.GetValue(obj) : default;

    /// <summary>
    /// Converts the value to the member's type and writes it. False when the object's own type has no such member.
    /// </summary>
    public static bool SetFieldValue<T>(object obj, string name, T value, BindingFlags flags)
    {
        FieldInfo? member = obj.GetType().GetField(name, flags);
        // With no member, the conditional call skips its arguments too, so the value is not
        // converted and cannot fail there.
        member?.SetValue(obj, ConvertTo(member.FieldType, value));
        return member is not null;
    }

    /// <inheritdoc cref="SetFieldValue"/>
    public static bool SetPropertyValue<T>(object obj, string name, T value, BindingFlags flags)
    {
        PropertyInfo? member = obj.GetType().GetProperty(name, flags);
        // A property without a setter counts as found, but SetValue then throws ArgumentException.
        member?.SetValue(obj, ConvertTo(member.PropertyType, value));
        return member is not null;
    }

    /// <summary>The type itself, then each of its base types.</summary>
    internal static IEnumerable<Type> Lineage(Type? type)
    {
        // Object has no base type, which ends the walk. A null start yields nothing, so listing
        // the members of a null object gives an empty list.
        for (; type is not null; type = type.BaseType)
        {
            yield return type;
        }
    }

    /// <summary>
    /// Without an ignore list the comparison gives null, which is not true, so every member stays.
    /// Passing BindingFlags.DeclaredOnly makes each level report just its own members, which avoids
    /// the repeats.
    /// </summary>
    private static IEnumerable<T> MembersOf<T>(object? obj, Func<Type, T[]> membersOfLevel, IEnumerable<string>? ignored)
        where T : MemberInfo =>
        Lineage(obj?.GetType()).SelectMany(membersOfLevel).Where(member => ignored?.Contains(member.Name) != true);

    /// <summary>
    /// The query is lazy, so base types beyond the first match are not asked.
    /// </summary>
    private static T? Nearest<T>(Type type, Func<Type, T?> find)
        where T : MemberInfo => Lineage(type).Select(find).FirstOrDefault(member => member is not null);

    /// <summary>
    /// Reading a property with no getter, an indexer without its arguments or a ref struct, which
    /// cannot be boxed, would throw and spoil the whole listing.
    /// </summary>
    private static bool HasOneValue(PropertyInfo property) =>
        property.CanRead && !property.PropertyType.IsByRefLike && property.GetIndexParameters().Length == 0;

    private static object? ConvertTo(Type memberType, object? value)
    {
        // ChangeType cannot convert to a nullable type, so int? is replaced by int; the text "3"
        // then becomes the number 3, which can be set on an int? member.
        Type target = Nullable.GetUnderlyingType(memberType) ?? memberType;
        // Null and values for targets that are not IConvertible, such as most classes, go through
        // as they are, and SetValue then checks them. Conversion to int rounds to the nearest even
        // number at the midpoint: 2.5 becomes 2 and 3.5 becomes 4.
        return value is not null && target.IsAssignableTo(typeof(IConvertible))
            ? Convert.ChangeType(value, target, CultureInfo.InvariantCulture)
            : value;
    }
}
