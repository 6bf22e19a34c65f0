using Tarvex.Host.Promises;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Tools.Extensions;

namespace Tarvex.Services.DevTools;

// Choosing among the cache, the packaged JSON and the network.
public static partial class DataLoader
{
    private static Promise<List<T>> GetData<T>(DataSource source, LocalCopy copy, bool isList)
        where T : JSONBasedClass, new() =>
        Load(source, copy, isList, record => record.ConvertToList<T>()!, array => copy.Keep(array.ConvertIntoList<T>()));

    private static Promise<JSONArray> LoadArray(DataSource source, LocalCopy copy) =>
        Load(source, copy, isList: true, read: record => record.GetJSONArray()!, keep: copy.Keep);

    private static Promise<T> Load<T>(
        DataSource source, LocalCopy copy, bool isList, Func<CachedData, T> read, Func<JSONArray, T> keep)
    {
        CachedData? record = copy.Record;
        if (record?.IsValid() == true)
        {
            return Promise.Resolved(read(record));
        }

        Promise<T> download = GetInternetArray(source, isList).Map(keep);
        if (record is not null)
        {
            return Promise.Resolved(read(record));
        }

        return copy.Packaged is JSONArray packaged ? Promise.Resolved(packaged).Map(keep) : download;
    }

    private static Promise<Dictionary<string, T>> LoadMap<T>(DataSource source, LocalCopy copy)
        where T : JSONBasedClass, new()
    {
        if (copy.ReadMap<T>() is { } valid)
        {
            return Promise.Resolved(valid);
        }

        Promise<Dictionary<string, T>> download = GetInternetObject(source).Map(Keep);
        return copy.Packaged is JSONObject packaged ? Promise.Resolved(packaged).Map(Keep) : download;

        Dictionary<string, T> Keep(JSONObject members) => copy.Keep(members.ConvertIntoDictionary<T>());
    }
}
