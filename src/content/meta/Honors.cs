using GhoulDash.Content.Screens;

namespace GhoulDash.Content.Meta;

/// <summary>
/// The nine honors. The first win pays for the tree's first sprout; a player who takes a pickup or two in each level has
/// the whole tree within a hundred levels, and one who takes none and watches no video within two hundred.
/// </summary>
internal static class Honors
{
    private static readonly (int Need, int Gift)[] SurvivalTiers =
    [
        (1, 5), (3, 15), (6, 25), (10, 40), (15, 60), (20, 80), (30, 110),
        (45, 150), (60, 200), (80, 250), (100, 300), (150, 400), (200, 600),
    ];

    // Each gives back about a third of what its levels cost, so the tree never pays for itself.
    private static readonly (int Need, int Gift)[] ElementTiers = [(1, 2), (3, 8), (5, 25), (7, 60), (9, 90), (10, 100)];

    private static readonly (int Need, int Gift)[] PowerUpTiers =
        [(1, 5), (3, 15), (6, 30), (10, 50), (15, 80), (22, 120), (30, 160)];

    /// <summary>In display order.</summary>
    public static HonorItem[] Create() =>
    [
        Honor(HonorType.live, "末日幸存者", "在尸潮中存活*天", SurvivalTiers),
        .. PowerUps.All.OrderBy(powerUp => powerUp.Honor)
            .Select(powerUp => Honor(powerUp.Honor, powerUp.HonorName, powerUp.HonorGoal, PowerUpTiers)),
        Honor(HonorType.gold, "点石成金", "将金元素升到*级", ElementTiers),
        Honor(HonorType.wood, "枯木逢春", "将木元素升到*级", ElementTiers),
        Honor(HonorType.water, "源头活水", "将水元素升到*级", ElementTiers),
        Honor(HonorType.fire, "星火燎原", "将火元素升到*级", ElementTiers),
        Honor(HonorType.soil, "积土成山", "将土元素升到*级", ElementTiers),
    ];

    private static HonorItem Honor(HonorType type, string name, string description, (int Need, int Gift)[] tiers) => new()
    {
        type = type,
        name = name,
        icon = UIHonorLayout.IconOf(type),
        desc = description,
        need = [.. tiers.Select(tier => tier.Need)],
        gift = [.. tiers.Select(tier => tier.Gift)],
    };
}
