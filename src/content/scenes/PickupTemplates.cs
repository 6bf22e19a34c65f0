using GhoulDash.Content.Worlds;
using Tarvex.Host.Physics;

namespace GhoulDash.Content;

/// <summary>The two things that the runner can pick up.</summary>
internal static class PickupTemplates
{
    /// <summary>Larger than they look: a near miss should count.</summary>
    private const float Reach = 0.9f;

    public static Template PowerUp { get; } = Create<GameItemTrigger>("Power-up", TrackLooks.AddPowerUp);

    public static Template Energy { get; } = Create<EnergyTri>("Energy", TrackLooks.AddEnergy);

    private static Template Create<TRule>(string name, Func<SceneObject, SceneObject> addLook)
        where TRule : Behaviour, new() => new(name, pickup =>
        {
            pickup.Add(new SphereCollider { Radius = Reach, IsTrigger = true, Senses = LayerMask.Of(Layers.Player) });
            pickup.Add<TRule>();
            addLook(pickup);
        });
}
