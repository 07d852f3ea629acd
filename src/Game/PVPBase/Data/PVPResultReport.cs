using System.Collections;
using Data;
using Engine.Device;
using Orvik.SceneManagement;
using WebAPI;

namespace PVPBase.Data;

/// <summary>
/// Reports a PVP result to the server. The saved result leaves the device only once the server has taken it: a
/// failed call keeps it, so the next start reports it again.
/// </summary>
public static class PVPResultReport
{
    /// <summary>The preference holding the last rival's id, sent with the next battle-begin call.</summary>
    public const string PreviousRivalKey = "pvp_prerival_id";

    /// <summary>
    /// Sends the finish call. After success the saved result is cleared, the rival remembered, the battle's skill points
    /// added to the player's and <paramref name="onFinished"/> given the answer; a failure goes to the error event.
    /// </summary>
    public static IEnumerator Send(FinishPvpBattle call, IPVPResultCache cache, Preferences preferences, Action<FinishPvpBattle.ResultInfo> onFinished)
    {
        ArgumentNullException.ThrowIfNull(call);
        ArgumentNullException.ThrowIfNull(cache);
        ArgumentNullException.ThrowIfNull(preferences);
        ArgumentNullException.ThrowIfNull(onFinished);
        yield return call.Call();
        if (call.Error is not null || call.Response?.result_info is not { } result)
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} answered without its result."));
            yield break;
        }
        cache.Clear();
        preferences.SetInt(PreviousRivalKey, call.Request.rival_id);
        preferences.Save();
        if (result.ranking_info is { skill_point: > 0 } ranking && PlayerData.Manager.Get() is { } player)
        {
            player.SkillPoint += ranking.skill_point;
        }
        onFinished(result);
    }

    /// <summary>
    /// Reports the saved result after a restart. A file that cannot be read can never be reported, so it is removed
    /// and nothing is sent; a readable one stays until the server has taken it.
    /// </summary>
    public static IEnumerator SendFromCache(int playerId, IPVPResultCache cache, Preferences preferences, Action<FinishPvpBattle.ResultInfo> onFinished)
    {
        ArgumentNullException.ThrowIfNull(cache);
        DataCacheManager.CacheData saved;
        try
        {
            saved = cache.Load();
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException or FormatException)
        {
            cache.Clear();
            yield break;
        }
        var call = new FinishPvpBattle();
        FinishPvpBattleData.FillResend(call.Request, saved);
        call.Request.player_id = playerId;
        yield return Send(call, cache, preferences, onFinished);
    }
}
