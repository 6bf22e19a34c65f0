using System.Diagnostics.CodeAnalysis;
using Tarvex.Libs.JSON;

namespace Tarvex.Tools.Extensions;

/// <summary>Combining, printing and JSON conversion of dictionaries.</summary>
public static class DictionnaryExtensions
{
    /// <summary>Adds the entries of <paramref name="other"/>; a key that both have is overwritten only on request.</summary>
    public static void Add<TKey, TValue>(
        this IDictionary<TKey, TValue> dict, IEnumerable<KeyValuePair<TKey, TValue>> other, bool replace)
    {
        foreach ((TKey key, TValue value) in other)
        {
            if (replace || !dict.ContainsKey(key))
            {
                dict[key] = value;
            }
        }
    }

    /// <summary>A new dictionary with the keys of all; the first value of a key wins.</summary>
    public static Dictionary<TKey, TValue> Fuse<TKey, TValue>(this IEnumerable<IReadOnlyDictionary<TKey, TValue>> dict)
        where TKey : notnull => dict.SelectMany(entries => entries).DistinctBy(entry => entry.Key).ToDictionary();

    [return: NotNullIfNotNull(nameof(dict))]
    public static string? GetString<TKey, TValue>(this IReadOnlyDictionary<TKey, TValue>? dict) => dict is null
        ? null
        : $"Directory<{typeof(TKey).Name}, {typeof(TValue).Name}> :"
            + string.Concat(dict.Select(entry => FormattableString.Invariant($"\nKey : {entry.Key} - Value : {entry.Value}")));

    /// <summary>Empties every list; the keys stay.</summary>
    public static void DeepClear<TKey, TItem>(this IReadOnlyDictionary<TKey, List<TItem>> dict)
    {
        foreach (List<TItem> list in dict.Values)
        {
            list.Clear();
        }
    }

    /// <summary>
    /// Leaves out empty keys, empty texts and the values that <see cref="JSONNode.FromObject"/> has no node for.
    /// </summary>
    [return: NotNullIfNotNull(nameof(dict))]
    public static JSONObject? ConvertToJSON<TValue>(this IReadOnlyDictionary<string, TValue>? dict) =>
        dict is null ? null : ToObject(dict, value => JSONNode.FromObject(value));

    public static JSONObject ConvertToJSON<T>(this IReadOnlyDictionary<string, List<T>> dict)
        where T : JSONBasedClass => ToObject(dict, list => list.ConvertIntoJSONArray());

    private static JSONObject ToObject<TValue>(IReadOnlyDictionary<string, TValue> dict, Func<TValue, JSONNode?> toNode)
    {
        JSONObject json = [];
        foreach ((string key, TValue value) in dict)
        {
            json.Add(key, toNode(value));
        }

        return json;
    }
}
