using System.Collections;
using Common;
using Orvik.SceneManagement;
using WebAPI;

namespace Achievement.UI;

/// <summary>
/// The pickup both achievement claims go through: the claim, then the whole list fetched again into the context and
/// its icons loaded. The rewards are the server's to deliver (the present box, titles to the title list).
/// </summary>
public static class AchievementProduct
{
    /// <summary>
    /// Claims one achievement (<paramref name="achievementID"/> 0 or more) or every claimable one (below 0) and
    /// refreshes the context's two lists; hands the claim's call to <paramref name="callback"/> only when both calls
    /// succeeded. A failure goes to the application's error event and leaves the lists as they were.
    /// </summary>
    public static IEnumerator GetProduct(AchievementScene scene, int achievementID, Action<ReceiveAchievementReward>? callback)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.Context is not { } context)
        {
            yield break;
        }
        var connecting = CommonModule.ShowConnecting();
        try
        {
            var claim = new ReceiveAchievementReward();
            var request = achievementID < 0 ? AchievementClaim.All(context.AchivementList) : AchievementClaim.One(achievementID);
            claim.Request.player_id = context.PlayerID;
            claim.Request.type = request.type;
            claim.Request.achievement_id = request.achievement_id;
            claim.Request.achievement_id_list = request.achievement_id_list;
            yield return claim.Call();
            if (claim.Error is not null || claim.Response is not { error_code: 0 })
            {
                SceneController.OnError.Invoke(claim.Error ?? new InvalidDataException("The achievement claim came without an answer."));
                yield break;
            }
            var refresh = new OpenAchievement { Request = { player_id = context.PlayerID } };
            yield return refresh.Call();
            if (refresh.Error is not null || refresh.Response is not { error_code: 0 } answer)
            {
                SceneController.OnError.Invoke(refresh.Error ?? new InvalidDataException("The achievement list came without an answer."));
                yield break;
            }
            context.FillAchievements(answer.achievement_list);
            context.QueueAchievementIcons();
            if (context.Assets is not null)
            {
                yield return context.Assets.Load();
            }
            connecting.Dispose();
            callback?.Invoke(claim);
        }
        finally
        {
            connecting.Dispose();
        }
    }
}
