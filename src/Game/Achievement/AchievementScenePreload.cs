using System.Collections;
using Data;
using Navigation;
using Orvik.AssetManagement;
using Orvik.WebAPI;
using Sound.Data;
using WebAPI;

namespace Achievement;

/// <summary>
/// The achievement screen's preload: fetches the achievements and the day's missions and loads their reward icons.
/// </summary>
public sealed class AchievementScenePreload : IScenePreload<AchievementSceneContext>
{
    /// <summary>The effects the screen plays: tabs, the toggle and receive-all buttons, the windows' OK and the trophy.</summary>
    private static readonly string[] sounds =
        [SoundIDWork.SETabPush, SoundIDWork.SEPushButton, SoundIDWork.SEPushNGButton, SoundIDWork.SEOK, SoundIDWork.SEGetReward];

    public IEnumerator Preload(AchievementSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        context.PlayerData = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The achievement screen needs a signed-in player.");
        // The opening call only marks the list seen; its answer is not needed here.
        yield return new OpenAchievement { Request = { player_id = context.PlayerID } }.Call();
        var list = new GetAchievementList { Request = { player_id = context.PlayerID } };
        yield return list.Call();
        list.ThrowIfError(WebAPIExceptionType.NoError);
        context.FillAchievements(list.Response?.achievement_list);
        context.AchivementList.Sort((a, b) => a.AchievementID.CompareTo(b.AchievementID));
        context.GainAchivementList.Sort((a, b) => a.AchievementID.CompareTo(b.AchievementID));
        var missions = new GetMissionList { Request = { player_id = context.PlayerID } };
        yield return missions.Call();
        // A failed mission list is an error of the screen, not an empty tab.
        missions.ThrowIfError(WebAPIExceptionType.NoError);
        context.FillMissions(missions.Response?.mission_list);
        context.Assets?.Dispose();
        var assets = context.Assets = AssetManager.GetLoader();
        context.AlreadyLoadItemID.Clear();
        context.QueueAchievementIcons();
        context.QueueMissionIcons();
        context.LoadSceneContextData?.SetAssets(assets);
        yield return assets.Load();
        yield return PreloadSounds.ReadyAll(sounds);
    }
}
