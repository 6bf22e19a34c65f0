namespace Tarvex.Services.DevTools.Request;

/// <summary>Where one call goes, how long it may take (in seconds), and for which application it is made.</summary>
internal sealed record RequestData(
    string ProdServerURL, int RequestTimeout, string? OrgSlug, string? AppSlug, string? VersionNumber);
