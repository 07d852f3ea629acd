using System.Collections;
using Battle.Data;
using Common;
using Data;
using Navigation;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using WebAPI;

namespace Battle;

/// <summary>
/// The road a chosen stage takes into its battle, shared by the story and event screens: the old resume files go and
/// the new stage context is written, the battle is begun on the server under the connecting indicator, the stamina
/// of the answer is written back and the versus screen opens straight away. A refused or failed begin removes the
/// stage file written before it, so nothing is left to resume; a refusal the player can act on
/// (<see cref="BattleBeginRefusal"/>) goes to the screen's own handler when it has one, anything else to the error event.
/// </summary>
public static class BattleBegin
{
    /// <param name="call">The begin request, filled by the screen.</param>
    /// <param name="share">The stage context handed to the battle.</param>
    /// <param name="retry">What a retry of the battle needs, made from the request once the server took it.</param>
    /// <param name="refused">Tells the player a refusal they can act on, on the screen that began the battle.</param>
    public static IEnumerator Run(
        BeginBattle call, ShareStageData share, Func<BeginBattle.RequestParams, BattleRetryData> retry, Action<BattleBeginRefusal>? refused = null)
    {
        ArgumentNullException.ThrowIfNull(call);
        ArgumentNullException.ThrowIfNull(share);
        ArgumentNullException.ThrowIfNull(retry);
        using var files = BattleSaveFiles.Open();
        files?.DeleteData();
        files?.SaveShareStageData(share);
        using (CommonModule.ShowConnecting())
        {
            yield return call.Call();
        }
        if (call.Error is not null || call.Response is not { error_code: 0, battle_info: { } battle } answer)
        {
            files?.DeleteData();
            var error = call.Error ?? new WebAPIException(WebAPIExceptionType.ErrorAction, call.Response?.error_code ?? 0);
            if (refused is not null && BattleBeginRefusal.Of(error) is { } refusal)
            {
                refused(refusal);
                yield break;
            }
            SceneController.OnError.Invoke(error);
            yield break;
        }
        if (answer.player_data is { } stamina && PlayerData.Manager.Get() is { } player)
        {
            player.AP = stamina.ap;
            player.MaxAP = stamina.max_ap;
            player.RecoveryTime = stamina.recovery_time;
        }
        var load = new BattleLoadSceneContext();
        load.Initialize(battle, share, retry(call.Request));
        SceneRoutes.Directly(BattleLoadSceneContext.SceneName, load);
    }
}
