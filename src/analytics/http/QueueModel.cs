namespace Tarvex.HTTPClient.Manager;

/// <summary>A request that waits for its turn, and the result that its caller waits on.</summary>
internal sealed class QueueModel(HttpRequestMessage requestMessage, int maxReplyBytes)
{
    private readonly TaskCompletionSource<HttpReply> _reply = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public HttpRequestMessage RequestMessage => requestMessage;

    /// <summary>Null until it has arrived.</summary>
    public HttpReply? ResponseMessage { get; private set; }

    public Task<HttpReply> Task => _reply.Task;

    /// <summary>Never fails: a failure goes to <see cref="Task"/>, as the reply does.</summary>
    public async Task SendWith(HttpClient client)
    {
        try
        {
            ResponseMessage = await HttpTransfer.Send(client, RequestMessage, maxReplyBytes);
            _reply.SetResult(ResponseMessage);
        }
        catch (Exception failure)
        {
            _reply.SetException(failure);
        }
    }
}
