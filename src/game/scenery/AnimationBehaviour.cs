using Tarvex.Host.Animation;

namespace GhoulDash;

/// <summary>Starts a state of its object's animator part-way through, so that neighbours do not move in step.</summary>
public sealed class AnimationBehaviour : Behaviour
{
    /// <summary>When the scene sets none, the one on this object.</summary>
    internal Animator? _animator;

    internal int _fullPathHash;

    /// <summary>As a share of the state's length.</summary>
    internal float _startAt;

    /// <summary>Starts at a random time in place of <see cref="_startAt"/>.</summary>
    internal bool _random;

    internal float _speed = 1f;

    // Scenery draws from its own generator, so that it never changes a run.
    private static readonly RandomSource Phases = new(0);

    public void Play()
    {
        _animator ??= Require<Animator>();
        _animator.Play(_fullPathHash, Animator.AnyLayer, _random ? Phases.Value() : _startAt);
        _animator.Speed = _speed;
    }

    protected override void OnEnable() => Play();
}
