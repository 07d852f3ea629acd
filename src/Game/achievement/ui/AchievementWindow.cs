using System.Collections;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;
using WebAPI;

namespace Achievement.UI;

/// <summary>
/// The achievements tab: the open and the complete lists with their toggle, the badge counting the claimable
/// achievements, and the receive-all button (shown with the open list only, grey when nothing can be claimed).
/// </summary>
public sealed class AchievementWindow : Component
{
    public const string AllGetTitleString = "実績獲得";
    public const string AllGetMainString = "獲得した報酬はプレゼントボックスに送られます";
    public const string AllGetMainSecondString = "称号は称号画面に送られます";

    [FileField] private AchievementSort? achievementSort = null;
    [FileField] private AchievementScrollObject? content = null;
    [FileField] private AchievementScrollObject? gainContent = null;
    [FileField] private NumberBadge? badge = null;
    [FileField] private AllGetWindow? allGetWindow = null;
    [FileField] private Button? allGetButton = null;
    [FileField] private AchievementPageManager? pageManager = null;
    [FileField] private RewardConfirmWindow? confirmWindow = null;

    private Graphic? allGetButtonImage;

    public AchievementScene? Scene { get; private set; }

    public bool ReceiveProduct { get; private set; }

    /// <summary>The claimable achievements at the last badge update.</summary>
    public int DontGainCount { get; private set; }

    public AchievementScrollObject? Content => content;

    public AchievementScrollObject? GainContent => gainContent;

    public AchievementSort? Sort => achievementSort;

    public AchievementPageManager? PageManager => pageManager;

    public AllGetWindow? AllGetWindow => allGetWindow;

    /// <summary>The window a single claim opens; it outlives the rows.</summary>
    public RewardConfirmWindow? ConfirmWindow => confirmWindow;

    public Button? AllGetButton => allGetButton;

    public Color AllGetTint => allGetButtonImage?.Color ?? CommonUtility.PushButtonColor;

    public void Initialize(AchievementScene scene)
    {
        Scene = scene;
        allGetButtonImage = allGetButton?.GameObject.GetComponent<Graphic>();
        achievementSort?.Initialize(scene);
        content?.Initialize(scene, argUseGainListFlag: false);
        gainContent?.Initialize(scene, argUseGainListFlag: true);
        pageManager?.Initialize(scene);
        InitializeBadge();
        SetAllGetButtonDisp();
        allGetWindow?.Initialize();
        allGetButton?.OnClick.AddListener(OnClickAllGetButton);
    }

    /// <summary>Both lists and the badge made anew from the context, both lists on page 1.</summary>
    public void ReLoad()
    {
        content?.Reset();
        gainContent?.Reset();
        pageManager?.ReCalculation();
        ResetBadgeNum();
    }

    public void InitializeBadge()
    {
        DontGainCount = Scene?.Context?.AchivementList.Count(a => a.RewardGetFlg == 1) ?? 0;
        badge?.SetNumber(DontGainCount);
    }

    public void ResetBadgeNum()
    {
        InitializeBadge();
        SetAllGetButtonDisp();
    }

    public void SetAllGetButtonDisp() =>
        allGetButtonImage?.Color = DontGainCount >= 1 ? CommonUtility.PushButtonColor : CommonUtility.NonPushButtonColor;

    public void OnClickAllGetButton()
    {
        if (!ReceiveProduct)
        {
            StartCoroutine(GetProduct());
        }
    }

    /// <summary>Claims every claimable achievement and lists what came; nothing is sent when nothing can be claimed.</summary>
    public IEnumerator GetProduct()
    {
        if (Scene is not { } scene)
        {
            yield break;
        }
        if (DontGainCount <= 0)
        {
            Common.UISound.PlayOne(SoundIDWork.SEPushNGButton);
            yield break;
        }
        ReceiveProduct = true;
        ReceiveAchievementReward? claim = null;
        yield return AchievementProduct.GetProduct(scene, -1, call => claim = call);
        ReceiveProduct = false;
        if (claim?.Response is not { } answer)
        {
            yield break;
        }
        var lines = AllGetLines.Of((answer.received_reward_list ?? []).Select(entry => (entry.item_category, entry.item_id, entry.item_name, entry.item_num)));
        allGetWindow?.OpenWindow(AllGetTitleString, AllGetMainString, AllGetMainSecondString, lines);
        ReLoad();
    }

    protected override void Update() => allGetButton?.GameObject.SetActive(Scene?.CurrentType != SortType.Completion);
}
