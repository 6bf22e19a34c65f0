namespace Tarvex.Host.Events;

/// <summary>
/// A list of listeners that scenes and code can both bind to, called in the order they were added.
/// A change made while the event is being raised takes effect the next time.
/// </summary>
public sealed class EngineEvent
{
    private Action? _listeners;

    public void AddListener(Action listener) => _listeners += listener;

    public void RemoveListener(Action listener) => _listeners -= listener;

    public void Invoke() => _listeners?.Invoke();
}

/// <summary>An <see cref="EngineEvent"/> that hands one value to its listeners.</summary>
public class EngineEvent<T>
{
    private Action<T>? _listeners;

    public void AddListener(Action<T> listener) => _listeners += listener;

    public void RemoveListener(Action<T> listener) => _listeners -= listener;

    public void Invoke(T value) => _listeners?.Invoke(value);
}
