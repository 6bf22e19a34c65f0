using Tarvex.Host.Particles;

namespace GhoulDash.Content.Characters;

/// <summary>Makes stars fly at the first frame of the runner's flinch.</summary>
internal sealed class ImpactBurst(ParticleSystem stars) : Behaviour
{
    /// <summary>The hit clip's event.</summary>
    public void OnImpact() => stars.Play();
}
