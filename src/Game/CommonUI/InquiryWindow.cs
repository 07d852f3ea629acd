using Common;
using Engine;

namespace CommonUI;

/// <summary>The inquiry: tells where inquiries go and opens the support site's inquiry page (a setting) in the browser.</summary>
public static class InquiryWindow
{
    public const string Title = "お問い合わせ";
    public const string Message = "お問い合わせページをブラウザで開きます。";
    public static void Open() => DialogOpenHelper.OpenYesNoDialog(Title, Message, () => Application.OpenUrl(WebPageAddresses.Inquiry), null);
}
