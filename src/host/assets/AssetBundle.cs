namespace Tarvex.Host;

/// <summary>A set of named assets, each made when it is first loaded.</summary>
public sealed class AssetBundle(IReadOnlyDictionary<string, Func<object>> assets)
{
    private readonly Dictionary<string, object> _made = [];

    /// <summary>The assets that have been loaded so far.</summary>
    public IEnumerable<object> Loaded => _made.Values;

    public bool Contains(string name) => assets.ContainsKey(name);

    /// <summary>The asset of that name; null when there is none.</summary>
    public object? Load(string name)
    {
        if (!_made.TryGetValue(name, out object? asset) && assets.TryGetValue(name, out Func<object>? make))
        {
            _made[name] = asset = make();
            (asset as SettingsAsset)?.OnValidate();
        }

        return asset;
    }

    /// <summary>Loads the asset later in the loop, on the main thread, and lets the caller go on meanwhile.</summary>
    public async Task<object?> LoadAsync(string name)
    {
        await Task.Yield();
        return Load(name);
    }
}
