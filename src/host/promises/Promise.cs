namespace Tarvex.Host.Promises;

/// <summary>The outcome of work that ends later and gives no value.</summary>
public sealed class Promise : PromiseBase
{
    public static Promise Resolved()
    {
        var promise = new Promise();
        promise.Resolve();
        return promise;
    }

    public static Promise<T> Resolved<T>(T value)
    {
        var promise = new Promise<T>();
        promise.Resolve(value);
        return promise;
    }

    public static Promise<T> Rejected<T>(Exception error)
    {
        var promise = new Promise<T>();
        promise.Reject(error);
        return promise;
    }

    /// <summary>Starts the work at once; if that throws, the result is rejected.</summary>
    public static Promise<T> Run<T>(Func<Promise<T>> work) => Resolved().Then(work);

    public void Resolve() => Settle(static () => { });

    public Promise Then(Action onResolved)
    {
        var next = new Promise();
        Continue(next, () =>
        {
            if (next.Attempt(onResolved))
            {
                next.Resolve();
            }
        });
        return next;
    }

    /// <summary>Goes on with further work, whose outcome becomes that of the result.</summary>
    public Promise<TNext> Then<TNext>(Func<Promise<TNext>> onResolved)
    {
        var next = new Promise<TNext>();
        Continue(next, () => next.Follow(onResolved));
        return next;
    }
}
