/*
 * Plays one level twice in the same rig, losing and then winning, to check that hit counts and
 * level reports belong to the right attempt. Hits go through the runner, and the results are read
 * from AnalyticsManager and the rig's recorded partner calls.
 */
using GhoulDash.Game.Tests.UI;
using Tarvex.Generated;

namespace GhoulDash.Game.Tests.Partner;

public sealed class LevelStatisticsTests
{
    [Fact]
    public void A_loss_and_then_a_win_of_one_level_are_each_reported_after_their_own_start_with_their_own_hits() =>
        GameRig.Run(rig =>
        {
            rig.LoadTrack(endLine: 100);
            rig.StartRun();
            rig.Runner.TakeDamage("Zombie");
            rig.Runner.TakeDamage("Zombie");
            rig.Kill();
            rig.Host.StepUntil(() => rig.State == GameStates.LoseMenu);
            Assert.Equal(2, AnalyticsManager.Instance._levelDict["playerhit"]);
            rig.GoOn();

            rig.StartRun();
            rig.Runner.TakeDamage("Zombie");
            rig.Runner.TakeDamage(0.5f, "Fire", DamageType.FIRE);
            rig.Runner.Transform.Position = rig.Runner.Transform.Position with { Z = rig.Level.EndLinePosZ };
            rig.Host.StepUntil(() => rig.State == GameStates.WinMenu);

            // The count restarts with the second run, and the fire damage is left out: one zombie
            // hit gives 1, not 2 or 4.
            Assert.Equal(1, AnalyticsManager.Instance._levelDict["playerhit"]);
            Assert.Equal(
                ["startLevel L_1", "failLevel L_1", "startLevel L_1", "finishLevel L_1"],
                rig.PartnerCalls.Where(call => call.Contains("Level L_", StringComparison.Ordinal)));
        });
}
