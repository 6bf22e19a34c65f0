namespace Tarvex.Tools.Engine;

/// <summary>Work that any thread may add and the main thread takes in batches. Asking an empty queue takes no lock.</summary>
internal sealed class ActionQueue<TAction>
{
    private readonly Lock _lock = new();
    private readonly List<TAction> _actions = [];
    private volatile bool _isEmpty = true;

    public void Add(TAction action)
    {
        lock (_lock)
        {
            _actions.Add(action);
            _isEmpty = false;
        }
    }

    public void MoveTo(List<TAction> batch) => AppendTo(batch, keep: false);

    public void CopyTo(List<TAction> batch) => AppendTo(batch, keep: true);

    private void AppendTo(List<TAction> batch, bool keep)
    {
        if (_isEmpty)
        {
            return;
        }

        lock (_lock)
        {
            batch.AddRange(_actions);
            if (!keep)
            {
                _actions.Clear();
                _isEmpty = true;
            }
        }
    }
}
