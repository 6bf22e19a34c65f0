/*
 * Runs animators over small controllers built in code and checks the pose, the state and the
 * events that come out. Held makes a clip whose whole pose is one constant height, Animate puts a
 * controller on a one-joint puppet, and Height reads that joint back from the bone matrices, so a
 * pose can be compared as a single number. Parameters are set by hashed name before the host is
 * stepped. The skeleton test needs no host and solves its matrices directly.
 */
using Tarvex.Host.Animation;
using static Tarvex.Host.Animation.Condition;

namespace Tarvex.Host.Tests;

public sealed class AnimatorTests
{
    private const int Precision = 3;

    [Fact]
    public void A_fade_that_is_interrupted_never_makes_the_pose_jump() => TestHost.Run(host =>
    {
        Animator animator = Animate(new AnimatorController(
            new AnimatorState("Low", Held(0f), new Transition("High", 0.5f, Is("Up"))),
            new AnimatorState("High", Held(1f), new Transition("Low", 0.5f, Not("Up")))));

        float last = 0f;
        for (int frame = 0; frame < 90; frame++)
        {
            // The flag is on for frames 0 to 14, off for the eight frames 15 to 22 and on from 23,
            // so it flips twice while a half-second fade is still under way.
            animator.SetBool(NameHash.Of("Up"), frame is < 15 or > 22);
            host.Step();
            // The heights are 0 and 1, so a fade restarted from either end instead of from the
            // current mixture would show as a step well over 0.06.
            Assert.InRange(Height(animator) - last, -0.06f, 0.06f);
            last = Height(animator);
        }

        Assert.Equal(("High", 1f), (animator.GetCurrentState().Name, last));
    });

    [Theory]
    [InlineData(-1f, 2f, 1f)]
    [InlineData(0.25f, 3f, 1.5f)]
    [InlineData(1f, 6f, 3f)]
    [InlineData(9f, 6f, 3f)]
    public void A_blend_mixes_the_poses_and_the_lengths_of_its_neighbours(float value, float height, float length) =>
        TestHost.Run(host =>
    {
        // The neighbours are height 2 with length 1, and height 6 with length 3. A value of 0.25
        // gives 2 + 0.25 * 4 = 3 and 1 + 0.25 * 2 = 1.5, while -1 and 9 are held to the ends.
        Animator animator =
            Animate(new AnimatorController(new AnimatorState("Go", new Blend("Mix", (0f, Held(2f)), (1f, Held(6f, 3f))))));
        animator.SetFloat(NameHash.Of("Mix"), value);
        host.Step();

        Assert.Equal(height, Height(animator), Precision);
        Assert.Equal(length, animator.GetCurrentState().Length, Precision);
        // The clip with the greater weight is listed first: at 0.25 that is the one of length 1.
        Assert.Equal(value < 0.5f ? 1f : 3f, animator.GetCurrentClips()[0].Clip.Length);
    });

    [Fact]
    public void A_trigger_plays_a_layer_once_over_the_pose_below_and_its_event_is_sent_undrawn() => TestHost.Run(host =>
    {
        // Hop adds its phase to the offset where Held overwrites it, so the upper layer shows as 2
        // + phase.
        var hop = new AnimationClip("Hop", 1f) { Pose = (phase, pose) => pose[0].Offset.Y += phase, Events = [new(0.5f, "Ring")] };
        Animator animator = Animate(new AnimatorController(
            new AnimatorLayer("Base", new AnimatorState("Stand", Held(2f))),
            new AnimatorLayer(
                "Over",
                new AnimatorState("None", null, new Transition("Hop", 0f, Triggered("Hop"))),
                new AnimatorState("Hop", hop, new Transition("None", 0f) { After = 1f }))));
        Bell bell = animator.SceneObject.Add<Bell>();

        animator.SetTrigger(NameHash.Of("Hop"));
        host.StepSeconds(0.45);
        // The event lies at phase 0.5 of a one-second clip: 0.45 seconds fall short of it and 0.55
        // are past it. Rings is read before Height asks for any matrices, so the event cannot
        // depend on the pose being read.
        Assert.Equal(0, bell.Rings);
        host.StepSeconds(0.1);
        Assert.Equal(1, bell.Rings);
        Assert.Equal(2.55f, Height(animator), Precision);

        // Three more seconds would bring further rings if the trigger were not used up by its
        // first transition.
        host.StepSeconds(3);
        Assert.Equal((1, "None", 2f), (bell.Rings, animator.GetCurrentState(1).Name, Height(animator)));
        Assert.Empty(animator.GetCurrentClips(1));
    });

    [Fact]
    public void A_loop_follows_its_speed_and_offset_and_sends_its_event_on_every_pass() => TestHost.Run(host =>
    {
        var spin =
            new AnimationClip("Spin", 2f) { Loops = true, Pose = (phase, pose) => pose[0].Offset.Y = phase, Events = [new(0f, "Ring")] };
        (int speed, int offset) = (NameHash.Of("Speed"), NameHash.Of("Offset"));
        Animator animator =
            Animate(new AnimatorController(new AnimatorState("Spin", spin) { SpeedParameter = speed, OffsetParameter = offset }));
        Bell bell = animator.SceneObject.Add<Bell>();
        animator.SetFloat(speed, 3f);
        animator.SetFloat(offset, 0.25f);
        animator.Speed = 2f;
        GameTime.Scale = 0.5f;

        // Two seconds * scale 0.5 * animator speed 2 * state speed 3 make 6 seconds of a
        // two-second clip, or three passes. From offset 0.25 the phase runs to 3.25, which shows
        // as 0.25 and crosses the start, where the event lies, three times.
        host.StepSeconds(2);

        Assert.Equal(0.25f, Height(animator), Precision);
        Assert.Equal(3, bell.Rings);
    });

    [Fact]
    public void A_parameter_can_scrub_a_clip_that_drives_an_object() => TestHost.Run(host =>
    {
        var slide =
            new AnimationClip("Slide", 1f) { Drive = (target, phase) => target.Transform.LocalPosition = Axes.Right * phase };
        Animator animator =
            Animate(new AnimatorController(new AnimatorState("Slide", slide) { TimeParameter = NameHash.Of("Alpha") }));
        animator.SetFloat(NameHash.Of("Alpha"), 0.4f);
        // The parameter is the phase itself, so the two seconds that pass leave it at 0.4.
        host.StepSeconds(2);
        Assert.Equal(0.4f, animator.Transform.LocalPosition.X);

        // Rebinding puts the parameter back to zero, and the next step drives the object there.
        animator.Rebind();
        host.Step();
        Assert.Equal(0f, animator.Transform.LocalPosition.X);
    });

    [Fact]
    public void A_state_is_played_by_its_full_path_and_forgotten_when_the_object_is_switched_off() => TestHost.Run(host =>
    {
        Animator animator =
            Animate(new AnimatorController(new AnimatorState("Low", Held(0f)), new AnimatorState("High", Held(1f))));
        // The path is the layer's name, a point and the state's name. Play acts at once, since the
        // state is read below without a step, and an unknown name costs a warning and leaves the
        // state alone.
        animator.Play(NameHash.Of("Base.High"), normalizedTime: 0.5f);
        animator.Play("Absent");
        Assert.Equal(new StateInfo("High", 0.5f, 1f), animator.GetCurrentState());
        Assert.Single(host.Warnings);

        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Assert.Equal("Low", animator.GetCurrentState().Name);
    });

    [Fact]
    public void An_override_replaces_a_clip_for_its_own_animators_only() => TestHost.Run(host =>
    {
        AnimationClip low = Held(0f);
        var plain = new AnimatorController(new AnimatorState("Stand", low));
        var changed = new OverrideController(plain);
        (Animator first, Animator second) = (Animate(plain), Animate(changed));

        // Both animators exist already, so the override must reach one that is in use without
        // touching the controller it wraps.
        changed.ApplyOverrides([new(low, Held(5f))]);
        host.Step();

        Assert.Equal((0f, 5f), (Height(first), Height(second)));
    });

    [Fact]
    public void A_bone_turns_about_its_joint_and_carries_its_children()
    {
        var arm = new Skeleton(new Joint(-1, Axes.Up), new Joint(0, Axes.Up + Axes.Forward));
        BonePose turned = BonePose.Rest with { Rotation = Rotations.FromEuler(0f, 90f, 0f) };
        var matrices = new Matrix4x4[2];

        // The root's quarter turn swings the child's joint from one unit forward to x = 1. The
        // point lies one unit further forward and is turned by both bones, a half turn in all,
        // which puts it at z = -1.
        arm.Solve([turned, turned], matrices);

        Assert.Equal(
            0f, Vector3.Distance(new Vector3(1f, 1f, -1f), Vector3.Transform(new Vector3(0f, 1f, 2f), matrices[1])), Precision);
    }

    private static AnimationClip Held(float height, float length = 1f) =>
        new($"At {height}", length) { Loops = true, Pose = (_, pose) => pose[0].Offset.Y = height };

    private static Animator Animate(AnimatorController controller) =>
        new SceneObject(
            "Puppet").Add(new Animator { Controller = controller, Skeleton = new Skeleton(new Joint(-1, Vector3.Zero)) });

    private static float Height(Animator animator) => animator.GetBoneMatrices()[0].Translation.Y;

    private sealed class Bell : Behaviour
    {
        public int Rings { get; private set; }

        public void Ring() => Rings++;
    }
}
