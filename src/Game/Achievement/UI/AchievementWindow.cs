using System.Collections;
using Engine.Content;
using WebAPI;

namespace Achievement.UI;

/// <summary>
/// The achievements tab: the open and the complete lists with their toggle, the badge counting the claimable
/// achievements, and the receive-all button (shown with the open list only, grey when nothing can be claimed).
/// </summary>
public sealed class AchievementWindow : ClaimTab
{
    public const string AllGetTitleString = "実績獲得";
    public const string AllGetMainString = "獲得した報酬はプレゼントボックスに送られます";
    public const string AllGetMainSecondString = "称号は称号画面に送られます";

    [FileField] private AchievementSort achievementSort = null!;
    [FileField] private AchievementScrollObject content = null!;
    [FileField] private AchievementScrollObject gainContent = null!;
    [FileField] private AchievementPageManager pageManager = null!;

    public AchievementScrollObject? Content => content;

    public AchievementScrollObject? GainContent => gainContent;

    public AchievementSort? Sort => achievementSort;

    public AchievementPageManager? PageManager => pageManager;

    public void Initialize(AchievementScene scene)
    {
        Begin(scene);
        achievementSort.Initialize(scene);
        content.Initialize(scene, argUseGainListFlag: false);
        gainContent.Initialize(scene, argUseGainListFlag: true);
        pageManager.Initialize(scene);
        InitializeBadge();
        SetAllGetButtonDisp();
        BindAllGet();
    }

    /// <summary>Both lists and the badge made anew from the context, both lists on page 1.</summary>
    public void ReLoad()
    {
        content.Reset();
        gainContent.Reset();
        pageManager.ReCalculation();
        ResetBadgeNum();
    }

    public void InitializeBadge()
    {
        DontGainCount = Scene?.Context?.AchivementList.Count(a => a.RewardGetFlg == 1) ?? 0;
        ShowBadge(DontGainCount);
    }

    public void ResetBadgeNum()
    {
        InitializeBadge();
        SetAllGetButtonDisp();
    }

    /// <summary>Claims every claimable achievement and lists what came, with the lists rebuilt behind the result window.</summary>
    protected override IEnumerator ReceiveAll(AchievementScene scene)
    {
        ReceiveAchievementReward? claim = null;
        yield return AchievementProduct.GetProduct(scene, -1, call => claim = call);
        EndReceive();
        if (claim?.Response is not { } answer)
        {
            yield break;
        }
        OpenResult(
            AllGetTitleString, AllGetMainString, AllGetMainSecondString,
            (answer.received_reward_list ?? []).Select(entry => (entry.item_category, entry.item_id, entry.item_name, entry.item_num)));
        ReLoad();
    }

    protected override void Update() => ShowAllGetButton(Scene?.CurrentType != SortType.Completion);
}
