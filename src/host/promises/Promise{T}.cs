namespace Tarvex.Host.Promises;

/// <summary>The outcome of work that ends later: a value or an error.</summary>
public sealed class Promise<T> : PromiseBase
{
    private T _value = default!;

    public void Resolve(T value) => Settle(() => _value = value);

    /// <summary>Acts on the value and passes it on.</summary>
    public Promise<T> Then(Action<T> onResolved) => Map(value =>
    {
        onResolved(value);
        return value;
    });

    /// <summary>Goes on with further work, whose outcome becomes that of the result.</summary>
    public Promise<TNext> Then<TNext>(Func<T, Promise<TNext>> onResolved)
    {
        var next = new Promise<TNext>();
        Continue(next, () => next.Follow(() => onResolved(_value)));
        return next;
    }

    /// <summary>Turns the value into another.</summary>
    public Promise<TNext> Map<TNext>(Func<T, TNext> convert) => Then(value => Promise.Resolved(convert(value)));

    /// <summary>Turns a rejection into a value. A handler that throws keeps the result rejected.</summary>
    public Promise<T> Recover(Func<Exception, T> onRejected) => RecoverWith(error => Promise.Resolved(onRejected(error)));

    /// <summary>Meets a rejection with further work, whose outcome becomes that of the result.</summary>
    public Promise<T> RecoverWith(Func<Exception, Promise<T>> onRejected)
    {
        var next = new Promise<T>();
        Continue(next, () => next.Resolve(_value), error => next.Follow(() => onRejected(error)));
        return next;
    }

    /// <summary>Acts on either outcome and passes it on.</summary>
    public Promise<T> Finally(Action onSettled)
    {
        var next = new Promise<T>();
        WhenSettled(() => next.Follow(() =>
        {
            onSettled();
            return this;
        }));
        return next;
    }

    /// <summary>Starts the work and settles as it does, or rejects when starting it throws.</summary>
    public void Follow(Func<Promise<T>> work)
    {
        Promise<T> source = this;
        if (Attempt(() => source = work() ?? throw new InvalidOperationException("A continuation gave no promise.")))
        {
            source.Continue(this, () => Resolve(source._value));
        }
    }
}
