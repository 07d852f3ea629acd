/*
 * Creates a player's starting rows from the sample content and turns the stored rows into the
 * objects the API answers carry. Seed has to run before the other operations, because reading a
 * player without a player_state row is refused as an invalid session. Stamina is not stored as a
 * number: the record keeps the moment it will be full, and the points held are worked out from
 * that moment, the rank's maximum and the current time. Home-page parts carry two counters,
 * changed and fetched, and a part counts as updated while the first is ahead of the second. The
 * item and column setters leave those counters alone, so their callers flag the part themselves,
 * as TakeStamina does.
 */
using System.Globalization;
using Data;
using Data.Master;
using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Content;
using StandIn.Data;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// The state of each player in SQLite: the player record, fighters, cards, decks, items and which home-page parts
/// changed since they were last fetched. Every operation runs on a connection whose transaction the caller holds,
/// so a call's reads and changes are one unit.
/// </summary>
public sealed class PlayerStateStore(SampleContent content, MasterRows master, TutorialSteps tutorial)
{
    /// <summary>
    /// Set writes the column name into the SQL text, since a parameter can only stand for a value;
    /// this list limits what can get there. The match is ordinal, so "Name" is refused.
    /// </summary>
    private static readonly HashSet<string> settableColumns = new(StringComparer.Ordinal) { "name", "birthday", "recovery_time" };

    /// <summary>
    /// The starting state of a new player, with the step string of <see cref="TutorialSteps.Start"/>.
    /// </summary>
    public void Seed(SqliteConnection connection, int playerId, long now)
    {
        var start = content.Start;
        var steps = tutorial.Start();
        // The recovery moment starts at now, which Stamina reads as nothing missing, so a new
        // player begins with full stamina. The columns left out here, birthday and title_id among
        // them, take the table's defaults.
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_state (player_id, name, level, exp, free_stones, charges_stones, skill_point, chara_point, recovery_time, "
            + "select_chara_id, title_name, title_rarity, tutorial_status) VALUES ($p, $name, $level, $exp, $free, $charges, $sp, $cp, $now, "
            + "$chara, $title, $rarity, $steps)",
            ("$p", playerId), ("$name", start.name), ("$level", start.level), ("$exp", start.exp), ("$free", start.free_stones),
            ("$charges", start.charges_stones), ("$sp", start.skill_point), ("$cp", start.chara_point), ("$now", now),
            ("$chara", start.select_chara_id), ("$title", start.title_name), ("$rarity", start.title_rarity), ("$steps", steps));
        foreach (var fighter in start.characters)
        {
            // VALUES has no column list, so values go in by position: a column added to or moved
            // in the table means changing this statement too. The same holds for the other inserts
            // below.
            PlayerDatabase.Execute(
                connection,
                "INSERT INTO player_characters VALUES ($p, $id, $level, 0, 0, 0, 0, 0, 0, $costume, $deck, 0, $date)",
                ("$p", playerId), ("$id", fighter.character_id), ("$level", fighter.level), ("$costume", fighter.costume_id),
                ("$deck", fighter.deck_id), ("$date", JapanTime.Text(now)));
        }
        foreach (var card in start.skills)
        {
            PlayerDatabase.Execute(
                connection,
                "INSERT INTO player_skills VALUES ($p, $id, $chara, $level, $stock, 0, $date)",
                ("$p", playerId), ("$id", card.skill_id), ("$chara", card.character_id), ("$level", card.level), ("$stock", card.stock),
                ("$date", JapanTime.Text(now)));
        }
        foreach (var deck in start.decks)
        {
            // The leading 0 moves the cards to slots 1 and up and gives the deck a row of its own
            // at slot 0. Cards 11 and 12 are stored as slot 0 = 0, slot 1 = 11, slot 2 = 12. A
            // deck without cards still gets its slot 0 row, and that row is what makes Decks list
            // it.
            var cards = deck.skills.Prepend(0).ToList();
            for (var slot = 0; slot < cards.Count; slot++)
            {
                PlayerDatabase.Execute(
                    connection,
                    "INSERT INTO player_decks VALUES ($p, $chara, $deck, $name, $slot, $skill)",
                    ("$p", playerId), ("$chara", deck.character_id), ("$deck", deck.deck_id), ("$name", deck.deck_name), ("$slot", slot),
                    ("$skill", cards[slot]));
            }
        }
        foreach (var item in start.items)
        {
            // Goes through AddItem, so a starting item missing from the master data stops the
            // seeding with an exception, and an item listed twice adds up.
            AddItem(connection, playerId, item.item_id, item.num);
        }
        foreach (var part in MyPageKeys.All)
        {
            // Changed 1 against fetched 0 makes the part start out as updated. The insert has no
            // conflict clause, so it fails if the part already has a row; seeding must therefore
            // come before anything that calls Changed, such as counting the first sign-in.
            PlayerDatabase.Execute(connection, "INSERT INTO player_parts VALUES ($p, $part, 1, 0)", ("$p", playerId), ("$part", part));
        }
    }

    /// <summary>Gives every account made before the server kept player state the starting state, in one transaction.</summary>
    public void SeedMissing(PlayerDatabase database, long now) => database.InTransaction(connection =>
    {
        // The ids are collected and the reader closed before any seeding, because Seed inserts
        // into player_state, the table this query is reading. The result is the number of players
        // seeded; a repeated run finds none and gives 0.
        var missing = new List<int>();
        using (var command = PlayerDatabase.Command(connection, "SELECT player_id FROM players WHERE player_id NOT IN (SELECT player_id FROM player_state)"))
        using (var reader = command.ExecuteReader())
        {
            while (reader.Read())
            {
                missing.Add(reader.GetInt32(0));
            }
        }
        missing.ForEach(playerId => Seed(connection, playerId, now));
        return missing.Count;
    });

    /// <summary>The player record as the player-data and home-page calls send it, stamina counted up to now.</summary>
    public GetPlayerData.PlayerData Player(SqliteConnection connection, int playerId, long now)
    {
        using var command = PlayerDatabase.Command(
            connection,
            "SELECT name, level, exp, free_stones, charges_stones, skill_point, chara_point, recovery_time, select_chara_id, title_name, "
            + "title_rarity, tutorial_status, birthday, title_id FROM player_state WHERE player_id = $p",
            ("$p", playerId));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
        {
            throw ApiRefusal.Invalid(ErrorCodes.InvalidSession);
        }
        var level = reader.GetInt32(1);
        var maxAp = MaxAp(level);
        var recovery = reader.GetInt64(7);
        // The recovery moment sent is never earlier than now, even when the stored one is long
        // past. The checked cast throws once the moment no longer fits in an int, instead of
        // sending a wrapped value.
        return new GetPlayerData.PlayerData
        {
            name = reader.GetString(0),
            level = level,
            exp = reader.GetInt32(2),
            stones = reader.GetInt32(3) + reader.GetInt32(4),
            free_stones = reader.GetInt32(3),
            charges_stones = reader.GetInt32(4),
            skill_point = reader.GetInt32(5),
            chara_point = reader.GetInt32(6),
            ap = Stamina(maxAp, recovery, now),
            max_ap = maxAp,
            recovery_time = checked((int)Math.Max(recovery, now)),
            select_chara_id = reader.GetInt32(8),
            title_info = new GetPlayerData.TitleInfo { title_id = reader.GetInt32(13), title_name = reader.GetString(9), title_rarity = reader.GetInt32(10) },
            tutorial_status = reader.GetString(11),
            birthday = reader.IsDBNull(12) ? null : reader.GetString(12),
        };
    }

    /// <summary>The stamina maximum of a rank.</summary>
    public int MaxAp(int level) =>
        master.Rank(level)?.mur_ap ?? throw new InvalidDataException($"MstUserRank has no row for rank {level}.");

    /// <summary>Seconds per stamina point.</summary>
    public int StaminaInterval => master.SettingInt(SettingKeys.ApRegenerationIntervalTime);

    /// <summary>Stamina now: the maximum less one point per interval still to recover.</summary>
    public int Stamina(int maxAp, long recoveryTime, long now)
    {
        // Rounds up, so a point still partly recovering counts as missing. With an interval of 300
        // and a maximum of 100, 600 seconds left give 899 / 300 = 2 missing and 98 held; 601
        // seconds give 900 / 300 = 3 missing and 97 held.
        var missing = recoveryTime <= now ? 0 : (recoveryTime - now + StaminaInterval - 1) / StaminaInterval;
        // A recovery moment further away than the whole maximum gives 0, not a negative number.
        return (int)Math.Max(0, maxAp - missing);
    }

    /// <summary>Takes stamina points: the moment of full recovery moves on by their intervals, counted from now at the earliest.</summary>
    public void TakeStamina(SqliteConnection connection, int playerId, long now, int points)
    {
        // Zero or negative points change nothing, so this cannot be used to give stamina back.
        if (points <= 0)
        {
            return;
        }
        // With an interval of 300 and now at 1000, taking 5 points from a player who was full at
        // 400 stores 1000 + 1500 = 2500. If the stored moment is 1600 (2 missing), it becomes 3100
        // (7 missing). Without the Max, a player full for a long time would have some or all of
        // the cost absorbed by the time already past. The cast to long keeps the product from
        // overflowing an int.
        var recovery = Math.Max(now, RecoveryTime(connection, playerId)) + ((long)points * StaminaInterval);
        Set(connection, playerId, "recovery_time", recovery);
        Changed(connection, playerId, "player_info");
    }

    /// <summary>
    /// The moment as stored, which may lie in the past when stamina is full; Player sends it raised
    /// to now instead.
    /// </summary>
    public long RecoveryTime(SqliteConnection connection, int playerId) =>
        PlayerDatabase.Scalar(connection, "SELECT recovery_time FROM player_state WHERE player_id = $p", ("$p", playerId))
            ?? throw ApiRefusal.Invalid(ErrorCodes.InvalidSession);

    /// <summary>Changes one of the player record's columns that calls set directly; any other column name is refused.</summary>
    public void Set(SqliteConnection connection, int playerId, string column, object? value)
    {
        if (!settableColumns.Contains(column))
        {
            throw new ArgumentException($"The player record has no settable column {column}.", nameof(column));
        }
        // Only the value is a parameter; the column name was checked above. Nothing is flagged as
        // changed here.
        PlayerDatabase.Execute(connection, $"UPDATE player_state SET {column} = $value WHERE player_id = $p", ("$value", value), ("$p", playerId));
    }

    /// <summary>
    /// An item the player never held and one used up to zero both read as 0.
    /// </summary>
    public int Count(SqliteConnection connection, int playerId, int itemId) =>
        (int)(PlayerDatabase.Scalar(connection, "SELECT num FROM player_items WHERE player_id = $p AND item_id = $i", ("$p", playerId), ("$i", itemId)) ?? 0);

    /// <summary>Adds (or with a negative count takes) items; the table refuses a count below zero.</summary>
    public void AddItem(SqliteConnection connection, int playerId, int itemId, int num)
    {
        // Checked before writing because Items throws on a held item the catalogue lacks, which
        // would fail the player's whole list.
        if (master.Item(itemId) is null)
        {
            throw new InvalidDataException($"MstItem has no item {itemId}.");
        }
        // The row a use takes from must be there; a new row cannot start below zero.
        var sql = num < 0
            ? "UPDATE player_items SET num = num + $n WHERE player_id = $p AND item_id = $i"
            : "INSERT INTO player_items VALUES ($p, $i, $n) ON CONFLICT (player_id, item_id) DO UPDATE SET num = num + $n";
        // Execute gives the number of rows touched. The insert form touches one row whether it
        // adds or updates, so any other count means a negative num found no row to take from. A
        // num of 0 takes the insert form and may leave a row at 0, which Items skips.
        if (PlayerDatabase.Execute(connection, sql, ("$p", playerId), ("$i", itemId), ("$n", num)) != 1)
        {
            throw new InvalidOperationException($"Player {playerId} holds no item {itemId} to take from.");
        }
    }

    /// <summary>The items held (a count of zero is not listed), in item-id order, with their catalogue texts.</summary>
    public OrderedDictionary<string, GetItemList.ItemListItem> Items(SqliteConnection connection, int playerId)
    {
        // Keeps insertion order, so the query's ORDER BY decides the order of the answer. Sorting
        // the text keys instead would put "10" before "2".
        var list = new OrderedDictionary<string, GetItemList.ItemListItem>(StringComparer.Ordinal);
        using var command = PlayerDatabase.Command(connection, "SELECT item_id, num FROM player_items WHERE player_id = $p AND num > 0 ORDER BY item_id", ("$p", playerId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var row = master.Item(reader.GetInt32(0)) ?? throw new InvalidDataException($"MstItem has no item {reader.GetInt32(0)}.");
            list.Add(Key(row.mi_id), new GetItemList.ItemListItem
            {
                name = row.mi_name,
                desc = row.mi_description,
                category = row.mi_category,
                type = row.mi_type,
                type_parameter = row.mi_type_parameter,
                num = reader.GetInt32(1),
                drop_stage = [],
            });
        }
        return list;
    }

    /// <summary>
    /// The fighters held, keyed by fighter id in id order. Fields are read by position, so the
    /// SELECT list and the reader indexes have to change together.
    /// </summary>
    public OrderedDictionary<string, GetMypageInfo.CharacterListItem> Characters(SqliteConnection connection, int playerId)
    {
        var list = new OrderedDictionary<string, GetMypageInfo.CharacterListItem>(StringComparer.Ordinal);
        using var command = PlayerDatabase.Command(
            connection,
            "SELECT character_id, level, total_power, hit_point, attack, defense, speed, mind, costume_id, deck_id, new_flg, join_date "
            + "FROM player_characters WHERE player_id = $p ORDER BY character_id",
            ("$p", playerId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            list.Add(Key(reader.GetInt32(0)), new GetMypageInfo.CharacterListItem
            {
                character_id = reader.GetInt32(0), level = reader.GetInt32(1), total_power = reader.GetInt32(2), hit_point = reader.GetInt32(3),
                attack = reader.GetInt32(4), defense = reader.GetInt32(5), speed = reader.GetInt32(6), mind = reader.GetInt32(7),
                costume_id = reader.GetInt32(8), deck_id = reader.GetInt32(9), new_flg = reader.GetInt32(10), join_date = reader.GetString(11),
            });
        }
        return list;
    }

    /// <summary>
    /// The cards held, in card-id order. The card id appears only as the key; the entry itself does
    /// not repeat it.
    /// </summary>
    public OrderedDictionary<string, GetMypageInfo.SkillListItem> Skills(SqliteConnection connection, int playerId)
    {
        var list = new OrderedDictionary<string, GetMypageInfo.SkillListItem>(StringComparer.Ordinal);
        using var command = PlayerDatabase.Command(
            connection,
            "SELECT skill_id, character_id, level, stock, new_flg, get_date FROM player_skills WHERE player_id = $p ORDER BY skill_id",
            ("$p", playerId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            list.Add(Key(reader.GetInt32(0)), new GetMypageInfo.SkillListItem
            {
                character_id = reader.GetInt32(1), level = reader.GetInt32(2), stock = reader.GetInt32(3), new_flg = reader.GetInt32(4),
                get_date = reader.GetString(5),
            });
        }
        return list;
    }

    /// <summary>The decks by fighter and deck number; a slot without a card is nil, never a card id 0.</summary>
    public OrderedDictionary<string, OrderedDictionary<string, GetDeckList.DeckListItem>> Decks(SqliteConnection connection, int playerId)
    {
        var list = new OrderedDictionary<string, OrderedDictionary<string, GetDeckList.DeckListItem>>(StringComparer.Ordinal);
        // The left join keeps slots whose card id matches no held card, with a null level. An
        // inner join would lose them, including the slot 0 rows, and with those the empty decks.
        using var command = PlayerDatabase.Command(
            connection,
            "SELECT d.character_id, d.deck_id, d.deck_name, d.slot, d.skill_id, s.level FROM player_decks d "
            + "LEFT JOIN player_skills s ON s.player_id = d.player_id AND s.skill_id = d.skill_id "
            + "WHERE d.player_id = $p ORDER BY d.character_id, d.deck_id, d.slot",
            ("$p", playerId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            // Rows arrive sorted by fighter, deck and slot; the outer and inner entries are
            // created when their first row appears and reused for the rest.
            if (!list.TryGetValue(Key(reader.GetInt32(0)), out var decks))
            {
                decks = new(StringComparer.Ordinal);
                list.Add(Key(reader.GetInt32(0)), decks);
            }
            if (!decks.TryGetValue(Key(reader.GetInt32(1)), out var deck))
            {
                // The name comes from the deck's first row; the copies on its other slots are not
                // read.
                deck = new GetDeckList.DeckListItem { deck_name = reader.GetString(2) };
                decks.Add(Key(reader.GetInt32(1)), deck);
            }
            // Slot 0 only makes the deck exist and has no property to fill. Card id 0 marks an
            // empty slot, whose property is left unset.
            if (reader.GetInt32(3) is var slot and > 0 && reader.GetInt32(4) is var skill and not 0)
            {
                var card = new GetDeckList.Skill { id = skill, level = reader.IsDBNull(5) ? null : reader.GetInt32(5) };
                // The property is found by name at run time, slot 2 setting skill_2. A slot number
                // without such a property throws here, and renaming one of them would not show up
                // when compiling.
                typeof(GetDeckList.DeckListItem).GetProperty($"skill_{slot}")!.SetValue(deck, card);
            }
        }
        return list;
    }

    /// <summary>Records that parts of the home page changed, so the update list flags them.</summary>
    public static void Changed(SqliteConnection connection, int playerId, params string[] parts)
    {
        foreach (var part in parts)
        {
            // Counting up, rather than setting a flag, lets Fetched settle everything by copying
            // one number. A seeded part at 1/0 goes to 2/0 on a change, 2/2 when sent and 3/2 on
            // the next change, which flags it again.
            PlayerDatabase.Execute(
                connection,
                "INSERT INTO player_parts VALUES ($p, $part, 1, 0) ON CONFLICT (player_id, part) DO UPDATE SET changed = changed + 1",
                ("$p", playerId), ("$part", part));
        }
    }

    /// <summary>Records that parts were sent, so they are unchanged until they change again.</summary>
    public static void Fetched(SqliteConnection connection, int playerId, IEnumerable<string> parts)
    {
        foreach (var part in parts)
        {
            // Updates only, so a part without a row stays without one.
            PlayerDatabase.Execute(connection, "UPDATE player_parts SET fetched = changed WHERE player_id = $p AND part = $part", ("$p", playerId), ("$part", part));
        }
    }

    /// <summary>Whether each part changed since it was last sent.</summary>
    public static Dictionary<string, bool> ChangedParts(SqliteConnection connection, int playerId)
    {
        var parts = new Dictionary<string, bool>(StringComparer.Ordinal);
        using var command = PlayerDatabase.Command(connection, "SELECT part, changed > fetched FROM player_parts WHERE player_id = $p", ("$p", playerId));
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            // SQLite gives the comparison as 0 or 1. A part that has no row is missing from the
            // result rather than false.
            parts[reader.GetString(0)] = reader.GetInt64(1) != 0;
        }
        return parts;
    }

    /// <summary>
    /// The text form of an id used as a key in the answers, including the present lists; the
    /// invariant culture keeps it the same whatever the server's locale.
    /// </summary>
    public static string Key(int id) => id.ToString(CultureInfo.InvariantCulture);
}
