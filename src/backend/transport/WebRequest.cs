using Tarvex.Host.Promises;
using Tarvex.Host.Web;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools.Request;
using Tarvex.Services.Nimbrel;
using Tarvex.Services.UI.DevConsole;
using Tarvex.Tools.Engine;

namespace Tarvex.Tools.NET;

/// <summary>
/// HTTP as promises that settle on the main thread. A network error or an error status rejects with the host's text for it;
/// nothing is retried. Every exchange but the editor's has a time limit, downloads the workspace's one as the back end's
/// calls, so that no server holds a call, or its connection, for ever.
/// </summary>
public static class WebRequest
{
    private const string FileField = "file";

    private static int DownloadTimeout => WorkspaceSettings.Instance.RequestTimeout;

    /// <summary>Posts the members as form fields. Resolves with null when the answer is not JSON.</summary>
    /// <param name="requestTimeout">In seconds.</param>
    /// <param name="maxAnswerBytes">The longest answer that the call can use; a longer one rejects, and is not read on.</param>
    /// <param name="saysSuccess">Whether a body that comes with a status of success says so; one that does not rejects.</param>
    public static Promise<JSONNode?> PostRequest(
        string url, JSONObject? parameters, int requestTimeout, FormFile? file = null,
        int maxAnswerBytes = WebTransfer.LargestAnswer, Func<string, bool>? saysSuccess = null) =>
        PostRequest(url, parameters, requestTimeout, file, maxAnswerBytes, ParseBody, saysSuccess);

    /// <summary>Posts the members as form fields, and has the answer read off the main thread.</summary>
    /// <param name="read">Turns the body of a success into the result; its failure rejects.</param>
    internal static Promise<T> PostRequest<T>(
        string url, JSONObject? parameters, int requestTimeout, FormFile? file, int maxAnswerBytes, Func<string, T> read,
        Func<string, bool>? saysSuccess = null)
    {
        if (file is { Bytes: null })
        {
            return Promise.Rejected<T>(new IOException($"The file '{file.Name}' could not be read."));
        }

        var promise = new Promise<T>();
        WebForm form = CreateForm(parameters ?? [], file);
        MainThreadExecutor.ExecuteRoutine(Settle(promise, () => WebTransfer.Post(url, form, requestTimeout, text => read(text), maxAnswerBytes, saysSuccess)));
        return promise;
    }

    /// <summary>Resolves with null when the answer is not JSON.</summary>
    public static Promise<JSONNode?> GetRequest(string url)
    {
        var promise = new Promise<JSONNode?>();
        promise.Catch(failure => TholmLog.Log(failure.Message));
        MainThreadExecutor.ExecuteRoutine(GetRequestRoutine(url, promise));
        return promise;
    }

    public static Promise<string> DownloadTextFile(string url)
    {
        var promise = new Promise<string>();
        MainThreadExecutor.ExecuteRoutine(DownloadTextFileRoutine(url, promise));
        return promise;
    }

    /// <summary>Rejects unless the answer is a JSON object.</summary>
    public static Promise<JSONObject> DownloadJSON(string url)
    {
        var promise = new Promise<(string Text, JSONNode? Node)>();
        MainThreadExecutor.ExecuteRoutine(Settle(promise, () => WebTransfer.Get(url, DownloadTimeout, static text => (text, ParseBody(text)))));
        return promise.Map(downloaded =>
        {
            TholmLog.Log(LogSource.Web, "Content : " + downloaded.Text);
            return downloaded.Node as JSONObject ?? throw new FormatException("Can't parse content at url : " + url);
        });
    }

    /// <summary>Like <see cref="DownloadTextFile"/>, but the text is read off the main thread; a failure to read it rejects.</summary>
    internal static Promise<T> Download<T>(string url, Func<string, T> read)
    {
        var promise = new Promise<T>();
        MainThreadExecutor.ExecuteRoutine(Settle(promise, () => WebTransfer.Get(url, DownloadTimeout, text => read(text))));
        return promise;
    }

    /// <summary>Appends the members to the URL's query, names and values escaped.</summary>
    public static string BuildQueryString(string url, JSONObject queryStrings)
    {
        string[] addressAndFragment = url.Split('#', 2);
        string separator = addressAndFragment[0].Split('?', 2) switch
        {
            [_] => "?",
            [_, ""] => "",
            _ => "&",
        };
        addressAndFragment[0] += separator + string.Join('&', queryStrings.Select(member =>
            $"{Uri.EscapeDataString(member.Key)}={Uri.EscapeDataString(member.Value.Value ?? "")}"));
        return string.Join('#', addressAndFragment);
    }

    /// <summary>Null for a body that is not JSON, broken JSON included.</summary>
    internal static JSONNode? ParseBody(string text)
    {
        try
        {
            return JSON.Parse(text);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>A post that may take as long as it likes.</summary>
    internal static IEnumerator<Wait> PostRequestRoutineEditor(string url, WebForm form, Promise<JSONNode?> promise) =>
        Settle(promise, () => WebTransfer.Post(url, form, timeoutSeconds: 0, ParseBody));

    private static IEnumerator<Wait> GetRequestRoutine(string url, Promise<JSONNode?> promise) =>
        Settle(promise, () => WebTransfer.Get(url, DownloadTimeout, ParseBody));

    private static IEnumerator<Wait> DownloadTextFileRoutine(string url, Promise<string> promise) =>
        Settle(promise, () => WebTransfer.Get(url, DownloadTimeout, static text => text));

    /// <summary>The answer is read by the transfer, off the main thread: here it is only handed over.</summary>
    private static IEnumerator<Wait> Settle<T>(Promise<T> promise, Func<WebTransfer> send)
    {
        WebTransfer transfer = send();
        while (!transfer.IsDone)
        {
            yield return Wait.NextFrame;
        }

        if (transfer.Error is { } error)
        {
            promise.Reject(new HttpRequestException(error));
        }
        else
        {
            promise.Resolve((T)transfer.Value!);
        }
    }

    private static WebForm CreateForm(JSONObject parameters, FormFile? file)
    {
        var form = new WebForm();
        if (file?.Bytes is { } bytes)
        {
            form.SetFile(FileField, bytes, file.Name ?? FileField, file.MimeType);
        }

        // A form never goes out without a field.
        if (parameters.Count == 0)
        {
            form.AddField("Fill", "Empty");
        }

        foreach ((string name, JSONNode value) in parameters)
        {
            form.AddField(name, value.Stringified ?? "");
        }

        return form;
    }
}
