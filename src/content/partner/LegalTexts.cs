/*
 * Composes two pages of rich text from fixed passages and the launch settings. Both pages share
 * Stored and Sent, so they agree on what is kept and what is sent, and Page lays out the sections.
 */
using Tarvex.Configuration;

namespace GhoulDash.Content.Partner;

/// <summary>The privacy page and the user agreement. They list the services that this install has on.</summary>
internal static class LegalTexts
{
    private const string Stored =
        "关卡进度、金币、能源、皮肤、荣誉、世界树和声音设置，难度分组、用户与广告标识、设备型号、大致位置和游玩统计，"
        + "以及运行日志和崩溃报告，都保存在本机的游戏数据文件夹中。";

    /// <summary>
    /// Only the sending section follows the settings; the other passages are fixed and must be
    /// edited by hand when the game's behaviour changes.
    /// </summary>
    public static string Privacy(LaunchSettings settings) => Page(
        ("保存什么", Stored),
        ("发送什么", Sent(settings)),
        ("广告", "本版本不展示广告，也不向广告商发送任何内容。"),
        ("如何删除", "退出游戏后删除数据文件夹，即可清除本机保存的全部内容；已发送的不在其内。"));

    public static string Agreement(LaunchSettings settings) => Page(
        ("关于游戏", "本游戏无需注册，没有付费项目。金币、能源和皮肤只能在游戏中使用，不能兑换现金。"),
        ("保存什么", $"{Stored}删除后无法找回。"),
        ("发送什么", Sent(settings)),
        ("健康游戏", "请合理安排时间，注意休息。"));

    private static string Sent(LaunchSettings settings)
    {
        (string Urls, string What)[] services =
        [
            (settings.PubSub.ApiUrl + settings.PubSub.PublishUrl, "统计服务：游戏事件、安装与游玩时间、难度分组、版本、设备型号、用户与广告标识、大致位置。"),
            (settings.Location.EchoUrl + settings.Location.LookupUrl, "位置服务：你的 IP 地址，用于查询大致位置。"),
            (settings.Backend.ApiUrl + settings.Backend.PublisherUrl, "游戏后台：设备标识、版本和语言。"),
            (settings.Backend.LogUrl, "日志服务：运行日志、设备标识和型号，仅限工作人员的设备。"),
            (settings.Media.CdnUrl + settings.Media.BucketUrl + settings.Media.SocialUrl, "图片服务：下载图片的请求。"),
        ];

        // A service is listed once any of its joined addresses has text, so one address out of
        // several is enough.
        string[] sent = [.. services.Where(service => service.Urls.Length > 0).Select(service => service.What)];
        return sent.Length == 0
            ? "联网服务均未开启，游戏不会发送任何数据。"
            : $"以下联网服务已开启，可能收到：\n{string.Join('\n', sent)}";
    }

    /// <summary>
    /// Puts each heading on its own line above its body, with a blank line between sections.
    /// </summary>
    private static string Page(params (string Heading, string Body)[] sections) => string.Join(
        "\n\n", sections.Select(section => $"<color=#1D58B8><size=29>{section.Heading}</size></color>\n{section.Body}"));
}
