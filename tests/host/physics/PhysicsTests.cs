/*
 * Checks the physics world through the scene: bodies that fall, rest, collide, climb and queue, as
 * well as queries, triggers and drawn motion. InWorld gives each test its own host with a gravity
 * of 30 and a floor whose top lies at height 0. The Add helpers place colliders and capsule
 * walkers, Drive attaches a behaviour that renews a body's velocity at each physics step, and
 * Witness records trigger callbacks as letters. Expected values follow from these sizes, so
 * changing the floor, the gravity or the walker's shape shifts many of them.
 */
using Tarvex.Host.Physics;

namespace Tarvex.Host.Tests;

public sealed class PhysicsTests
{
    private const int Scenery = 1;
    private const int Walkers = 2;
    /// <summary>
    /// Half the height of a walker, and so the height of its centre when it stands on the floor.
    /// </summary>
    private const float Standing = 0.9f;

    [Theory]
    [InlineData(1f)]
    [InlineData(9f)]
    public void A_dropped_body_comes_to_rest_at_its_exact_height(float height) => InWorld(host =>
    {
        Body body = AddWalker(new Vector3(0f, height, 300f));
        host.StepSeconds(2);

        Assert.Equal(Standing, body.Transform.Position.Y, 1e-4f);
        // Exact zero is meant: a resting body must not keep a small remainder of speed.
        Assert.Equal(Vector3.Zero, body.Velocity);
    });

    [Fact]
    public void An_impulse_throws_a_sleeping_body_by_its_mass_and_the_ground_brakes_it() => InWorld(host =>
    {
        Body body = AddWalker(new Vector3(0f, Standing, 0f), mass: 2f);
        host.StepSeconds(2);

        body.AddImpulse(new Vector3(0f, 24f, 10f));
        host.StepSeconds(0.4);
        // An impulse of 24 on a mass of 2 gives 12 upwards, and 12 * 0.4 - 15 * 0.4² = 2.4. The
        // tolerance leaves room for motion in discrete steps.
        Assert.Equal(Standing + 2.3f, body.Transform.Position.Y, 0.1f);

        host.StepSeconds(2);
        // The flight lasts 2 * 12 / 30 = 0.8 s at 5 forwards, so it lands near 4; the rest is the
        // slide until the ground has stopped it.
        Assert.InRange(body.Transform.Position.Z, 3.8f, 4.6f);
        Assert.Equal(Vector3.Zero, body.Velocity);
    });

    [Fact]
    public void A_body_falls_when_its_footing_is_destroyed_unless_it_is_weightless_or_frozen() => InWorld(host =>
    {
        SceneObject shelf = AddBox(new Vector3(0f, 1f, 0f), new Vector3(10f, 2f, 2f));
        Body[] bodies = [.. new[] { -2f, 0f, 2f }.Select(x => AddWalker(new Vector3(x, 2f + Standing, 0f)))];
        // Time to come to rest on the shelf, so that its removal has to set resting bodies moving.
        host.StepSeconds(2);

        bodies[1].UsesGravity = false;
        bodies[2].Constraints = BodyConstraints.FreezeAll;
        shelf.Destroy();
        host.StepSeconds(1);

        // The shelf's top is at 2. The first body drops to the floor, while the weightless and the
        // frozen one stay at 2 + 0.9.
        Assert.Equal([0.9f, 2.9f, 2.9f], bodies.Select(body => MathF.Round(body.Transform.Position.Y, 2)));
    });

    /// <summary>
    /// The box reaches from -1 to 1 across. A walker of radius 0.4 at 1.2 overlaps it by only 0.2
    /// and is pushed round the corner; at 0 it meets the face squarely.
    /// </summary>
    [Theory]
    [InlineData(0f, false, false)]
    [InlineData(0f, true, true)]
    [InlineData(1.2f, false, true)]
    public void A_driven_body_stops_at_a_box_unless_it_ignores_it_or_only_clips_its_corner(float x, bool ignored, bool passes) =>
        InWorld(host =>
        {
            if (ignored)
            {
                PhysicsWorld.IgnoreCollisions(Walkers, 3);
            }

            AddBox(new Vector3(0f, 1f, 5f), new Vector3(2f), layer: 3);
            Body body = AddWalker(new Vector3(x, Standing, 0f));
            body.Constraints = BodyConstraints.FreezeX;
            Drive(body, new Vector3(3f, 0f, 8f));
            host.StepSeconds(2);

            Assert.Equal(passes, body.Transform.Position.Z > 4f);
            // FreezeX holds back the sideways speed of 3, which would carry the body 6 in two
            // seconds, yet still lets the corner push it aside.
            Assert.InRange(body.Transform.Position.X, x - 0.01f, x + 0.4f);
        });

    [Fact]
    public void A_body_runs_up_one_ramp_and_down_another() => InWorld(host =>
    {
        var size = new Vector3(4f, 2f, 8f);
        AddScenery(new Vector3(0f, 1f, 6f), new RampCollider { Size = size });
        AddScenery(new Vector3(0f, 1f, 14f), new RampCollider { Size = size, Rises = false });
        Body body = AddWalker(new Vector3(0f, Standing, 0f));
        Drive(body, Axes.Forward * 4f);

        // The first ramp climbs from 0 to 2 between z = 2 and z = 10, so at 9 the ground is at 7 /
        // 8 * 2 = 1.75. The second falls from 2 to 0 between 10 and 18, and 20 is on the floor
        // again.
        foreach ((float z, float ground) in new[] { (6f, 1f), (9f, 1.75f), (14f, 1f), (20f, 0f) })
        {
            host.StepUntil(() => body.Transform.Position.Z >= z);
            Assert.Equal(ground + Standing, body.Transform.Position.Y, 0.06f);
        }
    });

    [Fact]
    public void Queries_find_only_solid_colliders_on_their_layers_and_within_reach() => InWorld(_ =>
    {
        AddBox(new Vector3(0f, 2f, 0f), Vector3.One);
        AddScenery(new Vector3(0f, 2f, 2f), new SphereCollider { IsTrigger = true });
        Body walker = AddWalker(new Vector3(0f, 2f, 4f));
        SceneObject wall = AddBox(new Vector3(0f, 2f, 6.5f), Vector3.One);
        // The ray starts inside the first box, which must not count as a hit. Its direction has
        // length 5, so the reaches below hold only if they are measured in world units.
        var ray = new Ray(new Vector3(0f, 2f, 0f), Axes.Forward * 5f);

        Assert.True(PhysicsWorld.Raycast(ray, 7f, LayerMask.Of(Scenery), out RayHit hit));
        // The wall's near face is at 6.5 - 0.5 = 6: within a reach of 7 but not of 5.9. The
        // trigger and the walker on the way are passed over.
        Assert.Equal((wall, new Vector3(0f, 2f, 6f), Axes.Back), (hit.Collider.SceneObject, hit.Point, hit.Normal));
        Assert.False(PhysicsWorld.Raycast(ray, 5.9f, LayerMask.Of(Scenery)));

        var found = new Collider?[1];
        // The walker's surface is nearest at 4 - 0.4 = 3.6, between the two radii.
        Assert.Equal(0, PhysicsWorld.OverlapSphere(ray.Origin, 3.5f, LayerMask.Of(Walkers), found));
        Assert.Equal(1, PhysicsWorld.OverlapSphere(ray.Origin, 3.7f, LayerMask.Of(Walkers), found));
        Assert.Same(walker.SceneObject, found[0]?.SceneObject);

        wall.Destroy();
        // No step has run since the wall was destroyed, so queries must see the change at once.
        Assert.False(PhysicsWorld.Raycast(ray, 7f, LayerMask.Of(Scenery)));
    });

    /// <summary>
    /// One enter, a stay for each of some ten to twelve physics steps, and one exit, in that order.
    /// When the trigger senses another layer, the walker causes no callback.
    /// </summary>
    [Theory]
    [InlineData(Walkers, "^E(S){10,12}X$")]
    [InlineData(Scenery, "^$")]
    public void A_trigger_reports_enter_stay_and_exit_of_the_bodies_it_senses(int sensed, string story) => InWorld(host =>
    {
        Witness witness = AddScenery(new Vector3(0f, 1f, 3f), new BoxCollider { IsTrigger = true, Senses = LayerMask.Of(sensed) })
            .Add<Witness>();
        Drive(AddWalker(new Vector3(0f, Standing, 0f)), Axes.Forward * 8f);
        host.StepSeconds(1);

        Assert.Matches(story, witness.Story);
    });

    [Fact]
    public void Motion_is_drawn_evenly_between_steps_and_a_teleport_at_once() => InWorld(host =>
    {
        Body body = AddWalker(new Vector3(0f, Standing, 0f));
        Drive(body, Axes.Forward * 6f);
        // Lets the motion get under way before its evenness is measured.
        host.Step(5);
        for (int frame = 0; frame < 12; frame++)
        {
            float before = body.Transform.DrawnPosition.Z;
            host.Step();
            // A speed of 6 at 60 frames a second is 0.1 a frame, whatever number of physics steps
            // falls into it.
            Assert.Equal(0.1f, body.Transform.DrawnPosition.Z - before, 1e-3f);
        }

        body.Transform.Position = new Vector3(0f, Standing, 100f);
        host.Step();
        // Blending from the old place would draw the body somewhere short of 100.
        Assert.InRange(body.Transform.DrawnPosition.Z, 100f, 100.2f);
    });

    [Fact]
    public void A_long_queue_cannot_press_its_first_into_a_wall() => InWorld(host =>
    {
        AddBox(new Vector3(0f, 1f, 3f), new Vector3(60f, 2f, 4f));
        // Walkers of radius 0.4 at a spacing of 0.8 just touch, so the push of all 40 adds up at
        // the front from the start.
        Body[] queue = [.. Enumerable.Range(0, 40).Select(i => AddWalker(new Vector3(0f, Standing, -0.8f * i)))];
        Array.ForEach(queue, body => Drive(body, Axes.Forward * 9f));
        for (int frame = 0; frame < 180; frame++)
        {
            host.Step();
            // The wall's face is at 1, so contact is at 0.6, and 0.75 allows a brief dent of 0.15.
            // Every frame is checked because a later one could hide a deeper one.
            Assert.InRange(queue[0].Transform.Position.Z, 0f, 0.75f);
        }
    });

    [Fact]
    public void A_jostling_crowd_allocates_nothing_and_ends_the_same_in_worlds_that_run_side_by_side()
    {
        var endings = new Vector3[4];
        Parallel.For(0, endings.Length, run => InWorld(host =>
        {
            AddBox(new Vector3(0f, 1f, 6f), new Vector3(60f, 2f, 2f));
            AddScenery(new Vector3(0f, 1f, 4f), new BoxCollider { IsTrigger = true });
            Body[] crowd =
                [.. Enumerable.Range(0, 30).Select(i => AddWalker(new Vector3((i % 5) - 2f + (i / 50f), 2f, -i / 5f)))];
            Array.ForEach(crowd, body => Drive(body, Axes.Forward * 5f));
            // Six seconds of jostling come first, so that buffers that grow with the crowd have
            // reached their size before allocation is measured.
            host.StepSeconds(6);

            long before = GC.GetAllocatedBytesForCurrentThread();
            host.StepSeconds(1);
            // The counter covers the current thread only, which keeps the parallel runs out of
            // each other's figures.
            Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
            // Each run writes only its own slot, so no lock is needed. The absolute values keep
            // positions on opposite sides from cancelling out.
            endings[run] = crowd.Aggregate(Vector3.Zero, (sum, body) => sum + Vector3.Abs(body.Transform.Position));
        }));

        Assert.Single(endings.Distinct());
    }

    private static void InWorld(Action<TestHost> body) => TestHost.Run(host =>
    {
        PhysicsWorld.Gravity = 30f;
        // The top is at -2 + 4 / 2 = 0, and the floor stretches from -100 to 600 along z, far
        // enough for all the starting places used here.
        AddBox(new Vector3(0f, -2f, 250f), new Vector3(200f, 4f, 700f));
        body(host);
    });

    private static SceneObject AddBox(Vector3 center, Vector3 size, int layer = Scenery) =>
        AddScenery(center, new BoxCollider { Size = size }, layer);

    private static SceneObject AddScenery(Vector3 center, Collider collider, int layer = Scenery) =>
        new SceneObject("Thing", transform: new Transform { LocalPosition = center }) { Layer = layer }.Add(collider).SceneObject;

    private static Body AddWalker(Vector3 position, float mass = 1f) =>
        AddScenery(position, new CapsuleCollider { Radius = 0.4f, Height = 2f * Standing }, Walkers)
            .Add(new Body { Mass = mass });

    private static void Drive(Body body, Vector3 velocity) => body.SceneObject.Add(new Driver(body, velocity));

    private sealed class Driver(Body body, Vector3 velocity) : Behaviour
    {
        /// <summary>
        /// Renewed at each step because contacts and friction change the velocity. The vertical
        /// part is kept, so gravity and ramps still act on the body.
        /// </summary>
        protected override void OnPhysicsStep() => body.Velocity = velocity with { Y = body.Velocity.Y };
    }

    private sealed class Witness : Behaviour
    {
        public string Story { get; private set; } = "";

        protected override void OnTriggerEnter(Collider other) => Story += "E";

        protected override void OnTriggerStay(Collider other) => Story += "S";

        protected override void OnTriggerExit(Collider other) => Story += "X";
    }
}
