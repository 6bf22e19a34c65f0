using Tarvex.Host.Promises;

namespace Tarvex.Tools.Engine;

/// <summary>
/// Continuations that run on the main thread, whichever thread settles the promise. An outcome that needs no continuation is
/// passed on at once, and a continuation that throws is logged and rejects the result.
/// </summary>
public static class PromiseExtensions
{
    /// <summary>Acts on the value in the next frame, then passes it on.</summary>
    public static Promise<T> ThenInMainThread<T>(this Promise<T> promise, Action<T> action) =>
        promise.ThenInMainThread(value =>
        {
            action(value);
            return promise;
        });

    public static Promise<TNext> ThenInMainThread<T, TNext>(this Promise<T> promise, Func<T, Promise<TNext>> function) =>
        promise.Then(value => Later(MainThreadExecutor.ExecuteInUpdate, () => function(value)));

    public static Promise<TNext> ThenInMainThread<TNext>(this Promise promise, Func<Promise<TNext>> function) =>
        promise.Then(() => Later(MainThreadExecutor.ExecuteInUpdate, function));

    /// <summary>Acts on a rejection late in the next frame; the result is still rejected.</summary>
    public static Promise<T> CatchInMainThread<T>(this Promise<T> promise, Action<Exception> action) =>
        promise.RecoverWith(error => Later(MainThreadExecutor.ExecuteInLateUpdate, () =>
        {
            action(error);
            return promise;
        }));

    /// <summary>Queues the action on either outcome. The result does not wait for it.</summary>
    public static Promise<T> FinallyInMainThread<T>(this Promise<T> promise, Action action) =>
        promise.Finally(() => MainThreadExecutor.ExecuteInUpdate(action));

    private static Promise<T> Later<T>(Action<Action> queue, Func<Promise<T>> work)
    {
        var result = new Promise<T>();
        queue(() => result.Follow(() =>
        {
            try
            {
                return work();
            }
            catch (Exception error)
            {
                Log.Exception(error);
                throw;
            }
        }));
        return result;
    }
}
