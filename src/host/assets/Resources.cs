namespace Tarvex.Host;

/// <summary>The manifest's resources. Each is made when it is first loaded, and is the same object from then on.</summary>
public static class Resources
{
    private static AssetBundle Packaged => field ??= new AssetBundle(Application.Manifest.Resources);

    /// <summary>The resource at a path; null when there is none, or none of that type.</summary>
    public static T? Load<T>(string path)
        where T : class => Packaged.Load(path) as T;

    /// <summary>The resources of a type that have been loaded so far.</summary>
    public static IEnumerable<T> Loaded<T>() => Packaged.Loaded.OfType<T>();
}
