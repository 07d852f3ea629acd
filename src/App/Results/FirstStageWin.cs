using System.Collections;
using Battle.Data;
using Common;
using Common.BattleResult;
using Data;
using Result.Common;
using SingleBattle;
using WebAPI;

namespace App.Results;

/// <summary>
/// A won battle of the first story stage, begun and reported on the server the showcase signed in to, and handed
/// to the result as the battle scene hands it: the stage's drops, its card, its first-clear reward and its missions.
/// </summary>
public sealed class FirstStageWin
{
    public const int Prologue = 30100100;
    public const int Stage = 30100101;
    private const int OwnFighter = 100001;
    private const int OwnDeck = 1;

    /// <summary>The sample stage's stamina, which its retry needs again.</summary>
    private const int StageStamina = 4;

    public ResultData? Result { get; private set; }

    public ResultAssetsData? Assets { get; private set; }

    /// <summary>Why the battle could not be fought; none once it was.</summary>
    public string? Failure { get; private set; }

    public IEnumerator Run()
    {
        var player = PlayerData.Manager.Get() ?? throw new InvalidOperationException("The showcase has not signed in.");
        // The prologue's talk opens the stage; a player who has seen it is told so and goes on.
        yield return new FinishScenario { Request = { player_id = player.PlayerID, stage_id = Prologue } }.Call();
        var begin = new BeginBattle
        {
            Request = { player_id = player.PlayerID, stage_id = Stage, character_id = OwnFighter, deck_id = OwnDeck, stage_mst_type = 1 },
        };
        yield return begin.Call();
        if (begin.Error is not null || begin.Response?.battle_info is not { } battle)
        {
            Failure = begin.Error?.Message ?? "the battle did not begin";
            yield break;
        }
        var share = new ShareStageData
        {
            ChapterID = 1, BattleType = BattleType.Story, StoryType = StoryType.MainStory, ChapterName = "第1章", StageName = "門前の喧嘩",
        };
        using var env = new BattleEnvironment();
        BattleEnvironmentBuilder.Build(env, battle, share);
        var fighter = env.Player.Params;
        fighter.CurrentHP.Value = fighter.BaseHP * 0.95f;
        (env.Record.ExcellentCount, env.Record.GreatCount, env.Record.GoodCount, env.Record.MissCount) = (12, 8, 3, 1);
        env.Record.MarkerCount = 24;
        var result = new ResultData();
        yield return result.FinishBattleData.Initialize(env);
        if (result.FinishBattleData.Data is not { Error: null, Response: { } answer })
        {
            Failure = result.FinishBattleData.Data?.Error?.Message ?? "the battle was not reported";
            yield break;
        }
        var assets = new ResultAssetsData();
        var retry = new BattleRetryData { PlayerID = player.PlayerID, DeckID = OwnDeck, UsedStamina = StageStamina };
        BattleExits.FillResult(env, retry, assets, result, answer);
        (Result, Assets) = (result, assets);
    }
}
