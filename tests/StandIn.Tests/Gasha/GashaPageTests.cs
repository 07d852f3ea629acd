using System.Net;
using CommonUI;
using StandIn.Tests.Support;

namespace StandIn.Tests.Gasha;

/// <summary>The gacha pages of the stand-in's web resources, as the in-app web view reads them.</summary>
public sealed class GashaPageTests : IDisposable
{
    private readonly StandInHost server = StandInHost.Start();
    private readonly HttpClient http = new();

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
    }

    private Task<string> Get(string page) => http.GetStringAsync(new Uri(server.BaseUrl + "/static/gasha/" + page));

    [Fact]
    public async Task The_rate_page_shows_each_card_s_share_of_the_very_table_the_draw_uses_and_the_detail_page_the_group_s_gachas()
    {
                var rates = WebPageReader.Read(await Get("gasha_rate_4001.html"));
        // Weights 3, 17, 30, 30, 120 and 120 of 320.
        var lines = rates.Blocks.Select(block => block.Text).ToList();
        // 3 / 320 is 0.9375%, shown to three decimals; SR is 17 / 320, R is (30 + 30) / 320 and N
        // is (120 + 120) / 320.
        Assert.Contains("SSR 0.938%", lines);
        Assert.Contains("SR 5.313%", lines);
        Assert.Contains("R 18.750%", lines);
        Assert.Contains("N 75.000%", lines);
        // One N card alone is 120 / 320; the leading space keeps the match to a line with text
        // before the figure.
        Assert.Contains(lines, line => line.EndsWith(" 37.500%", StringComparison.Ordinal));

        var detail = WebPageReader.Read(await Get("gasha_21.html"));
        var texts = detail.Blocks.Select(block => block.Text).ToList();
        Assert.Equal("ノーマルガシャ", detail.Title);
        // Skip(1) drops the first block that starts with the name, so only the three after it are
        // compared, in page order.
        Assert.Equal(["ノーマルガシャ", "ノーマルガシャ 10連", "ノーマルガシャ お得10連"], texts.Where(text => text.StartsWith("ノーマルガシャ", StringComparison.Ordinal)).Skip(1));
        Assert.Contains("ブレヴァルド小判250枚", texts);

        foreach (var missing in new[] { "gasha_rate_9999.html", "gasha_99.html", "gasha_rate_.html", "gasha_x.html", "gasha_21.txt" })
        {
            Assert.Equal(HttpStatusCode.NotFound, (await http.GetAsync(new Uri(server.BaseUrl + "/static/gasha/" + missing))).StatusCode);
        }
    }
}
