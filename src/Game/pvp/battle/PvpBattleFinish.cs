using Battle.Controllers;
using Common;
using PVPBase.Net;
using Result.Common;
using WebAPI;

namespace PVPBattle.Data;

/// <summary>
/// The finish call of a PVP battle fought on this device, from the verdict the battle ended with, and the result
/// screen's data from the server's answer.
/// </summary>
public static class PvpBattleFinish
{
    /// <summary>Filled slots from which a won battle's box shows as the rarity-1 box.</summary>
    public const int MaxTreasureCount = 4;

    public const string InfoText = "PVP対戦";

    /// <summary>
    /// The call for the verdict: the winner named by it, the seconds left as the end phase noted them, the record's
    /// counts, the rival's cards in order of first use, the battle log as <c>{"target":[…]}</c> and the heartbeat's
    /// round trips.
    /// </summary>
    public static FinishPvpBattle Request(PVPBattleEnvironment env, NetManager net, int playerID, bool isWin, IReadOnlyList<float> roundTrips)
    {
        ArgumentNullException.ThrowIfNull(env);
        ArgumentNullException.ThrowIfNull(net);
        var outcome = FinishPvpBattleData.Outcome(net.APIToken, net.MatchingData?.RoomID ?? 0, playerID, net.RivalID, isWin, net.EndTime, env.Record);
        var call = new FinishPvpBattle();
        FinishPvpBattleData.FillRequest(call.Request, outcome, roundTrips, new Serialization<BattleLogData>(env.BattleLog.BattleLogList).ToJson());
        call.Request.player_id = playerID;
        return call;
    }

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
        var shownWin = PvpResultReading.IsWin(answer);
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
}
