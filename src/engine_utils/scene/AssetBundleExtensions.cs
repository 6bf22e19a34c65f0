using System.Diagnostics.CodeAnalysis;

namespace Tarvex.Tools.Extensions;

/// <summary>Loads from a bundle that may not hold what is asked for. Both answer whether it holds the name.</summary>
public static class AssetBundleExtensions
{
    /// <param name="asset">Null also when the asset is of another type.</param>
    public static bool TryGetObject<T>(this AssetBundle bundle, string name, out T? asset)
        where T : class
    {
        asset = bundle.Load(name) as T;
        return bundle.Contains(name);
    }

    public static bool TryGetObjectAsync(this AssetBundle bundle, string name, [NotNullWhen(true)] out Task<object?>? request)
    {
        request = bundle.Contains(name) ? bundle.LoadAsync(name) : null;
        return request is not null;
    }
}
