/*
 * Plays the runner and zombie looks on a stepped host and checks what is drawn: animator states,
 * foot placement, and where a model stands relative to its body. The body is the scene object a
 * look is added to, and the model is the animator's transform beneath it. Tests move only the
 * body, often through Carry, and then read the model, which the looks may shift, tilt or animate
 * by themselves. The last tests check the mesh lists, their triangle budgets and that nothing is
 * built unseen.
 */
using System.Reflection;
using GhoulDash.Content.Characters;
using GhoulDash.Content.Levels;
using GhoulDash.Content.Modelling;
using Tarvex.Host.Animation;

namespace GhoulDash.Content.Tests.Characters;

public sealed class CharacterTests
{
    [Theory]
    [InlineData("Move")]
    [InlineData("Climb")]
    [InlineData("Fall")]
    [InlineData("Eat")]
    [InlineData("Stunned")]
    public void A_zombie_strikes_once_on_time_whatever_else_begins_during_its_wind_up(string parameter) => TestHost.Run(host =>
    {
        Animator animator = ZombieLook.AddTo(new SceneObject("Zombie")).Animator;
        StrikeLog log = animator.SceneObject.Add<StrikeLog>();

        animator.SetTrigger(NameHash.Of("Attack"));
        host.Step(5);
        // Set five frames into the wind-up and never cleared, so it competes with the attack for
        // the rest of the test.
        animator.SetBool(NameHash.Of(parameter), true);
        Carry(host, animator, new(0f, 5f, 0f), seconds: 2f);

        // Two seconds of carrying leave room for a second strike, which Single would reject. The
        // range is in seconds of scaled game time.
        Assert.InRange(Assert.Single(log.Strikes), 0.19, 0.23);
    });

    /// <summary>
    /// Each row gives the climb and forward speed of the body. Move with a rise of 5 must still
    /// show Go, so rising alone does not make a climb.
    /// </summary>
    [Theory]
    [InlineData("Move", 0f, 8f, "Go")]
    [InlineData("Move", 5f, 6f, "Go")]
    [InlineData("Climb", 5f, 0f, "Climb")]
    [InlineData("Fall", -6f, 8f, "Fall")]
    public void A_zombie_comes_to_rest_with_its_body_though_the_rules_leave_a_parameter_set(
        string parameter, float rise, float pace, string state) => TestHost.Run(host =>
    {
        Animator animator = ZombieLook.AddTo(new SceneObject("Zombie")).Animator;
        animator.SetBool(NameHash.Of(parameter), true);

        Carry(host, animator, new(0f, rise, pace), seconds: 0.5f);
        Assert.Equal(state, animator.GetCurrentState().Name);

        // The parameter stays true and only the body stops, so Idle has to come from the lack of
        // movement.
        host.StepSeconds(1);
        Assert.Equal("Idle", animator.GetCurrentState().Name);
    });

    [Theory]
    [InlineData("Move")]
    [InlineData("On Air")]
    [InlineData("Climb")]
    public void A_runner_who_wins_cheers_and_stands_ready_when_put_back(string leftSet) => TestHost.Run(host =>
    {
        RunnerLook look = RunnerLook.AddTo(new SceneObject("Runner"));
        Animator animator = look.Animator;
        look.RunDust.Play();
        animator.SetFloat(NameHash.Of("Move"), 1f);
        animator.SetBool(NameHash.Of(leftSet), true);
        Carry(host, animator, new(0f, 0f, 8f), seconds: 0.5f);

        // A Move of 0 with the body at rest is what brings on the cheer, even with the other
        // parameter still true. It must also stop the dust started above.
        animator.SetFloat(NameHash.Of("Move"), 0f);
        host.StepSeconds(1);
        Assert.Equal(("Cheer", false), (animator.GetCurrentState().Name, look.RunDust.IsPlaying));

        // Jumps the body back about 4 units, the distance it was carried, and a single step has to
        // end the cheer.
        animator.Transform.Parent!.Position = Vector3.Zero;
        host.Step();
        Assert.Equal("Idle", animator.GetCurrentState().Name);
    });

    [Theory]
    [InlineData(true, 8f)]
    [InlineData(true, 3.6f)]
    [InlineData(false, 8f)]
    [InlineData(false, 1f)]
    public void A_foot_on_the_ground_stays_where_it_is(bool isRunner, float pace) => TestHost.Run(host =>
    {
        var body = new SceneObject("Body");
        Animator animator = isRunner ? RunnerLook.AddTo(body).Animator : ZombieLook.AddTo(body).Animator;
        // Move is the share of a pace of 8, so 3.6 gives 0.45. The second of carrying that follows
        // lets the gait settle before feet are measured.
        animator.SetFloat(NameHash.Of("Move"), pace / 8f);
        Carry(host, animator, Axes.Forward * pace, seconds: 1f);

        var soles = new List<Vector3>();
        for (int frame = 0; frame < 120; frame++)
        {
            Carry(host, animator, Axes.Forward * pace, seconds: 1f / 60f);
            // Takes the point under the ankle through the foot's bone matrix and adds the model's
            // position, giving the sole's place in the world.
            soles.Add(
                animator.Transform.Position + Vector3.Transform(Rig.Ankle with { Y = 0f }, animator.GetBoneMatrices()[Rig.Foot(1)]));
        }

        // Slip is the sole's forward speed as a share of the pace, counted only while it is on the
        // ground in both samples. At a pace of 8, moving 0.02 in a sixtieth of a second gives 0.02
        // * 60 / 8 = 0.15, the highest average allowed.
        float[] slips = [.. soles.Zip(soles.Skip(1)).Where(pair => OnGround(pair.First) && OnGround(pair.Second))
            .Select(pair => MathF.Abs(pair.Second.Z - pair.First.Z) * 60f / pace)];
        Assert.NotEmpty(slips);
        Assert.InRange(slips.Average(), 0f, 0.15f);

        // The body stays at height 0, so the ground lies Track.OriginHeight below it.
        static bool OnGround(Vector3 sole) => MathF.Abs(sole.Y + Track.OriginHeight) < 0.005f;
    });

    [Fact]
    public void A_zombie_is_drawn_beside_the_fallen_runner_and_back_on_its_body_after_a_reset() => TestHost.Run(host =>
    {
        RunnerLook.AddTo(new SceneObject("Runner")).Animator.SetBool(NameHash.Of("Dead"), true);
        Transform body = new SceneObject("Zombie").Transform;
        Transform model = ZombieLook.AddTo(body.SceneObject).Animator.Transform;
        (body.Position, body.Rotation) = (Axes.Right * 0.2f, Rotations.Facing(-Axes.Right));

        host.StepSeconds(1);
        // The body is at 0.2 across, so the model is drawn at least a full unit to its side.
        Assert.InRange(model.Position.X, 1.2f, 1.5f);

        // A jump this long counts as a reset: one step must put the model exactly over its body,
        // with no easing back.
        body.Position = Axes.Forward * 30f;
        host.Step();
        Assert.Equal(0f, model.Position.X);
    });

    [Theory]
    [InlineData(0.1f)]
    [InlineData(-0.3f)]
    public void A_zombie_met_head_on_is_drawn_past_the_runners_shoulder_on_its_own_side_reeling_and_the_runner_leans_away(
        float x) => TestHost.Run(host =>
    {
        Transform runner = new SceneObject("Runner").Transform;
        Transform runnerModel = RunnerLook.AddTo(runner.SceneObject).Animator.Transform;
        Transform body = new SceneObject("Zombie").Transform;
        Transform model = ZombieLook.AddTo(body.SceneObject).Animator.Transform;
        (body.Position, body.Rotation) = (new Vector3(x, 0f, 4f), Rotations.Facing(-Axes.Forward));
        host.Step();

        // Closing at the speeds of a runner and a zombie that meet: 14 units a second.
        List<(float Across, float Lean, float Reel)> level = [];
        for (int frame = 0; frame < 40; frame++)
        {
            runner.Position += Axes.Forward * (8f / GameTime.FrameRate);
            body.Position += Axes.Forward * (-6f / GameTime.FrameRate);
            host.Step();
            // Only frames in which the two models are nearly side by side count. The bodies start
            // 4 units apart and meet after about 0.29 seconds.
            if (MathF.Abs(model.Position.Z - runnerModel.Position.Z) < 0.3f)
            {
                // Across is the gap between the models, Lean is how far the runner's model strays
                // from his own body, and Reel is the sideways tilt of the zombie.
                level.Add((model.Position.X - runnerModel.Position.X, runnerModel.Position.X - runner.Position.X, model.Up.X));
            }
        }

        Assert.NotEmpty(level);
        Assert.All(level, pass => Assert.True(pass.Across * MathF.Sign(x) > 0.8f, $"Drawn {pass.Across} across."));
        // Multiplying by the sign of x lets one check serve both sides. For x = 0.1 the runner's
        // model must move below -0.05, and for -0.3 above 0.05. One such frame is enough, whereas
        // the gap and the reel must hold in all of them.
        Assert.Contains(level, pass => pass.Lean * MathF.Sign(x) < -0.05f);
        Assert.All(level, pass => Assert.True(pass.Reel * MathF.Sign(x) > 0.15f, $"Leaning {pass.Reel} across."));
        Assert.Equal(1f, model.Up.Y, 0.001f);
    });

    /// <summary>
    /// A zombie whose body runs through the runner's while he runs on at 8 a second, on a path across the track from one X
    /// to another, at a depth from him: it is drawn no nearer than torso beside torso, or than his bubble.
    /// </summary>
    [Theory]
    [InlineData("kept on his left, whose body goes on to his right", -0.3f, 2f, 0.2f, false)]
    [InlineData("that overtakes him across his back", 1.6f, -1.6f, -1.5f, false)]
    [InlineData("that crosses behind his shield", -1.5f, 1.5f, -0.5f, true)]
    public void A_zombie_whose_body_runs_through_the_runners_is_drawn_round_him_and_then_where_it_is(
        string path, float fromX, float toX, float depth, bool isShielded) => TestHost.Run(host =>
    {
        Transform runner = new SceneObject("Runner").Transform;
        RunnerLook look = RunnerLook.AddTo(runner.SceneObject);
        Transform runnerModel = look.Animator.Transform;
        look.Shield.SetActive(isShielded);
        Transform body = new SceneObject("Zombie").Transform;
        Transform model = ZombieLook.AddTo(body.SceneObject).Animator.Transform;
        body.Rotation = Rotations.Facing(Axes.Forward);

        float nearest = float.MaxValue;
        for (int frame = 0; frame <= 90; frame++)
        {
            runner.Position = Axes.Forward * (8f * frame / GameTime.FrameRate);
            // Stays at fromX until frame 10, eases to toX by frame 50 and holds it. The remaining
            // 40 frames give the model time to return to its body.
            float across = float.Lerp(fromX, toX, Scalar.Smooth(Math.Clamp((frame - 10f) / 40f, 0f, 1f)));
            body.Position = runner.Position + new Vector3(across, 0f, depth);
            host.Step();
            // The first three frames are not measured, so the models' starting places do not
            // count.
            if (frame > 2)
            {
                nearest = MathF.Min(nearest, Flat(model.Position - runnerModel.Position).Length());
            }
        }

        Assert.True(nearest >= (isShielded ? 0.9f : 0.75f), $"A zombie {path} is drawn {nearest:0.00} from the runner.");
        // Checked after the crossing: keeping clear of the runner must not leave the zombie drawn
        // away from its body.
        Assert.True(
            Flat(model.Position - body.Position).Length() < 0.15f,
            $"A zombie {path} is drawn at {model.Position.X:0.00} across, its body at {body.Position.X:0.00}.");

        static Vector3 Flat(Vector3 offset) => offset with { Y = 0f };
    });

    [Fact]
    public void Every_skin_that_is_modelled_is_in_the_list_of_skins()
    {
        // Finds the skins by shape: a type with a public static Model method that takes a
        // Modeller. Its name must equal the name of its mesh in the list.
        string[] modelled =
        [
            .. typeof(RunnerSkins).Assembly.GetTypes()
                .Where(type => type.GetMethod("Model", BindingFlags.Public | BindingFlags.Static, [typeof(Modeller)]) is not null)
                .Select(type => type.Name),
        ];

        string[] missing = [.. modelled.Except(RunnerSkins.All.Select(mesh => mesh.Name))];

        Assert.NotEmpty(modelled);
        Assert.True(missing.Length == 0, $"{string.Join(", ", missing)} must be in RunnerSkins.All, or no one can wear it.");
        // Positions 0 to 9 fit in one digit, whereas an eleventh skin, at position 10, would be
        // read as 0.
        Assert.True(RunnerSkins.All.Count <= 10, "The shop reads a skin's number from the last digit of its cell's name.");
    }

    [Fact]
    public void Characters_keep_to_their_triangle_budgets()
    {
        int accessories = RunnerSkins.Accessories.Sum(mesh => mesh.Geometry.TriangleCount);
        // The first skin shares its 3000 triangles with all accessories together, while the others
        // are counted alone.
        Assert.InRange(RunnerSkins.All[0].Geometry.TriangleCount + accessories, 1, 3000);
        Assert.All(RunnerSkins.All, mesh => Assert.InRange(mesh.Geometry.TriangleCount, 1, 3000));
        Assert.All(ZombieLook.Meshes, mesh => Assert.InRange(mesh.Geometry.TriangleCount, 1, 750));
    }

    [Fact]
    public void Nothing_is_modelled_for_a_run_that_nobody_sees() => TestHost.Run(host =>
    {
        RunnerLook.AddTo(new SceneObject("Runner"));
        ZombieLook.AddTo(new SceneObject("Zombie"));
        SkinPortraits.Of(0);
        host.StepSeconds(1);

        Assert.DoesNotContain(RunnerSkins.All.Concat(ZombieLook.Meshes), mesh => mesh.IsBuilt);
    });

    /// <summary>
    /// Moves the body, the animator's parent, one frame at a time, so that the looks see steady
    /// motion. Half a second at 8 units a second covers 4 units. Less than half a frame rounds to
    /// no step at all, and the animator must have a parent.
    /// </summary>
    private static void Carry(TestHost host, Animator animator, Vector3 velocity, float seconds)
    {
        for (int frame = 0; frame < MathF.Round(seconds * GameTime.FrameRate); frame++)
        {
            animator.Transform.Parent!.Position += velocity / GameTime.FrameRate;
            host.Step();
        }
    }

    private sealed class StrikeLog : Behaviour
    {
        public List<double> Strikes { get; } = [];

        /// <summary>
        /// Called while the attack plays, not by the tests.
        /// </summary>
        public void AttackEvent() => Strikes.Add(GameTime.Scaled);
    }
}
