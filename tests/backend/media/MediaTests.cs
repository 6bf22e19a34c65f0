using Tarvex.Configuration;
using Tarvex.Host.Images;
using Tarvex.Services.DevTools;
using Tarvex.Tools.TholmData;
using static Tarvex.Backend.Tests.BackendRig;

namespace Tarvex.Backend.Tests;

public sealed class MediaTests
{
    private const string Refused = "Not allowed to download distant image: ";

    [Theory]
    [InlineData("https://cdn.test/img/hero.png?v=3")]
    [InlineData("https://bucket.test/img/hero.jpg")]
    public void A_packaged_image_answers_under_either_host_and_any_query_until_it_is_removed(string url) => TestHost.Run(_ =>
    {
        Texture hero = Package();

        Sprite sprite = Media.GetSprite(url).Now();
        Assert.Equal((hero.Area, hero[1, 0], new Vector2(0.5f)), (sprite.Rect, sprite.Texture[1, 0], sprite.Pivot));
        Assert.True(Media.LoadLocalSprite("cdn.test/img/hero")?.SuffixEquals("v=1"));

        Media.RemoveImage("https://cdn.test/img/hero.png");
        Assert.NotNull(Media.GetSprite(url).Error);
    });

    [Theory]
    [InlineData(null, false, null, "Missing url")]
    [InlineData("hero.png", false, null, "Wrong url : hero.png")]
    [InlineData("https://cdn.test/img/hero.png", false, "etag", Refused + "https://cdn.test/img/hero.png")]
    [InlineData("https://cdn.test/img/hero.png", true, null, Refused + "https://bucket.test/img/hero.png")]
    [InlineData("https://cdn.test/damaged.png", false, null, "The packaged image cannot be decoded.")]
    public void Any_other_image_is_refused(string? url, bool inEditor, string? etag, string reason) => TestHost.Run(_ =>
    {
        Package();
        TholmStaticData.Instance.Set("medias/cdn.test/damaged.json", """{"image64":"AAAA"}""");

        Assert.Equal(reason, Media.GetSprite(url, isEditorUsing: inEditor, etag: etag).Error?.Message);
    });

    [Fact]
    public void A_json_file_is_downloaded_once_and_only_a_good_answer_is_kept() => Run((host, peer) =>
    {
        peer.On("/data/tuning.json", new PeerAnswer("{}", Status: 404), "[1]", """{"speed":3}""");
        string url = peer.Url + "/data/tuning.json";

        Assert.StartsWith("HTTP/1.1 404", host.Failure(Media.GetJSONFile(url)).Message);
        Assert.Equal("Fail decode text to JSONObject format.", host.Failure(Media.GetJSONFile(url)).Message);
        Assert.Equal(3, host.Await(Media.GetJSONFile(url))["speed"].AsInt);

        Assert.Same(Media.GetJSONFile(url).Now(), Media.GetJSONFile(url).Now());
        Assert.Equal("""{"speed":3}""", TholmStaticData.Instance.Get($"medias/{new Uri(url).Authority}/data/tuning.json"));
        Assert.Equal("Wrong url : tuning.json", Media.GetJSONFile("tuning.json").Error?.Message);
    });

    private static Texture Package()
    {
        LaunchSettings.Current = new() { Media = new() { CdnUrl = "https://cdn.test", BucketUrl = "https://bucket.test/" } };
        var hero = new Texture(2, 3) { [1, 0] = new ByteColor(9, 8, 7, 255) };
        TholmStaticData.Instance.Set("medias/cdn.test/img/hero.json", new CachedImage("v=1", new Sprite(hero)).ToString());
        return hero;
    }
}
