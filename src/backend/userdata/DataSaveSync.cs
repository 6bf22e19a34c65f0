using System.Text.Json;
using Tarvex.Host.Promises;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Services.DevTools.Request;
using Tarvex.Tools.Extensions;

namespace Tarvex.Services.CustomUserData;

/// <summary>Gives <see cref="DataSave"/>, which knows nothing of the back end, its push and its pull.</summary>
public static class DataSaveSync
{
    private const string DataMember = "custom_user_data";

    extension(DataSave)
    {
        /// <summary>Offers every value to the data loader, whose network gate refuses it: nothing leaves the device.</summary>
        public static Promise<APIResponse?> Push() => Send(DataSave.Values);

        /// <summary>Asks for the back end's copy of the known keys, and stores whatever comes over the local values.</summary>
        public static Promise<APIResponse> Pull()
        {
            var body = new JSONObject { { "containers_id", DataCache.GetJSONArray(DataSave.CACHE_KEY) } };
            return RequestHandler.Post(DataSave.PULL_URL, body).Then(StorePulled);
        }
    }

    /// <summary>A start-of-game hook: from here on, the store's push policy leads to the back end.</summary>
    public static void OnGameStart() => DataSave.Pusher = new Pusher();

    private static Promise<APIResponse?> Send(IReadOnlyDictionary<string, string?> values) => DataLoader.GetOne<APIResponse>(
        DataSave.PUSH_URL, dataKey: null, parameters: new JSONObject { { DataMember, values.ConvertToJSON() } });

    private static void StorePulled(APIResponse reply)
    {
        foreach ((string key, JSONNode value) in reply.Data?[DataMember] as JSONObject ?? [])
        {
            // A push wraps each value's JSON text in a string, and that must not come back wrapped twice.
            DataSave.StorePulled(key, value is JSONString { Value: var text } && IsJson(text) ? text : value.ToString());
        }
    }

    private static bool IsJson(string text)
    {
        try
        {
            JsonDocument.Parse(text).Dispose();
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private sealed class Pusher : IUserDataPusher
    {
        public void Push(IReadOnlyDictionary<string, string?> values) => Send(values);
    }
}
