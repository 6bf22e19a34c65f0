using GhoulDash.Content.Characters;
using GhoulDash.Content.Screens;
using Tarvex.Host.Images;

namespace GhoulDash.Content.Meta;

/// <summary>
/// One power-up, with everything that is not its rule: the honor it counts for and that honor's words, how the banner
/// names it, and what the runner wears while it lasts. What it does is read from <see cref="PlayerMotor.Has"/> where it acts.
/// </summary>
/// <param name="HonorGoal">Every "*" becomes the next target.</param>
/// <param name="Wear">Adds the look to the runner's model, hidden, and hands back what is to be shown.</param>
internal sealed record PowerUp(
    GameItemType Type,
    HonorType Honor,
    string HonorName,
    string HonorGoal,
    Sprite Icon,
    Tone Tone,
    string Title,
    string Effect,
    Func<SceneObject, SceneObject> Wear);

/// <summary>The power-ups, in the order in which a gift box draws them: the one list of them that the game has.</summary>
internal static class PowerUps
{
    public static IReadOnlyList<PowerUp> All { get; } =
    [
        new(GameItemType.shield, HonorType.shield, "铜墙铁壁", "累计拾取*面护盾", Icons.Shield, Tone.Blue, "能量护盾", "暂时不受伤害",
            PowerUpLooks.Bubble),
        new(GameItemType.shoes, HonorType.shoes, "健步如飞", "累计拾取*双跑鞋", Icons.Shoe, Tone.Orange, "疾风跑鞋", "速度大幅提升",
            PowerUpLooks.Flames),
        new(GameItemType.horn, HonorType.horn, "一鸣惊人", "累计拾取*个喇叭", Icons.Horn, Tone.Purple, "震天喇叭", "震晕附近的僵尸",
            PowerUpLooks.Waves),
    ];

    /// <summary>What the pickup draw needs of the list: each kind, in its order, with the honor it counts for.</summary>
    public static IReadOnlyList<(GameItemType Type, HonorType Honor)> Kinds { get; } =
        [.. All.Select(powerUp => (powerUp.Type, powerUp.Honor))];
}
