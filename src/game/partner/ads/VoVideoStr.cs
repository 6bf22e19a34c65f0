namespace Vo;

/// <summary>The names of the places where the game shows ads.</summary>
public static class VoVideoStr
{
    /// <summary>The main menu's banner.</summary>
    public const string banner = "banner";

    /// <summary>The main menu's native ad tile.</summary>
    public const string mini_video = "mini_video";

    /// <summary>The native ad of the win and lose screens.</summary>
    public const string load_msg = "load_msg";

    /// <summary>The skin shop's rewarded video.</summary>
    public const string skin_mfzs = "skin_mfzs";

    /// <summary>The win screen's rewarded video.</summary>
    public const string gold_mfzs = "gold_mfzs";

    /// <summary>The world tree's rewarded video.</summary>
    public const string dj_mfzs = "dj_mfzs";

    /// <summary>The interstitial after a win.</summary>
    public const string level_win = "level_win";

    /// <summary>The interstitial after a loss.</summary>
    public const string level_fail = "level_fail";
}
