using System.Collections;
using Battle.Data;
using Common;
using Common.BattleResult;
using Data.Master;
using Data.Player;
using WebAPI;

namespace App.PvpMatching;

/// <summary>
/// Plays the story on the server the showcase signed in to up to the stage that opens PVP (the setting
/// <see cref="SettingKeys.PvpOpenStageId"/>), as a player gets there: each open stage not yet cleared in turn, a talk
/// played through, a battle begun with the player's own fighter and deck and reported won by the game's own finish
/// report, the fighter untouched. Nothing is shown.
/// </summary>
public sealed class PvpOpeningStages
{
    private const int OwnDeck = 1;

    /// <summary>Why PVP could not be opened; none once it was.</summary>
    public string? Failure { get; private set; }

    public IEnumerator Run(int playerId, int fighterId)
    {
        var opening = SettingReader.Int(SettingKeys.PvpOpenStageId);
        var chapters = new GetUserChapterList { Request = { player_id = playerId } };
        yield return chapters.Call();
        List<object?> chapterIds =
        [
            .. (chapters.Response?.main_series_list?.Values.AsEnumerable() ?? [])
                .SelectMany(series => series.chapter_list?.Keys.AsEnumerable() ?? [])
                .Select(key => (object?)RecordKey.Parse(key)),
        ];
        while (true)
        {
            var list = new GetUserStageList { Request = { player_id = playerId, chapter_id_list = chapterIds } };
            yield return list.Call();
            var open = (list.Response?.user_stage_list?.tmp_main_story_list?.Values.AsEnumerable() ?? []).SelectMany(stages => stages).ToList();
            if (open.Any(stage => RecordKey.Parse(stage.Key) == opening && stage.Value.clear_flag == 1))
            {
                yield break;
            }
            if (open.FirstOrDefault(stage => stage.Value.clear_flag == 0) is not { Value: { } next } entry)
            {
                Failure = list.Error?.Message ?? chapters.Error?.Message ?? $"no open stage leads to {opening}";
                yield break;
            }
            var stageId = RecordKey.Parse(entry.Key);
            yield return (StageType)next.type is StageType.Prologue or StageType.Epilogue ? Talk(playerId, stageId) : Battle(playerId, fighterId, stageId);
            if (Failure is not null)
            {
                yield break;
            }
        }
    }

    private IEnumerator Talk(int playerId, int stageId)
    {
        var talk = new FinishScenario { Request = { player_id = playerId, stage_id = stageId } };
        yield return talk.Call();
        Failure = talk.Error?.Message;
    }

    private IEnumerator Battle(int playerId, int fighterId, int stageId)
    {
        var begin = new BeginBattle { Request = { player_id = playerId, stage_id = stageId, character_id = fighterId, deck_id = OwnDeck, stage_mst_type = 1 } };
        yield return begin.Call();
        if (begin.Response?.battle_info is not { } battle)
        {
            Failure = begin.Error?.Message ?? $"the battle of {stageId} did not begin";
            yield break;
        }
        using var env = new BattleEnvironment();
        BattleEnvironmentBuilder.Build(env, battle, new ShareStageData { BattleType = BattleType.Story });
        var finish = new FinishBattleData();
        yield return finish.Initialize(env);
        if (finish.Data is not { Error: null, Response: not null })
        {
            Failure = finish.Data?.Error?.Message ?? $"the battle of {stageId} was not reported";
        }
    }
}
