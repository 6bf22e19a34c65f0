using Tarvex.Libs.JSON;

namespace Tarvex.Tools.Extensions;

public static partial class JSONExtensions
{
    /// <summary>
    /// Merges <paramref name="add"/> into <paramref name="target"/>, which then shares its nodes. Objects merge member by member;
    /// any other clash goes to <paramref name="add"/> only with <paramref name="replace"/>, without which arrays merge too.
    /// </summary>
    public static JSONObject Merge(this JSONObject target, JSONObject add, bool replace)
    {
        foreach ((string name, JSONNode added) in add.ToArray())
        {
            target[name] = (target.Has(name) ? target[name] : null, added) switch
            {
                (null, _) => added,
                ({ AsObject: { } kept }, { AsObject: { } other }) => kept.Merge(other, replace),
                (JSONArray kept, JSONArray other) when !replace => kept.Merge(other, replace),
                (JSONNode kept, _) => replace ? added : kept,
            };
        }

        return target;
    }

    /// <summary>Objects at the same index merge; any other element replaces the one at its index, or is appended.</summary>
    public static JSONArray Merge(this JSONArray target, JSONArray add, bool replace)
    {
        for (int i = 0, count = add.Count; i < count; i++)
        {
            if (i < target.Count && target[i].AsObject is { } kept && add[i].AsObject is { } other)
            {
                target[i] = kept.Merge(other, replace);
            }
            else if (replace)
            {
                target[i] = add[i];
            }
            else
            {
                target.Add(add[i]);
            }
        }

        return target;
    }

    /// <summary>A new object with the members of all; the last value of a name wins.</summary>
    public static JSONObject Fuse(this IEnumerable<JSONObject> objects)
    {
        JSONObject fused = [];
        foreach ((string name, JSONNode value) in objects.SelectMany(obj => obj))
        {
            fused.Add(name, value);
        }

        return fused;
    }
}
