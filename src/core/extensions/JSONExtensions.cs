using System.Diagnostics.CodeAnalysis;
using Tarvex.Libs.JSON;

namespace Tarvex.Tools.Extensions;

/// <summary>
/// Conversions between JSON trees and collections. The <c>ConvertInto…</c> operations build new records or objects;
/// the <c>SetInto…</c> ones move the very same nodes.
/// </summary>
public static partial class JSONExtensions
{
    /// <summary>A new record, left uninitialised when there is no object to read.</summary>
    public static T ConvertInto<T>(this JSONObject? json, string? id = null)
        where T : JSONBasedClass, new()
    {
        var record = new T();
        if (json is not null)
        {
            record.Init(json, id);
        }

        return record;
    }

    public static JSONObject? ToJSONSecure<T>(this T? obj)
        where T : JSONBasedClass => obj is null ? [] : obj.ToJSON();

    /// <summary>One record for each element. The records also take the place of the elements in the array.</summary>
    [return: NotNullIfNotNull(nameof(array))]
    public static List<T>? ConvertIntoList<T>(this JSONArray? array)
        where T : JSONBasedClass, new()
    {
        if (array is null)
        {
            return null;
        }

        var records = new List<T>(array.Count);
        for (int i = 0; i < array.Count; i++)
        {
            records.Add(array[i].AsObject.ConvertInto<T>());
            array[i] = records[i];
        }

        return records;
    }

    public static List<TNode> SetIntoList<TNode>(this JSONArray array)
        where TNode : JSONNode => [.. array.OfType<TNode>()];

    public static JSONArray ConvertIntoJSONArray<T>(this IEnumerable<T?>? list)
        where T : JSONBasedClass => [.. (list ?? []).Select(record => record?.ToJSON())];

    [return: NotNullIfNotNull(nameof(list))]
    public static JSONArray? SetIntoJSONArray<TNode>(this IEnumerable<TNode?>? list)
        where TNode : JSONNode => list is null ? null : [.. list];

    public static JSONArray ToJSONArray(this IEnumerable<string> texts) => [.. texts];

    /// <summary>The text of each element; an empty list for anything but an array.</summary>
    public static List<string> ToTexts(this JSONNode? node) =>
        node is JSONArray array ? [.. array.Select(element => element.Value ?? "")] : [];

    public static Dictionary<string, T> ConvertIntoDictionary<T>(this JSONObject obj)
        where T : JSONBasedClass, new() =>
        obj.ToDictionary(member => member.Key, member => member.Value.AsObject.ConvertInto<T>(member.Key));

    public static Dictionary<string, TNode> SetIntoDictionary<TNode>(this JSONObject obj)
        where TNode : JSONNode =>
        obj.Where(member => member.Value is TNode).ToDictionary(member => member.Key, member => (TNode)member.Value);

    /// <summary>A list of records for each member that is an array with elements.</summary>
    public static Dictionary<string, List<T>> ConvertIntoListedDictionary<T>(this JSONObject obj)
        where T : JSONBasedClass, new() => ListsOf<T>(obj, array => [.. array.Select(child => child.AsObject.ConvertInto<T>())]);

    public static Dictionary<string, List<TNode>> SetIntoListedDictionary<TNode>(this JSONObject obj)
        where TNode : JSONNode => ListsOf(obj, SetIntoList<TNode>);

    private static Dictionary<string, List<T>> ListsOf<T>(JSONObject obj, Func<JSONArray, List<T>> toList)
    {
        Dictionary<string, List<T>> lists = [];
        foreach ((string name, JSONNode value) in obj)
        {
            if (value is JSONArray array && toList(array) is { Count: > 0 } list)
            {
                lists.Add(name, list);
            }
        }

        return lists;
    }
}
