using System.Collections;
using Common.Data;
using Engine.UI;
using Orvik.SceneManagement;

namespace Navigation;

/// <summary>
/// The notice scene's context ("NoticeScene"), added over the screen that opens it and then only shown and hidden: the
/// opener fires <see cref="ActiveEvent"/> to show it and hears <see cref="ClosingEvent"/> when notices read this visit
/// are reported. The notice module's preload sorts the stored notices into the tabs' lists, notes the unread ones and,
/// for the home page, the daily pop-ups.
/// </summary>
public sealed class NoticeSceneContext(bool isMyPage) : ISceneContext
{
    public const string SceneName = "NoticeScene";

    public const int CategoryEvent = 3;
    public const int CategoryUpdate = 4;
    public const int CategoryImportant = 5;

    /// <summary>Opened by the home page (the title passes false).</summary>
    public bool IsMyPage { get; } = isMyPage;

    /// <summary>Fired by the opener to show the notices.</summary>
    public UIEvent ActiveEvent { get; } = new();

    /// <summary>Raised when the notices read this visit are about to be reported.</summary>
    public UIEvent ClosingEvent { get; } = new();

    public List<Information> PopUpInformationList { get; } = [];

    public List<Information> AllInformationList { get; } = [];

    public List<Information> ImportantInformationList { get; } = [];

    public List<Information> UpdateInformationList { get; } = [];

    public List<Information> EventInformationList { get; } = [];

    /// <summary>Notices unread when the screen was made and not reported yet.</summary>
    public List<int> UnreadInformationIdList { get; } = [];

    /// <summary>True while the notices show.</summary>
    public bool ActiveFlag { get; private set; }

    public bool IsActive() => ActiveFlag;

    public void SetActiveFlag(bool active) => ActiveFlag = active;

    /// <summary>Sorts by priority, ascending; equal priorities keep their order.</summary>
    public static void SetInformationSort(List<Information> list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var sorted = list.OrderBy(static notice => notice.Priority).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    public IEnumerator Preload() => ScenePreload.Run(this);

    public void Dispose()
    {
        ActiveFlag = false;
        ActiveEvent.RemoveAllListeners();
        ClosingEvent.RemoveAllListeners();
    }
}
