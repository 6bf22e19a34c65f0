using System.Diagnostics.CodeAnalysis;
using Tarvex.Libs.JSON;
using Tarvex.Tools.Extensions;

namespace Tarvex.Services.DevTools.Cache;

/// <summary>One record of the cache: a JSON array, how long it is good for, and when it was made.</summary>
public sealed class CachedData() : JSONBasedClass
{
    private const string DataMember = "data";
    private const string LifetimeMember = "lifetime";
    private const string DateMember = "date";

    private long _lifetime;
    private double _date;

    public CachedData(JSONObject json)
        : this() => Init(json);

    /// <param name="lifetime">In milliseconds; a negative one never ends.</param>
    /// <param name="date">In Unix milliseconds.</param>
    public CachedData(JSONNode? data, long lifetime, double date)
        : this() => (Data, _lifetime, _date) = (data, lifetime, date);

    public JSONNode? Data { get; private set; }

    /// <summary>True while the elements are still the plain objects read from the store, not yet records.</summary>
    public bool FromCache { get; private set; }

    public override void Init(JSONObject json)
    {
        Data = json[DataMember] switch
        {
            JSONArray array => array,
            { IsObject: true } single => new JSONArray { single },
            JSONNode text => AsList(JSON.Parse((string?)text)),
            null => null,
        };
        _lifetime = (long)json[LifetimeMember];
        _date = (double)json[DateMember];
        FromCache = true;
    }

    public override JSONObject ToJSON() => new() { { DataMember, Data }, { LifetimeMember, _lifetime }, { DateMember, _date } };

    public bool IsValid() => !IsNullLike(Data) && (_lifetime < 0 || DataCache.GetTimeStamp() - _date < _lifetime);

    public bool IsValid([NotNullWhen(true)] out JSONNode? data)
    {
        data = IsValid() ? Data : null;
        return data is not null;
    }

    public JSONArray? GetJSONArray() => Data as JSONArray;

    /// <summary>The elements as records. They are made once, so every caller gets the same ones.</summary>
    public List<T>? ConvertToList<T>()
        where T : JSONBasedClass, new()
    {
        List<T>? records = FromCache ? GetJSONArray().ConvertIntoList<T>() : GetJSONArray()?.SetIntoList<T>();
        FromCache = false;
        return records;
    }

    /// <summary>The first element as a record.</summary>
    public T? Extract<T>(string? id)
        where T : JSONBasedClass, new()
    {
        if (Data is not JSONArray { Count: > 0 } array)
        {
            return null;
        }

        T? record = FromCache ? array[0].AsObject.ConvertInto<T>(id) : array[0] as T;
        array[0] = record;
        return record;
    }

    private static JSONNode? AsList(JSONNode? document) => document is JSONObject single ? new JSONArray { single } : document;
}
