using Tarvex.Host.Promises;
using Tarvex.Libs.JSON;
using Tarvex.Services.DevTools;
using Tarvex.Services.DevTools.Cache;
using Tarvex.Tools.TholmData;
using static Tarvex.Backend.Tests.BackendRig;

namespace Tarvex.Backend.Tests;

public sealed class DataLoaderTests
{
    private const string Route = "/public/offers";
    private const string Path = "/o.a" + Route;

    [Fact]
    public void A_fresh_record_answers_alone_and_a_stale_one_while_the_objects_that_callers_hold_are_refreshed()
    {
        using var data = new TempFolder();
        using HttpPeer peer = new HttpPeer().On(Path, Offers(price: 1), Offers(price: 2));
        Run(data, peer, host => Assert.Equal(1, host.Await(LoadOffers())[0].Price));

        Run(data, peer, host =>
        {
            Offer held = LoadOffers().Now()[0];
            host.Clock.Advance(TimeSpan.FromHours(3.1));
            Assert.Equal(1, LoadOffers().Now()[0].Price);

            host.StepUntilDone(() => held.Price == 2);
            Assert.Same(held, LoadOffers().Now()[0]);
            Assert.Equal(2, peer.Requests.Count);
        });
    }

    [Fact]
    public void Packaged_json_answers_at_once_and_is_cached_until_the_network_replaces_it() => Run((host, peer) =>
    {
        peer.On(Path, Reply("""{"list":[{"price":2}],"map":{"hat":{"price":2}}}"""));
        TholmStaticData.Instance.Set("list", """[{"price":1}]""");
        TholmStaticData.Instance.Set("map", """{"hat":{"price":1}}""");
        Func<int>[] prices =
        [
            () => DataLoader.GetList<Offer>(Route, "list", cacheKey: "typed", pathInStreamingAssets: "list").Now()[0].Price,
            () => DataLoader.GetJSONArray(Route, "list", cacheKey: "raw", pathInStreamingAssets: "list").Now()[0]["price"]!.AsInt,
            () => DataLoader.GetMap<Offer>(Route, "map", cacheKey: "map", pathInStreamingAssets: "map").Now()["hat"].Price,
        ];

        Assert.All(prices, price => Assert.Equal(1, price()));
        host.StepUntilDone(() => prices.All(price => price() == 2));
        Assert.Equal(3, peer.Requests.Count);
    });

    [Fact]
    public void An_expired_map_is_not_served() => Run((host, peer) =>
    {
        peer.On(Path, Reply("""{"hat":{"price":1}}"""), Reply("""{"hat":{"price":2}}"""));
        int Price() => host.Await(DataLoader.GetMap<Offer>(Route, null, cacheKey: "m", timeUnit: TIME_UNIT.Days))["hat"].Price;

        Assert.Equal((1, 1), (Price(), Price()));
        host.Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(2, Price());
    });

    [Fact]
    public void A_route_that_is_neither_public_nor_admin_is_never_sent() => Run((host, peer) =>
    {
        TholmStaticData.Instance.Set("packaged", "[{}]");

        Assert.Equal("OFFLINE SELECTED", DataLoader.GetList<Offer>("/offers", "k").Error?.Message);
        Assert.Equal("SETUP NO INTERNET", DataLoader.GetMap<Offer>("/offers", "k").Error?.Message);
        Assert.Single(DataLoader.GetList<Offer>("/offers", "k", pathInStreamingAssets: "packaged").Now());
        host.Failure(SDK.Ping());
        Assert.Equal(["/"], peer.Paths());
    });

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void Only_an_admin_call_can_force_its_way_past_the_cache(bool adminUse, int price) => Run((host, peer) =>
    {
        host.LogIn(peer.On(Path, Offers(price: 1), Offers(price: 2)));
        host.Await(LoadOffers());

        var forced = DataLoader.GetList<Offer>(Route, "offers", cacheKey: "offers", adminUse: adminUse, forceReset: true);

        Assert.Equal(price, host.Await(forced)[0].Price);
    });

    [Fact]
    public void A_missing_payload_is_empty_but_one_of_the_wrong_shape_fails_and_spares_the_record() => Run((host, peer) =>
    {
        host.LogIn(peer.On(Path, Offers(price: 1)));
        host.Await(LoadOffers());

        Assert.Empty(host.Await(DataLoader.GetList<Offer>(Route, "absent")));
        Assert.NotNull(host.Await(DataLoader.GetOne<Offer>(Route, "absent")));
        Assert.Equal("dataKey should be defined", host.Failure(DataLoader.GetList<Offer>(Route, null)).Message);

        peer.On(Path, Reply("7"));
        Assert.Null(host.Await(DataLoader.GetOne<Offer>(Route, null)));
        host.Failure(DataLoader.GetList<Offer>(Route, "offers", cacheKey: "offers", adminUse: true, forceReset: true));
        Assert.Equal(1, LoadOffers().Now()[0].Price);
    });

    private static string Offers(int price) => Reply($$"""{"offers":[{"id":"hat","price":{{price}}}]}""");

    private static Promise<List<Offer>> LoadOffers() => DataLoader.GetList<Offer>(Route, "offers", cacheKey: "offers");

    private sealed class Offer : JSONBasedClass
    {
        private string? _id;

        public int Price { get; private set; }

        public override void Init(JSONObject json) => (_id, Price) = ((string?)json["id"], (int)json["price"]);

        public override JSONObject ToJSON() => new() { { "id", _id }, { "price", Price } };

        public override bool IsSame(JSONBasedClass other) => _id is not null && _id == ((Offer)other)._id;

        public override bool Update(JSONBasedClass other)
        {
            Price = ((Offer)other).Price;
            return true;
        }
    }
}
