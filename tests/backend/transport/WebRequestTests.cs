/*
 * Sends posts, gets and downloads through WebRequest to a local HttpPeer and compares what arrived
 * with what was asked for. The peer records each request, so a test can also prove that nothing
 * was sent, or that it was sent once. Failures are read from the rejected promise with
 * host.Failure, and some tests check the host's log lines too. Only the query string test needs
 * neither host nor peer.
 */
using Tarvex.Host.Images;
using Tarvex.Host.Promises;
using Tarvex.Services.DevTools.Request;
using Tarvex.Tools.NET;
using static Tarvex.Backend.Tests.BackendRig;

namespace Tarvex.Backend.Tests;

public sealed class WebRequestTests
{
    /// <summary>
    /// Strings travel without quotes, numbers and booleans as their text, and a nested object as
    /// its JSON text. An empty object still sends one field, Fill=Empty.
    /// </summary>
    [Theory]
    [InlineData("{}", "Fill=Empty")]
    [InlineData("""{"a b":"僵尸 &=+%","n":1.5,"t":true,"o":{"k":["v"]}}""", """a b=僵尸 &=+%&n=1.5&t=true&o={"k":["v"]}""")]
    public void A_post_is_a_url_encoded_form_of_plain_texts(string parameters, string fields) => Run((host, peer) =>
    {
        peer.On("/", """{"name":"跑"}""");

        Assert.Equal("跑", host.Await(WebRequest.PostRequest(peer.Url, Json(parameters), 5000))?["name"]?.Value);
        Assert.Equal(("POST", "application/x-www-form-urlencoded"), (peer.Requests[0].Method, peer.Requests[0].MediaType));
        Assert.Equal(fields, peer.Requests[0].Fields());
    });

    [Fact]
    public void A_sprite_travels_as_a_png_in_a_multipart_form_whose_headers_its_name_cannot_break() => Run((host, peer) =>
    {
        // Only texel (2, 1) is coloured, and the sprite's rectangle starts there with a size of 2
        // by 3. The PNG must therefore be 2 by 3 with that colour at (0, 0), which shows that the
        // sprite is cut out of its atlas.
        var atlas = new Texture(4, 4) { [2, 1] = new ByteColor(1, 2, 3, 255) };
        // Unescaped, the quote would end the file name and the line break would start a header of
        // its own. They have to arrive as %22 and %0D%0A.
        var file = new FormFile(new Sprite(atlas, new Rect(2, 1, 2, 3), Vector2.Zero), "a\"\r\nX: 1.png");

        host.Await(WebRequest.PostRequest(peer.On("/", Success).Url, Json("""{"note":"僵尸"}"""), 5000, file));

        PeerFile received = peer.Requests[0].Files["file"];
        Texture picture = Png.Decode(received.Bytes)!;
        Assert.Equal(("multipart/form-data", "note=僵尸"), (peer.Requests[0].MediaType, peer.Requests[0].Fields()));
        Assert.Equal(("a%22%0D%0AX: 1.png", "image/png"), (received.Name, received.MediaType));
        Assert.Equal((2, 3, atlas[2, 1]), (picture.Width, picture.Height, picture[0, 0]));
    });

    /// <summary>
    /// The second value is what FormFile reports and the third what is sent: a null type goes out
    /// as application/octet-stream.
    /// </summary>
    [Theory]
    [InlineData("x.json", "text/json", "text/json")]
    [InlineData("x.assetbundle", "text", "text")]
    [InlineData("a.bundle", null, "application/octet-stream")]
    public void A_file_is_named_after_its_path_and_typed_by_its_extension(string name, string? type, string sentType) =>
        Run((host, peer) =>
        {
            using var folder = new TempFolder();
            // A zero, a line break and a byte that is not valid UTF-8 would come back changed if
            // the file were handled as text.
            File.WriteAllBytes(folder[name], [0, 13, 10, 255]);
            var file = new FormFile(folder[name]);

            host.Await(WebRequest.PostRequest(peer.On("/", Success).Url, null, 5000, file));

            PeerFile received = peer.Requests[0].Files["file"];
            Assert.Equal((type, sentType, name), (file.MimeType, received.MediaType, received.Name));
            Assert.Equal("Fill=Empty", peer.Requests[0].Fields());
            Assert.Equal([0, 13, 10, 255], received.Bytes);
        });

    [Fact]
    public void A_file_that_cannot_be_read_is_not_posted_as_an_empty_one() => Run((host, peer) =>
    {
        // IsType matches the exact class, so a FileNotFoundException or DirectoryNotFoundException
        // would not pass, though both derive from IOException.
        Assert.IsType<IOException>(host.Failure(WebRequest.PostRequest(peer.Url, null, 5000, new FormFile("no/such.png"))));
        Assert.Empty(peer.Requests);
    });

    [Fact]
    public void An_error_status_rejects_every_kind_of_request() => Run((host, peer) =>
    {
        string url = peer.On("/", new PeerAnswer(Success, Status: 500)).Url;
        PromiseBase[] requests =
            [WebRequest.PostRequest(url, null, 5000), WebRequest.GetRequest(url), WebRequest.DownloadJSON(url)];

        Assert.All(requests, request => Assert.StartsWith("HTTP/1.1 500", host.Failure(request).Message));
        // Three requests fail, yet exactly one line in the log may start with this status.
        Assert.Single(host.Lines, line => line.StartsWith("[tholm]: HTTP/1.1 500", StringComparison.Ordinal));
    });

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(303)]
    [InlineData(307)]
    [InlineData(308)]
    public void A_redirect_rejects_every_kind_of_request_and_its_target_hears_nothing(int status) => Run((host, peer) =>
    {
        using HttpPeer elsewhere = new HttpPeer().On("/", Success);
        // Statuses 307 and 308 ask a client to repeat the method and body, so following them would
        // hand the token in the post to the other server.
        string url = peer.On("/", PeerAnswer.Redirect(elsewhere.Url + "/", status)).Url;
        PromiseBase[] requests =
            [WebRequest.PostRequest(url, Json("""{"token":"t"}"""), 5000), WebRequest.GetRequest(url), WebRequest.DownloadTextFile(url)];

        Assert.All(requests, request => Assert.Equal(
            $"The server answered with status {status}, a redirect, which is not followed.", host.Failure(request).Message));
        Assert.Equal(3, peer.Requests.Count);
        Assert.Empty(elsewhere.Requests);
    });

    [Fact]
    public void A_failure_never_quotes_what_the_server_sent_back() => Run((host, peer) =>
    {
        // One breaks a header line with what it heard, the other puts it in the phrase of its status line.
        peer.On("/line", new PeerAnswer(Success) { Headers = new Dictionary<string, string> { ["Echo"] = "\r\n" + Token } })
            .On("/status", new PeerAnswer(Success, Status: 500) { Reason = Token });
        string[] failures = [.. new[] { "/line", "/status" }.Select(path =>
            host.Failure(WebRequest.GetRequest(peer.Url + path)).Message)];

        // The first answer breaks off as malformed at the stray line. The second is reported with
        // the standard phrase for 500 in place of the phrase the server sent.
        Assert.Equal(["The server's answer is not HTTP.", "HTTP/1.1 500 Internal Server Error"], failures);
        Assert.DoesNotContain(host.Lines, line => line.Contains(Token, StringComparison.Ordinal));
    });

    [Fact]
    public void An_answer_too_large_to_hold_is_a_failure_and_the_next_one_arrives() => Run((host, peer) =>
    {
        // 32 << 20 is 33,554,432 bytes, and one more goes over the limit. The second route shows
        // that requests still work after the failure.
        peer.On("/flood", new string('x', (32 << 20) + 1)).On("/", Success);

        Assert.Equal("The answer is larger than 32 MiB.", host.Failure(WebRequest.DownloadTextFile(peer.Url + "/flood")).Message);
        Assert.Equal(Success, host.Await(WebRequest.DownloadTextFile(peer.Url)));
    });

    [Theory]
    [InlineData("")]
    [InlineData("down for maintenance")]
    [InlineData("""{"status":1,"data":{"cut""")]
    public void A_body_that_is_not_json_resolves_with_nothing_unless_an_object_is_promised(string body) => Run((host, peer) =>
    {
        peer.On("/", body);

        // The same body has three outcomes: a post resolves with null, a text download returns it
        // unchanged, and a JSON download is rejected.
        Assert.Null(host.Await(WebRequest.PostRequest(peer.Url, null, 5000)));
        Assert.Equal(body, host.Await(WebRequest.DownloadTextFile(peer.Url)));
        Assert.Equal("Can't parse content at url : " + peer.Url, host.Failure(WebRequest.DownloadJSON(peer.Url)).Message);
    });

    [Fact]
    public void An_empty_host_an_unknown_one_and_a_refused_connection_are_all_unreachable() => Run((host, peer) =>
    {
        peer.Refuse();

        // A label of more than 63 characters fails to resolve without any name server being asked.
        string[] urls = ["", "/etc/hostname", "http://:3000/api", $"http://{new string('x', 64)}.invalid/", peer.Url];
        Assert.All(urls, url => Assert.Equal(Unreachable, host.Failure(WebRequest.GetRequest(url)).Message));
    });

    [Fact]
    public void A_post_that_may_have_arrived_is_sent_once_and_never_called_unreachable() => Run((host, peer) =>
    {
        peer.On("/hang-up", PeerAnswer.HangUp).On("/hang", PeerAnswer.Hang);
        Assert.NotEqual(Unreachable, host.Failure(WebRequest.PostRequest(peer.Url + "/hang-up", null, 5000)).Message);

        PromiseBase hanging = WebRequest.PostRequest(peer.Url + "/hang", null, requestTimeout: 5000);
        // The clock may move only once the peer holds the request, so that the timeout strikes a
        // post that has already arrived.
        host.StepUntilDone(() => peer.RequestsTo("/hang").Count > 0);
        // The timeout counts in seconds: with 5000 given, the request is still pending after 3000
        // and fails once another 2000 have passed. The host's clock is advanced, so the test does
        // not wait.
        host.Clock.Advance(TimeSpan.FromSeconds(3000));
        host.Step(10);
        Assert.True(hanging.IsPending);

        host.Clock.Advance(TimeSpan.FromSeconds(2000));
        Assert.Equal("Request timeout", host.Failure(hanging).Message);
        // One entry for each path means that neither post was repeated after its failure.
        Assert.Equal(["/hang-up", "/hang"], peer.Paths());
    });

    /// <summary>
    /// Members follow "?" or, after an existing query, "&amp;", and always come before a "#"
    /// fragment. Names and values are both escaped, so "a&amp;b" becomes a%26b. With no members,
    /// the "?" is still added.
    /// </summary>
    [Theory]
    [InlineData("http://h/p", """{"a":1,"b":"x"}""", "http://h/p?a=1&b=x")]
    [InlineData("http://h/p?q=0#top", """{"a&b":"c=d #僵"}""", "http://h/p?q=0&a%26b=c%3Dd%20%23%E5%83%B5#top")]
    [InlineData("http://h/p?", """{"a":1}""", "http://h/p?a=1")]
    [InlineData("http://h/p", "{}", "http://h/p?")]
    public void A_query_is_escaped_and_joins_the_one_that_is_there(string url, string members, string expected) =>
        Assert.Equal(expected, WebRequest.BuildQueryString(url, Json(members)));
}
