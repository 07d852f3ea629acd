using CommonUI;
using Engine;
using Engine.Content;
using Engine.Drawing;
using Engine.UI;
using Navigation;
using Orvik.SceneManagement;
using WebAPI;

namespace MyPage.UI;

/// <summary>
/// One event banner: its picture, and a tap that follows its link: 1 the address in the device browser, 2 a link
/// anchor through the router, any other an http(s) address in the in-app web view titled "お知らせ".
/// </summary>
public sealed class MyPageEventBanner : Component
{
    public const string WebViewTitle = "お知らせ";

    public const int LinkTypeBrowser = 1;
    public const int LinkTypeAnchor = 2;

    [FileField] private Button myButton = null!;
    [FileField] private RawImage myImage = null!;

    [Service] private ILinkAnchorRoutes routes = null!;

    private WebView? webView;
    private GetMypageInfo.BannerListItem? data;

    public RectTransform? Rect => Transform as RectTransform;

    public Button? MyButton => myButton;

    public Texture? Picture => myImage.Texture;

    public void Initialize(WebView? view, GetMypageInfo.BannerListItem item, Texture? imageData)
    {
        webView = view;
        data = item;
        myImage.Texture = imageData;
        myButton.OnClick.RemoveAllListeners();
        myButton.OnClick.AddListener(OnClick);
    }

    private void OnClick()
    {
        if (data is null)
        {
            return;
        }
        switch (data.link_type)
        {
            case LinkTypeBrowser:
                WebView.JumpWebPage(data.link_id ?? string.Empty);
                break;
            case LinkTypeAnchor:
                routes.Go(data.link_id, data.link_param);
                break;
            default:
                if (!Uri.TryCreate(data.link_id, UriKind.Absolute, out var page) || !WebResourcesOrigin.IsWeb(page))
                {
                    Log.Warning("[MyPageEventBanner] a banner's page is not an http(s) address");
                    return;
                }
                webView?.OpenWebViewerDirect(WebViewTitle, page.AbsoluteUri, useWhiteBack: false);
                break;
        }
    }
}
