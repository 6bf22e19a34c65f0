using GhoulDash.Content.Characters;
using GhoulDash.Content.Levels;
using Tarvex.Host.Physics;
using Tarvex.Host.Rendering;

namespace GhoulDash.Content;

/// <summary>The runner: its body, its rules and its look.</summary>
internal static class Runner
{
    /// <summary>The same margin from the side walls as the motor keeps from any other.</summary>
    private const float SideBound = Track.HalfWidth - 0.6f;

    /// <summary>Puts the runner on the start line and makes it whole.</summary>
    /// <param name="space">Where the runner is drawn, for the parts of the track that answer to him.</param>
    public static PlayerBehaviour Build(SceneObject runner, Camera camera, out RunnerSpace space)
    {
        runner.Transform.Position = Axes.Up * Track.OriginHeight;
        Body body = TrackPhysics.AddBody(runner, Layers.Player);
        SceneObject visual = runner.AddChild("Visual");
        var look = RunnerLook.AddTo(visual);
        space = look.Space;

        PlayerAnimation animation = runner.Add(new PlayerAnimation(look.Animator));
        PlayerMotor motor = runner.Add(new PlayerMotor
        {
            _xMin = -SideBound,
            _xMax = SideBound,
            _rigidbody = body,
            _groundLayer = Layers.Footing,
            _obstacleLayer = LayerMask.Of(Layers.Obstacle),
            _mainCamera = camera,
            _playerVisual = visual.Transform,
            _playerAnimation = animation,
            shieldObj = look.Shield,
        });
        PlayerVisuals visuals = runner.Add(new PlayerVisuals
        {
            _runFX = look.RunDust,
            _landFX = look.LandPuff,
            _jumpFX = look.JumpPuff,
            _fireFX = look.Fire,
            _electricityFX = look.Electricity,
            allSkin = look.Skins,
            guaJian = look.Accessories,
        });
        visual.Add(new PowerUpAura(motor, look.PowerUps));
        return runner.Add(new PlayerBehaviour(motor, animation, visuals));
    }
}
