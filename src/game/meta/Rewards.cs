using Vo;

namespace GhoulDash;

/// <summary>The ways of paying the player that several screens and pickups share.</summary>
internal static class Rewards
{
    /// <summary>Adds to the energy balance and announces it.</summary>
    public static void GrantEnergy(int amount)
    {
        VODataManager.instance.ChangeEnergy(amount);
        VOManager.Instance.ShowFloatText($"获得<color=#00C81D> +{amount.ToText()} </color>能源!", VODataManager.instance.energyIcon);
    }

    /// <summary>Plays a video and pays if it is watched to its end; otherwise says that it failed.</summary>
    public static void ForVideo(string adName, Action pay) => VOManager.Instance.ShowRewardVideo(adName, watched =>
    {
        if (watched)
        {
            pay();
        }
        else
        {
            VOManager.Instance.ShowFloatText("视频播放失败!");
        }
    });
}
