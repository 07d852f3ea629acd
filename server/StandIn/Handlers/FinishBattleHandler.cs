using DataUtility;
using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Battles;
using StandIn.Content;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Closes a won battle the player began (the open battle of its stage and fighter, whose rounds it must report): the
/// stage's missions give their stars, the win its skill points, items and card, the first clear its rewards and the
/// next stage. A card copy beyond what its rarity can use is sold for skill points. The answer's skill points are
/// those before the sales, which the result screen adds itself. Everything changes in one transaction; a battle not
/// begun, or begun elsewhere, is refused and changes nothing. A tutorial battle's finish closes it and gives nothing.
/// </summary>
public sealed class FinishBattleHandler(
    PlayerDatabase database, PlayerStateStore state, RewardGrants grants, StageBook stages, EventPoints eventPoints, UnfinishedBattleStore unfinished,
    SampleContent content, MasterRows master)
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
            if (!stages.States(connection, call.Player).ContainsKey(place.Stage.id) || !content.Stages.IsPlayable(place, call.Now))
            {
                throw ApiRefusal.Error(ErrorCodes.StageNotOpen);
            }
            var achieved = Achieved(figures);
            var firstClear = stages.Clear(connection, call.Player, place, achieved.Select((done, i) => done ? 1 << i : 0).Sum());
            grants.Grant(connection, call.Player, (int)RewardData.CategoryType.SkillPoint, 0, place.Stage.skill_point);
            var drops = new List<FinishBattle.ResultDropItemItem>();
            foreach (var item in place.Stage.drops)
            {
                grants.Grant(connection, call.Player, (int)RewardData.CategoryType.Item, item, 1);
                drops.Add(new() { category = (int)RewardData.CategoryType.Item, id = item, num = 1, item_num = state.Count(connection, call.Player, item) });
            }
            var sales = new OrderedDictionary<string, FinishBattle.ResultSalesInfoItem>(StringComparer.Ordinal);
            if (place.Stage.card != 0)
            {
                DropCard(connection, call, place.Stage.card, drops, sales);
            }
            var firstRewards = firstClear ? place.Stage.first_clear : [];
            foreach (var reward in firstRewards)
            {
                grants.Grant(connection, call.Player, reward.item_category, reward.item_id ?? 0, reward.item_num);
            }
            var eventResult = EventResult(connection, call.Player, place, achieved.Count(done => done));
            var skillPoint = state.Player(connection, call.Player, call.Now).skill_point;
            var sold = sales.Values.Sum(sale => sale.sales_value);
            if (sold > 0)
            {
                grants.Grant(connection, call.Player, (int)RewardData.CategoryType.SkillPoint, 0, sold);
            }
            PlayerStateStore.Changed(connection, call.Player, "player_info", "item_info", "skill_info");
            return new FinishBattle.ResponseParams
            {
                battle_result_info = new FinishBattle.BattleResultInfo
                {
                    result_drop_item = drops,
                    result_player_info = new FinishBattle.ResultPlayerInfo { skill_point = skillPoint },
                    result_mission_info = Missions(achieved),
                    first_clear_reward = firstClear
                        ? [.. firstRewards.Select(reward => new FinishBattle.Item { name = reward.item_name, category = reward.item_category, id = reward.item_id, num = reward.item_num })]
                        : null,
                    result_sales_info = sales,
                    result_event_info = eventResult,
                },
            };
        });
    }

    /// <summary>
    /// A won stage of a point event brings points for its stars; the point rewards they reach are given at once and
    /// listed. Other battles have no event result.
    /// </summary>
    private FinishBattle.ResultEventInfo? EventResult(SqliteConnection connection, int playerId, StagePlace place, int stars)
    {
        if (!place.IsEvent
            || content.Events.chapters.First(chapter => chapter.id == place.ChapterId) is not { type: EventContent.LimitedChapter } chapter
            || content.Events.events.FirstOrDefault(e => e.id == chapter.event_param) is not { type: EventContent.PointEvent } pointEvent)
        {
            return null;
        }
        var gain = EventPoints.PointsPerStar * stars;
        var total = EventPoints.Add(connection, playerId, pointEvent.id, gain);
        var reached = eventPoints.Collect(connection, playerId, pointEvent.id);
        var next = eventPoints.Rewards(pointEvent.id).FirstOrDefault(reward => reward.point > total);
        return new FinishBattle.ResultEventInfo
        {
            event_id = pointEvent.id,
            point_info = new FinishBattle.PointInfo { item_id = pointEvent.point_item_id, gain_point = gain, total_point = total, next_point = next?.point ?? 0 },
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

    private OrderedDictionary<string, FinishBattle.ResultMissionInfoItem> Missions(bool[] achieved)
    {
        var missions = new OrderedDictionary<string, FinishBattle.ResultMissionInfoItem>(StringComparer.Ordinal);
        for (var i = 0; i < achieved.Length; i++)
        {
            missions.Add(PlayerStateStore.Key(i + 1), new() { text = content.Story.missions[i].text, status = achieved[i] ? 1 : 0 });
        }
        return missions;
    }

    /// <summary>The card, or a spare copy of it up to as many spares as its rarity has levels; beyond that the copy is sold.</summary>
    private void DropCard(
        SqliteConnection connection, ApiCall call, int cardId, List<FinishBattle.ResultDropItemItem> drops,
        OrderedDictionary<string, FinishBattle.ResultSalesInfoItem> sales)
    {
        var card = master.Skills.FirstOrDefault(row => row.msb_id == cardId)
            ?? throw new InvalidDataException($"The stage card {cardId} is not in MstSkillBase.");
        var rarity = master.SkillRarity(card.msb_rarity)
            ?? throw new InvalidDataException($"MstSkillRarity has no rarity {card.msb_rarity}.");
        var playerId = call.Player;
        var stock = PlayerDatabase.Scalar(connection, "SELECT stock FROM player_skills WHERE player_id = $p AND skill_id = $s", ("$p", playerId), ("$s", cardId));
        if (stock >= rarity.msr_max_level)
        {
            sales.Add(PlayerStateStore.Key(sales.Count + 1), new() { sales_value = rarity.msr_sales_value });
            return;
        }
        if (stock is null)
        {
            PlayerDatabase.Execute(
                connection,
                "INSERT INTO player_skills VALUES ($p, $s, $chara, 1, 0, 1, $date)",
                ("$p", playerId), ("$s", cardId), ("$chara", 100000 + ((cardId - 100000) / 1000)), ("$date", PlayerStateStore.Date(call.Now)));
        }
        else
        {
            PlayerDatabase.Execute(connection, "UPDATE player_skills SET stock = stock + 1 WHERE player_id = $p AND skill_id = $s", ("$p", playerId), ("$s", cardId));
        }
        // Copies held: the card itself and its spares.
        drops.Add(new() { category = (int)RewardData.CategoryType.SkillCard, id = cardId, num = 1, item_num = stock is null ? 1 : (int)stock + 2 });
    }
}
