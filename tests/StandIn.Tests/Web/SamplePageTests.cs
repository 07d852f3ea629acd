/*
 * Checks the sample HTML pages on disk, with no server running. WebPageReader pulls the title and
 * links from a page, and each link is sorted into a web view message, a page in the same folder or
 * an outside web address. The theory takes its pages from the folder itself, so a newly added page
 * is tested without a change here, while the facts pin the links of particular pages.
 */
using CommonUI;
using StandIn.Web;

namespace StandIn.Tests.Web;

/// <summary>The sample pages as the in-app web view reads them: every link leads to a page that is there or is a message the view understands.</summary>
public sealed class SamplePageTests
{
    private static readonly string folder = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, WebResourceEndpoint.FolderName));

    /// <summary>
    /// Backslashes become slashes because the relative path also serves as a URL path when links
    /// are resolved.
    /// </summary>
    public static TheoryData<string> Pages => [.. Directory.GetFiles(folder, "*.html", SearchOption.AllDirectories).Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/'))];

    [Theory]
    [MemberData(nameof(Pages))]
    public void Every_link_of_a_page_is_a_page_that_is_there_a_message_or_a_web_address(string page)
    {
        var read = WebPageReader.Read(File.ReadAllText(Path.Combine(folder, page)));

        Assert.NotEmpty(read.Title);
        foreach (var href in read.Links.Select(link => link.Href!))
        {
            if (href.StartsWith(WebViewObject.MessageScheme, StringComparison.Ordinal))
            {
                var message = Uri.UnescapeDataString(href[WebViewObject.MessageScheme.Length..]);
                // "webview:#event_daily_3" leaves "#event_daily_3", which passes by its '#'; a
                // bare word passes only as close or back.
                Assert.True(message is "close" or "back" || message.Contains('#', StringComparison.Ordinal), $"{page}: {message}");
                continue;
            }
            // Relative links resolve as in a browser: on help/index.html, "../event/a.html"
            // becomes /static/event/a.html, while an absolute link keeps its own host.
            var target = new Uri(new Uri("http://pages.test/static/" + page), href);
            if (target.Host != "pages.test")
            {
                Assert.True(WebResourcesOrigin.IsWeb(target), $"{page}: {href}");
                continue;
            }
            Assert.True(WebResourcePath.Resolve(folder, target.AbsolutePath["/static/".Length..]) is { } file && File.Exists(file), $"{page}: {href}");
        }
    }

    [Fact]
    public void The_help_page_leads_to_the_weekday_events_and_closes_and_the_legal_notices_step_back()
    {
        static IEnumerable<string?> Links(string page) => WebPageReader.Read(File.ReadAllText(Path.Combine(folder, page))).Links.Select(link => link.Href);

        Assert.Contains("webview:#event_daily_3", Links("help/index.html"));
        Assert.Contains("webview:close", Links("help/index.html"));
        Assert.All(["important/SCT_low/SCT_law_gp.html", "important/AOS_law/AOS_law_gp.html"], page =>
            Assert.Equal(["webview:back", "webview:close"], Links(page)));
    }

    [Fact]
    public void A_notice_page_carries_no_close_link_of_its_own_the_web_view_s_window_has_the_one_close_button()
    {
        var notices = Directory.GetFiles(Path.Combine(folder, "information"), "*.html");

        // Assert.All passes on an empty list, so a folder without notices has to fail here.
        Assert.NotEmpty(notices);
        Assert.All(notices, page => Assert.DoesNotContain(WebPageReader.Read(File.ReadAllText(page)).Links,
            link => link.Href == WebViewObject.MessageScheme + "close"));
    }
}
