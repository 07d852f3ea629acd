using StandIn.Api;
using StandIn.Battles;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Begins a battle of a sample stage with one of the player's fighters and decks: the stage's stamina is taken and
/// the battle is recorded as unfinished, together and once, and the answer carries the stamina left and the battle.
/// Each refusal has its own code: a stage id with no battle stage in the table asked (a talk stage has none), a stage
/// the player has not opened, an event stage whose chapter is not open now (unless opened with the player's key), a
/// weekday stage not opened with the key once the game day's weekday battles are used up (each start takes one), and
/// too little stamina. A battle with a supporter (<see cref="SupporterLending"/>) takes no stamina and counts one of
/// the day's supporter battles instead.
/// </summary>
public sealed class BeginBattleHandler(
    PlayerDatabase database, PlayerStateStore state, BattleStages stages, BattleDescriptions descriptions, UnfinishedBattleStore unfinished, StageBook book, SampleContent content, SupporterLending lending)
    : ApiHandler<BeginBattle, BeginBattle.RequestParams, BeginBattle.ResponseParams>
{
    protected override BeginBattle.ResponseParams Handle(BeginBattle.RequestParams request, ApiCall call)
    {
        if (stages.Find(request.stage_id, request.stage_mst_type) is not { } stage)
        {
            throw ApiRefusal.Error(ErrorCodes.UnknownStage);
        }
        return database.InTransaction(connection =>
        {
            var place = content.Stages.Find(request.stage_id);
            var key = place is { IsEvent: true } && EventKeys.IsOpen(connection, call.Player, place.ChapterId, call.Now);
            if (place is not null && !book.States(connection, call.Player).ContainsKey(place.Stage.id))
            {
                throw ApiRefusal.Error(ErrorCodes.StageNotOpen);
            }
            if (place is not null && !content.Stages.IsPlayable(place, call.Now) && !key)
            {
                throw ApiRefusal.Error(ErrorCodes.EventClosed);
            }
            var weekday = place is not null && IsWeekday(place) && !key;
            if (weekday && WeekdayAllowance.Left(connection, call.Player, content.Events, call.Now) == 0)
            {
                throw ApiRefusal.Error(ErrorCodes.ChallengesUsedUp);
            }
            BeginBattle.BattleInfo battle;
            if (request.rental_friend_id is { } friend)
            {
                var supporter = lending.Lend(connection, call.Player, call.Now, friend, request.character_id, request.deck_id);
                battle = descriptions.Describe(connection, call.Player, call.Now, request.stage_id, stage, supporter);
            }
            else
            {
                if (state.Player(connection, call.Player, call.Now).ap < stage.action_point)
                {
                    throw ApiRefusal.Error(ErrorCodes.StaminaShortage);
                }
                battle = descriptions.Describe(connection, call.Player, call.Now, request.stage_id, stage, request.character_id, request.deck_id);
                state.TakeStamina(connection, call.Player, call.Now, stage.action_point);
            }
            unfinished.Record(connection, call.Player, battle, call.Now);
            if (weekday)
            {
                WeekdayAllowance.Spend(connection, call.Player, call.Now);
            }
            var after = state.Player(connection, call.Player, call.Now);
            return new BeginBattle.ResponseParams
            {
                player_data = new BeginBattle.PlayerData { ap = after.ap, max_ap = after.max_ap, recovery_time = after.recovery_time },
                battle_info = battle,
            };
        });
    }

    private bool IsWeekday(StagePlace place) =>
        place.IsEvent && content.Events.chapters.FirstOrDefault(chapter => chapter.id == place.ChapterId) is { type: EventContent.WeekdayChapter };
}
