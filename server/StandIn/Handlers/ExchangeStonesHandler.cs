using Data.Master;
using StandIn.Api;
using StandIn.Battles;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Spends premium currency on an action, free currency first, in one transaction. A continue is refused without an
/// open battle to continue, with fields a continue does not carry, or with less currency held than the
/// "CONTINUE_COST" setting. A re-allocation (<see cref="ExchangeStones.ReallocateAction"/>) of an owned fighter
/// spreads the same number of build-up steps anew, each stat within its cap at the fighter's level, for the
/// "CHARACTER_STATUS_RESET_COST_INCREASE_{level}" setting; an allocation equal to the present one is refused, as it
/// would buy nothing. A box unlocked at once (<see cref="ExchangeStones.OpenBoxAction"/>) is priced from its time left
/// on the server's own clock and is then ready to open; a box past its date is refused. A retried request is answered
/// from the exchange store and charges nothing again.
/// </summary>
public sealed class ExchangeStonesHandler(PlayerDatabase database, UnfinishedBattleStore unfinished, MasterRows master, FighterGrowth growth, TreasureBoxes boxes)
    : ApiHandler<ExchangeStones, ExchangeStones.RequestParams, ExchangeStones.ResponseParams>
{
    public const string ContinueCostKey = "CONTINUE_COST";

    protected override ExchangeStones.ResponseParams Handle(ExchangeStones.RequestParams request, ApiCall call) => request.action_type switch
    {
        ExchangeStones.ContinueAction when request.extra_param is null && request.extra_object is null => Continue(call),
        ExchangeStones.OpenBoxAction when request is { extra_param: { } slot, extra_object: null } =>
            database.InTransaction(connection => new ExchangeStones.ResponseParams { use_count = boxes.UnlockAtOnce(connection, call.Player, slot, call.Now) }),
        ExchangeStones.ReallocateAction when request is { extra_param: { } fighter, extra_object: { } steps } => Reallocate(call, fighter, steps),
        _ => throw ApiRefusal.Error(ErrorCodes.InvalidRequest),
    };

    private ExchangeStones.ResponseParams Continue(ApiCall call)
    {
        var price = master.SettingInt(ContinueCostKey);
        return database.InTransaction(connection =>
        {
            if (unfinished.Find(connection, call.Player) is null)
            {
                throw ApiRefusal.Error(ErrorCodes.NoUnfinishedBattle);
            }
            return Pay(connection, call, price);
        });
    }

    private ExchangeStones.ResponseParams Reallocate(ApiCall call, int characterId, ExchangeStones.ExtraObject extra)
    {
        // The wire's order of build-up fields, as the fighter's gains are kept.
        int?[] given = [extra.hit_point, extra.attack, extra.defense, extra.speed, extra.mind];
        if (given.Any(step => step is null or < 0))
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        var steps = given.Select(step => step!.Value).ToArray();
        return database.InTransaction(connection =>
        {
            var fighter = FighterGrowth.Read(connection, call.Player, characterId);
            if (!fighter.Owned || steps.Sum(step => (long)step) != fighter.Gains.Sum() || steps.SequenceEqual(fighter.Gains))
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            var row = growth.Row(fighter);
            for (var i = 0; i < steps.Length; i++)
            {
                var stat = growth.Stat(fighter, row, i);
                if (stat.Initial + ((long)steps[i] * stat.Step) > stat.Limit)
                {
                    throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
                }
            }
            var price = master.SettingInt(SettingKeys.CharacterStatusResetCostIncrease(fighter.Level));
            var answer = Pay(connection, call, price);
            for (var i = 0; i < steps.Length; i++)
            {
                PlayerDatabase.Execute(
                    connection, $"UPDATE player_characters SET {FighterGrowth.Stats[i]} = $steps WHERE player_id = $p AND character_id = $c",
                    ("$steps", steps[i]), ("$p", call.Player), ("$c", characterId));
            }
            PlayerStateStore.Changed(connection, call.Player, "character_info");
            return answer;
        });
    }

    private static ExchangeStones.ResponseParams Pay(Microsoft.Data.Sqlite.SqliteConnection connection, ApiCall call, int price)
    {
        if (!ShopBook.Pay(connection, call.Player, price))
        {
            throw ApiRefusal.Error(ErrorCodes.StoneShortage);
        }
        PlayerStateStore.Changed(connection, call.Player, "player_info");
        return new ExchangeStones.ResponseParams { use_count = price };
    }
}
