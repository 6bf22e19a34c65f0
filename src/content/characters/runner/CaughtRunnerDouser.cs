using Tarvex.Host.Animation;
using Tarvex.Host.Particles;

namespace GhoulDash.Content.Characters;

/// <summary>
/// Puts out the flames and the sparks on a caught runner. A hazard goes on hurting him where he lies, and what it lights on
/// him would cover the whole of a body that is down.
/// </summary>
internal sealed class CaughtRunnerDouser(Animator animator, params ParticleSystem[] effects) : Behaviour
{
    private static readonly int DeadId = NameHash.Of(RunnerController.Dead);

    // After the rules have lit them in this frame's physics steps, and before any particle of the frame is made.
    protected override void OnLateFrame()
    {
        if (!animator.GetBool(DeadId))
        {
            return;
        }

        foreach (ParticleSystem effect in effects)
        {
            if (effect.IsPlaying)
            {
                effect.Stop();
            }
        }
    }
}
