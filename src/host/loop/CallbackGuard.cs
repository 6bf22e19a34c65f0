namespace Tarvex.Host;

/// <summary>Runs callbacks so that an exception in one is logged and the frame goes on.</summary>
public static class CallbackGuard
{
    public static void Run(Action? callback) => Run(callback, static action => action?.Invoke());

    /// <summary>With a static lambda, allocates nothing.</summary>
    public static void Run<TState>(TState state, Action<TState> callback)
    {
        try
        {
            callback(state);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Calls every handler of an event, each under its own guard.</summary>
    public static void Raise<T>(Action<T>? handlers, T argument)
    {
        foreach (Action<T> handler in Delegate.EnumerateInvocationList(handlers))
        {
            Run(argument, handler);
        }
    }

    /// <inheritdoc cref="Raise{T}"/>
    public static void Raise(Action? handlers)
    {
        foreach (Action handler in Delegate.EnumerateInvocationList(handlers))
        {
            Run(handler);
        }
    }
}
