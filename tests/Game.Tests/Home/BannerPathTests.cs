/*
 * Runs the two name checks and the final address check over names that stay in the banner folder
 * and names that climb out of it, bring a host of their own or hide either behind percent escapes.
 * Each name goes to both name checks, which must agree.
 */
using Common;
using CommonUI;

namespace Game.Tests.Home;

/// <summary>Banner names from the server that try to reach outside the banner folder, plain or escaped.</summary>
public sealed class BannerPathTests
{
    private const string Folder = "http://cdn.test/web/banner/";

    /// <summary>
    /// Escapes can be nested: %252e%252e decodes to %2e%2e and only then to two dots, so a single
    /// round of decoding would not show where it leads.
    /// </summary>
    [Theory]
    [InlineData("top_01.png", true)]
    [InlineData("event/summer%20sale.png", true)]
    [InlineData("../../_admin/switches", false)]
    [InlineData("%2e%2e/%2e%2e/_admin/switches", false)]
    [InlineData("%2E%2E%2F%2E%2E%2F_admin", false)]
    [InlineData("%252e%252e/%252e%252e/_admin/switches", false)]
    [InlineData("%2f%2fevil.test/x.png", false)]
    [InlineData("http%3a//evil.test/x.png", false)]
    [InlineData("..%5c..%5cadmin", false)]
    [InlineData("a%00.png", false)]
    [InlineData("%25252525252e%25252525252e/x", false)]
    public void A_name_passes_only_when_neither_it_nor_its_decoded_form_leaves_the_folder(string name, bool plain)
    {
        Assert.Equal(plain, BannerPicture.IsPlainName(name));
        Assert.Equal(plain, WebResourcesOrigin.IsPlainPath(name));
    }

    /// <summary>
    /// Uri resolves dot segments while parsing, so the second address already points at
    /// /_admin/switches when it is checked. The bannerx row differs from the folder only from its
    /// closing slash on.
    /// </summary>
    [Theory]
    [InlineData("http://cdn.test/web/banner/top_01.png", true)]
    [InlineData("http://cdn.test/web/banner/../../_admin/switches", false)]
    [InlineData("http://cdn.test/web/banner/%2e%2e/%2e%2e/_admin/switches", false)]
    [InlineData("http://cdn.test/web/bannerx/top.png", false)]
    [InlineData("http://evil.test/web/banner/top.png", false)]
    [InlineData("https://cdn.test/web/banner/top.png", false)]
    public void The_final_address_must_stay_below_the_folder(string address, bool below) =>
        Assert.Equal(below, WebResourcesOrigin.StaysBelow(new Uri(address), Folder));
}
