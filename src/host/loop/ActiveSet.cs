namespace Tarvex.Host;

/// <summary>
/// The members of one per-frame pass, in the order they joined. They may come and go while it is walked: one that has
/// left is skipped, one that has joined waits for the next walk. Walking allocates nothing.
/// </summary>
public sealed class ActiveSet<T>
    where T : class
{
    private readonly List<T?> _slots = [];
    private readonly Dictionary<T, int> _indices = new(ReferenceEqualityComparer.Instance);
    private int _walkers;

    public int Count => _indices.Count;

    /// <summary>The member that joined last, or null.</summary>
    public T? Newest => _slots.FindLast(static member => member is not null);

    public Enumerator GetEnumerator() => new(this);

    internal void Add(T member)
    {
        // A set that is never walked still must not grow without end.
        if (_slots.Count == _slots.Capacity)
        {
            CloseGaps();
        }

        if (_indices.TryAdd(member, _slots.Count))
        {
            _slots.Add(member);
        }
    }

    internal void Remove(T member)
    {
        if (_indices.Remove(member, out int index))
        {
            _slots[index] = null;
        }
    }

    internal void Set(T member, bool included)
    {
        if (included)
        {
            Add(member);
        }
        else
        {
            Remove(member);
        }
    }

    /// <summary>Calls back for every member, each under its own <see cref="CallbackGuard"/>.</summary>
    internal void Run(Action<T> callback)
    {
        foreach (T member in this)
        {
            CallbackGuard.Run(member, callback);
        }
    }

    private void CloseGaps()
    {
        if (_walkers > 0 || _slots.Count == Count)
        {
            return;
        }

        int kept = _slots.IndexOf(null);
        for (int i = kept + 1; i < _slots.Count; i++)
        {
            if (_slots[i] is { } member)
            {
                _indices[member] = kept;
                _slots[kept++] = member;
            }
        }

        _slots.RemoveRange(kept, _slots.Count - kept);
    }

    public struct Enumerator : IDisposable
    {
        private readonly ActiveSet<T> _set;
        private readonly int _end;
        private int _next;

        internal Enumerator(ActiveSet<T> set)
        {
            set.CloseGaps();
            set._walkers++;
            _set = set;
            _end = set._slots.Count;
            Current = null!;
        }

        public T Current { get; private set; }

        public bool MoveNext()
        {
            while (_next < _end)
            {
                if (_set._slots[_next++] is { } member)
                {
                    Current = member;
                    return true;
                }
            }

            return false;
        }

        public readonly void Dispose() => _set._walkers--;
    }
}
