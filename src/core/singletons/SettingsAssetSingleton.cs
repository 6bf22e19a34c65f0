using System.Diagnostics.CodeAnalysis;

namespace Tarvex.Tools.TholmData;

/// <summary>
/// A settings asset that is found among the packaged resources on first use, under its type's name at the top level or in
/// "TholmData/", or else created empty. Changes live in memory only.
/// </summary>
public abstract class SettingsAssetSingleton<T> : SettingsAsset, ISettingsAssetSingleton
    where T : SettingsAssetSingleton<T>, new()
{
    private const string Folder = "TholmData/";

    private static T? _instance;

    [AllowNull]
    public static T Instance
    {
        get => _instance ?? CreateOrFetchSettingsAsset();
        set => _instance = value;
    }

    public static void CreateCurrentInstance() => _ = Instance;

    public static string GetFilename() => typeof(T).ToString().Split('.')[^1] + ".asset";

    /// <summary>Does nothing: a running game cannot change its packaged assets.</summary>
    public static void SaveInstance()
    {
    }

    /// <inheritdoc cref="SaveInstance"/>
    public static void SaveAssets()
    {
    }

    public abstract void OnInit();

    private static T CreateOrFetchSettingsAsset()
    {
        string name = Path.GetFileNameWithoutExtension(GetFilename());
        T asset = _instance = Resources.Load<T>(name)
            ?? Resources.Loaded<T>().FirstOrDefault()
            ?? Resources.Load<T>(Folder + name)
            ?? new T();
        asset.OnInit();
        return asset;
    }
}
