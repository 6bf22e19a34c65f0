using Tarvex.Libs.JSON;
using Tarvex.Tools.Extensions;
using Tarvex.Tools.TholmData;
using Tholm.Tools.SerializableDictionary;

namespace Tarvex.Services.DevTools;

/// <summary>
/// Records the build symbols: independent ones, which are on or off, and dependent ones, of which each family holds one.
/// Removing a symbol switches it off but keeps its entry.
/// </summary>
public sealed class SymbolsManager() : SettingsAssetSingleton<SymbolsManager>
{
    public const string CACHE_KEY = "SYMBOLS";
    public const string FILE_PATH = "symbols.json";

    private const string IndependentMember = "independentSymbols";
    private const string DependentMember = "dependentSymbols";

    private readonly StringBoolDictionary _independentSymbols = [];
    private readonly StringStringDictionary _dependentSymbols = [];

    public SymbolsManager(JSONObject json)
        : this() => Init(json);

    public static SymbolsManager Get() => Instance;

    public override void OnInit()
    {
    }

    /// <summary>
    /// Independent symbols come as an array of active names, or as the object that <see cref="ToJSON"/> writes.
    /// </summary>
    public void Init(JSONObject json)
    {
        switch (json[IndependentMember])
        {
            case JSONArray names:
                Refill(_independentSymbols, names.ToTexts().Select(name => (name, true)));
                break;
            case JSONObject states:
                Refill(_independentSymbols, states.Select(state => (state.Key, state.Value.AsBool)));
                break;
        }

        if (json[DependentMember] is JSONObject families)
        {
            Refill(_dependentSymbols, families.Select(family => (family.Key, family.Value.Value ?? "")));
        }
    }

    public JSONObject ToJSON() => new()
    {
        { IndependentMember, _independentSymbols.ConvertToJSON() },
        { DependentMember, _dependentSymbols.ConvertToJSON() },
    };

    /// <summary>Does nothing: a running game cannot change the symbols it was built with.</summary>
    public void Save()
    {
    }

    public void AffectIndependentSymbol(string? symbol, bool isActive)
    {
        if (!string.IsNullOrEmpty(symbol))
        {
            _independentSymbols[symbol] = isActive;
        }
    }

    public void AddIndependentSymbol(string? symbol) => AffectIndependentSymbol(symbol, isActive: true);

    public void RemoveIndependentSymbol(string? symbol) => AffectIndependentSymbol(symbol, isActive: false);

    public void AffectIndependentSymbols(IReadOnlyDictionary<string, bool> symbols)
    {
        foreach ((string symbol, bool isActive) in symbols)
        {
            AffectIndependentSymbol(symbol, isActive);
        }
    }

    /// <exception cref="ArgumentException">A symbol is named twice; nothing has changed.</exception>
    public void AddIndependentSymbols(IEnumerable<string> names) =>
        AffectIndependentSymbols(names.ToDictionary(name => name, _ => true));

    /// <inheritdoc cref="AddIndependentSymbols"/>
    public void RemoveIndependentSymbols(IEnumerable<string> names) =>
        AffectIndependentSymbols(names.ToDictionary(name => name, _ => false));

    public bool ContainsIndependentSymbol(string symbol) => _independentSymbols.GetValueOrDefault(symbol);

    public void SetDependentSymbol(string key, string? symbol) => _dependentSymbols[key] = symbol ?? "";

    public void RemoveDependentSymbol(string key) => SetDependentSymbol(key, "");

    public string GetDependentSymbol(string key) => _dependentSymbols.GetValueOrDefault(key, "");

    private static void Refill<T>(OrderedDictionary<string, T> map, IEnumerable<(string Key, T Value)> entries)
    {
        map.Clear();
        foreach ((string key, T value) in entries)
        {
            map[key] = value;
        }
    }
}
