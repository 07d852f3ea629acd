using Common.Data;
using CommonUI;
using Engine;
using Engine.Content;

namespace Notice;

/// <summary>
/// One tab's list of notices, ten at a time: the first ten show (only they ever show a new mark), and an
/// older-notices button after every ten shows the next ten and goes.
/// </summary>
public sealed class NoticeViewer : Component
{
    public const int ConstDispNewNoticeMax = 10;

    [FileField] private Transform iconParent = null!;
    [FileField] private OldNoticeOpen oldNoticePrefab = null!;
    [FileField] private NoticeIcon iconPrefab = null!;

    private readonly List<NoticeIcon> iconList = [];
    private readonly List<OldNoticeOpen> oldButtonObjList = [];

    /// <summary>Entries shown so far.</summary>
    public int ActiveIconNum { get; private set; }

    public IReadOnlyList<NoticeIcon> Icons => iconList;

    /// <summary>The older-notices buttons not used yet, the next first.</summary>
    public IReadOnlyList<OldNoticeOpen> OldButtons => oldButtonObjList;

    public void Initialize(IReadOnlyList<Information> list, WebView? webView, AllIconUpdate? iconUpdate)
    {
        ArgumentNullException.ThrowIfNull(list);
        for (var i = 0; i < list.Count; i++)
        {
            if (i > 0 && i % ConstDispNewNoticeMax == 0)
            {
                var old = GameObject.Instantiate(oldNoticePrefab, iconParent);
                old.GameObject.SetActive(false);
                old.Initialize(OpenAllInformation);
                oldButtonObjList.Add(old);
            }
            var icon = GameObject.Instantiate(iconPrefab, iconParent);
            icon.Initialize(list[i], webView, iconUpdate);
            var shown = i < ConstDispNewNoticeMax;
            icon.GameObject.SetActive(shown);
            if (!shown)
            {
                icon.RemoveNewImage();
            }
            iconList.Add(icon);
        }
        ActiveIconNum = Math.Min(list.Count, ConstDispNewNoticeMax);
        oldButtonObjList.FirstOrDefault()?.GameObject.SetActive(true);
    }

    /// <summary>Shows the next ten hidden entries, drops the button just used and shows the next one.</summary>
    public void OpenAllInformation()
    {
        var next = Math.Min(iconList.Count, ActiveIconNum + ConstDispNewNoticeMax);
        for (var i = ActiveIconNum; i < next; i++)
        {
            iconList[i].GameObject.SetActive(true);
        }
        ActiveIconNum = next;
        if (oldButtonObjList.Count > 0)
        {
            oldButtonObjList[0].Release();
            oldButtonObjList.RemoveAt(0);
        }
        oldButtonObjList.FirstOrDefault()?.GameObject.SetActive(true);
    }

    /// <summary>Takes the new mark off the first entry of the notice.</summary>
    public void ChangeReadStatus(int id) => iconList.FirstOrDefault(icon => icon.Info?.InformationID == id)?.RemoveNewImage();
}
