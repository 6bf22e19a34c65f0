namespace Tarvex.Host.Tweening;

/// <summary>
/// A change spread over time: scaled time and <see cref="Ease.QuadraticOut"/> unless told otherwise. It goes on while its
/// owner is inactive, and ends without completing when its owner is destroyed.
/// </summary>
public sealed class Tween
{
    private static readonly ActiveSet<Tween> Running = new();

    private readonly HostObject _owner;
    private readonly float _duration;
    private readonly Action<float>? _apply;
    private Action? _completed;
    private Ease _ease = Ease.QuadraticOut;
    private bool _realTime;
    private bool _yoYo;
    private double _elapsed;

    private Tween(HostObject owner, float duration, Action<float>? apply)
    {
        _owner = owner;
        _duration = duration;
        _apply = apply;
        Running.Add(this);
    }

    /// <summary>Reports a number on its way every frame, the last time exactly <paramref name="to"/>.</summary>
    public static Tween Value(HostObject owner, float from, float to, float seconds, Action<float> apply) =>
        new(owner, seconds, share => apply(float.Lerp(from, to, share)));

    /// <summary>A delayed call that ignores the time scale.</summary>
    public static Tween After(HostObject owner, float realSeconds, Action call) =>
        new Tween(owner, realSeconds, null).InRealTime().Then(call);

    /// <summary>Stops every tween of that owner.</summary>
    public static void StopAll(HostObject owner)
    {
        foreach (Tween tween in Running)
        {
            if (tween._owner == owner)
            {
                tween.Stop();
            }
        }
    }

    public Tween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    public Tween InRealTime()
    {
        _realTime = true;
        return this;
    }

    /// <summary>Runs there and back for ever.</summary>
    public Tween YoYo()
    {
        _yoYo = true;
        return this;
    }

    /// <summary>Adds a call for the moment of completion.</summary>
    public Tween Then(Action call)
    {
        _completed += call;
        return this;
    }

    /// <summary>Leaves the value where it is; the tween does not complete.</summary>
    public void Stop() => Running.Remove(this);

    internal static void AdvanceAll()
    {
        foreach (Tween tween in Running)
        {
            try
            {
                tween.Advance();
            }
            catch (Exception exception)
            {
                tween.Stop();
                Log.Exception(exception);
            }
        }
    }

    private void Advance()
    {
        if (_owner.IsDestroyed)
        {
            Stop();
            return;
        }

        _elapsed += _realTime ? GameTime.UnscaledDelta : GameTime.Delta;
        if (_yoYo)
        {
            float lap = (float)(_elapsed / _duration % 2.0);
            _apply?.Invoke(_ease.At(1f - MathF.Abs(1f - lap)));
        }
        else if (GameTime.HasReached(_elapsed, _duration))
        {
            Stop();
            _apply?.Invoke(1f);
            _completed?.Invoke();
        }
        else
        {
            _apply?.Invoke(_ease.At((float)(_elapsed / _duration)));
        }
    }
}
