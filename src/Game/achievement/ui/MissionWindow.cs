using System.Collections;
using Common;
using CommonUI;
using Engine;
using Engine.Content;
using Engine.UI;
using Sound.Data;
using WebAPI;

namespace Achievement.UI;

/// <summary>
/// The daily-missions tab: one row per mission of the day in the server's order, the badge counting the claimable
/// ones and the receive-all button. Every successful claim remakes all rows from the list its answer carries.
/// </summary>
public sealed class MissionWindow : Component
{
    public const string AllGetTitleString = "デイリー獲得";
    public const string AllGetMainString = "獲得した報酬はプレゼントボックスに送られます";

    [FileField] private MissionPrefab? prefab = null;
    [FileField] private Transform? parent = null;
    [FileField] private NumberBadge? badge = null;
    [FileField] private AllGetWindow? allGetWindow = null;
    [FileField] private Button? allGetButton = null;
    [FileField] private RewardConfirmWindow? confirmWindow = null;

    private Graphic? allGetButtonImage;

    public AchievementScene? Scene { get; private set; }

    public bool ReceiveProduct { get; private set; }

    /// <summary>The claimable missions counted when the rows were last made.</summary>
    public int DontGainCount { get; private set; }

    public Button? AllGetButton => allGetButton;

    public AllGetWindow? AllGetWindow => allGetWindow;

    /// <summary>The window a single claim opens; it outlives the rows.</summary>
    public RewardConfirmWindow? ConfirmWindow => confirmWindow;

    public Color AllGetTint => allGetButtonImage?.Color ?? CommonUtility.PushButtonColor;

    /// <summary>The rows now shown, in order.</summary>
    public IEnumerable<MissionPrefab> Rows => parent?.Children.Where(c => !c.GameObject.IsDestroyed).Select(c => c.GameObject.GetComponent<MissionPrefab>()).OfType<MissionPrefab>() ?? [];

    public void Initialize(AchievementScene scene)
    {
        Scene = scene;
        allGetButtonImage = allGetButton?.GameObject.GetComponent<Graphic>();
        CreateBanner();
        InitializeBadge();
        SetAllGetButtonDisp();
        allGetWindow?.Initialize();
        allGetButton?.OnClick.AddListener(OnClickAllGetButton);
    }

    public void CreateBanner()
    {
        DontGainCount = 0;
        if (Scene is not { Context: { } context } scene || prefab is null || parent is null)
        {
            return;
        }
        foreach (var mission in context.DailyMissionList)
        {
            var row = GameObject.Instantiate(prefab, parent, worldPositionStays: false);
            row.GameObject.SetActive(true);
            row.Initialize(scene, mission);
            if (row.DontGet())
            {
                DontGainCount++;
            }
        }
    }

    public void InitializeBadge() => badge?.SetNumber(Scene?.Context is null ? 0 : DontGainCount);

    public void ResetBadgeNum() => badge?.SetNumber(DontGainCount);

    public void SetAllGetButtonDisp() =>
        allGetButtonImage?.Color = DontGainCount >= 1 ? CommonUtility.PushButtonColor : CommonUtility.NonPushButtonColor;

    public void OnClickAllGetButton()
    {
        if (!ReceiveProduct)
        {
            StartCoroutine(GetProduct());
        }
    }

    /// <summary>Claims every claimable mission and lists what came; with none claimable it only sounds.</summary>
    public IEnumerator GetProduct()
    {
        if (Scene is not { Context: { } context })
        {
            yield break;
        }
        if (DontGainCount <= 0)
        {
            UISound.PlayOne(SoundIDWork.SEPushNGButton);
            yield break;
        }
        ReceiveProduct = true;
        var all = MissionClaim.All(context.DailyMissionList);
        var call = new ReceiveMissionReward { Request = { player_id = context.PlayerID, type = all.type, mission_id_list = all.mission_id_list } };
        ReceiveMissionReward.ResponseParams? answer = null;
        yield return MissionReceive.Send(call, response => answer = response);
        if (answer is null)
        {
            yield break;
        }
        ReceiveProduct = false;
        var lines = AllGetLines.Of((answer.reward_list ?? []).Select(entry => (entry.item_category, entry.item_id, entry.item_name, entry.item_num)));
        allGetWindow?.OpenWindow(AllGetTitleString, AllGetMainString, null, lines);
        yield return ReLoad(answer);
    }

    /// <summary>The context's missions become the answer's, and every row is made anew.</summary>
    public IEnumerator ReLoad(ReceiveMissionReward.ResponseParams receiveMissionResponse)
    {
        if (Scene?.Context is not { } context)
        {
            yield break;
        }
        yield return context.ReLoad(receiveMissionResponse);
        if (parent is not null)
        {
            foreach (var child in parent.Children.ToList())
            {
                GameObject.Destroy(child.GameObject);
            }
        }
        CreateBanner();
        ResetBadgeNum();
        SetAllGetButtonDisp();
    }
}
