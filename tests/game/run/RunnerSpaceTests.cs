using GhoulDash.Content.Characters;
using Tarvex.Generated;
using static GhoulDash.Content.Levels.Pieces;

namespace GhoulDash.Game.Tests.Run;

public sealed class RunnerSpaceTests
{
    /// <summary>
    /// Where the zombies are drawn round the runner may not depend on who asks first, or how often: the same run is played
    /// with and without someone who asks every question of it for every zombie, early in the frame and in the physics
    /// steps, and must be drawn the same on every frame, through the brushes of a weaving run and the ring round the body.
    /// </summary>
    [Fact]
    public void Asking_where_the_runner_is_drawn_changes_nothing_that_is_drawn()
    {
        List<string> asked = Play(withAsker: true);
        List<string> unasked = Play(withAsker: false);

        Assert.Equal(unasked.Count, asked.Count);
        int first = Enumerable.Range(0, asked.Count).FirstOrDefault(frame => asked[frame] != unasked[frame], -1);
        Assert.True(first < 0, first < 0 ? null : $"Frame {first}:\n{asked[first]}\n{unasked[first]}");
    }

    /// <summary>
    /// The pack asks where the runner's head is drawn on every frame, so the asking must cost the frame no garbage once the
    /// drawn skin has been found.
    /// </summary>
    [Fact]
    public void Asking_where_the_runners_head_is_drawn_allocates_nothing() => GameRig.Run(rig =>
    {
        rig.LoadTrack(endLine: 150, Zombies(0, 30, 3));
        rig.StartRun();
        rig.Host.Step();
        RunnerSpace space = rig.Space;
        Vector3 head = space.DrawnHead();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int ask = 0; ask < 100; ask++)
        {
            head = space.DrawnHead();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(head.Y > space.Feet.Y + 1f, $"The head at {head} is not above the feet at {space.Feet}.");
    });

    private static List<string> Play(bool withAsker)
    {
        List<string> frames = [];
        GameRig.Run(rig =>
        {
            rig.LoadTrack(endLine: 150, Zombies(0, 30, 3), Zombies(0.5f, 55, 2), Zombies(-0.6f, 80, 4), Zombies(0.2f, 95, 6));
            Transform[] models = [.. rig.Zombies.Select(zombie => zombie.Transform.FindChild("Model")!)];
            if (withAsker)
            {
                new SceneObject("Asker").Add(new Asker(rig.Space, models));
            }

            rig.StartRun();
            rig.Host.Input.Pointer = Screen.Size / 2f;
            rig.Host.Input.IsPointerDown = true;
            for (int frame = 0; frame < 30 * GameTime.FrameRate && rig.State != GameStates.LoseMenu; frame++)
            {
                rig.Host.Input.Pointer = Screen.Size / 2f + new Vector2(0.1f * Screen.Width * MathF.Sin(frame / 30f), 0f);
                rig.Host.Step();
                Transform runner = rig.Space.Transform;
                string zombies = string.Join(' ', models.Select(model => $"{model.DrawnPosition:R}"));
                frames.Add($"{runner.LocalPosition:R} {runner.LocalRotation:R} {zombies}");
            }

            Assert.Equal(GameStates.LoseMenu, rig.State);
        });
        return frames;
    }

    /// <summary>Asks every question there is about every zombie, before any of them is drawn.</summary>
    private sealed class Asker(RunnerSpace runner, Transform[] zombies) : Behaviour
    {
        protected override void OnPhysicsStep() => AskAll();

        protected override void OnFrame() => AskAll();

        private void AskAll()
        {
            foreach (Transform zombie in zombies)
            {
                int side = 0;
                Vector3 feet = zombie.Position;
                _ = (runner.Feet, runner.IsDown, runner.IsThreatenedFrom(feet), runner.PushAt(feet, ref side), runner.KeepOut(feet, feet));
            }
        }
    }
}
