using System.Numerics;
using Common.Data;
using Engine;
using Engine.Content;
using Engine.UI;
using Orvik.Utility;

namespace Achievement.UI;

/// <summary>
/// One achievement list in pages of three rows side by side: the complete list as the context holds it, or the open
/// list with the claimable achievements first. Every rebuild makes all pages anew and shows page 1.
/// </summary>
public sealed class AchievementScrollObject : Component
{
    public const int OnePageMax = 3;

    [FileField] private AchievementItem achievementItem = null!;
    [FileField] private Transform parentObject = null!;
    [FileField] private RectTransform pageBaseObjectData = null!;
    [FileField] private UISideScrollNonLoop scrollCommand = null!;
    [FileField] private GameObject? emptyMessage = null;

    public List<RectTransform> PageBaseList { get; } = [];

    /// <summary>The rows' records in display order.</summary>
    public List<AchievementData> AchievementList { get; private set; } = [];

    public AchievementScene? Scene { get; private set; }

    public bool UseGainListFlag { get; private set; }

    /// <summary>The rows made, page by page.</summary>
    public IEnumerable<AchievementItem> Items => PageBaseList.SelectMany(page => page.GameObject.GetComponentsInChildren<AchievementItem>(includeInactive: true));

    public void Initialize(AchievementScene scene, bool argUseGainListFlag)
    {
        Scene = scene;
        UseGainListFlag = argUseGainListFlag;
        SetAchievementList();
        CreateBanner();
        scrollCommand.Initialize(PageBaseList, canUILock: true);
    }

    /// <summary>Whether the list says it has nothing to show.</summary>
    public bool ShowsEmptyMessage => emptyMessage is { ActiveSelf: true };

    /// <summary>The complete list is the context's own; the open one puts the claimable achievements first, each group in the context's order.</summary>
    public void SetAchievementList()
    {
        if (Scene?.Context is not { } context)
        {
            return;
        }
        if (UseGainListFlag)
        {
            AchievementList = context.GainAchivementList;
            return;
        }
        AchievementList = [.. context.AchivementList.Where(a => a.RewardGetFlg == 1), .. context.AchivementList.Where(a => a.RewardGetFlg != 1)];
    }

    /// <summary>One row a record, three a page; an empty list shows its message instead.</summary>
    public void CreateBanner()
    {
        if (Scene is not { } scene)
        {
            return;
        }
        emptyMessage?.SetActive(AchievementList.Count == 0);
        RectTransform? page = null;
        var onPage = 0;
        foreach (var record in AchievementList)
        {
            if (page is null || onPage == OnePageMax)
            {
                var pageObject = GameObject.Instantiate(pageBaseObjectData.GameObject, parentObject, worldPositionStays: false);
                pageObject.SetActive(true);
                page = pageObject.RectTransform ?? throw new InvalidOperationException("An achievement page template needs a rect.");
                page.AnchoredPosition = new Vector2(page.SizeDelta.X * PageBaseList.Count, 0f);
                PageBaseList.Add(page);
                onPage = 0;
            }
            var row = GameObject.Instantiate(achievementItem, page, worldPositionStays: false);
            row.GameObject.SetActive(true);
            row.Initialize(scene, record);
            onPage++;
        }
    }

    /// <summary>Every page made anew from the context, page 1 shown.</summary>
    public void Reset()
    {
        foreach (var child in parentObject.Children.ToList())
        {
            GameObject.Destroy(child.GameObject);
        }
        PageBaseList.Clear();
        SetAchievementList();
        CreateBanner();
        scrollCommand.Reset(PageBaseList);
    }
}
