using StandIn.Api;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Spends an owned fighter's free build-up points: at least one step, no more steps than the points left at its level,
/// no stat past its level's limit, and the build-up items of every stat held for its steps. The gains, the items taken
/// and the player's rank experience (<see cref="ExpPerStep"/> a step) are applied together or not at all.
/// </summary>
public sealed class BuildupCharacterHandler(PlayerDatabase database, PlayerStateStore state, FighterGrowth growth, PlayerRanks ranks)
    : ApiHandler<BuildupCharacter, BuildupCharacter.RequestParams, BuildupCharacter.ResponseParams>
{
    /// <summary>Rank experience a build-up step earns; the first lecture step takes a new player past rank 1.</summary>
    public const int ExpPerStep = 10;

    protected override BuildupCharacter.ResponseParams Handle(BuildupCharacter.RequestParams request, ApiCall call)
    {
        if (request.buildup_params is not { } p)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        int[] steps = [p.hit_point, p.attack, p.defense, p.speed, p.mind];
        if (steps.Any(step => step < 0) || steps.Sum() < 1)
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        return database.InTransaction(connection =>
        {
            var fighter = FighterGrowth.Read(connection, call.Player, request.character_id);
            if (!fighter.Owned)
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            var row = growth.Row(fighter);
            var stats = Enumerable.Range(0, steps.Length).Select(stat => growth.Stat(fighter, row, stat)).ToArray();
            var spent = fighter.Gains.Sum();
            if ((long)steps.Sum() > growth.BuildupLimit(fighter) - spent)
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            for (var i = 0; i < steps.Length; i++)
            {
                if (stats[i].Initial + (((long)fighter.Gains[i] + steps[i]) * stats[i].Step) > stats[i].Limit)
                {
                    throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
                }
            }
            // One item may serve several stats; each needs its own share.
            foreach (var item in stats.Select((stat, i) => (stat.ItemId, Need: (long)steps[i] * stat.RequireNum)).GroupBy(need => need.ItemId))
            {
                if (state.Count(connection, call.Player, item.Key) < item.Sum(need => need.Need))
                {
                    throw ApiRefusal.Error(ErrorCodes.ItemShortage);
                }
            }
            for (var i = 0; i < steps.Length; i++)
            {
                if (steps[i] == 0)
                {
                    continue;
                }
                PlayerDatabase.Execute(
                    connection, $"UPDATE player_characters SET {FighterGrowth.Stats[i]} = {FighterGrowth.Stats[i]} + $gain WHERE player_id = $p AND character_id = $c",
                    ("$gain", steps[i]), ("$p", call.Player), ("$c", request.character_id));
                state.AddItem(connection, call.Player, stats[i].ItemId, -steps[i] * stats[i].RequireNum);
            }
            var gain = ranks.Add(connection, call.Player, steps.Sum() * ExpPerStep, call.Now);
            PlayerStateStore.Changed(connection, call.Player, "character_info", "item_info");
            return new BuildupCharacter.ResponseParams { user_rank_info = gain.Info() };
        });
    }
}
