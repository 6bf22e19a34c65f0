using Tarvex.Host.Promises;
using Tarvex.Host.Web;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools.Request;

namespace Tarvex.Services.DevTools;

// Asking the back end. A payload of the wrong shape is a failure, so that it never takes the place of a good record.
public static partial class DataLoader
{
    internal static RequestsPool REQUESTS_POOL => field ??= new RequestsPool();

    /// <inheritdoc cref="RequestsPool.Flush"/>
    public static Promise<bool> FlushRequestsPool(bool isSDKInit = false) => REQUESTS_POOL.Flush(isSDKInit);

    private static Promise<JSONArray> GetInternetArray(DataSource source, bool isList) => source.MayBeSent
        ? Send(source).Map(reply => isList ? ListIn(reply, source) : [PayloadOf(reply, source)?.AsObject])
        : Promise.Rejected<JSONArray>(new InvalidOperationException("OFFLINE SELECTED"));

    private static Promise<JSONObject> GetInternetObject(DataSource source) => source.MayBeSent
        ? Send(source).Map(reply => PayloadOf(reply, source)?.AsObject ?? throw Lacks(source, "object"))
        : Promise.Rejected<JSONObject>(new InvalidOperationException("SETUP NO INTERNET"));

    private static JSONArray ListIn(APIResponse reply, DataSource source) => source.DataKey is null
        ? throw new ArgumentException("dataKey should be defined")
        : PayloadOf(reply, source)?.AsArray ?? throw Lacks(source, "list");

    private static JSONNode? PayloadOf(APIResponse reply, DataSource source) =>
        source.DataKey is null ? reply.Data : reply.Data?[source.DataKey];

    private static FormatException Lacks(DataSource source, string shape) => new($"The reply of {source.Route} holds no {shape}.");

    private static Promise<APIResponse> Send(DataSource source)
    {
        if (!source.PoolRequest)
        {
            return Post(source);
        }

        // Made now, while the parameters are still as the caller gave them.
        var pooled = new APIRequest(source.Route, source.Parameters, source.UseAppSlug);
        Promise<APIResponse> call = FlushRequestsPool().Then(_ => Post(source));
        call.Catch(failure =>
        {
            if (failure.Message == WebTransfer.Unreachable)
            {
                REQUESTS_POOL.AddRequest(pooled);
            }
        }).Done();
        return call;
    }

    private static Promise<APIResponse> Post(DataSource source) => source.AdminUse
        ? RequestHandler.PostAsAdmin(
            source.Route, source.ServerUrl, source.Parameters, source.UseOrgSlug, source.UseAppSlug, file: source.File)
        : RequestHandler.Post(source.Route, source.Parameters, source.NeedSDKInitialized, source.File);
}
