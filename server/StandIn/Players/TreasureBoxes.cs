using Data.Master;
using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Content;
using StandIn.Data;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// The treasure boxes of the players, inside the caller's transaction: the timed unlock (one box at a time, dated now
/// plus its rarity's wait), the instant unlock for premium currency at the price of the time left on the server's
/// clock, and the opening of a box whose date has come (or, in the box lectures, whose unlock has started), which draws its prizes, gives them and empties the slot.
/// </summary>
public sealed class TreasureBoxes(MasterRows master, SampleContent content, GashaDice dice, RewardGrants grants)
{
    /// <summary>Starts the unlock of a closed box; answers the unlock date in the game's time zone.</summary>
    public string Unlock(SqliteConnection connection, int playerId, int slot, long now)
    {
        var box = Find(connection, playerId, slot);
        if (box.UnlockDate is { } date)
        {
            throw ApiRefusal.Error(date <= now ? ErrorCodes.TreasureAlreadyUnlocked : ErrorCodes.TreasureUnlockStarted);
        }
        if (PlayerDatabase.Scalar(
                connection,
                "SELECT COUNT(*) FROM player_treasure_boxes WHERE player_id = $p AND unlock_date > $now",
                ("$p", playerId), ("$now", now)) > 0)
        {
            throw ApiRefusal.Error(ErrorCodes.TreasureUnlockBusy);
        }
        var until = now + Wait(box.Rarity);
        Date(connection, playerId, slot, until);
        return JapanTime.Text(until);
    }

    /// <summary>Unlocks a box at once for the price of its time left; answers the price paid.</summary>
    public int UnlockAtOnce(SqliteConnection connection, int playerId, int slot, long now)
    {
        var box = Find(connection, playerId, slot);
        var left = box.UnlockDate is { } date ? date - now : Wait(box.Rarity);
        if (left <= 0)
        {
            throw ApiRefusal.Error(ErrorCodes.TreasureAlreadyUnlocked);
        }
        var price = SettingValues.TreasureBoxUnlockCost(master.SettingText, box.Rarity, left);
        if (!ShopBook.Pay(connection, playerId, price))
        {
            throw ApiRefusal.Error(ErrorCodes.StoneShortage);
        }
        PlayerStateStore.Changed(connection, playerId, "player_info");
        Date(connection, playerId, slot, now);
        return price;
    }

    /// <summary>
    /// Opens a box whose date has come, or whose unlock has started while the player is in the box lectures: its
    /// prizes in draw order and the cards sold past the possession limit.
    /// </summary>
    public (OrderedDictionary<string, ExecGasha.GetPrizeListItem> Prizes, OrderedDictionary<string, int> Sold) Open(
        SqliteConnection connection, int playerId, int slot, long now)
    {
        var box = Find(connection, playerId, slot);
        if (box.UnlockDate is not { } date || (date > now && !TutorialSteps.InBoxLecture(connection, playerId)))
        {
            throw ApiRefusal.Error(ErrorCodes.TreasureStillLocked);
        }
        var cards = Draw(box.Rarity);
        PlayerDatabase.Execute(connection, "DELETE FROM player_treasure_boxes WHERE player_id = $p AND slot_id = $slot", ("$p", playerId), ("$slot", slot));
        PlayerStateStore.Changed(connection, playerId, "treasure_box_count");
        var sold = grants.GiveCards(connection, playerId, cards, now);
        var prizes = new OrderedDictionary<string, ExecGasha.GetPrizeListItem>(StringComparer.Ordinal);
        foreach (var card in cards)
        {
            prizes.Add(PlayerStateStore.Key(prizes.Count + 1), new ExecGasha.GetPrizeListItem
            {
                rarity = master.Skill(card)?.msb_rarity ?? throw new InvalidDataException($"The card {card} is not in MstSkillBase."), prize_type = (int)DataUtility.RewardData.CategoryType.SkillCard, prize_id = card, count = 1,
            });
        }
        return (prizes, sold);
    }

    /// <summary>The box's cards: first those its kind fixes to a rarity, then any card for the rest of its count.</summary>
    private List<int> Draw(int rarity)
    {
        var kind = content.TreasurePatterns.FirstOrDefault(pattern => pattern.rarity == rarity)
            ?? throw new InvalidDataException($"treasure_patterns.yaml has no box of rarity {rarity}.");
        var cards = new List<int>();
        foreach (var fixedPrize in kind.fixed_info ?? [])
        {
            var pool = master.Skills.Where(card => card.msb_rarity == fixedPrize.prize_rarity).Select(card => card.msb_id).ToList();
            for (var i = 0; i < fixedPrize.prize_fixed && cards.Count < kind.get_count; i++)
            {
                cards.Add(dice.PickOne(pool));
            }
        }
        var all = master.Skills.Select(card => card.msb_id).ToList();
        while (cards.Count < kind.get_count)
        {
            cards.Add(dice.PickOne(all));
        }
        return cards;
    }

    private long Wait(int rarity) =>
        SettingKeys.TreasureBoxWaitTime(rarity) is { } key ? master.SettingInt(key) : 0;

    private static void Date(SqliteConnection connection, int playerId, int slot, long until) =>
        PlayerDatabase.Execute(
            connection, "UPDATE player_treasure_boxes SET unlock_date = $until WHERE player_id = $p AND slot_id = $slot",
            ("$until", until), ("$p", playerId), ("$slot", slot));

    private static (int Rarity, long? UnlockDate) Find(SqliteConnection connection, int playerId, int slot)
    {
        using var command = PlayerDatabase.Command(
            connection, "SELECT rarity, unlock_date FROM player_treasure_boxes WHERE player_id = $p AND slot_id = $slot", ("$p", playerId), ("$slot", slot));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            throw ApiRefusal.Error(ErrorCodes.TreasureSlotEmpty);
        }
        return (reader.GetInt32(0), reader.IsDBNull(1) ? null : reader.GetInt64(1));
    }
}
