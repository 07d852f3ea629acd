using Common;
using Common.Data;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.WebAPI;
using Sound.Data;

namespace Notice;

/// <summary>
/// One notice of a list: its category's picture, its date and title and the new mark while unread. A tap opens its
/// page (below the notices' folder only) in the notice web view and marks it read on the device in every list.
/// </summary>
public sealed class NoticeIcon : Component
{
    public const string WebViewTitle = "お知らせ";

    [FileField] private Button button = null!;
    [FileField] private GameObject noticeImage = null!;
    [FileField] private Text openText = null!;
    [FileField] private Text titleText = null!;
    [FileField] private GameObject newImage = null!;
    [FileField] private GameObject newsImage = null!;
    [FileField] private GameObject maintenanceImage = null!;
    [FileField] private GameObject eventImage = null!;
    [FileField] private GameObject updateImage = null!;
    [FileField] private GameObject importantImage = null!;

    private WebView? webView;
    private AllIconUpdate? iconUpdate;

    public Information? Info { get; private set; }

    public bool IsNew => newImage.ActiveSelf;

    public Button? Button => button;

    /// <summary>The category picture shown, or the layout's own when the category is unknown.</summary>
    public GameObject? ShownPicture => new[] { newsImage, maintenanceImage, eventImage, updateImage, importantImage }.FirstOrDefault(picture => picture is { ActiveSelf: true }) ?? noticeImage;

    public void Initialize(Information info, WebView? view, AllIconUpdate? update)
    {
        ArgumentNullException.ThrowIfNull(info);
        Info = info;
        webView = view;
        iconUpdate = update;
        GameObject?[] pictures = [newsImage, maintenanceImage, eventImage, updateImage, importantImage];
        if (info.Category is >= 1 and <= 5)
        {
            for (var i = 0; i < pictures.Length; i++)
            {
                pictures[i]?.SetActive(i == info.Category - 1);
            }
            noticeImage.SetActive(false);
        }
        openText.Content = info.OpenDate ?? string.Empty;
        titleText.Content = CommonLineFeed.ConvertText(info.Title) ?? string.Empty;
        newImage.SetActive(info.ReadStatus is 1 or 2);
        button.OnClick.AddListener(Open);
    }

    public void RemoveNewImage() => newImage.SetActive(false);

    private void Open()
    {
        if (Info is null || webView is null)
        {
            return;
        }
        if (!WebResourcesOrigin.IsPlainPath(Info.DetailUrl))
        {
            Log.Warning("[NoticeIcon] refused a notice page outside the notices' folder");
            return;
        }
        webView.OpenWebViewer(WebViewTitle, Info.DetailUrl, WebView.DirectoryType.Information, useWhiteBack: false);
        Info.ReadStatus = 0;
        iconUpdate?.ChangeAllIconStatus(Info.InformationID);
        UISound.Play(SoundIDWork.SEPopupAppeal);
    }
}
