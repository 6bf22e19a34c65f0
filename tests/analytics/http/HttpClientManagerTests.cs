using System.Net;
using Tarvex.HTTPClient.Manager;

namespace Tarvex.Analytics.Tests;

public sealed class HttpClientManagerTests
{
    [Fact]
    public void Posts_go_one_at_a_time_in_order_and_each_gets_its_own_reply()
    {
        var release = new TaskCompletionSource();
        using var peer = new HttpPeer();
        peer.On("/slow", new PeerAnswer("first") { HeldUntil = release.Task })
            .On("/echo", request => new PeerAnswer($"{request.Body} {release.Task.IsCompleted}", Status: 500));
        TestHost.Run(host =>
        {
            Task<HttpReply> Post(string path, string body) => HttpClientManager.Instance.PostJsonAsync(peer.Url + path, body);
            List<Task<HttpReply>> posts = [Post("/slow", "1"), Post("/echo", "2")];
            host.Settle(() => peer.Requests.Count > 0);
            posts.Add(Post("/echo", "3"));
            host.StepSeconds(5);
            release.SetResult();

            Assert.Equal(["first", "2 True", "3 True"], posts.Select(post => host.Await(post).Body));
            Assert.Equal(HttpStatusCode.InternalServerError, host.Await(Post("/echo", "4")).Status);
        });

        Assert.Equal(["1", "2", "3", "4"], peer.Requests.Select(request => request.Body));
        Assert.Equal("application/json", peer.Requests[0].Headers["Accept"]);
        Assert.Equal("text/plain; charset=utf-8", peer.Requests[0].Headers["Content-Type"]);
    }

    [Fact]
    public void A_post_that_fails_does_not_hold_up_the_next()
    {
        using var peer = new HttpPeer();
        peer.On("/hang", PeerAnswer.Hang).On("/drop", PeerAnswer.HangUp).On("/flood", new string('x', 2 << 20)).On("/fine", "ok");
        TestHost.Run(host =>
        {
            Task<HttpReply> Post(string url) => HttpClientManager.Instance.PostJsonAsync(url, "{}");
            Task<HttpReply>[] failing = [Post(peer.Url + "/hang"), Post(peer.Url + "/drop"), Post(peer.Url + "/flood")];
            Task<HttpReply> invalid = Post("no address");
            Task<HttpReply> last = Post(peer.Url + "/fine");
            host.Settle(() => peer.Requests.Count > 0);
            host.Skip(101);

            Assert.Equal("ok", host.Await(last).Body);
            Assert.All(failing, post => Assert.IsType<HttpRequestException>(post.Exception?.InnerException));
            Assert.IsType<UriFormatException>(invalid.Exception?.InnerException);
        });
    }

    [Fact]
    public void A_broken_answer_fails_without_quoting_what_the_server_sent_back()
    {
        const string Assertion = "assertion-4711";
        using HttpPeer peer = new HttpPeer()
            .On("/token", new PeerAnswer("{}") { Headers = new Dictionary<string, string> { ["Echo"] = "\r\n" + Assertion } });
        TestHost.Run(host =>
        {
            Task<HttpReply> post = HttpClientManager.Instance.PostAsync(peer.Url + "/token", new StringContent(Assertion));
            host.Settle(() => post.IsCompleted);

            var failure = Assert.IsType<HttpRequestException>(post.Exception?.InnerException);
            Assert.Equal("The server's answer is not HTTP.", failure.Message);
        });
    }

    [Theory]
    [InlineData(302)]
    [InlineData(307)]
    [InlineData(308)]
    public void A_redirected_post_fails_and_its_target_hears_nothing(int status)
    {
        using HttpPeer elsewhere = new HttpPeer().On("/token", "{}");
        using HttpPeer peer = new HttpPeer().On("/token", PeerAnswer.Redirect(elsewhere.Url + "/token", status));
        TestHost.Run(host =>
        {
            Task<HttpReply> post = HttpClientManager.Instance.PostAsync(peer.Url + "/token", new StringContent("assertion=secret"));

            HttpReply reply = host.Await(post);
            var failure = Assert.Throws<RefusedReplyException>(() => reply.EnsureSuccess());
            Assert.Equal($"The server answered with status {status}, a redirect, which is not followed.", failure.Message);
        });

        Assert.Single(peer.Requests);
        Assert.Empty(elsewhere.Requests);
    }
}
