using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools.Request;

namespace Tarvex.Services.DevTools;

/// <summary>The back-end call behind one load; the members are the options of <see cref="DataLoader"/>.</summary>
internal sealed record DataSource(
    string Route, string? DataKey, string? ServerUrl, JSONObject? Parameters, bool UseOrgSlug, bool UseAppSlug,
    bool AdminUse, bool PoolRequest, bool NeedSDKInitialized, FormFile? File)
{
    /// <summary>The network gate: a player's own data never leaves the device.</summary>
    public bool MayBeSent => AdminUse || RequestHandler.IsPublic(Route);
}
