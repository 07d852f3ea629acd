using System.Collections;
using Data;
using Orvik.SceneManagement;
using WebAPI;

namespace Common;

/// <summary>
/// Reads the signed-in player's record again and writes it over the stored one, where every header reads its stamina,
/// currency and skill points; the stored record stays the same object, so what holds it (a lecture, a screen that
/// reads the tutorial steps) sees the fresh values. A refused or failed read goes to the error event and leaves the
/// stored record. Without a signed-in player there is nothing to read.
/// </summary>
public static class PlayerReload
{
    /// <param name="reloaded">Run once the fresh record is stored; not run on a failure.</param>
    public static IEnumerator Run(Action? reloaded = null)
    {
        if (PlayerData.Manager.Get() is not { } player)
        {
            reloaded?.Invoke();
            yield break;
        }
        var call = new GetPlayerData { Request = { player_id = player.PlayerID } };
        yield return call.Call();
        if (call.Error is not null || call.Response is not { error_code: 0 } answer)
        {
            SceneController.OnError.Invoke(call.Error ?? new InvalidDataException($"{call.Path} refused the player record."));
            yield break;
        }
        if (answer.player_id == player.PlayerID && answer.player_data is { } fresh)
        {
            player.SetData(fresh);
        }
        else
        {
            PlayerData.StoreFrom(answer);
        }
        reloaded?.Invoke();
    }
}
