using System.Collections;
using Common.Data;
using Data;
using DataUtility;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using WebAPI;

namespace Navigation;

/// <summary>
/// The achievement screen's context, opened on a tab: the achievement module's preload fetches the achievements and the
/// day's missions and loads their reward icons. Its three lists are the screen's only copy of the data; the claims
/// rebuild them in place. The screen is the scene "AchievementScene".
/// </summary>
public sealed class AchievementSceneContext(AchievementSceneContext.TabType tabType) : ISceneContext, ISceneHaveLoadContext
{
    public const string SceneName = "AchievementScene";

    public enum TabType
    {
        Daily = 0,
        Achivement = 1,
    }

    public TabType StartTabType { get; } = tabType;

    public PlayerData? PlayerData { get; set; }

    /// <summary>The achievements not yet complete.</summary>
    public List<AchievementData> AchivementList { get; } = [];

    /// <summary>The complete achievements.</summary>
    public List<AchievementData> GainAchivementList { get; } = [];

    /// <summary>Today's missions in the server's order.</summary>
    public List<DailyMission> DailyMissionList { get; } = [];

    /// <summary>The icon ids queued on the loader so far, each once.</summary>
    public List<int> AlreadyLoadItemID { get; } = [];

    public IAssetLoader? Assets { get; set; }

    public LoadSceneContext? LoadSceneContextData { get; set; }

    /// <summary>The player the calls are made for.</summary>
    public int PlayerID => PlayerData?.PlayerID ?? throw new InvalidOperationException("The achievement screen needs a signed-in player.");

    public IEnumerator Preload() => ScenePreload.Run(this);

    /// <summary>Both achievement lists become those of an answer, in its order, once every entry has converted.</summary>
    public void FillAchievements(OrderedDictionary<string, GetAchievementList.AchievementListItem>? achievements)
    {
        var records = achievements?.Select(entry => AchievementData.CreateFrom(entry.Key, entry.Value)).ToList() ?? [];
        AchivementList.Clear();
        GainAchivementList.Clear();
        foreach (var record in records)
        {
            (record.AchievedFlg == 1 ? GainAchivementList : AchivementList).Add(record);
        }
    }

    /// <summary>Queues the reward icons of every step of every achievement, the complete ones first.</summary>
    public void QueueAchievementIcons()
    {
        foreach (var reward in GainAchivementList.Concat(AchivementList).SelectMany(a => a.RewardList.Values).SelectMany(step => step))
        {
            SetAddLoadItemID(reward.ItemCategory, reward.ItemID);
        }
    }

    /// <summary>Queues the icon of a reward on the loader, once per icon id.</summary>
    public void SetAddLoadItemID(int category, int? id)
    {
        var icon = RewardData.GetCommonData((RewardData.CategoryType)category, id, null).IconID;
        // A reward without an icon (id 0) asks for none.
        if (icon == 0 || AlreadyLoadItemID.Contains(icon))
        {
            return;
        }
        AlreadyLoadItemID.Add(icon);
        Assets?.Add(AssetPathGetting.GetItemIcon(icon));
    }

    public void Dispose()
    {
        Assets?.Dispose();
        Assets = null;
    }

    /// <summary>The day's missions become those of a list, in its order.</summary>
    public void FillMissions(GetMissionList.MissionList? missions)
    {
        var records = missions?.daily_mission_list?.Select(DailyMission.Create).ToList() ?? [];
        DailyMissionList.Clear();
        DailyMissionList.AddRange(records);
    }

    /// <summary>Queues the reward icons of the day's missions.</summary>
    public void QueueMissionIcons()
    {
        foreach (var reward in DailyMissionList.SelectMany(m => m.RewardData))
        {
            SetAddLoadItemID(reward.ItemCategory, reward.ItemID);
        }
    }
}
