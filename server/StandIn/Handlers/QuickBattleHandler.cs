using System.Globalization;
using StandIn.Api;
using StandIn.Battles;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Settles one or ten battles of a cleared story stage without fighting them: the stamina of every battle is checked
/// and taken, and each battle gives what a won battle of the stage gives (<see cref="BattleWinnings"/>), its drops
/// keyed "1" to "n" in the order settled. Ten battles need all three of the stage's stars. The answer's stamina is
/// the player's after everything; a stage not cleared, short stamina or any other refusal changes nothing.
/// </summary>
public sealed class QuickBattleHandler(
    PlayerDatabase database, PlayerStateStore state, StageBook stages, SampleContent content, BattleWinnings winnings, PlayerRanks ranks)
    : ApiHandler<QuickBattle, QuickBattle.RequestParams, QuickBattle.ResponseParams>
{
    /// <summary>The story stage table; quick battles of event stages are not offered.</summary>
    private const int StoryStageTable = 1;

    private const int AllStars = 3;

    protected override QuickBattle.ResponseParams Handle(QuickBattle.RequestParams request, ApiCall call)
    {
        if (request.stage_mst_type != StoryStageTable
            || request.battle_count is not (1 or 10)
            || content.Stages.Find(request.stage_id) is not { IsEvent: false, Stage.IsBattle: true } place)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        var stage = place.Stage;
        return database.InTransaction(connection =>
        {
            if (stages.States(connection, call.Player).GetValueOrDefault(stage.id) is not { Cleared: true } standing
                || (request.battle_count > 1 && standing.Stars < AllStars))
            {
                throw ApiRefusal.Error(ErrorCodes.StageNotCleared);
            }
            var cost = (stage.action_point ?? 0) * request.battle_count;
            if (state.Player(connection, call.Player, call.Now).ap < cost)
            {
                throw ApiRefusal.Error(ErrorCodes.StaminaShortage);
            }
            state.TakeStamina(connection, call.Player, call.Now, cost);
            var sales = new BattleWinnings.Sales();
            var drops = new OrderedDictionary<string, List<QuickBattle.ResultDropItemItem>>(StringComparer.Ordinal);
            for (var battle = 1; battle <= request.battle_count; battle++)
            {
                drops.Add(
                    PlayerStateStore.Key(battle),
                    [.. winnings.Win(connection, call.Player, call.Now, stage, sales)
                        .Select(drop => new QuickBattle.ResultDropItemItem { category = drop.Category, id = drop.Id, num = drop.Num, item_num = drop.Held })]);
            }
            var rank = ranks.Add(connection, call.Player, BattleWinnings.Experience(stage) * request.battle_count, call.Now);
            winnings.PaySales(connection, call.Player, sales);
            var after = state.Player(connection, call.Player, call.Now);
            return new QuickBattle.ResponseParams
            {
                player_data = new QuickBattle.PlayerData { ap = after.ap, max_ap = after.max_ap, recovery_time = after.recovery_time },
                battle_result_info = new QuickBattle.BattleResultInfo
                {
                    result_drop_item = drops,
                    result_player_info = new QuickBattle.ResultPlayerInfo
                    {
                        exp = rank.Exp,
                        total_exp = rank.TotalExp,
                        level_up_info = rank.Up is { } up
                            ? new QuickBattle.LevelUpInfo
                            {
                                new_level = up.Level,
                                new_ap = up.Ap,
                                new_max_ap = up.MaxAp,
                                recovery_time = up.RecoveryTime.ToString(CultureInfo.InvariantCulture),
                            }
                            : null,
                    },
                    result_sales_info = sales.Keyed(value => new QuickBattle.ResultSalesInfoItem { sales_value = value }),
                },
            };
        });
    }
}
