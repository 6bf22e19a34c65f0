using GhoulDash;

namespace Vo;

/// <summary>Which of the partner's builds this is, and through which channel it was distributed.</summary>
public sealed class VOChannel : Behaviour
{
    /// <summary>A test build: full purses and the developer panel.</summary>
    public bool isTest;

    /// <summary>A review build: full purses, every skin, and rewards without videos.</summary>
    public bool isPingCe;

    private static readonly Channel[] NamedChannels =
        [Channel.oppo, Channel.vivo, Channel.huawei, Channel.common, Channel.sucai, Channel.opposd];

    private bool setChannel;
    private Channel _channel;

    /// <summary>The stores that the game tells apart, spelt as the SDK reports them.</summary>
    public enum Channel
    {
        normal,
        huawei,
        oppo,
        vivo,
        common,
        sucai,
        opposd,
    }

    public static VOChannel Instance => SceneInstance<VOChannel>.Required;

    /// <summary>Asked of the SDK once.</summary>
    public Channel channel
    {
        get
        {
            if (!setChannel)
            {
                _channel = CheckChannel();
                setChannel = true;
            }

            return _channel;
        }
    }

    public Channel CheckChannel() =>
        NamedChannels.FirstOrDefault(named => CoreManager.Instance?.GetChannel() == named.ToString(), Channel.normal);

    protected override void OnWake() => SceneInstance<VOChannel>.Register(this);
}
