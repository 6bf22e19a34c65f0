/*
 * Tests how element levels turn into visible decorations, tree growth and camera framing. Plant
 * builds a small scene with both managers and the controller, Raise lifts an element through
 * WorldTreeManager, and Shown reads back which members of a group are active. The managers are
 * reached through their static instance, so Plant has to run before Raise.
 */
using Tarvex.Host.Particles;
using Tarvex.Host.Rendering;

namespace GhoulDash.Game.Tests.Meta;

public sealed class WorldTreeControllerTests
{
    /// <summary>
    /// A new decoration appears at levels 1, 4, 9 and 10; levels in between, such as 3, keep the
    /// earlier count.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    [InlineData(4, 2)]
    [InlineData(9, 3)]
    [InlineData(10, 4)]
    public void An_element_shows_more_decorations_as_it_rises(int level, int decorations) => TestHost.Run(_ =>
    {
        WorldTreeController view = Plant();

        Raise(WtType.fire, level);

        Assert.Equal(Enumerable.Range(0, decorations), Shown(view.itemFire));
        Assert.Empty(Shown(view.itemGold).Concat(Shown(view.tree)));
        Assert.Equal(level, HonorManager.instance.GetHonorProgress(HonorType.fire));
    });

    [Fact]
    public void The_tree_grows_with_its_weakest_element_and_the_camera_follows_in_two_seconds() => TestHost.Run(host =>
    {
        WorldTreeController view = Plant();
        host.Step();
        // Four elements stand at 10 but soil is still at 0, so the weakest level is 0 and the
        // effect must stay silent.
        Array.ForEach([WtType.gold, WtType.wood, WtType.water, WtType.fire], element => Raise(element, 10));
        Assert.False(view.fx.IsPlaying);

        Raise(WtType.soil, 1);
        Assert.Equal([0], Shown(view.tree));
        Assert.True(view.fx.IsPlaying);

        // With soil at 5 the second tree stage replaces the first: the shown index is 1 alone, not
        // 0 and 1.
        Raise(WtType.soil, 5);
        host.StepSeconds(1);
        Assert.InRange(view.wtCamera.FieldOfView, 26f, 34f);
        host.StepSeconds(1);

        Assert.Equal([1], Shown(view.tree));
        Assert.Equal(35f, view.wtCamera.FieldOfView);
        Assert.Equal(new Vector3(-135.61f, 30f, -40.2f), view.wtCamera.Transform.LocalPosition);
        Assert.Equal(22.5f, view.wtCamera.Transform.LocalRotation.ToEuler().X, 0.01f);
    });

    /// <summary>
    /// The width is fixed at 900, so 16 gives 1600 pixels of height. Up to that ratio the view
    /// stays at 25; a height of 1950 gives 25 * 19.5 / 16 = 30.47.
    /// </summary>
    [Theory]
    [InlineData(16f, 25f)]
    [InlineData(12f, 25f)]
    [InlineData(19.5f, 30.47f)]
    public void A_narrow_screen_widens_the_view(float heightPerNine, float fieldOfView) => TestHost.Run(_ =>
    {
        // The resize comes before Plant, so the controller meets the new screen size when it is
        // created.
        Screen.Resize(900, (int)(heightPerNine * 100f));

        Assert.Equal(fieldOfView, Plant().wtCamera.FieldOfView, 0.01f);
    });

    private static WorldTreeController Plant()
    {
        var root = new SceneObject("Tree");
        root.Add<HonorManager>();
        root.Add<WorldTreeManager>();
        return root.Add(new WorldTreeController
        {
            itemGold = Group(4),
            itemWood = Group(4),
            itemWater = Group(4),
            itemFire = Group(4),
            itemSoil = Group(4),
            tree = Group(3),
            wtCamera = root.AddChild("Camera").Add<Camera>(),
            fx = root.Add(new ParticleSystem(new ParticleEffect { Duration = 1f })),
        });

        Transform Group(int members)
        {
            SceneObject group = root.AddChild("Group");
            for (int i = 0; i < members; i++)
            {
                group.AddChild("Member");
            }

            return group.Transform;
        }
    }

    /// <summary>
    /// Climbs one level at a time, as AddLv takes no amount. An element already at or above the
    /// level is left alone.
    /// </summary>
    private static void Raise(WtType element, int level)
    {
        while (WorldTreeManager.instance.GetLv(element) < level)
        {
            WorldTreeManager.instance.AddLv(element);
        }
    }

    private static IEnumerable<int> Shown(Transform group) =>
        Enumerable.Range(0, group.ChildCount).Where(i => group.Children[i].SceneObject.IsActive);
}
