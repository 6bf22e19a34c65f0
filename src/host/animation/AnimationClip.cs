namespace Tarvex.Host.Animation;

/// <summary>Changes the bones that a clip cares about; the others keep what the layers below gave them.</summary>
/// <param name="phase">How far the clip has played, from 0 to 1.</param>
public delegate void PoseSampler(float phase, Span<BonePose> pose);

/// <summary>A call, by name, to the behaviours on the animator's object when a clip has played for that many seconds.</summary>
public readonly record struct ClipEvent(float Seconds, string Method);

/// <summary>A clip that is playing, and its share of its state.</summary>
public readonly record struct PlayingClip(AnimationClip Clip, float Weight);

/// <summary>A movement as a function of its phase. It holds no state, so any number of animators share it.</summary>
/// <param name="length">In seconds.</param>
public sealed class AnimationClip(string name, float length) : Motion
{
    public string Name { get; } = name;

    public float Length { get; } = length > 0f ? length : throw new ArgumentOutOfRangeException(nameof(length));

    /// <summary>A clip that does not loop holds its last pose.</summary>
    public bool Loops { get; init; }

    /// <summary>Poses a skeleton. It is called only for what is drawn.</summary>
    public PoseSampler? Pose { get; init; }

    /// <summary>Moves anything else: called every frame with the animator's object and the phase. It is never blended.</summary>
    public Action<SceneObject, float>? Drive { get; init; }

    public IReadOnlyList<ClipEvent> Events { get; init; } = [];

    internal override IEnumerable<AnimationClip> Clips => [this];

    public override string ToString() => Name;

    internal float PhaseAt(float time) => Loops ? Scalar.Wrap(time, 1f) : Scalar.Clamp01(time);

    internal override float LengthIn(Animator animator) => LeadIn(animator).Length;

    internal override AnimationClip LeadIn(Animator animator) => animator.Controller?.Resolve(this) ?? this;

    internal override void Sample(Animator animator, float time, Span<BonePose> pose)
    {
        AnimationClip clip = LeadIn(animator);
        clip.Pose?.Invoke(clip.PhaseAt(time), pose);
    }

    internal override void Describe(Animator animator, float weight, List<PlayingClip> clips) =>
        clips.Add(new PlayingClip(LeadIn(animator), weight));

    /// <summary>Sends the events after one normalised time and up to another.</summary>
    internal void SendEvents(SceneObject target, float from, float to)
    {
        for (int i = 0; i < Events.Count; i++)
        {
            float at = Events[i].Seconds / Length;
            if (Loops ? MathF.Floor(to - at) > MathF.Floor(from - at) : from < at && at <= to)
            {
                target.Send(Events[i].Method);
            }
        }
    }
}
