/*
 * Checks the geometry of the scene: rotations, parents and children, interface rectangles, the
 * camera rig and particles, along with the spread of the random source. Expected places are worked
 * out by hand from round numbers and compared within small tolerances. Tests that need scene
 * objects run inside TestHost.Run, and the camera and particle tests also step the host, since
 * their state changes from frame to frame.
 */
using Tarvex.Host.Cameras;
using Tarvex.Host.Particles;
using Tarvex.Host.Rendering;

namespace Tarvex.Host.Tests;

public sealed class SpaceTests
{
    /// <summary>
    /// Angles come back between 0 and 360, so 350 must not turn into -10. At a pitch of 90 yaw and
    /// roll turn about the same axis, and the whole turn is expected back as yaw.
    /// </summary>
    [Theory]
    [InlineData(15f, 90f, 0f)]
    [InlineData(350f, 200f, 45f)]
    [InlineData(90f, 30f, 0f)]
    public void Euler_angles_survive_the_way_through_a_rotation(float pitch, float yaw, float roll) =>
        AssertNear(new Vector3(pitch, yaw, roll), Rotations.FromEuler(pitch, yaw, roll).ToEuler());

    [Fact]
    public void Neighbouring_seeds_give_unrelated_first_draws()
    {
        int heads = Enumerable.Range(0, 1000).Count(seed => new RandomSource(seed).Value() <= 0.5f);
        // If both values of Range(0, 2) are equally likely, neighbours differ about 500 times in
        // 1000. The margin of 60 is nearly four standard deviations of 15.8, and the fixed seeds
        // make the outcome repeatable.
        int changes =
            Enumerable.Range(0, 1000).Count(seed => new RandomSource(seed).Range(0, 2) != new RandomSource(seed + 1).Range(0, 2));

        Assert.InRange(heads, 440, 560);
        Assert.InRange(changes, 440, 560);
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_place_when_it_leaves() => TestHost.Run(_ =>
    {
        var parent = new SceneObject("parent");
        Transform child = parent.AddChild("child", new Vector3(0f, 0f, 2f)).Transform;
        AssertNear(new Vector3(0f, 0f, 2f), child.Position);

        parent.Transform.Position = new Vector3(1f, 0f, 0f);
        parent.Transform.Rotation = Rotations.FromEuler(0f, 90f, 0f);
        // A yaw of 90 turns the child's offset of 2 from forward to right, so it stands at 1 + 2 =
        // 3.
        AssertNear(new Vector3(3f, 0f, 0f), child.Position);

        child.SetParent(null);
        // Without a parent local and world position are the same, so this shows that leaving did
        // not move the child.
        AssertNear(new Vector3(3f, 0f, 0f), child.LocalPosition);
        AssertNear(Axes.Right, child.Forward);
        Assert.Throws<ArgumentException>(() => child.SetParent(child));
    });

    [Fact]
    public void A_stretched_rectangle_follows_the_size_of_its_parent() => TestHost.Run(_ =>
    {
        var outer = new UIRect { Pivot = Vector2.Zero, SizeDelta = new Vector2(200f, 100f) };
        var inner =
            new UIRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new(10f, 20f), OffsetMax = new(-30f, 0f) };
        Assert.Same(inner, new SceneObject("inner", new SceneObject("outer", null, outer), inner).Transform);
        // The rectangle stretches from 10 to 200 - 30 = 170 across and from 20 to 100 upwards,
        // hence 160 by 80. At a width of 400 it ends at 370 and is 360 wide.
        Assert.Equal(new Rect(10f, 20f, 160f, 80f), inner.WorldRect);

        outer.SizeDelta = new Vector2(400f, 100f);

        Assert.Equal(new Rect(10f, 20f, 360f, 80f), inner.WorldRect);
    });

    [Fact]
    public void The_rig_swings_round_its_subject_to_the_camera_of_highest_priority() => TestHost.Run(host =>
    {
        Transform subject = new SceneObject("subject").Transform;
        Camera camera = new SceneObject("camera").Add<Camera>();
        camera.SceneObject.Add(new CameraRig { Subject = subject });
        new SceneObject("front").Add(new VirtualCamera { Shot = new Shot(default, 170f, 0f, 5f, 60f), Priority = 50 });
        VirtualCamera behind = new SceneObject("behind").Add(new VirtualCamera { Shot = new Shot(default, 0f, 30f, 5f, 60f, 0.3f) });
        host.Step();
        // At 170 degrees and a distance of 5 the camera stands in front of the subject, at about 5
        // * cos(10°) = 4.9.
        Assert.True(camera.Transform.Position.Z > 4f);

        behind.Priority = 60;
        for (int frame = 0; frame < 60; frame++)
        {
            subject.Position += Axes.Forward * 0.1f;
            host.Step();
            // Checked in every frame of the blend: a straight path from front to back would pass
            // close to the subject and break the distance of 5.
            Assert.Equal(5f, Vector3.Distance(camera.Transform.Position, subject.Position), 0.01f);
        }

        Assert.Equal(0.3f, camera.WorldToViewport(subject.Position).Y, 0.001f);
        // A point to the subject's right appears in the right half only when the camera looks from
        // behind.
        Assert.True(camera.WorldToViewport(subject.Position + Axes.Right).X > 0.5f);
    });

    [Fact]
    public void Particles_are_made_at_their_rate_and_outlive_a_stop() => TestHost.Run(host =>
    {
        var effect = new ParticleEffect { Rate = 30f, Duration = float.PositiveInfinity, Lifetime = 2f, Velocity = Axes.Up };
        ParticleSystem system = new SceneObject("smoke").Add(new ParticleSystem(effect));
        var particles = new Particle[effect.Capacity];

        system.Play();
        host.StepSeconds(1);
        system.Stop();
        host.StepSeconds(0.5);
        // One second at 30 a second makes 30 particles. The oldest is now 1.5 s old, within its
        // lifetime of 2 s, and has risen 1.5 at a speed of 1.
        Assert.Equal(30, system.GetParticles(particles));
        Assert.Equal(1.5f, particles[0].Position.Y, 0.05f);

        host.StepSeconds(2);
        // Even the youngest is 2.5 s old by now, so none is left.
        Assert.Equal(0, system.GetParticles(particles));
    });

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"Expected {expected}, found {actual}.");
}
