namespace GhoulDash;

/// <summary>
/// A view of a stored value, such as a balance or a price. It shows the value as it stands from the first frame in which it
/// appears, and plays a change, such as a count that runs up or down, only for a change made while it is seen: what
/// changed while it was hidden is never played to it.
/// </summary>
public abstract class StoredValueView : Behaviour
{
    /// <summary>Whether what is on show, at this moment, is the value as stored.</summary>
    internal abstract bool ShowsStored { get; }

    /// <summary>The value as it is stored now, to be compared with what it was.</summary>
    internal abstract object StoredNow { get; }
}

/// <inheritdoc />
/// <typeparam name="T">What is compared to tell a change.</typeparam>
public abstract class StoredValueView<T> : StoredValueView
    where T : IEquatable<T>
{
    /// <summary>The stored value when it was last followed.</summary>
    private T _followed = default!;

    /// <summary>From the first frame drawn with the view in it until the view is hidden.</summary>
    private bool _isSeen;

    internal override bool ShowsStored => Shown.Equals(Stored);

    internal override object StoredNow => Stored;

    /// <summary>The value as it is stored now.</summary>
    protected abstract T Stored { get; }

    /// <summary>The value that a player reads on the view now, part way through a change too.</summary>
    protected abstract T Shown { get; }

    /// <summary>Looks at the stored value again; called every frame, and at once when its owner announces a change.</summary>
    protected void Follow()
    {
        T stored = Stored;
        if (!_isSeen)
        {
            Show(stored);
        }
        else if (!stored.Equals(_followed))
        {
            Play(_followed, stored);
        }

        _followed = stored;
    }

    /// <summary>Puts a value on show at once, ending any change on the way.</summary>
    protected abstract void Show(T value);

    /// <summary>Plays a change seen to happen; by default, by showing the new value at once.</summary>
    /// <param name="from">The stored value before the change.</param>
    protected virtual void Play(T from, T to) => Show(to);

    /// <summary>Where a view that its owner tells of changes listens, and stops listening.</summary>
    protected virtual void Listen(bool isListening)
    {
    }

    protected sealed override void OnEnable()
    {
        _isSeen = false;
        Listen(true);
        Follow();
    }

    protected sealed override void OnDisable()
    {
        _isSeen = false;
        Listen(false);
        Show(_followed);
    }

    /// <summary>A change made in the frame in which the view appears is not one that was seen.</summary>
    protected override void OnLateFrame()
    {
        Follow();
        _isSeen = true;
    }
}
