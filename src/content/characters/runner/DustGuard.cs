using Tarvex.Host.Animation;
using Tarvex.Host.Particles;

namespace GhoulDash.Content.Characters;

/// <summary>Stops the run dust when the runner has won or died, where the rules leave it playing.</summary>
internal sealed class DustGuard(Animator animator, ParticleSystem dust) : Behaviour
{
    private static readonly int MoveId = NameHash.Of(RunnerController.Move);
    private static readonly int DeadId = NameHash.Of(RunnerController.Dead);

    protected override void OnLateFrame()
    {
        if (dust.IsPlaying && (animator.GetBool(DeadId) || animator.GetFloat(MoveId) == 0f))
        {
            dust.Stop();
        }
    }
}
