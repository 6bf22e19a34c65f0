namespace Tarvex.Host;

/// <summary>For asynchronous work that nobody waits for.</summary>
public static class UnawaitedTasks
{
    /// <summary>Lets the task run on by itself. Should it fail, that is logged like an exception in any other callback.</summary>
    public static async void Forget(this Task task)
    {
        try
        {
            await task;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
