/*
 * Checks two scenery components on live scene objects: one that faces its object along with the
 * camera, and one that starts an animation at a given point and speed. The first test plays in the
 * full game rig because it needs the main camera, the second in a bare host. Sway builds the
 * animated tree that the second test compares.
 */
using Tarvex.Host.Animation;
using Tarvex.Host.Rendering;

namespace GhoulDash.Game.Tests.Scenery;

public sealed class SceneryTests
{
    [Fact]
    public void A_billboard_turns_with_the_main_camera_whatever_its_parent_does() => GameRig.Run(rig =>
    {
        var parent = new SceneObject("Parent");
        BillBoard board = new SceneObject("Board").Add<BillBoard>();
        board.Transform.SetParent(parent.Transform);
        parent.Transform.Rotation = Rotations.About(Axes.Up, 70f);

        rig.Host.StepSeconds(3);

        // The dot product of two unit vectors is 1 when they point the same way, so the parent's
        // 70 degree turn must not show in the board.
        Assert.Equal(1f, Vector3.Dot(Camera.Main!.Transform.Forward, board.Transform.Forward), 0.001f);
    });

    [Fact]
    public void An_animation_starts_at_its_set_time_and_speed_or_out_of_step_with_its_neighbour() => TestHost.Run(_ =>
    {
        Animator set = Sway(random: false);

        Assert.Equal(("Sway", 0.25f, 2f), (set.GetCurrentState().Name, set.GetCurrentState().NormalizedTime, set.Speed));
        // Two separately built trees are compared, as one alone could not show that the start
        // varies.
        Assert.NotEqual(Sway(random: true).GetCurrentState().NormalizedTime, Sway(random: true).GetCurrentState().NormalizedTime);
    });

    private static Animator Sway(bool random)
    {
        var controller = new AnimatorController(new AnimatorState("Still"), new AnimatorState("Sway", new AnimationClip("Sway", 1f)));
        Animator animator = new SceneObject("Tree").Add(new Animator { Controller = controller });
        animator.SceneObject.Add(
            new AnimationBehaviour { _fullPathHash = NameHash.Of("Sway"), _startAt = 0.25f, _speed = 2f, _random = random });
        return animator;
    }
}
