namespace Tarvex.Host.Events;

/// <summary>An ordered map at run time, whose stored form is two parallel lists: the keys and the values.</summary>
public class TwoListDictionary<TKey, TValue> : OrderedDictionary<TKey, TValue>
    where TKey : notnull
{
    public List<TKey>? StoredKeys { get; set; }

    public List<TValue>? StoredValues { get; set; }

    /// <summary>Rebuilds the two lists from the map.</summary>
    public void BeforeSaving()
    {
        StoredKeys = [.. Keys];
        StoredValues = [.. Values];
    }

    /// <summary>Rebuilds the map from the two lists; lists that do not pair up leave it as it was.</summary>
    public void AfterLoading()
    {
        if (StoredKeys is null || StoredKeys.Count != StoredValues?.Count)
        {
            return;
        }

        Clear();
        foreach ((TKey key, TValue value) in StoredKeys.Zip(StoredValues))
        {
            this[key] = value;
        }
    }
}
