using Common;
using Orvik.WebResourcesManagement;

namespace Menu.UI;

/// <summary>The inquiry: tells where inquiries go and opens the inquiry page of the web-resources server in the browser.</summary>
public static class InquiryWindow
{
    public const string Title = "お問い合わせ";
    public const string Message = "お問い合わせページをブラウザで開きます。";
    public const string PagePath = "/help/inquiry.html";

    public static void Open() => DialogOpenHelper.OpenYesNoDialog(Title, Message, () => WebResourcesManager.OpenInBrowser(PagePath), null);
}
