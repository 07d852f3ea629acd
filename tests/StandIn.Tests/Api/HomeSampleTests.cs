/*
 * Holds the sample home page content to what the rest of the system can deliver: the asset builder
 * must draw each banner and the server must hand it out. The samples are read straight from the
 * host's services, while pictures and bad names go over HTTP under /static/banner. xUnit builds a
 * new instance for each test case, so each case starts and disposes its own host.
 */
using System.Net;
using AssetBuilder.Building;
using Engine.Drawing;
using StandIn.Content;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

public sealed class HomeSampleTests : IDisposable
{
    private readonly StandInHost server = StandInHost.Start();
    private readonly HttpClient http = new();

    [Fact]
    public async Task Every_sample_banner_s_picture_is_one_the_asset_builder_draws_and_the_server_hands_out()
    {
        var banners = server.Service<SampleContent>().Banners.Values.ToList();

        // Compared in the order the samples are held, so a fourth banner or a reordering fails
        // here too.
        Assert.Equal([20, 10, 30], banners.Select(b => b.priority));
        foreach (var banner in banners)
        {
            Assert.StartsWith("/", banner.banner_img, StringComparison.Ordinal);
            using var answer = await http.GetAsync(new Uri(server.BaseUrl + "/static/banner" + banner.banner_img));
            Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
            Assert.Equal("image/png", answer.Content.Headers.ContentType?.MediaType);
            var picture = PngCodec.Decode(await answer.Content.ReadAsByteArrayAsync());
            Assert.Equal((640, 200), (picture.Width, picture.Height));
            // The builder's titles are keyed by file name without the leading slash.
            Assert.Contains(banner.banner_img![1..], HomeBanners.Titles.Keys);
        }
    }

    /// <summary>
    /// With the slash sent as %2F, the client does not fold the dots away as a path segment, so the
    /// server has to judge the name itself.
    /// </summary>
    [Theory]
    [InlineData("/static/banner/missing.png")]
    [InlineData("/static/banner/..%2Fplayers.db")]
    [InlineData("/static/banner/%2E%2E%2Fappsettings.json")]
    [InlineData("/static/banner/sub/home_banner_1.png")]
    public async Task A_name_the_builder_does_not_draw_is_not_found(string path)
    {
        using var answer = await http.GetAsync(new Uri(server.BaseUrl + path));

        Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
    }

    [Fact]
    public void The_sample_advice_covers_every_kind_of_condition()
    {
        var kinds = server.Service<SampleContent>().Advice.Values.SelectMany(a => a.condition_list ?? []).Select(c => c.type).ToHashSet();

        Assert.Equal(Enumerable.Range(1, 18), kinds.Order());
        Assert.Contains(server.Service<SampleContent>().Advice.Values, a => a.sequence == "#pvp");
    }

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
    }
}
