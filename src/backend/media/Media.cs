using Tarvex.Configuration;
using Tarvex.Host.Images;
using Tarvex.Host.Promises;
using Tarvex.Libs.JSON;
using Tarvex.Tools.NET;
using Tarvex.Tools.TholmData;

namespace Tarvex.Services.DevTools;

/// <summary>
/// Serves images and JSON files by URL from their packaged copies. A JSON file without one is downloaded and kept for the run;
/// an image without one is refused. Main thread only.
/// </summary>
public static class Media
{
    public const string PATH_TO_CACHED_MEDIAS = "medias";

    /// <summary>Loaded bundles by asset key. Disposing of one unloads it with everything that was loaded from it.</summary>
    internal static readonly Dictionary<string, IDisposable> ASSET_BUNDLES = [];

    private static readonly Dictionary<string, JSONObject> JSON_FILES = [];

    private static TholmStaticData Packaged => TholmStaticData.Instance;

    private static LaunchSettings.MediaSection Hosts => LaunchSettings.Current.Media;

    /// <param name="noStreamingAssetsCache">Has no effect.</param>
    /// <param name="isEditorUsing">Names the image by the bucket's own address instead of its alias.</param>
    /// <param name="etag">Asks for a certain version, which no packaged copy can answer.</param>
    public static Promise<Sprite> GetSprite(
        string? url, bool noStreamingAssetsCache = false, bool isEditorUsing = false, string? etag = null) => Promise.Run(() =>
        {
            string address = Rehost(url ?? throw new ArgumentException("Missing url"), isEditorUsing);
            string id = RequireMediaId(address);
            return string.IsNullOrEmpty(etag) && LoadLocalSprite(id) is { } image
                ? Promise.Resolved(image.GetSprite())
                : throw new InvalidOperationException("Not allowed to download distant image: " + address);
        });

    public static Promise<Sprite> DownloadProfilePicture(string? url) => GetSprite(url);

    public static Promise<Sprite> DownloadProfilePictureFacebook(string facebookId) =>
        GetSprite($"{Hosts.SocialUrl.TrimEnd('/')}/{Uri.EscapeDataString(facebookId)}/picture?type=large");

    public static CachedImage? LoadLocalSprite(string? spriteId) =>
        spriteId is not null && Packaged.GetJSON(GetSpritePath(spriteId)) is JSONObject json ? new CachedImage(json) : null;

    public static void RemoveImage(string? url)
    {
        if (GetSplittedURL(url) is { Id: var id })
        {
            Packaged.Remove(GetSpritePath(id));
        }
    }

    /// <summary>The URL's media id, cut at its last slash.</summary>
    /// <exception cref="ArgumentException">The URL has no media id.</exception>
    public static (string Folder, string Name) GetAssetBundleInfos(string? url)
    {
        string id = RequireMediaId(url);
        int slash = id.LastIndexOf('/');
        return (id[..Math.Max(slash, 0)], id[(slash + 1)..]);
    }

    public static void RemoveAssetBundleVersionName(string assetKey)
    {
        if (ASSET_BUNDLES.Remove(assetKey, out IDisposable? bundle))
        {
            bundle.Dispose();
        }
    }

    public static Promise<JSONObject> GetJSONFile(string url) => Promise.Run(() =>
    {
        (string folder, string name) = GetAssetBundleInfos(url);
        string key = $"{PATH_TO_CACHED_MEDIAS}/{folder}/{name}.json";
        return (JSON_FILES.GetValueOrDefault(url) ?? Packaged.GetJSON(key)) is JSONObject file
            ? Promise.Resolved(JSON_FILES[url] = file)
            : WebRequest.Download(url, Decode).Map(downloaded =>
            {
                Packaged.Set(key, downloaded.Compact);
                return downloaded.File;
            });
    });

    // Off the main thread, with the text to keep.
    private static (JSONObject File, string Compact) Decode(string text) => WebRequest.ParseBody(text) is JSONObject file
        ? (file, file.ToString())
        : throw new FormatException("Fail decode text to JSONObject format.");

    private static string GetSpritePath(string spriteId) => $"{PATH_TO_CACHED_MEDIAS}/{spriteId}.json";

    private static string RequireMediaId(string? url) =>
        GetSplittedURL(url)?.Id ?? throw new ArgumentException("Wrong url : " + url);

    /// <summary>"https://host/img/hero.png?v=3" has the id "host/img/hero" and the suffix "v=3".</summary>
    private static (string Id, string Suffix)? GetSplittedURL(string? url)
    {
        if (url?.Split("://") is not [_, string location, ..])
        {
            return null;
        }

        string[] pieces = location.Split('?');
        int dot = pieces[0].LastIndexOf('.');
        return (dot < 0 ? pieces[0] : pieces[0][..dot], pieces.ElementAtOrDefault(1) ?? "");
    }

    private static string Rehost(string url, bool toBucket)
    {
        (string alias, string bucket) = (Hosts.CdnUrl.TrimEnd('/'), Hosts.BucketUrl.TrimEnd('/'));
        (string from, string to) = toBucket ? (alias, bucket) : (bucket, alias);
        return from != "" && to != "" && url.StartsWith(from + '/', StringComparison.Ordinal) ? to + url[from.Length..] : url;
    }
}
