using System.Diagnostics;
using System.Net;
using StandIn.Tests.Support;
using StandIn.Web;

namespace StandIn.Tests.Web;

/// <summary>The web resources below "/static", served byte for byte from data/web; every other path is refused.</summary>
public sealed class WebResourceEndpointTests : IDisposable
{
    private static readonly string folder = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, WebResourceEndpoint.FolderName));
    private readonly StandInHost server = StandInHost.Start();
    private readonly HttpClient http = new();

    [Theory]
    [InlineData("talkscript/Msg_90000001.txt")]
    [InlineData("talkscript/Talk_90000099.txt")]
    public async Task A_file_is_served_exactly_as_stored_and_message_files_keep_their_CR_LF(string path)
    {
        using var answer = await http.GetAsync(new Uri($"{server.BaseUrl}/static/{path}"));
        var body = await answer.Content.ReadAsByteArrayAsync();

        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("text/plain; charset=utf-8", answer.Content.Headers.ContentType?.ToString());
        Assert.Equal(await File.ReadAllBytesAsync(Path.Combine(folder, path)), body);
        // Holds in both directions: the Msg_ file must contain CR LF and the Talk_ file must not.
        Assert.Equal(path.Contains("Msg_", StringComparison.Ordinal), body.AsSpan().IndexOf("\r\n"u8) >= 0);
    }

    /// <summary>
    /// %2E encodes a dot, %5C a backslash and %2F a slash; the last case names a folder, which gets
    /// the same 404 as a missing file.
    /// </summary>
    [Theory]
    [InlineData("talkscript/Talk_00000000.txt")]
    [InlineData("talkscript/%2E%2E/%2E%2E/appsettings.json")]
    [InlineData("talkscript%5C..%5C..%5Cappsettings.json")]
    [InlineData("talkscript/%2Fetc%2Fhostname")]
    [InlineData("talkscript")]
    public async Task A_missing_file_and_a_path_that_is_not_plain_are_not_found(string path)
    {
        using var answer = await http.GetAsync(new Uri($"{server.BaseUrl}/static/{path}"));

        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
    }

    /// <summary>
    /// Resolve is called directly because Uri would collapse ".." and turn backslashes into slashes
    /// before a request was sent.
    /// </summary>
    [Theory]
    [InlineData("../appsettings.json")]
    [InlineData("talkscript/../../appsettings.json")]
    [InlineData("talkscript//Talk_90000001.txt")]
    [InlineData("/etc/hostname")]
    [InlineData("talkscript\\Talk_90000001.txt")]
    [InlineData("C:/Windows")]
    [InlineData("talkscript/./Talk_90000001.txt")]
    [InlineData("talkscript/Talk 90000001.txt")]
    [InlineData("")]
    public void A_path_with_a_root_a_backslash_or_a_segment_that_is_not_plain_resolves_to_nothing(string path) =>
        Assert.Null(WebResourcePath.Resolve(folder, path));

    [Fact]
    public void A_plain_path_resolves_below_the_folder() =>
        Assert.Equal(Path.Combine(folder, "talkscript", "Talk_90000001.txt"), WebResourcePath.Resolve(folder, "talkscript/Talk_90000001.txt"));

    [Fact]
    public async Task The_delay_and_error_switches_act_on_web_resources()
    {
        server.Switches.Update(state => state with { Delay = TimeSpan.FromMilliseconds(400) });
        var watch = Stopwatch.StartNew();
        using (var delayed = await http.GetAsync(new Uri($"{server.BaseUrl}/static/talkscript/Talk_90000001.txt")))
        {
            Assert.Equal(HttpStatusCode.OK, delayed.StatusCode);
        }
        // The watch starts before the request, so the whole round trip counts and can only add to
        // the 400 ms.
        Assert.True(watch.Elapsed >= TimeSpan.FromMilliseconds(400), $"answered after {watch.Elapsed}");

        // A whole new state replaces the old one, so the delay set above is not carried into this
        // request.
        server.Switches.Current = new StandIn.Api.SwitchState(Http500: true);
        using var failed = await http.GetAsync(new Uri($"{server.BaseUrl}/static/talkscript/Talk_90000001.txt"));
        Assert.Equal(HttpStatusCode.InternalServerError, failed.StatusCode);
    }

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
    }
}
