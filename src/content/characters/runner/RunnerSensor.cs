using Tarvex.Host.Animation;

namespace GhoulDash.Content.Characters;

/// <summary>Also eases the rules' "Move", which drops at a hit and recovers in steps, so that the gait never jerks.</summary>
internal sealed class RunnerSensor(Animator animator) : MotionSensor(animator)
{
    public const string Vigour = "Vigour";

    private const float Smoothing = 0.12f;

    private static readonly int VigourId = NameHash.Of(Vigour);
    private static readonly int MoveId = NameHash.Of(RunnerController.Move);

    private float _vigour = 1f;

    protected override void OnLateFrame()
    {
        base.OnLateFrame();

        // Standing is not weakness: the next run starts at full strength.
        float move = Animator.GetFloat(MoveId);
        _vigour = float.Lerp(_vigour, move > 0f ? move : 1f, Scalar.Damping(Smoothing, GameTime.Delta));
        Animator.SetFloat(VigourId, _vigour);
    }
}
