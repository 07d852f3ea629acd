using CommonUI;
using Engine;
using Engine.Content;
using Engine.Drawing;
using WebAPI;

namespace MyPage.UI;

/// <summary>The home page's banner strip as the page sees it: hands the web view, the banners and their pictures to the strip.</summary>
public sealed class MyPageEventBannerController : Component
{
    [FileField] private MyPageEventBannerScroll bannerScroll = null!;

    public MyPageEventBannerScroll? BannerScroll => bannerScroll;

    public void Initialize(WebView? webView, GetMypageInfo.BannerInfo? data, IReadOnlyList<Texture>? imageList) =>
        bannerScroll.Initialize(webView, data, imageList);
}
