using System.Collections;
using Common;
using Engine.Device;
using PVPBattle.Controller;
using PVPBattle.Phases;
using WebAPI;

namespace PVPBattle.Data;

/// <summary>
/// The finish call of a PVP battle just fought: the end phase's settled outcome with the heartbeat's round trips and
/// the battle log, sent so that the device's saved result goes only once the server has taken it.
/// </summary>
public static class PvpBattleFinish
{
    /// <summary>The finish call for <paramref name="end"/>'s outcome; the end phase must have settled it.</summary>
    public static FinishPvpBattle Call(PVPEndPhase end, int playerId, IReadOnlyList<float> roundTrips, BattleLogManager log)
    {
        ArgumentNullException.ThrowIfNull(end);
        ArgumentNullException.ThrowIfNull(log);
        var outcome = end.Outcome ?? throw new InvalidOperationException("The end phase has not settled the battle's outcome.");
        var call = new FinishPvpBattle();
        FinishPvpBattleData.FillRequest(call.Request, outcome, roundTrips, BattleLogText.Write(log.BattleLogList));
        call.Request.player_id = playerId;
        return call;
    }

    /// <summary>
    /// Sends <paramref name="call"/>. Taken, the device's saved result is deleted, the rival kept under
    /// "pvp_prerival_id", the battle's skill points added and <paramref name="onFinished"/> given the server's result;
    /// refused, the error event has it and the saved result stays for the next start.
    /// </summary>
    public static IEnumerator Send(FinishPvpBattle call, Preferences preferences, Action<FinishPvpBattle.ResultInfo> onFinished) =>
        PvpResultReport.Send(call, DeviceResult.Instance, preferences, onFinished);

    /// <summary>The device's saved result as the report clears it.</summary>
    private sealed class DeviceResult : IPvpResultCache
    {
        public static DeviceResult Instance { get; } = new();

        public bool Exists() => DataCacheManager.Exists();

        public DataCacheManager.CacheData Load() => DataCacheManager.Load();

        public void Clear() => DataCacheManager.Clear();
    }
}
