/*
 * Lists, picks and cycles through enum values by reflection. The other lookups go through
 * GetValues, which reads the fields anew and builds a fresh array on each call.
 */
using System.Reflection;

namespace Tarvex.Tools.Extensions;

/// <summary>The values of an enumeration, in the order they are declared.</summary>
public static class EnumUtils
{
    // Enum.GetValues would sort by number.
    public static T[] GetValues<T>()
        where T : struct, Enum =>
        [.. typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static)
            .OrderBy(member => member.MetadataToken)
            .Select(member => (T)member.GetValue(null)!)];

    public static T[] GetEnumValues<T>(this T value)
        where T : struct, Enum => GetValues<T>();

    public static List<T> GetValuesAsList<T>()
        where T : struct, Enum => [.. GetValues<T>()];

    public static T RandomElement<T>()
        where T : struct, Enum => GlobalRandom.Source.Pick(GetValues<T>());

    /// <summary>
    /// Wraps an index past the end: with three values, 4 gives the second. The index must not be
    /// negative, because % keeps the sign.
    /// </summary>
    public static T LoopElement<T>(int index)
        where T : struct, Enum
    {
        T[] values = GetValues<T>();
        return values[index % values.Length];
    }

    public static bool HasFlag<T>(T me, T flag)
        where T : struct, Enum => me.HasFlag(flag);
}
