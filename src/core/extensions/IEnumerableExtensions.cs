namespace Tarvex.Tools.Extensions;

/// <summary>Appending, random picks and filtered edits. Picks draw from <see cref="GlobalRandom"/>.</summary>
public static class IEnumerableExtensions
{
    /// <summary>A new sequence that ends with the element; the given one is unchanged.</summary>
    public static IEnumerable<T> Add<T>(this IEnumerable<T> sequence, T element) => sequence.Append(element);

    public static int GetRandomIndex<T>(this IReadOnlyList<T>? list) =>
        list is { Count: > 0 } ? GlobalRandom.Range(0, list.Count) : 0;

    public static T? GetRandomElement<T>(this IReadOnlyList<T>? list) =>
        list is { Count: > 0 } ? list[list.GetRandomIndex()] : default;

    public static List<T> RemoveFilter<T>(this List<T> list, Func<T, bool> filter)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (filter(list[i]))
            {
                list.Remove(list[i]);
            }
        }

        return list;
    }

    /// <summary>Removes the accepted elements and appends one <paramref name="newElement"/> for each.</summary>
    public static List<T> ReplaceFilter<T>(this List<T> list, T newElement, Func<T, bool> filter)
    {
        int countBefore = list.Count;
        list.RemoveFilter(filter);
        list.AddRange(Enumerable.Repeat(newElement, countBefore - list.Count));
        return list;
    }
}
