using System.Collections;
using Common;
using Common.Data;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;
using WebAPI;

namespace Notice;

/// <summary>
/// The day's pop-up notices on the home page: their pages one after another in a web view of their own, each marked
/// shown on the device once closed. Ticking the box asks not to see them again: the pages left are skipped and
/// every pop-up of the list is reported to the server, one call each; with the box clear the server hears nothing.
/// A page whose path would leave the notices' folder is passed over.
/// </summary>
public sealed class DailyWebView : Component
{
    [FileField] private WebView webView = null!;
    [FileField] private Toggle openToggle = null!;
    [FileField] private Button toggleCoverButton = null!;
    [FileField] private GameObject noticeGroup = null!;
    [FileField] private GameObject dailyGroup = null!;

    private readonly List<Information> infoList = [];
    private Action? endEvent;

    /// <summary>The pop-up shown.</summary>
    public int InfoCount { get; private set; }

    public WebView? WebView => webView;

    public Toggle? OpenToggle => openToggle;

    public void Initialize(RectTransform? canvasRect, Action endAction)
    {
        infoList.Clear();
        InfoCount = 0;
        endEvent = endAction;
        webView.Initialize(canvasRect);
        webView.PageClosed += CloseWebObject;
        toggleCoverButton.OnClick.AddListener(() => openToggle.IsOn = !openToggle.IsOn);
    }

    public void OpenWebViewer(IReadOnlyList<Information> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        openToggle.IsOn = false;
        infoList.Clear();
        infoList.AddRange(list);
        InfoCount = 0;
        dailyGroup.SetActive(true);
        ShowCurrent();
    }

    protected override void OnDestroy()
    {
        webView.PageClosed -= CloseWebObject;
    }

    /// <summary>One page done: marked shown, then the next page, or the end.</summary>
    private void CloseWebObject()
    {
        if (InfoCount < infoList.Count)
        {
            infoList[InfoCount].PopUpFlg = 0;
        }
        InfoCount++;
        if (InfoCount < infoList.Count && openToggle is not { IsOn: true })
        {
            ShowCurrent();
            return;
        }
        StartCoroutine(CloseDailyWebViewer());
    }

    private void ShowCurrent()
    {
        while (InfoCount < infoList.Count && !WebResourcesOrigin.IsPlainPath(infoList[InfoCount].DetailUrl))
        {
            Log.Warning("[DailyWebView] passed over a pop-up page outside the notices' folder");
            InfoCount++;
        }
        if (InfoCount >= infoList.Count || infoList[InfoCount].DetailUrl is not { } page)
        {
            StartCoroutine(CloseDailyWebViewer());
            return;
        }
        webView.OpenWebViewer(NoticeIcon.WebViewTitle, page, WebView.DirectoryType.Information, useWhiteBack: false);
    }

    private IEnumerator CloseDailyWebViewer()
    {
        if (openToggle.IsOn)
        {
            using (CommonModule.ShowConnecting())
            {
                var playerId = global::Data.PlayerData.Manager.Get()?.PlayerID ?? 0;
                foreach (var notice in infoList)
                {
                    notice.PopUpFlg = 0;
                    yield return new UpdateInformationPopUp { Request = { player_id = playerId, information_id = notice.InformationID } }.Call();
                }
            }
        }
        noticeGroup.SetActive(true);
        dailyGroup.SetActive(false);
        endEvent?.Invoke();
        UISound.Play(SoundIDWork.SEPopupDelete);
    }
}
