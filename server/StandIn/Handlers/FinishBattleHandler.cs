using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Battles;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Closes a won battle the player began (the open battle of its stage and fighter, whose rounds it must report), once:
/// the stage is cleared with the missions its figures achieve (their stars, each told cleared before, now or not), the win gives what
/// <see cref="BattleWinnings"/> gives, the first clear its rewards and the next stage, a point or win-out event its count. The
/// answer's skill points are those before the card sales, which the result screen adds itself. Everything changes in
/// one transaction; a battle not begun, or begun elsewhere, is refused and changes nothing. A tutorial battle's
/// finish closes it and gives nothing.
/// </summary>
public sealed class FinishBattleHandler(
    PlayerDatabase database, PlayerStateStore state, RewardGrants grants, StageBook stages, EventPoints eventPoints, UnfinishedBattleStore unfinished,
    SampleContent content, BattleWinnings winnings, PlayerRanks ranks)
    : ApiHandler<FinishBattle, FinishBattle.RequestParams, FinishBattle.ResponseParams>
{
    protected override FinishBattle.ResponseParams Handle(FinishBattle.RequestParams request, ApiCall call)
    {
        var place = content.Stages.Find(request.stage_id);
        if (place is { Stage.IsBattle: false } || BattleFigures.Read(request.battle_record) is not { } figures)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            if (unfinished.Find(connection, call.Player) is not { } open
                || open.stage_id != request.stage_id
                || open.character_info?.character_id != request.character_id)
            {
                throw ApiRefusal.Error(ErrorCodes.BattleNotBegun);
            }
            if (!RoundsMatch(request.round_result_param, open.round_info?.Keys))
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            unfinished.Close(connection, call.Player, open.stage_id);
            if (place is null)
            {
                // A tutorial battle: its finish closes it and gives nothing.
                return new FinishBattle.ResponseParams
                {
                    battle_result_info = new FinishBattle.BattleResultInfo
                    {
                        result_player_info = new FinishBattle.ResultPlayerInfo { skill_point = state.Player(connection, call.Player, call.Now).skill_point },
                    },
                };
            }
            if (stages.States(connection, call.Player).GetValueOrDefault(place.Stage.id) is not { } standing || !content.Stages.IsPlayable(place, call.Now))
            {
                throw ApiRefusal.Error(ErrorCodes.StageNotOpen);
            }
            var achieved = Achieved(figures);
            var firstClear = stages.Clear(connection, call.Player, place, achieved.Select((done, i) => done ? 1 << i : 0).Sum());
            var sales = new BattleWinnings.Sales();
            var drops = winnings.Win(connection, call.Player, call.Now, place.Stage, sales);
            var firstRewards = firstClear ? place.Stage.first_clear : [];
            foreach (var reward in firstRewards)
            {
                grants.Grant(connection, call.Player, reward.item_category, reward.item_id ?? 0, reward.item_num);
            }
            var eventResult = EventResult(connection, call.Player, place, achieved.Count(done => done));
            var rank = ranks.Add(connection, call.Player, BattleWinnings.Experience(place.Stage), call.Now);
            var skillPoint = state.Player(connection, call.Player, call.Now).skill_point;
            winnings.PaySales(connection, call.Player, sales);
            return new FinishBattle.ResponseParams
            {
                battle_result_info = new FinishBattle.BattleResultInfo
                {
                    result_drop_item = [.. drops.Select(drop => new FinishBattle.ResultDropItemItem { category = drop.Category, id = drop.Id, num = drop.Num, item_num = drop.Held })],
                    result_player_info = new FinishBattle.ResultPlayerInfo
                    {
                        exp = rank.Exp,
                        total_exp = rank.TotalExp,
                        level_up_info = rank.Up is { } up
                            ? new FinishBattle.LevelUpInfo { new_level = up.Level, new_ap = up.Ap, new_max_ap = up.MaxAp, recovery_time = up.RecoveryTime }
                            : null,
                        skill_point = skillPoint,
                    },
                    result_mission_info = Missions(achieved, standing),
                    first_clear_reward = firstClear
                        ? [.. firstRewards.Select(reward => new FinishBattle.Item { name = reward.item_name, category = reward.item_category, id = reward.item_id, num = reward.item_num })]
                        : null,
                    result_sales_info = sales.Keyed(value => new FinishBattle.ResultSalesInfoItem { sales_value = value }),
                    result_event_info = eventResult,
                },
            };
        });
    }

    /// <summary>
    /// A won stage of a point event brings points for its stars, one of a win-out event one more opponent beaten; the
    /// rewards the gain reaches are listed, and the next opening of the event collects them into the present box. The
    /// next figure is what is still missing to the next reward, as the event screen counts it (0 past the last). Other
    /// battles have no event result.
    /// </summary>
    private FinishBattle.ResultEventInfo? EventResult(SqliteConnection connection, int playerId, StagePlace place, int stars)
    {
        if (!place.IsEvent
            || content.Events.chapters.First(chapter => chapter.id == place.ChapterId) is not { type: EventContent.LimitedChapter } chapter
            || content.Events.events.FirstOrDefault(e => e.id == chapter.event_param) is not { type: EventContent.PointEvent or EventContent.WinOutEvent } pointEvent)
        {
            return null;
        }
        var gain = pointEvent.type == EventContent.WinOutEvent ? 1 : EventPoints.PointsPerStar * stars;
        var total = EventPoints.Add(connection, playerId, pointEvent.id, gain);
        var reached = eventPoints.Crossed(pointEvent.id, total - gain, total);
        var next = eventPoints.Rewards(pointEvent.id).FirstOrDefault(reward => reward.point > total);
        return new FinishBattle.ResultEventInfo
        {
            event_id = pointEvent.id,
            point_info = new FinishBattle.PointInfo { item_id = pointEvent.point_item_id, gain_point = gain, total_point = total, next_point = next is null ? 0 : next.point - total },
            reward_info = [.. reached.Select(r => new FinishBattle.Item { name = r.reward.item_name, category = r.reward.item_category, id = r.reward.item_id, num = r.reward.item_num })],
        };
    }

    /// <summary>The round entries must be exactly the rounds the battle began with, each with whole-number stars and time.</summary>
    private static bool RoundsMatch(OrderedDictionary<string, FinishBattle.RoundResultParamItem>? rounds, IEnumerable<string>? begun) =>
        rounds is not null
        && begun is not null
        && rounds.Keys.Order(StringComparer.Ordinal).SequenceEqual(begun.Order(StringComparer.Ordinal))
        && rounds.Values.All(round => BattleFigures.Whole(round?.star) is not null && BattleFigures.Whole(round?.time) is not null);

    private bool[] Achieved(BattleFigures figures) =>
    [
        .. content.Story.missions.Select(mission => mission.kind switch
        {
            StoryContent.Mission.Clear => true,
            StoryContent.Mission.HitPointLeft => figures.RemainingHitPoint >= mission.param,
            StoryContent.Mission.Excellent => figures.Excellent >= mission.param,
            _ => throw new InvalidDataException($"story.yaml: the mission kind {mission.kind} is unknown."),
        }),
    ];

    /// <summary>Each mission's state: cleared in an earlier battle (1), cleared by this one (2), or not (0).</summary>
    private OrderedDictionary<string, FinishBattle.ResultMissionInfoItem> Missions(bool[] achieved, StageBook.StageState before)
    {
        var missions = new OrderedDictionary<string, FinishBattle.ResultMissionInfoItem>(StringComparer.Ordinal);
        for (var i = 0; i < achieved.Length; i++)
        {
            var status = before.Achieved(i + 1) ? 1 : achieved[i] ? 2 : 0;
            missions.Add(PlayerStateStore.Key(i + 1), new() { text = content.Story.missions[i].text, status = status });
        }
        return missions;
    }
}
