/*
 * Tests object pooling through the static PoolManager, with one Crate template whose child notes
 * spawn and despawn events. Most tests take instances with Spawn, give them back with
 * PoolManager.Despawn, and check which object comes out next. The pool reuses instances in the
 * order they were given back, so the order of the Despawn calls matters. Destruction takes effect
 * with a host step, which is why tests step before checking what is left.
 */
namespace GhoulDash.Game.Tests.Pool;

public sealed class PoolTests
{
    /// <summary>
    /// The listener sits on a child, so the events have to reach below the root of an instance.
    /// </summary>
    private static readonly Template Crate = new("Crate", root => root.AddChild("Lid").Add<Listener>());

    [Fact]
    public void The_instance_given_back_longest_ago_is_used_again_and_told_of_both_events() => TestHost.Run(_ =>
    {
        (SceneObject first, SceneObject second) = (Spawn(), Spawn());
        // Taken away from its parent on purpose: the next spawn has to put it back under the
        // pool's object.
        second.Transform.SetParent(null);
        PoolManager.Despawn(second);
        PoolManager.Despawn(first);
        Assert.False(second.IsActive);

        Assert.Same(second, PoolManager.Spawn(Crate, new Vector3(1, 2, 3), Quaternion.Identity));

        Assert.True(second.IsActive);
        Assert.Equal(new Vector3(1, 2, 3), second.Transform.Position);
        Assert.Equal("PoolScript Crate", second.Transform.Parent?.Name);
        Assert.Equal(["spawn", "despawn", "spawn"], second.GetAllBelow<Listener>().Single().Heard);
    });

    [Fact]
    public void A_limited_pool_hands_out_no_more_until_one_is_back() => TestHost.Run(_ =>
    {
        PoolManager.CreatePool(Crate, preLoad: 1, limit: true, maxCount: 2);
        SceneObject[] taken = [Spawn(), Spawn()];
        Assert.Null(PoolManager.Spawn(Crate, Vector3.Zero, Quaternion.Identity));

        PoolManager.DeactivatePool(Crate);

        // DeactivatePool gives back the later instance first, so that one has waited longest and
        // is handed out next.
        Assert.Same(taken[1], Spawn());
    });

    [Fact]
    public void A_delayed_give_back_counts_scaled_time_and_is_dropped_when_the_instance_was_switched_off() => TestHost.Run(host =>
    {
        (SceneObject given, SceneObject hidden) = (Spawn(), Spawn());
        GameTime.Scale = 0.5f;
        PoolManager.Despawn(given, 1f);
        PoolManager.Despawn(hidden, 1f);
        hidden.SetActive(false);

        // At half speed, a delay of 1 second lasts 2 real seconds. After 1.9 the scaled time is
        // 0.95 and the crate is still out; after 2.1 it is back.
        host.StepSeconds(1.9);
        Assert.True(given.IsActive);
        host.StepSeconds(0.2);

        // GetPool finds a pool just for instances that are out. The hidden one still has its pool,
        // which shows that its delayed return was dropped.
        Assert.Null(PoolManager.GetPool(given));
        Assert.NotNull(PoolManager.GetPool(hidden));
    });

    [Fact]
    public void Giving_back_what_no_pool_has_out_does_nothing() => TestHost.Run(host =>
    {
        var stranger = new SceneObject("Stranger");
        SceneObject crate = Spawn();

        PoolManager.Despawn(null);
        PoolManager.Despawn(stranger);
        PoolManager.Despawn(stranger, 0.1f);
        PoolManager.Despawn(crate);
        PoolManager.Despawn(crate);
        host.StepSeconds(1);

        Assert.True(stranger.IsActive);
        // Had the second Despawn stored the crate twice, these two spawns would return the same
        // object.
        Assert.NotSame(Spawn(), Spawn());
        Assert.Empty(host.Errors);
    });

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 0)]
    public void Unused_instances_are_destroyed_from_the_end(bool limitToPreLoad, int kept) => TestHost.Run(host =>
    {
        PoolManager.CreatePool(Crate, preLoad: 3, limit: false, maxCount: 0);
        List<SceneObject> crates = [Spawn(), Spawn(), Spawn(), Spawn(), Spawn()];
        crates.ForEach(crate => PoolManager.Despawn(crate));

        PoolManager.DestroyAllInactive(limitToPreLoad);
        host.Step();

        // Five crates are given back in list order. With a preload of 3 the last two go and the
        // first three stay; without the limit none are kept.
        Assert.Equal(crates[..kept], crates.Where(crate => crate.IsAlive()));
    });

    [Fact]
    public void What_has_been_destroyed_is_never_handed_out() => TestHost.Run(
        setup => setup with { Manifest = new AppManifest { Scenes = [new SceneDefinition("Main", () => { })] } },
        host =>
        {
            PoolManager.Despawn(Spawn());
            host.Step();
            SceneObject afterSceneLoad = Spawn();
            Assert.True(afterSceneLoad.IsActive);

            PoolManager.Despawn(afterSceneLoad);
            // Destroyed while waiting in the pool, so the next Spawn must pass over it.
            afterSceneLoad.Destroy();
            host.Step();
            Assert.True(Spawn().IsActive);

            PoolManager.DestroyPool(Crate);
            // Spawned before the destroyed pool has had a step to disappear, so it must land in a
            // new pool that survives that step.
            SceneObject fromNewPool = Spawn();
            host.Step();
            Assert.Same(fromNewPool, Assert.Single(Assert.Single(Scenes.FindAll<PoolScript>()).Active));
        });

    /// <summary>
    /// The result is null just when a limited pool is full, so the test of that case calls
    /// PoolManager.Spawn directly.
    /// </summary>
    private static SceneObject Spawn() => PoolManager.Spawn(Crate, Vector3.Zero, Quaternion.Identity)!;

    private sealed class Listener : Behaviour
    {
        public List<string> Heard { get; } = [];

        public void OnSpawn() => Heard.Add("spawn");

        public void OnDespawn() => Heard.Add("despawn");
    }
}
