using Data.Master;
using StandIn.Api;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Levels an owned fighter up: below the "CHARACTER_LEVEL_LIMIT" level, with every build-up point of its level spent
/// and every level-up item of its growth row held in the number the row asks. The items are taken, the level rises
/// by one, the player earns <see cref="ExpPerLevelUp"/> rank experience, and the first level-up (and the first after
/// tutorial battle 3) makes the next tutorial battle due; all of it in one transaction, or nothing.
/// </summary>
public sealed class LevelupCharacterHandler(PlayerDatabase database, PlayerStateStore state, FighterGrowth growth, PlayerRanks ranks, MasterRows master)
    : ApiHandler<LevelupCharacter, LevelupCharacter.RequestParams, LevelupCharacter.ResponseParams>
{
    /// <summary>Rank experience a level-up earns.</summary>
    public const int ExpPerLevelUp = 50;

    protected override LevelupCharacter.ResponseParams Handle(LevelupCharacter.RequestParams request, ApiCall call)
    {
        var levelLimit = master.SettingInt(SettingKeys.CharacterLevelLimit);
        return database.InTransaction(connection =>
        {
            var fighter = FighterGrowth.Read(connection, call.Player, request.character_id);
            if (!fighter.Owned || fighter.Level >= levelLimit || growth.BuildupLimit(fighter) != fighter.Gains.Sum())
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            var items = LevelUpItems(growth.Row(fighter));
            // One item named twice needs both counts.
            foreach (var item in items.GroupBy(item => item.ItemId))
            {
                if (state.Count(connection, call.Player, item.Key) < item.Sum(need => (long)need.Num))
                {
                    throw ApiRefusal.Error(ErrorCodes.ItemShortage);
                }
            }
            foreach (var (itemId, num) in items)
            {
                state.AddItem(connection, call.Player, itemId, -num);
            }
            PlayerDatabase.Execute(
                connection, "UPDATE player_characters SET level = level + 1 WHERE player_id = $p AND character_id = $c",
                ("$p", call.Player), ("$c", request.character_id));
            TutorialSteps.FighterLevelledUp(connection, call.Player);
            var gain = ranks.Add(connection, call.Player, ExpPerLevelUp, call.Now);
            PlayerStateStore.Changed(connection, call.Player, "character_info", "item_info");
            return new LevelupCharacter.ResponseParams { user_rank_info = gain.Info() };
        });
    }

    /// <summary>The row's level-up items that are set (an id of 0 is an empty place) with their counts.</summary>
    public static IReadOnlyList<(int ItemId, int Num)> LevelUpItems(GetMasterData.MstCharacterExpPatternItem row) =>
        new[] { (row.mcep_level_up_item_id_1, row.mcep_level_up_item_num_1), (row.mcep_level_up_item_id_2, row.mcep_level_up_item_num_2), (row.mcep_level_up_item_id_3, row.mcep_level_up_item_num_3) }
            .Where(item => item.Item1 != 0)
            .ToArray();
}
