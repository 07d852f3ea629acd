using System.Collections;
using Navigation;
using WebAPI;

namespace Achievement;

/// <summary>The achievement screen's later load: the day's missions after a claim, with their new reward icons.</summary>
public static class AchievementLoader
{
    /// <summary>The day's missions become those of a claim's answer, and their new icons are loaded.</summary>
    public static IEnumerator ReLoad(AchievementSceneContext context, ReceiveMissionReward.ResponseParams receiveMissionResponse)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(receiveMissionResponse);
        context.FillMissions(receiveMissionResponse.error_code == 0 ? receiveMissionResponse.mission_list : null);
        context.QueueMissionIcons();
        if (context.Assets is not null)
        {
            yield return context.Assets.Load();
        }
    }
}
