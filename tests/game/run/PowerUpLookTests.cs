/*
 * Checks the effects that the runner wears and gives off for power-ups. The first test hands over
 * all the kinds at once and follows their looks frame by frame until the motor's time runs out,
 * turning what it sees into lengths of shown and hidden stretches. The second opens a gift and
 * finds the one burst that has live particles, by its name.
 */
using GhoulDash.Content.Characters;
using GhoulDash.Content.Meta;
using Tarvex.Host.Particles;

namespace GhoulDash.Game.Tests.Run;

public sealed class PowerUpLookTests
{
    [Fact]
    public void Each_power_up_is_worn_while_it_lasts_blinks_ever_faster_before_it_ends_and_puffs_away() => GameRig.Run(rig =>
    {
        rig.LoadTrack(endLine: 400);
        rig.StartRun();
        IReadOnlyList<PowerUpAura.Worn> worn = Assert.Single(rig.Runner.SceneObject.GetAllBelow<PowerUpAura>()).Looks;
        Assert.Equal(GameItemTypes.All, worn.Select(look => look.Type).Order());
        SceneObject[] looks = [.. worn.Select(look => look.Look)];
        ParticleSystem[] puffs = [.. worn.Select(look => look.Gone)];
        // GetParticles fills this and returns the count; the tests only ask whether that is zero,
        // so 64 places are enough.
        Particle[] buffer = new Particle[64];
        // All are given before the next frame, so that they run out together and their looks can
        // be compared as one.
        foreach (PowerUp powerUp in PowerUps.All)
        {
            rig.Motor.GotGameItem(powerUp.Type);
        }

        // Frames of each stretch in which all the looks are shown or all are hidden, in turn from the first.
        var stretches = new List<int> { 0 };
        bool shown = true;
        while (rig.Motor.PowerUpSecondsLeft > 0f)
        {
            rig.Host.Step();
            bool[] seen = [.. looks.Select(look => look.IsActive)];
            Assert.All(seen, each => Assert.Equal(seen[0], each));
            // Holds both ways: no puff has particles while time is left, and each must have some
            // on the very frame in which it runs out.
            Assert.All(puffs, puff => Assert.Equal(rig.Motor.PowerUpSecondsLeft > 0f, puff.GetParticles(buffer) == 0));
            // A change opens a new stretch at zero and the line below counts this frame into it,
            // so three shown frames and two hidden ones give 3, 2.
            if (seen[0] != shown)
            {
                (shown, stretches) = (seen[0], [.. stretches, 0]);
            }

            stretches[^1]++;
        }

        rig.Host.Step();
        Assert.All(looks, look => Assert.False(look.IsActive));
        Assert.All(puffs, puff => Assert.True(puff.GetParticles(buffer) > 0, $"{puff.Name} does not puff."));
        Assert.InRange(stretches[0], 112, 125);
        // Leaves out the steady first stretch and adds each hidden stretch to the shown one after
        // it. From 120, 8, 8, 6, 6, 3 come blinks of 16 and 12; the last 3 has no partner and is
        // dropped.
        int[] blinks = [.. stretches.Skip(1).Chunk(2).Where(blink => blink.Length == 2).Select(blink => blink.Sum())];
        Assert.InRange(blinks.Length, 5, 9);
        Assert.True(blinks[0] > 2 * blinks[^1], $"Blinks of {string.Join(", ", blinks)} frames do not quicken.");
    });

    [Fact]
    public void A_gift_box_bursts_in_the_colours_of_what_it_gave() => GameRig.Run(rig =>
    {
        rig.LoadTrack(endLine: 400);
        rig.StartRun();
        var drawn = new List<GameItemType>();
        // The test does not expect a certain kind but notes what was given, so it must listen
        // before the gift is opened.
        GameItemManager.instance.getItem += drawn.Add;

        GameItemManager.instance.GotGameItem();
        rig.Host.Step();

        Particle[] buffer = new Particle[64];
        IEnumerable<ParticleSystem> bursts = rig.Runner.SceneObject.Tree()
            .Where(part => part.Name.EndsWith(" burst", StringComparison.Ordinal))
            .Select(part => part.Require<ParticleSystem>());
        // The query runs only here, after the frame has passed, and Single also fails if a second
        // burst is alive.
        string burst = Assert.Single(bursts, system => system.GetParticles(buffer) > 0).Name;
        Assert.Equal($"{Assert.Single(drawn)} burst", burst);
    });
}
