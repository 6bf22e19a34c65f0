using GhoulDash.Content.Characters;
using Tarvex.Host.Physics;

namespace GhoulDash.Content;

/// <summary>A zombie: its body, its rules and its look.</summary>
internal static class ZombieTemplate
{
    /// <summary>How far a swipe reaches. It is well short of the range that starts one, so a late sidestep is a miss.</summary>
    private const float SwipeRadius = 0.9f;

    public static Template Shared { get; } = new("Zombie", Build);

    private static void Build(SceneObject zombie)
    {
        Body body = TrackPhysics.AddBody(zombie, Layers.Zombie);
        var runner = LayerMask.Of(Layers.Player);
        zombie.Add(new SphereCollider { Radius = SwipeRadius, Center = TrackPhysics.Chest, IsTrigger = true, Senses = runner });

        var look = ZombieLook.AddTo(zombie);
        ZombieMotor motor = zombie.Add(new ZombieMotor
        {
            _maxSpeed = ZombieMotor.NormalTopSpeed,
            _rigidbody = body,
            _groundLayer = Layers.Footing,
            _animator = look.Animator,
            cantMoveObj = look.StunMarker,
        });
        ZombieBehaviour behaviour = zombie.Add(new ZombieBehaviour(motor, look.Animator)
        {
            _playerLayer = runner,
            _maxAnimVariation = ZombieLook.Variations,
        });
        look.Animator.SceneObject.Add(new ZombieAnimationBiding(behaviour));
        zombie.Add(new SkinRandomizer(look.Renderer) { _meshes = ZombieLook.Meshes });
    }
}
