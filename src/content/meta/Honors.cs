using GhoulDash.Content.Screens;
using Tarvex.Host.Images;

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

    /// <summary>In display order. A power-up's honor comes from its entry in <see cref="PowerUps.All"/>.</summary>
    private static readonly Honor[] All =
    [
        new(HonorType.live, "末日幸存者", "在尸潮中存活*天", Icons.Sun, "存活天数", SurvivalTiers),
        .. PowerUps.All.OrderBy(powerUp => powerUp.Honor).Select(powerUp =>
            new Honor(powerUp.Honor, powerUp.HonorName, powerUp.HonorGoal, powerUp.Icon, powerUp.Title, PowerUpTiers)),
        new(HonorType.gold, "点石成金", "将金元素升到*级", Icons.Ingot, "金元素", ElementTiers),
        new(HonorType.wood, "枯木逢春", "将木元素升到*级", Icons.Leaf, "木元素", ElementTiers),
        new(HonorType.water, "源头活水", "将水元素升到*级", Icons.Drop, "水元素", ElementTiers),
        new(HonorType.fire, "星火燎原", "将火元素升到*级", Icons.Flame, "火元素", ElementTiers),
        new(HonorType.soil, "积土成山", "将土元素升到*级", Icons.Mountain, "土元素", ElementTiers),
    ];

    private static readonly Dictionary<HonorType, Honor> ByType = All.ToDictionary(honor => honor.Type);

    public static HonorItem[] Create() => [.. All.Select(honor => honor.ToItem())];

    public static Sprite IconOf(HonorType type) => Of(type).Icon;

    /// <summary>What the developer's panel calls it.</summary>
    public static string CaptionOf(HonorType type) => Of(type).Caption;

    private static Honor Of(HonorType type) => ByType.TryGetValue(type, out Honor? honor)
        ? honor
        : throw new ArgumentOutOfRangeException(
            nameof(type), type, "No such honor: a power-up's comes with its entry in PowerUps.All, others are listed here.");

    /// <param name="Goal">Every "*" becomes the next target.</param>
    private sealed record Honor(
        HonorType Type, string Name, string Goal, Sprite Icon, string Caption, (int Need, int Gift)[] Tiers)
    {
        public HonorItem ToItem() => new()
        {
            type = Type,
            name = Name,
            icon = Icon,
            desc = Goal,
            need = [.. Tiers.Select(tier => tier.Need)],
            gift = [.. Tiers.Select(tier => tier.Gift)],
        };
    }
}
