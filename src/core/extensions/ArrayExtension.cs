/*
 * Gives arrays short names for common calls, passing the work to LINQ, Array or ListExtension.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tarvex.Tools.Extensions;

/// <summary>Picking from, shuffling and printing arrays. A pick from an empty array gives the default.</summary>
public static class ArrayExtension
{
    /// <summary>
    /// LINQ's own First throws on an empty array, but this returns the default. For int that is 0,
    /// which a caller cannot tell from a stored 0.
    /// </summary>
    public static T? First<T>(this T[] array) => array.FirstOrDefault();

    public static T? Last<T>(this T[] array) => array.LastOrDefault();

    public static T? Random<T>(this T[] array) => array.GetRandomElement();

    public static int IndexOf<T>(this T[] array, T elt) => Array.IndexOf(array, elt);

    [return: NotNullIfNotNull(nameof(array))]
    public static string? GetString<T>(this T[]? array) => ListExtension.GetString(array);

    public static void Print<T>(this T[] array) => ListExtension.Print(array);

    public static void Shuffle<T>(this T[] array) => ListExtension.Shuffle(array);

    public static T[] Shuffled<T>(this T[] array) => [.. ListExtension.Shuffled(array)];
}
