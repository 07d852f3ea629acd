using System.Globalization;
using System.Net;
using BattleHarness;
using CommonUI;
using Engine;
using Engine.Hosting;
using StandIn.Content;
using StandIn.Tests.Support;

namespace StandIn.Tests.Web;

/// <summary>
/// Every page a screen opens in the web view, asked of the stand-in as the view asks it: the help, legal and shop
/// pages, each notice's page, each event's detail page and each gacha group's and gacha's page.
/// </summary>
public sealed class OpenedPageTests : IDisposable
{
    private readonly HeadlessHost host = GameWorld.Start(new WorldOptions { Seed = 1 });
    private readonly StandInHost server = StandInHost.Start();
    private readonly HttpClient http = new();

    public OpenedPageTests() => GameWorld.Pages(server.BaseUrl + "/static");

    [Fact]
    public void Every_page_a_screen_opens_is_served_with_a_title()
    {
        var content = server.Service<SampleContent>();
        List<string> pages =
        [
            WebView.Prefix(WebView.DirectoryType.Help) + "/index.html",
            WebView.Prefix(WebView.DirectoryType.Important) + "/SCT_low/SCT_law_gp.html",
            WebView.Prefix(WebView.DirectoryType.Important) + "/AOS_law/AOS_law_gp.html",
            WebPageAddresses.TermsOfService,
            WebPageAddresses.PrivacyPolicy,
            WebPageAddresses.Inquiry,
            .. content.Notices.Values.Select(notice => WebView.Prefix(WebView.DirectoryType.Information) + notice.detail_url),
            .. content.Events.events.Select(limited => WebView.Prefix(WebView.DirectoryType.Event) + limited.detail_path),
            .. content.Gashas.Values.Select(offer => offer.group).Distinct().Select(group => Gasha($"/gasha/gasha_{group}.html")),
            .. content.Gashas.Keys.Select(id => Gasha($"/gasha/gasha_rate_{id}.html")),
        ];

        var missing = new List<string>();
        foreach (var page in pages)
        {
            var (status, body) = Fetch(page);
            if (status != HttpStatusCode.OK || WebPageReader.Read(body).Title.Length == 0)
            {
                missing.Add($"{page}: {(int)status}");
            }
        }

        Assert.Contains(server.BaseUrl + "/static/event/1001/index.html", pages);
        Assert.Empty(missing);
    }

    // An await here would come back through the world's dispatcher, which no frame runs while the test waits.
    private (HttpStatusCode Status, string Body) Fetch(string page)
    {
        using var answer = http.GetAsync(new Uri(page)).GetAwaiter().GetResult();
        return (answer.StatusCode, answer.Content.ReadAsStringAsync().GetAwaiter().GetResult());
    }

    private static string Gasha(FormattableString path) => WebView.Prefix(WebView.DirectoryType.Gasha) + path.ToString(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        http.Dispose();
        server.Dispose();
        host.Dispose();
    }
}
