/*
 * Decides where a finished single-player battle leads and turns a won one into the data its result
 * screen shows. BattleScene calls FillResult once the finish report has been answered, and
 * NextScene when the battle is left, whether after a win, a loss or a practice. NextScene hands
 * back a scene name with a delegate, and nothing is set on the loading context until the caller
 * invokes that delegate. No state is kept here: everything is read from the environment and the
 * arguments, and FillResult writes into the two objects its caller made.
 */
using System.Globalization;
using Battle.Data;
using Common;
using Common.BattleResult;
using Navigation;
using WebAPI;

namespace SingleBattle;

/// <summary>Where a single-player battle goes when it is over, and what a won one hands its result screen.</summary>
public static class BattleExits
{
    /// <summary>The screen after the battle: home after a resumed one, else the event, skill or story screen.</summary>
    public static (string Scene, Action<LoadSceneContext, string> SetNext) NextScene(BattleEnvironment env)
    {
        ArgumentNullException.ThrowIfNull(env);
        // Tested before the battle type, so a resumed event battle also goes home rather than to
        // its event screen.
        if (env.IsInterrupt)
        {
            return (MypageSceneContext.SceneName, static (loading, scene) => loading.SetNextScene(scene, new MypageSceneContext { FromTitle = true }));
        }
        var share = env.Stage.ShareData;
        switch (share.BattleType)
        {
            case BattleType.Event:
                return (EventSceneContext.SceneName, (loading, scene) => loading.SetNextScene(scene, new EventSceneContext(-1, share.ChapterID)));
            case BattleType.Practice:
                // Built here and not inside the delegate, so the fighter and deck IDs are those
                // held when NextScene runs.
                var skill = new SkillSceneContext();
                skill.SetCharacterID(env.Player.Params.CharacterID);
                skill.SetDeckID(env.Deck.DeckID);
                return (SkillSceneContext.SceneName, (loading, scene) => loading.SetNextScene(scene, skill));
            // Takes each type other than event and practice, so a newly added battle type would
            // land on the story screen.
            default:
                var stageID = env.Stage.StageID;
                return (StorySceneContext.SceneName, (loading, scene) => loading.SetNextScene(scene, new StorySceneContext(BattleSceneContext.SceneName, share.ChapterID, stageID)));
        }
    }

    /// <summary>Fills the result of a won battle from its environment and the finish answer.</summary>
    public static void FillResult(BattleEnvironment env, BattleRetryData? retryData, ResultAssetsData assets, ResultData result, FinishBattle.ResponseParams answer)
    {
        ArgumentNullException.ThrowIfNull(env);
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(result);
        ArgumentNullException.ThrowIfNull(answer);
        var share = env.Stage.ShareData;
        var player = env.Player;
        result.Type = ResultTypeOf(share);
        assets.IsWin = true;
        assets.PlayerCharacterName = player.IsColor2P ? player.SpineAssetName2P : player.SpineAssetName;
        result.CharacterData.PlayerCostumeID = player.Params.CostumeID;
        result.CharacterData.IsPlayerColor2P = player.IsColor2P;
        result.FinishSkillData.FinishSkillName = env.Record.FinishSkillName;
        result.TitleData.IsWin = true;
        // The player's HP stands for the winner's, which holds only because this method runs after
        // a win.
        result.TitleData.WinnerBaseHP = player.Params.BaseHP;
        result.TitleData.WinnerRemainderHP = player.Params.CurrentHP.Value;
        result.StageData.StoryType = share.StoryType;
        result.StageData.IsBossStage = env.Stage.StageType == StageType.Boss;
        result.StageData.IsHard = share.IsHard;
        result.StageData.InfoText = string.Format(CultureInfo.InvariantCulture, "{0} {1}", share.ChapterName, share.StageName);
        result.MarkerData.ExcellentCount = env.Record.ExcellentCount;
        result.MarkerData.GreatCount = env.Record.GreatCount;
        result.MarkerData.GoodCount = env.Record.GoodCount;
        result.MarkerData.MissCount = env.Record.MissCount;
        // The drops come from the result itself, not from the answer, so they must be in
        // FinishBattleData before this call; a null list counts as empty.
        foreach (var drop in result.FinishBattleData.DropItems ?? [])
        {
            // A drop without an ID adds no asset.
            if (drop.id is { } id)
            {
                assets.AddItemAsset(id, drop.category);
            }
        }
        // A null at any step of the answer's path gives an empty list, so a win without
        // first-clear rewards passes through.
        foreach (var item in answer.battle_result_info?.first_clear_reward ?? [])
        {
            assets.AddItemAsset(item);
        }
        foreach (var item in answer.battle_result_info?.result_event_info?.reward_info ?? [])
        {
            assets.AddItemAsset(item);
        }
        result.IsFriendRental = share.IsFriend;
        result.RetryData.StageID = env.Stage.StageID;
        result.RetryData.CharacterID = player.Params.CharacterID;
        // An event battle gives 2; a story battle gives 1.
        result.RetryData.StageType = share.BattleType == BattleType.Event ? 2 : 1;
        result.RetryData.ShareData = share;
        // A resumed battle gets false here, one fought straight through true.
        result.RetryData.IsActive = !env.IsInterrupt;
        result.RetryData.BattleRetry = retryData;
    }

    /// <summary>A story battle's result is a battle's; an event battle's is its event kind's.</summary>
    public static ResultType ResultTypeOf(ShareStageData share)
    {
        ArgumentNullException.ThrowIfNull(share);
        // EventType is read only for event battles; an event kind not listed falls back to the
        // plain battle result.
        return share.BattleType != BattleType.Event ? ResultType.Battle : share.EventType switch
        {
            EventType.LimitedPoint => ResultType.LimitedPointEvent,
            EventType.LimitedWinOut => ResultType.LimitedWinOutEvent,
            EventType.Daily => ResultType.DailyEvent,
            _ => ResultType.Battle,
        };
    }
}
