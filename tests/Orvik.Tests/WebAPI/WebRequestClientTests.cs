/*
 * Drives web request clients built by WebRequestClientFactory through sending, finishing and
 * disposal, mostly against an in-memory message handler and once against a real loopback socket. A
 * typical test gives the factory a time-out and a RecordingHandler, builds a client, calls Send
 * and polls with AwaitDone until IsDone, because Send returns before the answer is in. The results
 * (ResponseCode, IsError, Data, Error) are read after that point. The handler notes a request
 * before it answers or waits, so a test can also check what was sent, or that nothing was.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Orvik.WebAPI;

namespace Orvik.Tests.WebAPI;

public class WebRequestClientTests
{
    /// <summary>
    /// The same four bytes go out in each test, so what the handler or the loopback server received
    /// can be compared with them.
    /// </summary>
    private static readonly byte[] body = [0x81, 0xa1, 0x61, 0x01];

    [Fact]
    public void It_posts_the_body_with_the_content_type_and_hash_headers()
    {
        var handler = new RecordingHandler(_ => new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent([1, 2, 3]) });
        using var factory = new WebRequestClientFactory(TimeSpan.FromSeconds(5), handler: handler);
        using var client = factory.BuildClient("http://game.test/api/test/echo.php", body, "application/msgpack", "abc123");

        // Building a client must not start the request: until Send is called it is not done and
        // the handler has seen nothing.
        Assert.False(client.IsDone);
        Assert.Empty(handler.Seen);
        client.Send();
        AwaitDone(client);

        // Single fails on two requests as well as on none, so a body sent twice would be noticed.
        var seen = Assert.Single(handler.Seen);
        Assert.Equal(HttpMethod.Post, seen.Method);
        Assert.Equal("http://game.test/api/test/echo.php", seen.Url);
        Assert.Equal(body, seen.Body);
        Assert.Equal("application/msgpack", seen.ContentType);
        Assert.Equal("abc123", seen.Hash);
        Assert.Equal((200, false), (client.ResponseCode, client.IsError));
        Assert.Equal([1, 2, 3], client.Data);
    }

    [Theory]
    [InlineData(204, false)]
    [InlineData(302, false)]
    [InlineData(399, false)]
    [InlineData(400, true)]
    [InlineData(500, true)]
    [InlineData(599, true)]
    public void Statuses_from_400_to_599_are_errors(int status, bool isError)
    {
        // The cast lets numbers without an enum name through, such as 399 and 599. The cases sit
        // on the edges: 399 is the last status that is no error, 400 the first that is one.
        // Nothing in this handler follows the 302, so it reaches the client as it is.
        var handler = new RecordingHandler(_ => new HttpResponseMessage((HttpStatusCode)status) { Content = new ByteArrayContent([]) });
        using var factory = new WebRequestClientFactory(TimeSpan.FromSeconds(5), handler: handler);
        using var client = factory.BuildClient("http://game.test/a.php", body, "application/msgpack", "h");

        client.Send();
        AwaitDone(client);

        Assert.Equal((status, isError), (client.ResponseCode, client.IsError));
        // An answer with an empty body must give an empty array; null would fail here too.
        Assert.Empty(client.Data!);
    }

    [Fact]
    public void A_transport_failure_is_an_error_without_a_status()
    {
        // The exception is thrown inside the handler's async method, so the client meets it as a
        // failed send, the way a refused connection shows up.
        var handler = new RecordingHandler(_ => throw new HttpRequestException("connection refused"));
        using var factory = new WebRequestClientFactory(TimeSpan.FromSeconds(5), handler: handler);
        using var client = factory.BuildClient("http://game.test/a.php", body, "application/msgpack", "h");

        client.Send();
        AwaitDone(client);

        // Status 0 means that no answer came, and Error carries the exception's own message.
        Assert.Equal((0, true), (client.ResponseCode, client.IsError));
        Assert.Equal("connection refused", client.Error);
    }

    [Fact]
    public void An_answer_slower_than_the_time_out_is_a_transport_failure()
    {
        // The answer waits as a slow server does, so the client's time-out can cut it off.
        var handler = new RecordingHandler(_ => new HttpResponseMessage(HttpStatusCode.OK), TimeSpan.FromSeconds(5));
        // The limit of 50 ms runs out long before the 5 second answer. If it were ignored, the
        // answer would still arrive within AwaitDone's 10 seconds and the check would see status
        // 200.
        using var factory = new WebRequestClientFactory(TimeSpan.FromMilliseconds(50), handler: handler);
        using var client = factory.BuildClient("http://game.test/a.php", body, "application/msgpack", "h");

        client.Send();
        AwaitDone(client);

        Assert.Equal((0, true), (client.ResponseCode, client.IsError));
    }

    [Fact]
    public void With_the_network_off_it_is_done_at_once_and_sends_nothing()
    {
        var handler = new RecordingHandler(_ => new HttpResponseMessage(HttpStatusCode.OK));
        // The second argument is asked whether the network can be used; returning false here turns
        // it off.
        using var factory = new WebRequestClientFactory(TimeSpan.FromSeconds(5), _ => false, handler);
        using var client = factory.BuildClient("http://game.test/a.php", body, "application/msgpack", "h");

        client.Send();

        // There is no AwaitDone before this, as the client has to be done by the time Send
        // returns.
        Assert.True(client.IsDone);
        Assert.Equal((0, true), (client.ResponseCode, client.IsError));
        Assert.Empty(handler.Seen);
    }

    [Theory]
    [InlineData("not an address")]
    [InlineData("file:///etc/passwd")]
    [InlineData("game/a.php")]
    public void Only_absolute_web_addresses_are_accepted(string url)
    {
        // The address is checked in BuildClient, before anything is sent. The cases are a text
        // that is no address, an absolute address with a scheme other than web, and a relative
        // path.
        using var factory = new WebRequestClientFactory();

        Assert.Throws<ArgumentException>(() => factory.BuildClient(url, body, "application/msgpack", "h"));
    }

    [Fact]
    public void Dispose_clears_the_body()
    {
        using var factory = new WebRequestClientFactory();
        // The client is never sent, so nothing needs to listen at this address.
        var client = factory.BuildClient("http://127.0.0.1:9/a.php", body, "application/msgpack", "h");

        client.Dispose();

        Assert.Null(client.UploadData);
    }

    [Fact]
    public async Task It_talks_real_http_on_loopback()
    {
        // The listening socket is bound to a free port and kept, so no other socket can take the port meanwhile.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        using var factory = new WebRequestClientFactory();
        using var client = factory.BuildClient($"http://127.0.0.1:{port}/api/test/echo.php", body, "application/msgpack", "abc123");

        // Send must not block: this same method accepts the connection and writes the answer
        // further down, so a waiting Send would never get one.
        client.Send();
        // The limit turns a client that never connects into a failure instead of a hanging test
        // run.
        using var connection = await listener.AcceptTcpClientAsync().WaitAsync(TimeSpan.FromSeconds(10));
        var stream = connection.GetStream();
        var (requestLine, headers, received) = await LoopbackHttp.ReadRequest(stream);
        Assert.Equal(body, received);
        Assert.Equal("POST /api/test/echo.php HTTP/1.1", requestLine);
        Assert.Equal("application/msgpack", headers["Content-Type"]);
        Assert.Equal("abc123", headers["Hash"]);
        // An error status with a body checks that IsError does not cost the caller the data: the 9
        // must still be in Data.
        await LoopbackHttp.Answer(stream, 503, [9]);
        AwaitDone(client);

        Assert.Equal((503, true), (client.ResponseCode, client.IsError));
        Assert.Equal([9], client.Data);
    }

    /// <summary>
    /// Polls IsDone about once a millisecond and fails after 10 seconds, so a request that never
    /// ends gives a clear message. Time-outs in the tests must stay well below that limit.
    /// </summary>
    private static void AwaitDone(IClient client)
    {
        var watch = Stopwatch.StartNew();
        while (!client.IsDone)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(10), "The attempt never ended.");
            Thread.Sleep(1);
        }
    }

    private sealed record Seen(HttpMethod Method, string Url, byte[] Body, string? ContentType, string? Hash);

    /// <summary>
    /// Answers in place of the network. The answer function may throw to play a transport failure;
    /// a delay left at its default of zero means answering at once.
    /// </summary>
    private sealed class RecordingHandler(Func<HttpRequestMessage, HttpResponseMessage> answer, TimeSpan delay = default) : HttpMessageHandler
    {
        public List<Seen> Seen { get; } = [];

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
        {
            // The body is copied while the request is being sent, so later checks do not depend on
            // its content still being readable.
            var body = await request.Content!.ReadAsByteArrayAsync(cancellationToken);
            // The handler may run on another thread than the test, and a List does not support
            // writes from several threads at once.
            lock (Seen)
            {
                // Content-Type belongs to the content's headers, Hash to the request's own. A
                // missing Hash is recorded as null, and a Hash sent with two values makes Single
                // throw.
                Seen.Add(new Seen(request.Method, request.RequestUri!.ToString(), body, request.Content.Headers.ContentType?.ToString(),
                    request.Headers.TryGetValues("Hash", out var hash) ? hash.Single() : null));
            }
            if (delay > TimeSpan.Zero)
            {
                // The wait comes after the recording, so a request that is cut off still counts as
                // seen. Passing the token lets the client's time-out end the wait early.
                await Task.Delay(delay, cancellationToken);
            }
            return answer(request);
        }
    }
}
