using System.Globalization;
using Common.BattleResult;
using Data.Master;
using Result.Common;
using WebAPI;

namespace App.Results;

/// <summary>
/// The showcase's battles: a great story win over a boss, a PVP defeat by a winner left with 30 of 100 hit points, and
/// a PVP win whose box took the last free slot.
/// </summary>
public static class ResultFixtures
{
    public const int PlayerCostume = 1000011;

    /// <summary>A won story battle of the first chapter with 95 of 100 hit points left.</summary>
    public static (ResultData Result, ResultAssetsData Assets) StoryWin()
    {
        var (result, assets) = Fighters(PlayerCostume, null);
        result.Type = ResultType.Battle;
        result.TitleData.IsWin = assets.IsWin = true;
        result.TitleData.WinnerBaseHP = 100f;
        result.TitleData.WinnerRemainderHP = 95f;
        result.StageData.StoryType = StoryType.MainStory;
        result.StageData.IsBossStage = true;
        result.StageData.InfoText = "第1章　ステージ3　決戦";
        result.MarkerData.ExcellentCount = 12;
        result.MarkerData.GreatCount = 8;
        result.MarkerData.GoodCount = 3;
        result.MarkerData.MissCount = 1;
        result.FinishSkillData.FinishSkillName = SkillBaseMaster.Manager.GetAll() is [var first, ..] ? first.Name : "必殺技";
        return (result, assets);
    }

    /// <summary>A lost PVP battle of league 1 against a followed rival's fighter in its second colours: 25 league points and 30 skill points.</summary>
    public static (ResultData Result, ResultAssetsData Assets) PVPDefeat()
    {
        var rival = CharacterCostumeMaster.Manager.GetAll().OrderBy(costume => costume.CostumeID)
            .First(costume => costume.CharacterID != CostumeOf(PlayerCostume).CharacterID);
        var (result, assets) = Fighters(PlayerCostume, rival);
        result.Type = ResultType.PVPBattle;
        result.TitleData.IsWin = assets.IsWin = false;
        result.TitleData.WinnerBaseHP = 100f;
        result.TitleData.WinnerRemainderHP = 30f;
        result.MarkerData.ExcellentCount = 4;
        result.MarkerData.GreatCount = 9;
        result.MarkerData.GoodCount = 6;
        result.MarkerData.MissCount = 5;
        // A PVP result shows the skill points with their icon, as the PVP battle queues it.
        assets.AddItemAsset(0, (int)ItemCategoryType.SkillPoint);
        result.FinishBattleData.PVPResult = new FinishPvpBattle.ResultInfo
        {
            final_status = 0,
            league_id = 1,
            ranking_info = new PvpRankingInfo { changed_point = -25, total_point = 1250, skill_point = 30 },
            rival_info = new PvpRivalInfo
            {
                player_id = 900001, name = "ライバル", rank = 18, friend_state = 2,
                pvp_record = new ShortPvpRecord { league_point = 1480, duel_total = 1234, duel_wins = 700 },
            },
        };
        return (result, assets);
    }

    /// <summary>
    /// A won PVP battle of league 1 whose box filled the fourth slot: the won box and the warning that the slots are
    /// full both stand on the rewards panel, the box drawn as the rarity-1 box the battle loads for a full row.
    /// </summary>
    public static (ResultData Result, ResultAssetsData Assets) PVPWinIntoLastSlot()
    {
        var (result, assets) = PVPDefeat();
        result.TitleData.IsWin = assets.IsWin = true;
        result.TitleData.WinnerRemainderHP = 64f;
        assets.GettingTreasureBoxRarity = 1;
        var answer = result.FinishBattleData.PVPResult!;
        answer.final_status = 1;
        answer.ranking_info = new PvpRankingInfo { changed_point = 30, total_point = 1305, skill_point = 30 };
        answer.treasure_box_info = new FinishPvpBattle.TreasureBoxInfo { pattern_id = 1, pattern_no = 1, rarity = 1 };
        answer.treasure_box_slot = new OrderedDictionary<string, TreasureBoxSlotItem>(StringComparer.Ordinal);
        for (var slot = 1; slot <= 4; slot++)
        {
            answer.treasure_box_slot.Add(slot.ToString(CultureInfo.InvariantCulture), new TreasureBoxSlotItem { pattern_id = 1, pattern_no = 1, rarity = 1 });
        }
        return (result, assets);
    }

    private static (ResultData, ResultAssetsData) Fighters(int playerCostume, CharacterCostumeMaster? rival)
    {
        var result = new ResultData();
        var assets = new ResultAssetsData { PlayerCharacterName = CostumeOf(playerCostume).Spine };
        result.CharacterData.PlayerCostumeID = playerCostume;
        if (rival is not null)
        {
            result.CharacterData.EnemyCostumeID = rival.CostumeID;
            result.CharacterData.IsEnemyColor2P = true;
            assets.EnemyCharacterName = rival.Spine2P;
        }
        return (result, assets);
    }

    private static CharacterCostumeMaster CostumeOf(int id) =>
        CharacterCostumeMaster.Manager.Get(id) ?? throw new InvalidDataException($"No costume row {id}.");
}
