/*
 * Checks that honors and power-ups match their enums one to one, and that the rewards from honors
 * can pay for the whole world tree. The later tests put the managers on one scene object inside a
 * test host and drive them through their public calls. The last one plays level after level,
 * claiming and upgrading until nothing more is due or affordable, and bounds the level at which
 * the tree is full.
 */
using GhoulDash.Content.Meta;

namespace GhoulDash.Content.Tests.Meta;

public sealed class HonorsTests
{
    [Fact]
    public void There_is_one_honor_of_each_type_with_a_ladder_that_rises()
    {
        HonorItem[] honors = Honors.Create();
        string[] wrong =
        [
            .. Enum.GetValues<HonorType>()
                .Where(type => honors.Count(honor => honor.type == type) != 1)
                .Select(type => $"HonorType.{type} has {honors.Count(honor => honor.type == type)} honors"),
        ];

        Assert.True(
            wrong.Length == 0,
            $"{string.Join(", ", wrong)}: a power-up's honor comes with its entry in PowerUps.All, others are in Honors.");
        Assert.All(honors, honor =>
        {
            Assert.InRange(honor.need.Length, 5, int.MaxValue);
            // Sorting and removing duplicates changes nothing only if each step is higher than the
            // one before: 5, 5, 10 would become 5, 10 and fail.
            Assert.Equal(honor.need.Distinct().Order(), honor.need);
            Assert.Contains('*', honor.desc);
        });
    }

    [Fact]
    public void Every_kind_of_power_up_is_in_the_list_once()
    {
        string[] missing =
        [
            .. Enum.GetValues<GameItemType>()
                .Where(type => PowerUps.All.Count(powerUp => powerUp.Type == type) != 1)
                .Select(type => $"GameItemType.{type}"),
        ];

        Assert.True(
            missing.Length == 0,
            $"{string.Join(", ", missing)} must be in PowerUps.All once: one left out is never drawn, shown or counted.");
    }

    [Fact]
    public void Each_power_up_counts_for_an_honor_of_its_own_and_for_no_other() => TestHost.Run(_ =>
    {
        var managers = new SceneObject("Managers");
        HonorManager honors = managers.Add(new HonorManager { allData = Honors.Create() });
        GameItemManager items = managers.Add(new GameItemManager(PowerUps.Kinds));
        var drawn = new List<GameItemType>();
        items.getItem += drawn.Add;

        // Thirty calls for each type make it very likely that all of them turn up, which the
        // comparison with GameItemTypes.All needs.
        for (int i = 0; i < 30 * GameItemTypes.All.Count; i++)
        {
            items.GotGameItem();
        }

        HonorType[] others = [HonorType.live, HonorType.gold, HonorType.wood, HonorType.water, HonorType.fire, HonorType.soil];
        Assert.Equal(GameItemTypes.All, drawn.Distinct().Order());
        // Compares the sorted draw counts with the sorted progress above zero. If two types fed
        // one honor, counts of 28 and 33 would appear as a single 61 and the lists would differ.
        Assert.Equal(
            drawn.CountBy(type => type).Select(count => count.Value).Order(),
            Enum.GetValues<HonorType>().Select(honors.GetHonorProgress).Where(progress => progress > 0).Order());
        // The comparison of counts would not notice a power-up that fed one of these honors
        // instead of its own, so they must still be at zero.
        Assert.All(others, honor => Assert.Equal(0, honors.GetHonorProgress(honor)));
    });

    /// <summary>A player who watches no video, claims what is due after each level, and buys the cheapest upgrade.</summary>
    [Theory]
    [InlineData(0, 150, 200)]
    [InlineData(1, 50, 100)]
    [InlineData(3, 25, 60)]
    public void Play_alone_grows_the_whole_tree(int pickupsOfEachKind, int notBefore, int byLevel) => TestHost.Run(_ =>
    {
        var managers = new SceneObject("Managers");
        HonorManager honors = managers.Add(new HonorManager { allData = Honors.Create() });
        WorldTreeManager tree = managers.Add<WorldTreeManager>();
        GameItemManager items = managers.Add(new GameItemManager(PowerUps.Kinds));
        WtType[] elements = Enum.GetValues<WtType>();
        (int level, int energy, int spent) = (0, 0, 0);

        // The condition lets a round start at byLevel, which raises level to byLevel + 1. A tree
        // that is still unfinished by then fails the range check below instead of looping for
        // ever.
        while (elements.Min(tree.GetLv) < WorldTreeManager.MaxLevel && level <= byLevel)
        {
            honors.SetHonorProgress(HonorType.live, ++level);
            for (int i = 0; i < pickupsOfEachKind; i++)
            {
                items.GotGameItem();
                energy++;
            }

            // Claim comes first and short-circuits, so all rewards on offer are collected before
            // each purchase. The loop ends when both calls return false in the same pass.
            while (Claim() || Upgrade())
            {
            }

            Assert.True(elements.Min(tree.GetLv) > 0, "The first win should pay for the tree's first stage.");
        }

        // A price depends only on the level it starts from, so a full tree costs the same total in
        // whatever order it was bought.
        Assert.Equal(3480, spent);
        Assert.InRange(level, notBefore, byLevel);

        bool Claim()
        {
            // Just the first entry is looked at, so claiming goes on only as long as GetData puts
            // a claimable honor at the front.
            if (honors.GetStanding(honors.GetData()[0]) is not { IsClaimable: true } standing)
            {
                return false;
            }

            energy += standing.Reward;
            honors.AddHonorGotLv(standing.Honor.type, 1);
            return true;
        }

        bool Upgrade()
        {
            WtType lowest = elements.MinBy(tree.GetLv);
            // Read before the check for the top level, so GetCostByLv must also accept MaxLevel:
            // the last call after the tree is full asks for it.
            int price = tree.GetCostByLv(tree.GetLv(lowest));
            if (tree.GetLv(lowest) == WorldTreeManager.MaxLevel || energy < price)
            {
                return false;
            }

            (energy, spent) = (energy - price, spent + price);
            tree.AddLv(lowest);
            return true;
        }
    });
}
