using Data.Master;
using StandIn.Content;
using StandIn.Data;
using StandIn.Handlers;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Road;

/// <summary>
/// A player building the fighter up between chapters through the game's own calls, sent by the running client: the
/// build-up points of its level spent on attack, hit points, defence, speed and mind in that order of preference, as
/// far as each stat's limit and the held build-up items allow; a level-up whenever every point is spent and the growth
/// row's level-up items are held, the missing ones won first by quick battles of a cleared stage that drops them (a
/// player's replay of an old boss), resting for the stamina they take; then its cards levelled up, one level at a
/// time, with the copies the stages' first clears gave and the skill points the story gives. What the fighter, its
/// cards and the item box hold is read from the stand-in.
/// </summary>
internal sealed class FighterBuildUp(StandInHost server, BootRig rig, int playerId, int characterId)
{
    /// <summary>The stats in order of preference, as indexes of <see cref="FighterGrowth.Stats"/>.</summary>
    private static readonly int[] preference = [1, 0, 2, 3, 4];

    /// <summary>The build-up steps, fighter level-ups and card level-ups sent so far.</summary>
    public (int Steps, int LevelUps, int CardLevels) Done { get; private set; }

    /// <summary>The quick battles fought for level-up items so far.</summary>
    public int QuickBattles { get; private set; }

    /// <summary>
    /// Builds up and levels the fighter and its cards up until none of it is possible, winning level-up items by quick
    /// battles of the <paramref name="cleared"/> stages, at most <paramref name="quickBattles"/>; <paramref name="rest"/>
    /// lets time pass for a quick battle's stamina and, with no potion held, for the next stage's
    /// <paramref name="nextCost"/>.
    /// </summary>
    public void Run(IReadOnlyList<ContentStage> cleared, int quickBattles, int nextCost, Action<TimeSpan> rest)
    {
        var farmed = QuickBattles;
        BuildFighter();
        for (var fought = 0; fought < quickBattles && MissingLevelUpItem() is { } item && cleared.FirstOrDefault(stage => stage.drops.Contains(item)) is { } stage; fought++)
        {
            var ap = Stamina();
            if (ap < (stage.action_point ?? 0))
            {
                rest(TimeSpan.FromSeconds(((stage.action_point ?? 0) - ap) * SettingValues.ApRegenerationIntervalTime));
            }
            var call = new QuickBattle { Request = { player_id = playerId, stage_id = stage.id, stage_mst_type = 1, battle_count = 1 } };
            rig.Run(call.Call());
            Assert.True(call.Error is null, $"The quick battle of stage {stage.id} was refused: {call.Error?.Message}.");
            QuickBattles++;
            BuildFighter();
        }
        if (QuickBattles > farmed)
        {
            // The client learns the stamina the quick battles left; short of the next stage with no potion, the player rests.
            var left = Stamina();
            var potions = Common.CommonModule.ItemSettings.GetStaminaRecoveryIDs().Sum(ItemCount);
            if (left < nextCost && potions == 0)
            {
                rest(TimeSpan.FromSeconds((nextCost - left) * SettingValues.ApRegenerationIntervalTime));
                Stamina();
            }
        }
        while (NextCard() is { } card)
        {
            var call = new LevelupSkill { Request = { player_id = playerId, skill_id = card } };
            rig.Run(call.Call());
            Assert.True(call.Error is null, $"Card {card}'s level-up was refused: {call.Error?.Message}.");
            Done = Done with { CardLevels = Done.CardLevels + 1 };
        }
    }

    /// <summary>The player's stamina as the server counts it, fetched as the game fetches the player, into the client's record.</summary>
    private int Stamina()
    {
        var call = new GetPlayerData { Request = { player_id = playerId } };
        rig.Run(call.Call());
        var fresh = call.Response!.player_data!;
        global::Data.PlayerData.Manager.Get()!.SetData(fresh);
        return fresh.ap;
    }

    private int ItemCount(int item) =>
        server.Service<PlayerDatabase>().InTransaction(connection => server.Service<PlayerStateStore>().Count(connection, playerId, item));

    /// <summary>The first level-up item of the fighter's growth row held short of its count, once every build-up point is spent.</summary>
    private int? MissingLevelUpItem()
    {
        var growth = server.Service<FighterGrowth>();
        var state = server.Service<PlayerStateStore>();
        return server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            var fighter = FighterGrowth.Read(connection, playerId, characterId);
            var row = growth.Row(fighter);
            return growth.BuildupLimit(fighter) != fighter.Gains.Sum() ? null
                : LevelupCharacterHandler.LevelUpItems(row).GroupBy(item => item.ItemId)
                    .Where(item => state.Count(connection, playerId, item.Key) < item.Sum(need => need.Num)).Select(item => (int?)item.Key).FirstOrDefault();
        });
    }

    /// <summary>The fighter's build-up steps and level-ups, until neither is possible.</summary>
    private void BuildFighter()
    {
        while (Next() is { } steps)
        {
            Exception? refused;
            if (steps.Sum() > 0)
            {
                var call = new BuildupCharacter
                {
                    Request =
                    {
                        player_id = playerId, character_id = characterId,
                        buildup_params = new() { hit_point = steps[0], attack = steps[1], defense = steps[2], speed = steps[3], mind = steps[4] },
                    },
                };
                rig.Run(call.Call());
                refused = call.Error;
                Done = Done with { Steps = Done.Steps + steps.Sum() };
            }
            else
            {
                var call = new LevelupCharacter { Request = { player_id = playerId, character_id = characterId } };
                rig.Run(call.Call());
                refused = call.Error;
                Done = Done with { LevelUps = Done.LevelUps + 1 };
            }
            Assert.True(refused is null, $"The fighter's build-up was refused: {refused?.Message}.");
        }
    }

    /// <summary>The steps of the next build-up, all zero for a level-up when no step is left; none when neither can be made.</summary>
    private int[]? Next()
    {
        var growth = server.Service<FighterGrowth>();
        var state = server.Service<PlayerStateStore>();
        var master = server.Service<MasterRows>();
        return server.Service<PlayerDatabase>().InTransaction<int[]?>(connection =>
        {
            var fighter = FighterGrowth.Read(connection, playerId, characterId);
            var row = growth.Row(fighter);
            var free = growth.BuildupLimit(fighter) - fighter.Gains.Sum();
            var held = new Dictionary<int, int>();
            int Held(int item) => held.TryGetValue(item, out var count) ? count : held[item] = state.Count(connection, playerId, item);
            var steps = new int[FighterGrowth.Stats.Length];
            foreach (var stat in preference)
            {
                var figures = growth.Stat(fighter, row, stat);
                var room = figures.Step < 1 ? 0 : ((figures.Limit - figures.Initial) / figures.Step) - fighter.Gains[stat];
                var affordable = figures.RequireNum < 1 ? room : Held(figures.ItemId) / figures.RequireNum;
                steps[stat] = Math.Max(0, Math.Min(free, Math.Min(room, affordable)));
                free -= steps[stat];
                held[figures.ItemId] = Held(figures.ItemId) - (steps[stat] * figures.RequireNum);
            }
            if (steps.Sum() > 0)
            {
                return steps;
            }
            var levelUp = free == 0 && fighter.Level < master.SettingInt(SettingKeys.CharacterLevelLimit)
                && LevelupCharacterHandler.LevelUpItems(row).GroupBy(item => item.ItemId).All(item => state.Count(connection, playerId, item.Key) >= item.Sum(need => need.Num));
            return levelUp ? steps : null;
        });
    }

    /// <summary>The fighter's card with the lowest level that the held copies and skill points can level up; none when no card can be.</summary>
    private int? NextCard()
    {
        var master = server.Service<MasterRows>();
        return server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            var points = PlayerDatabase.Scalar(connection, "SELECT skill_point FROM player_state WHERE player_id = $p", ("$p", playerId)) ?? 0L;
            using var command = PlayerDatabase.Command(
                connection, "SELECT skill_id, level, stock FROM player_skills WHERE player_id = $p AND character_id = $c ORDER BY level, skill_id",
                ("$p", playerId), ("$c", characterId));
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                var (card, level, stock) = (reader.GetInt32(0), reader.GetInt32(1), reader.GetInt64(2));
                var rarity = master.Skill(card) is { } row ? master.SkillRarity(row.msb_rarity) : null;
                var cap = rarity is null ? 0 : master.SettingInt(SettingKeys.SkillLevelLimit(master.Skill(card)!.msb_rarity));
                if (rarity is not null && level < cap && master.SkillExpPattern(rarity.msr_exp_pattern_id, level + 1) is { } need
                    && stock >= need.msep_required_num && points >= need.msep_price)
                {
                    return (int?)card;
                }
            }
            return null;
        });
    }
}
