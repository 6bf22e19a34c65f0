namespace Tarvex.Host.Promises;

/// <summary>
/// What promises with and without a value share. A promise settles once. Its continuations run in the order they were added,
/// on the thread that settles it, or at once when it has settled already. One that throws rejects the promise it gave.
/// </summary>
public abstract class PromiseBase
{
    private readonly Lock _lock = new();
    private Action? _continuations;

    private protected PromiseBase()
    {
    }

    public bool IsPending { get; private set; } = true;

    /// <summary>Why the promise was rejected; null while it is pending and once it is resolved.</summary>
    public Exception? Error { get; private set; }

    public void Reject(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        Settle(() => Error = error);
    }

    /// <summary>Handles a rejection. The result resolves when this promise has resolved or the handler has returned.</summary>
    public Promise Catch(Action<Exception> onRejected)
    {
        var next = new Promise();
        Continue(next, next.Resolve, error =>
        {
            if (next.Attempt(() => onRejected(error)))
            {
                next.Resolve();
            }
        });
        return next;
    }

    /// <summary>Ends a chain: a rejection that has come this far is logged.</summary>
    public void Done() => Catch(Log.Exception);

    /// <summary>
    /// Calls one of the two actions when this promise has settled; by default a rejection passes to the next promise.
    /// </summary>
    internal void Continue(PromiseBase next, Action onResolved, Action<Exception>? onRejected = null) => WhenSettled(() =>
    {
        if (Error is null)
        {
            onResolved();
        }
        else
        {
            (onRejected ?? next.Reject)(Error);
        }
    });

    /// <summary>Runs a caller's continuation for this promise, which is rejected when it throws.</summary>
    internal bool Attempt(Action continuation)
    {
        try
        {
            continuation();
            return true;
        }
        catch (Exception error)
        {
            Reject(error);
            return false;
        }
    }

    private protected void Settle(Action storeOutcome)
    {
        Action? continuations;
        lock (_lock)
        {
            if (!IsPending)
            {
                throw new InvalidOperationException("The promise has already been settled.");
            }

            storeOutcome();
            IsPending = false;
            (continuations, _continuations) = (_continuations, null);
        }

        continuations?.Invoke();
    }

    private protected void WhenSettled(Action continuation)
    {
        lock (_lock)
        {
            if (IsPending)
            {
                _continuations += continuation;
                return;
            }
        }

        continuation();
    }
}
