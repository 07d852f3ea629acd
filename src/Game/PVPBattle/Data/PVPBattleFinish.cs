using System.Collections;
using Battle.Controllers;
using Common;
using Common.BattleResult;
using Engine.Device;
using PVPBase.Data;
using PVPBattle.Phases;
using WebAPI;

namespace PVPBattle.Data;

/// <summary>
/// The finish call of a PVP battle just fought: the end phase's settled outcome with the heartbeat's round trips and
/// the battle log, sent so that the device's saved result goes only once the server has taken it; and the result
/// screen's data from the server's answer.
/// </summary>
public static class PVPBattleFinish
{
    /// <summary>Filled slots from which a won battle's box shows as the rarity-1 box.</summary>
    public const int MaxTreasureCount = 4;

    public const string InfoText = "PVP対戦";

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
        PVPResultReport.Send(call, DeviceResult.Instance, preferences, onFinished);

    /// <summary>
    /// The result screen's data: the banner follows the server's <c>final_status</c>, the HP shown the local verdict's
    /// winner; both fighters as drawn in the battle; a won box into four or more filled slots shows as the rarity-1 box.
    /// </summary>
    public static (ResultAssetsData Assets, ResultData Result) Result(PVPBattleEnvironment env, bool isWin, FinishPvpBattle.ResultInfo answer)
    {
        ArgumentNullException.ThrowIfNull(env);
        ArgumentNullException.ThrowIfNull(answer);
        var assets = new ResultAssetsData();
        var result = new ResultData { Type = ResultType.PVPBattle };
        result.FinishBattleData.PVPResult = answer;
        if (answer.treasure_box_info is { } box)
        {
            assets.GettingTreasureBoxRarity = box.rarity;
        }
        assets.GettingItemIDs.Add(CommonModule.ItemSettings.SkillPointItemIcon);
        var player = env.Player;
        var enemy = env.Enemy ?? env.RoundData[0].Enemy;
        assets.PlayerCharacterName = SpineName(player);
        assets.EnemyCharacterName = SpineName(enemy);
        var characters = result.CharacterData;
        characters.PlayerCostumeID = player.Params.CostumeID;
        characters.EnemyCostumeID = enemy.Params.CostumeID;
        characters.IsPlayerColor2P = player.IsColor2P;
        characters.IsEnemyColor2P = enemy.IsColor2P;
        result.FinishSkillData.FinishSkillName = env.Record.FinishSkillName;
        var shownWin = PVPResultReading.IsWin(answer);
        assets.IsWin = shownWin;
        result.TitleData.IsWin = shownWin;
        var winner = isWin ? player : enemy;
        result.TitleData.WinnerBaseHP = winner.Params.BaseHP;
        result.TitleData.WinnerRemainderHP = winner.Params.CurrentHP.Value;
        result.StageData.IsBossStage = true;
        result.StageData.IsHard = false;
        result.StageData.InfoText = InfoText;
        result.MarkerData.ExcellentCount = env.Record.ExcellentCount;
        result.MarkerData.GreatCount = env.Record.GreatCount;
        result.MarkerData.GoodCount = env.Record.GoodCount;
        result.MarkerData.MissCount = env.Record.MissCount;
        if (shownWin && answer.treasure_box_slot is { } slots && slots.Values.Count(slot => slot is not null) >= MaxTreasureCount)
        {
            assets.GettingTreasureBoxRarity = 1;
        }
        return (assets, result);
    }

    private static string SpineName(Fighter fighter) => fighter.IsColor2P ? fighter.SpineAssetName2P : fighter.SpineAssetName;

    /// <summary>The device's saved result as the report clears it.</summary>
    private sealed class DeviceResult : IPVPResultCache
    {
        public static DeviceResult Instance { get; } = new();

        public bool Exists() => DataCacheManager.Exists();

        public DataCacheManager.CacheData Load() => DataCacheManager.Load();

        public void Clear() => DataCacheManager.Clear();
    }
}
