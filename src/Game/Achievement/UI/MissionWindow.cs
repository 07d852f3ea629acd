using System.Collections;
using Engine;
using Engine.Content;
using WebAPI;

namespace Achievement.UI;

/// <summary>
/// The daily-missions tab: one row per mission of the day in the server's order, the badge counting the claimable
/// ones and the receive-all button. Every successful claim remakes all rows from the list its answer carries.
/// </summary>
public sealed class MissionWindow : ClaimTab
{
    public const string AllGetTitleString = "デイリー獲得";
    public const string AllGetMainString = "獲得した報酬はプレゼントボックスに送られます";

    [FileField] private MissionPrefab prefab = null!;
    [FileField] private Transform parent = null!;

    /// <summary>The rows now shown, in order.</summary>
    public IEnumerable<MissionPrefab> Rows => parent.Children.Where(c => !c.GameObject.IsDestroyed).Select(c => c.GameObject.GetComponent<MissionPrefab>()).OfType<MissionPrefab>() ?? [];

    public void Initialize(AchievementScene scene)
    {
        Begin(scene);
        CreateBanner();
        InitializeBadge();
        SetAllGetButtonDisp();
        BindAllGet();
    }

    public void CreateBanner()
    {
        DontGainCount = 0;
        if (Scene is not { Context: { } context } scene)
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

    public void InitializeBadge() => ShowBadge(Scene?.Context is null ? 0 : DontGainCount);

    public void ResetBadgeNum() => ShowBadge(DontGainCount);

    /// <summary>Claims every claimable mission and lists what came; after a refusal the button stays locked, as the screen is left.</summary>
    protected override IEnumerator ReceiveAll(AchievementScene scene)
    {
        if (scene.Context is not { } context)
        {
            yield break;
        }
        var all = MissionClaim.All(context.DailyMissionList);
        var call = new ReceiveMissionReward { Request = { player_id = context.PlayerID, type = all.type, mission_id_list = all.mission_id_list } };
        ReceiveMissionReward.ResponseParams? answer = null;
        yield return MissionReceive.Send(call, response => answer = response);
        if (answer is null)
        {
            yield break;
        }
        EndReceive();
        OpenResult(AllGetTitleString, AllGetMainString, null, (answer.reward_list ?? []).Select(entry => (entry.item_category, entry.item_id, entry.item_name, entry.item_num)));
        yield return ReLoad(answer);
    }

    /// <summary>The context's missions become the answer's, and every row is made anew.</summary>
    public IEnumerator ReLoad(ReceiveMissionReward.ResponseParams receiveMissionResponse)
    {
        if (Scene?.Context is not { } context)
        {
            yield break;
        }
        yield return AchievementLoader.ReLoad(context, receiveMissionResponse);
        foreach (var child in parent.Children.ToList())
        {
            GameObject.Destroy(child.GameObject);
        }
        CreateBanner();
        ResetBadgeNum();
        SetAllGetButtonDisp();
    }
}
