using System.Diagnostics.CodeAnalysis;
using Tarvex.Tools.Class;

namespace Tarvex.Tools.Extensions;

/// <summary>
/// Picking from, shuffling and printing lists. Without a generator, a draw uses a new one seeded from the clock.
/// </summary>
public static class ListExtension
{
    public static T RandomElement<T>(this IReadOnlyList<T> list, RandomSource? random = null) =>
        (random ?? RandomUtils.NewSource()).Pick(list);

    public static T ClampElement<T>(this IReadOnlyList<T> list, int index) => list[Math.Clamp(index, 0, list.Count - 1)];

    public static T LoopElement<T>(this IReadOnlyList<T> list, int index) => list[index % list.Count];

    /// <summary>Walks there and back, visiting each end twice: 0 1 2 2 1 0 0 1 2.</summary>
    public static T PingPongElement<T>(this IReadOnlyList<T> list, int index)
    {
        (int lap, int position) = Math.DivRem(index, list.Count);
        return list[int.IsEvenInteger(lap) ? position : list.Count - 1 - position];
    }

    public static bool IsInRange<T>(this IReadOnlyList<T> list, int index) => index >= 0 && index < list.Count;

    [return: NotNullIfNotNull(nameof(list))]
    public static string? GetString<T>(this IReadOnlyList<T>? list) => list is null
        ? null
        : $"[{list.Count}]:\n" + string.Join(",\n", list.Select(element => FormattableString.Invariant($"\t{element}")));

    public static void Print<T>(this IReadOnlyList<T> list) => Log.Info(list.GetString());

    public static void Shuffle<T>(this IList<T> list, RandomSource? random = null)
    {
        random ??= RandomUtils.NewSource();
        for (int count = list.Count; count > 1; count--)
        {
            int drawn = random.Range(0, count);
            (list[drawn], list[count - 1]) = (list[count - 1], list[drawn]);
        }
    }

    public static List<T> Shuffled<T>(this IReadOnlyList<T> list, RandomSource? random = null)
    {
        List<T> copy = [.. list];
        copy.Shuffle(random);
        return copy;
    }

    public static List<T> GetFirstXItem<T>(this IReadOnlyList<T> list, int count) => [.. list.Take(count)];
}
