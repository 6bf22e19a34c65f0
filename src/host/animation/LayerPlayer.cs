/*
 * Keeps the playing states in a fixed array, oldest first, with the current one last. Each Advance
 * takes at most one open transition, moves every state's clock on, drops the states under a
 * finished fade, and then drives the current state's lead clip and sends its events. Sample mixes
 * the states from the oldest up and changes nothing in the player, so poses can be left out
 * without affecting progress.
 */
namespace Tarvex.Host.Animation;

/// <summary>One animator's progress through one layer: its current state, and those that are still fading out.</summary>
internal sealed class LayerPlayer
{
    // A fade that is interrupted goes on underneath the new one, so that the pose never jumps.
    private const int MaxOverlap = 5;

    private readonly Animator _animator;
    private readonly Playback[] _playing = new Playback[MaxOverlap];
    /// <summary>
    /// At least 1 once the constructor has called Restart; Current depends on it.
    /// </summary>
    private int _count;

    public LayerPlayer(Animator animator, AnimatorLayer layer)
    {
        _animator = animator;
        Layer = layer;
        Restart();
    }

    public AnimatorLayer Layer { get; }

    public Motion? Motion => Current.State.Motion;

    public StateInfo Info => new(Current.State.Name, TimeOf(Current), Motion?.LengthIn(_animator) ?? 1f);

    private ref Playback Current => ref _playing[_count - 1];

    public void Restart() => Play(Layer.States[0], 0f);

    public void Play(AnimatorState state, float time)
    {
        _count = 1;
        // The Fade of the oldest entry is never read, as both loops over fades stop short of index
        // 0.
        Current = new Playback(state, Fade: 0f) { Time = time };
    }

    public void Advance(float delta)
    {
        TakeOpenTransition();
        // SendEvents leaves out its starting time, so a state that has just been entered starts a
        // hair earlier; otherwise an event at 0 seconds would be missed.
        float before = Current.Age > 0f ? TimeOf(Current) : MathF.BitDecrement(TimeOf(Current));
        for (int i = 0; i < _count; i++)
        {
            Advance(ref _playing[i], delta);
        }

        DropCoveredStates();
        if (Motion?.LeadIn(_animator) is { } clip)
        {
            float now = TimeOf(Current);
            clip.Drive?.Invoke(_animator.SceneObject, clip.PhaseAt(now));
            // While time stands still Age stays 0 too, so an event at the start waits for the
            // first frame that moves.
            if (delta > 0f)
            {
                clip.SendEvents(_animator.SceneObject, before, now);
            }
        }
    }

    public void Sample(Span<BonePose> pose)
    {
        if (_count == 1)
        {
            Sample(Current, pose);
            return;
        }

        Span<BonePose> below = stackalloc BonePose[pose.Length];
        Span<BonePose> incoming = stackalloc BonePose[pose.Length];
        pose.CopyTo(below);
        Sample(_playing[0], pose);
        for (int i = 1; i < _count; i++)
        {
            // Each state starts from the layers below, so bones that its clip leaves alone fade to
            // their pose and not to the outgoing state's.
            below.CopyTo(incoming);
            Sample(_playing[i], incoming);
            BonePose.Mix(pose, incoming, Scalar.Smooth(_playing[i].Age / _playing[i].Fade));
        }
    }

    private void Sample(in Playback playback, Span<BonePose> pose) =>
        playback.State.Motion?.Sample(_animator, TimeOf(playback), pose);

    private float TimeOf(in Playback playback) => playback.State switch
    {
        { TimeParameter: { } time } => _animator.GetFloat(time),
        { OffsetParameter: { } offset } => playback.Time + _animator.GetFloat(offset),
        _ => playback.Time,
    };

    private void Advance(ref Playback playback, float delta)
    {
        float speed = playback.State.SpeedParameter is { } id ? _animator.GetFloat(id) : 1f;
        // Turns seconds into passes: half a second of a two-second motion adds 0.25.
        playback.Time += delta * speed / (playback.State.Motion?.LengthIn(_animator) ?? 1f);
        playback.Age += delta;
    }

    private void TakeOpenTransition()
    {
        foreach (Transition transition in Current.State.Transitions)
        {
            // Gets the plain clock, without the state's offset or time parameter.
            if (transition.IsOpen(_animator, Current.Time))
            {
                transition.UseUpTriggers(_animator);
                if (_count == MaxOverlap)
                {
                    DropOldest(1);
                }

                // Find cannot give null here, because AnimatorLayer refuses transitions to states
                // it lacks.
                _playing[_count++] = new Playback(Layer.Find(transition.ToId)!, transition.Fade);
                return;
            }
        }
    }

    private void DropCoveredStates()
    {
        // Searched from the newest: if the entry at 2 has finished its fade, it hides 0 and 1, and
        // both go at once.
        for (int i = _count - 1; i > 0; i--)
        {
            if (_playing[i].Age >= _playing[i].Fade)
            {
                DropOldest(i);
                return;
            }
        }
    }

    private void DropOldest(int number)
    {
        _count -= number;
        Array.Copy(_playing, number, _playing, 0, _count);
    }

    /// <summary>A state since it was entered: <c>Age</c> and <c>Fade</c> are seconds, <c>Time</c> is normalised.</summary>
    private record struct Playback(AnimatorState State, float Fade)
    {
        public float Time;
        public float Age;
    }
}
