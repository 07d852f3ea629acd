using Orvik.MsgPackEasy;
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Story;

/// <summary>
/// Every battle stage the story and the events list, begun and won on the wire by a new player for whom the stage is
/// open, on a day its chapter is open: the battle has one round per enemy of the stage's row, in the row's order, each
/// with a deck of five cards at least, the row's kind, background and boss music, and takes the row's stamina; the first clear gives the row's rewards, a second clear none, and opens the stage after it,
/// which could not be begun before. The finished event's stages are refused as not open.
/// </summary>
public sealed class StageBattleTableTests(ClockedStandIn shared) : IClassFixture<ClockedStandIn>, IDisposable
{
    private const string Begin = "battle/begin_battle.php";
    private const string Finish = "battle/finish_battle.php";

    private static readonly SampleContent content = new();

    private readonly WireClient wire = new(shared.Server);
    private StandInHost Server => shared.Server;

    /// <summary>The listed battle stages a player can fight, by kind: story normal and boss, limited event, weekday.</summary>
    public static TheoryData<string, int> Fightable => Listed(open: true);

    /// <summary>The battle stages of the limited event that has finished.</summary>
    public static TheoryData<string, int> Finished => Listed(open: false);

    [Theory]
    [MemberData(nameof(Fightable))]
    public void A_listed_battle_stage_is_begun_and_won_and_its_first_clear_rewards_once_and_opens_the_next(string kind, int stageId)
    {
        var place = content.Stages.Find(stageId)!;
        OpenDayOf(place);
        var (playerId, _, token) = wire.CreatePlayer();
        PlayerStateFixture.OpenStages(Server, playerId, stageId);
        var table = place.IsEvent ? 2 : 1;
        WireAnswer Call(string path, params (string, object?)[] fields)
        {
            var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
            token = answer.Token;
            return answer;
        }
        (string, object?)[] Start(int stage) =>
            [("stage_id", stage), ("character_id", 100001), ("deck_id", 1), ("rental_friend_id", null), ("stage_mst_type", table)];

        var nextBefore = place.NextStageId is { } next ? Call(Begin, Start(next)).ErrorCode : 0;
        var stonesBefore = PlayerStateFixture.Stones(Server, playerId).Free;
        var begun = MsgPack.Deserialize<BeginBattle.ResponseParams>(Call(Begin, Start(stageId)).Bytes)!;
        var first = Won(Call(Finish, Won(stageId, begun)));
        var stonesAfterFirst = PlayerStateFixture.Stones(Server, playerId).Free;
        var again = MsgPack.Deserialize<BeginBattle.ResponseParams>(Call(Begin, Start(stageId)).Bytes)!;
        var second = Won(Call(Finish, Won(stageId, again)));
        var nextAfter = place.NextStageId is { } opened ? Call(Begin, Start(opened)).ErrorCode : 0;

        Assert.True(begun.error_code == 0 && again.error_code == 0, $"{kind} {stageId}: begun with {begun.error_code}, again with {again.error_code}");
        var rounds = begun.battle_info!.round_info!;
        Assert.Equal(Enumerable.Range(1, place.Stage.enemies.Count).Select(PlayerStateStore.Key), rounds.Keys);
        Assert.Equal(place.Stage.enemies, rounds.Values.Select(round => round.enemy_info!.character_id));
        Assert.All(rounds.Values, round => Assert.True(round.enemy_info!.skill_info!.Slots().Count(card => card is not null) >= 5, $"{kind} {stageId}: a short deck"));
        var shown = begun.battle_info.stage_info!;
        Assert.Equal((place.Stage.type, place.Stage.background, place.Stage.boss_bgm), (shown.stage_battle_type, shown.background, shown.boss_bgm));
        Assert.Equal(50 - place.Stage.action_point, begun.player_data!.ap);
        Assert.Equal(
            place.Stage.first_clear.Select(reward => (reward.item_name, reward.item_category, reward.item_id, reward.item_num)),
            first.battle_result_info!.first_clear_reward!.Select(reward => (reward.name, reward.category, reward.id, reward.num)));
        Assert.Null(second.battle_result_info!.first_clear_reward);
        Assert.Equal(place.Stage.first_clear.Where(reward => reward.item_category == 1).Sum(reward => reward.item_num), stonesAfterFirst - stonesBefore);
        Assert.Equal(stonesAfterFirst, PlayerStateFixture.Stones(Server, playerId).Free);
        Assert.Equal(place.NextStageId is null ? (0L, 0L) : (ErrorCodes.StageNotOpen, 0L), (nextBefore, nextAfter));
    }

    [Theory]
    [MemberData(nameof(Finished))]
    public void A_stage_of_the_finished_event_is_refused_as_not_open_and_takes_nothing(string kind, int stageId)
    {
        var (playerId, _, token) = wire.CreatePlayer();
        PlayerStateFixture.OpenStages(Server, playerId, stageId);
        var before = PlayerStateFixture.Snapshot(Server, playerId, "player_state", "unfinished_battles");

        var answer = wire.Call(Begin, token, ("stage_id", stageId), ("character_id", 100001), ("deck_id", 1), ("rental_friend_id", null), ("stage_mst_type", 2), ("player_id", playerId));

        Assert.True(answer.ErrorCode == ErrorCodes.StageNotOpen, $"{kind} {stageId}: {answer.ErrorCode}");
        Assert.Equal(before, PlayerStateFixture.Snapshot(Server, playerId, "player_state", "unfinished_battles"));
    }

    public void Dispose() => wire.Dispose();

    private static TheoryData<string, int> Listed(bool open)
    {
        var now = new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds();
        var stages = new TheoryData<string, int>();
        foreach (var stage in content.Story.chapters.SelectMany(chapter => chapter.stages).Where(stage => open && stage.IsBattle))
        {
            stages.Add(stage.type == ContentStage.Boss ? "story boss" : "story normal", stage.id);
        }
        foreach (var chapter in content.Events.chapters)
        {
            var kind = chapter.type == EventContent.WeekdayChapter ? "weekday" : "limited event";
            foreach (var stage in chapter.stages.Where(stage => stage.IsBattle && (chapter.type == EventContent.WeekdayChapter || chapter.IsOpen(now)) == open))
            {
                stages.Add(kind, stage.id);
            }
        }
        return stages;
    }

    private static FinishBattle.ResponseParams Won(WireAnswer answer)
    {
        var finished = MsgPack.Deserialize<FinishBattle.ResponseParams>(answer.Bytes)!;
        Assert.Equal(0, finished.error_code);
        return finished;
    }

    /// <summary>A won battle's finish: every round begun, most of the hit points left.</summary>
    private static (string, object?)[] Won(int stageId, BeginBattle.ResponseParams begun) =>
    [
        ("stage_id", stageId),
        ("character_id", 100001),
        ("battle_record", new Dictionary<string, object?>
        {
            ["max_damage"] = 300, ["collision_count"] = 1, ["bad_count"] = 0, ["good_count"] = 2, ["great_count"] = 4,
            ["excellent_count"] = 12, ["tap_count"] = 18, ["skill_count"] = 2, ["remaining_hit_point"] = 80,
        }),
        ("round_result_param", begun.battle_info!.round_info!.Keys.ToDictionary(key => key, _ => (object?)new Dictionary<string, object?> { ["star"] = 5, ["time"] = 50 })),
        ("skill_id_list", Array.Empty<int>()),
    ];

    /// <summary>Moves the clock on to a game day on which the stage's chapter is open: a weekday chapter's own weekday.</summary>
    private void OpenDayOf(StagePlace place)
    {
        var chapter = content.Events.chapters.FirstOrDefault(chapter => place.IsEvent && chapter.id == place.ChapterId);
        while (chapter is not null && !chapter.IsOpen(shared.Clock.GetUtcNow().ToUnixTimeSeconds()))
        {
            shared.Clock.Advance(TimeSpan.FromDays(1));
        }
    }
}
