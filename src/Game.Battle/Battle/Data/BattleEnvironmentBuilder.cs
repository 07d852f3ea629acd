using Battle.Practice;
using Common;
using Data.Master;
using WebAPI;

namespace Battle.Data;

/// <summary>
/// Fills a battle environment from what a battle starts from, always in one order, since the later steps read what
/// the earlier ones set: the stage, the player, the deck, the rounds, then the wall drops.
/// </summary>
public static class BattleEnvironmentBuilder
{
    /// <summary>A story, event or retry battle from the battle-begin answer.</summary>
    public static void Build(BattleEnvironment env, BeginBattle.BattleInfo info, ShareStageData share) => FromAnswer(env, info, share, isInterrupt: false);

    /// <summary>A resumed battle from the unfinished-battle answer: the same, marked as resumed before the wall drops.</summary>
    public static void BuildInterrupt(BattleEnvironment env, BeginBattle.BattleInfo info, ShareStageData share) => FromAnswer(env, info, share, isInterrupt: true);

    /// <summary>A tutorial battle: the tutorial background, the lent fighter and its cards; no wall drops.</summary>
    public static void BuildTutorial(BattleEnvironment env, BeginBattle.BattleInfo info, GetTutorialCharacter.CharacterInfo character, ShareStageData share)
    {
        var stage = StageInfo(info);
        SetStage(env, info.stage_id, share, stage.background_ex_param, stage);
        env.Player.SetTutorialPlayerParams(EnemyFighterSource.From(character));
        env.Deck.Parse(character.skill_info ?? throw new InvalidDataException("The tutorial fighter has no skill_info."));
        env.SetRoundData(info);
    }

    /// <summary>A practice battle on the practice background, one round against the practice enemy.</summary>
    public static void BuildPractice(BattleEnvironment env, PracticeFighterData player, PracticeFighterData enemy, int rank)
    {
        env.Stage.StageID = PracticeStageData.PracticeStageID;
        env.Stage.ShareData = new ShareStageData { ChapterID = PracticeStageData.PracticeChapterID, BattleType = PracticeStageData.PracticeBattleType };
        var background = Background(PracticeStageData.StageBackgroundMasterID);
        env.Stage.BackgroundMaster = background;
        env.Stage.StageBGM = background.StageBGMID;
        env.Stage.StageType = PracticeStageData.PracticeStageType;
        env.Player.SetPracticeParams(PracticeFighterSource.From(player.CharacterData, rank));
        env.Deck.Parse(player);
        env.SetRoundData(enemy, rank);
    }

    private static void FromAnswer(BattleEnvironment env, BeginBattle.BattleInfo info, ShareStageData share, bool isInterrupt)
    {
        var stage = StageInfo(info);
        SetStage(env, info.stage_id, share, stage.background, stage);
        env.Player.SetPlayerParams(PlayerFighterSource.From(info), env);
        env.Deck.Parse(info.deck_info ?? throw new InvalidDataException("The battle has no deck_info."));
        env.SetRoundData(info);
        env.IsInterrupt = isInterrupt;
        env.SetWallDropItem(info.wall_drop_info);
    }

    private static BeginBattle.StageInfo StageInfo(BeginBattle.BattleInfo info) =>
        info.stage_info ?? throw new InvalidDataException("The battle has no stage_info.");

    private static void SetStage(BattleEnvironment env, int stageID, ShareStageData share, int backgroundID, BeginBattle.StageInfo stage)
    {
        env.Stage.StageID = stageID;
        env.Stage.ShareData = share;
        var background = Background(backgroundID);
        env.Stage.BackgroundMaster = background;
        env.Stage.StageBGM = string.IsNullOrEmpty(stage.boss_bgm) ? background.StageBGMID : stage.boss_bgm;
        env.Stage.StageType = (StageType)stage.stage_battle_type;
    }

    private static StageBackgroundMaster Background(int id) =>
        StageBackgroundMaster.Manager.Get(id) ?? throw new InvalidDataException($"The stage background table has no row {id}.");
}
