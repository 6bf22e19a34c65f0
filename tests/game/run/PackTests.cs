using GhoulDash.Content.Characters;
using GhoulDash.Content.Worlds;
using Tarvex.Generated;
using Tarvex.Host.Rendering;
using static GhoulDash.Content.Levels.Pieces;

namespace GhoulDash.Game.Tests.Run;

/// <summary>Whether a player can tell the zombies of a crowding pack apart, and the runner from them.</summary>
public sealed class PackTests
{
    /// <summary>From the middle of one head to another's, nearer than this, a good part of each is inside the other.</summary>
    private const float Inside = 0.65f;

    /// <summary>Whoever is further above or below is not level with the other.</summary>
    private const float Level = 0.6f;

    /// <summary>What a zombie's head covers, about its middle, hat and all.</summary>
    private const float HeadRadius = 0.4f;

    /// <summary>
    /// The biggest pack, on the runner's heels to the gate and piled against the steel as the camera swings round: no two
    /// heads that the camera sees are drawn inside each other on any frame, where their bodies alone would have them so.
    /// </summary>
    [Fact]
    public void The_heads_of_a_pack_at_the_steel_are_drawn_apart()
    {
        int spaced = HeadsInside(spaced: true);
        int unspaced = HeadsInside(spaced: false);

        Assert.True(unspaced > 0, "The pack never crowds.");
        Assert.True(spaced == 0, $"Heads are drawn inside each other {spaced} times, against {unspaced} without spacing.");
    }

    /// <summary>
    /// However many close in on the caught runner, none of their heads is drawn over his, from the catch as he falls and
    /// they bend to eat until the lose screen has stood a second.
    /// </summary>
    [Theory]
    [InlineData(0f, 30f, 6)]
    [InlineData(2.5f, 30f, 6)]
    [InlineData(-4f, 30f, 6)]
    [InlineData(0f, 14f, 6)]
    [InlineData(1f, 20f, 6)]
    [InlineData(-1.5f, 24f, 6)]
    [InlineData(3f, 40f, 6)]
    [InlineData(-2f, 45f, 6)]
    [InlineData(0f, 24f, 9)]
    [InlineData(1.5f, 18f, 9)]
    public void No_zombies_head_covers_the_caught_runners(float x, float z, int across) => GameRig.Run(rig =>
    {
        rig.LoadTrack(200f, Zombies(x, z, across), Zombies(x + 0.5f, z + 6, across), Zombies(x - 1f, z + 3, across));
        rig.StartRun();
        rig.Runner.Transform.Position = rig.Runner.Transform.Position with { X = x };
        rig.Host.StepUntil(() => rig.Runner._isDead, seconds: 20);
        Transform[] zombies = [.. rig.Zombies.Select(zombie => zombie.Transform.FindChild("Model")!)];
        double? shown = null;
        double dead = GameTime.Unscaled;
        rig.Host.StepUntil(
            () =>
            {
                Vector3 eye = Camera.Main!.Transform.Position;
                Vector3 face = Sight.Head(rig.Runner.Transform);
                Vector3[] covering = [.. zombies.Select(Sight.Head).Where(head => Sight.DistanceToSegment(head, eye, face) < HeadRadius)];
                Assert.True(covering.Length == 0, $"A zombie's head at {covering.FirstOrDefault()} covers the runner's at {face}, {GameTime.Unscaled - dead:F2} s after the catch.");
                shown ??= rig.State == GameStates.LoseMenu ? GameTime.Unscaled : null;
                return GameTime.Unscaled > shown + 1.0;
            },
            seconds: 10);
    });

    private static int HeadsInside(bool spaced)
    {
        int inside = 0;
        GameRig.Run(rig =>
        {
            if (!spaced)
            {
                Scenes.FindAll<PackSpacing>().Single().Destroy();
            }

            rig.LoadTrack(40f, Zombies(0, 35, 2), Zombies(0.4f, 30, 6), Zombies(-1, 26, 6), Zombies(1.5f, 33, 5));
            Transform shutter = Assert.Single(Scenes.FindAll<GateShutter>()).Transform;
            Transform[] zombies = [.. rig.Zombies.Select(zombie => zombie.Transform.FindChild("Model")!)];
            rig.StartRun();
            rig.Host.StepUntil(
                () =>
                {
                    rig.Motor.HasShield = true;
                    Vector3[] heads = [.. zombies.Select(Sight.Head).Where(head => Sight.IsInPicture(head) && !Sight.IsHiddenBy(shutter, head))];
                    inside += Pairs(heads.Length).Count(pair => IsInside(heads[pair.A], heads[pair.B]));
                    return rig.State == GameStates.WinMenu;
                },
                seconds: 30);
        });
        return inside;
    }

    private static bool IsInside(Vector3 head, Vector3 other) =>
        MathF.Abs(head.Y - other.Y) < Level && Vector3.Distance(head with { Y = 0f }, other with { Y = 0f }) < Inside;

    private static IEnumerable<(int A, int B)> Pairs(int count) =>
        from a in Enumerable.Range(0, count) from b in Enumerable.Range(a + 1, count - a - 1) select (a, b);
}
