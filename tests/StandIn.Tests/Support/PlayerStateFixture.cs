using Data.Master;
using StandIn.Battles;
using StandIn.Content;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Tests.Support;

/// <summary>Arranges a player's stored state for what no call can bring about yet.</summary>
public static class PlayerStateFixture
{
    /// <summary>Puts the player's stamina <paramref name="points"/> below the maximum at <paramref name="now"/>, as a battle's cost would.</summary>
    public static void SpendStamina(StandInHost server, int playerId, int points, DateTimeOffset now) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection,
            "UPDATE player_state SET recovery_time = $time WHERE player_id = $p",
            ("$time", now.ToUnixTimeSeconds() + (points * 180L)),
            ("$p", playerId)));

    /// <summary>Puts the player at rank <paramref name="level"/>, whose stamina maximum the rank table gives.</summary>
    public static void SetLevel(StandInHost server, int playerId, int level) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET level = $level WHERE player_id = $p", ("$level", level), ("$p", playerId)));

    /// <summary>Replaces every item the player holds by <paramref name="items"/>.</summary>
    public static void SetItems(StandInHost server, int playerId, params (int Id, int Count)[] items) =>
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            PlayerDatabase.Execute(connection, "DELETE FROM player_items WHERE player_id = $p", ("$p", playerId));
            foreach (var (id, count) in items)
            {
                PlayerDatabase.Execute(connection, "INSERT INTO player_items VALUES ($p, $i, $n)", ("$p", playerId), ("$i", id), ("$n", count));
            }
            return 0;
        });

    /// <summary>Puts a closed box of the league into the player's first free slot, as a PVP win would.</summary>
    public static void PutTreasureBox(StandInHost server, int playerId, int league) =>
        server.Service<PlayerDatabase>().InTransaction(connection => TreasureSlots.Put(connection, playerId, server.Service<MasterRows>().SettingInt(SettingKeys.TreasureBoxSlot), league) ?? throw new InvalidOperationException("Every treasure-box slot is taken."));

    /// <summary>Replaces the player's tutorial step string, character n − 1 being step n.</summary>
    public static void SetTutorialSteps(StandInHost server, int playerId, string steps) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET tutorial_status = $s WHERE player_id = $p", ("$s", steps), ("$p", playerId)));

    /// <summary>The player's free and paid premium currency as stored.</summary>
    public static (int Free, int Charges) Stones(StandInHost server, int playerId) =>
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            using var command = PlayerDatabase.Command(connection, "SELECT free_stones, charges_stones FROM player_state WHERE player_id = $p", ("$p", playerId));
            using var reader = command.ExecuteReader();
            reader.Read();
            return (reader.GetInt32(0), reader.GetInt32(1));
        });

    /// <summary>How often the player bought the goods or pack of this serial id.</summary>
    public static int Bought(StandInHost server, int playerId, int serial) =>
        server.Service<PlayerDatabase>().InTransaction(connection => ShopBook.Bought(connection, playerId, serial));

    /// <summary>Sets the player's free and paid premium currency, as purchases at the store would.</summary>
    public static void SetStones(StandInHost server, int playerId, int free, int charges) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection,
            "UPDATE player_state SET free_stones = $free, charges_stones = $charges WHERE player_id = $p",
            ("$free", free),
            ("$charges", charges),
            ("$p", playerId)));

    /// <summary>Gives the player's fighter a level and stats, as build-ups and level-ups would.</summary>
    public static void BuildUp(StandInHost server, int playerId, int characterId, int level, int hitPoint, int attack, int defense, int speed, int mind) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection,
            "UPDATE player_characters SET level = $level, hit_point = $hp, attack = $atk, defense = $def, speed = $spd, mind = $mnd "
            + "WHERE player_id = $p AND character_id = $c",
            ("$level", level), ("$hp", hitPoint), ("$atk", attack), ("$def", defense), ("$spd", speed), ("$mnd", mind), ("$p", playerId), ("$c", characterId)));

    /// <summary>
    /// Records a battle begun on a sample stage with <paramref name="characterId"/> and the stage's rounds (or the
    /// round keys given), as the battle-begin call does for the stages it can begin.
    /// </summary>
    public static void BeginBattle(StandInHost server, int playerId, int stageId, int characterId = 100001, IEnumerable<string>? roundKeys = null)
    {
        var rounds = server.Service<SampleContent>().Stages.Find(stageId)?.Stage.enemies.Count ?? 1;
        var battle = new BeginBattle.BattleInfo
        {
            stage_id = stageId,
            character_info = new BeginBattle.CharacterInfo { character_id = characterId },
            round_info = new((roundKeys ?? Enumerable.Range(1, rounds).Select(PlayerStateStore.Key)).Select(key => KeyValuePair.Create(key, new BeginBattle.RoundInfoItem()))),
        };
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            server.Service<UnfinishedBattleStore>().Record(connection, playerId, battle, 0);
            return 0;
        });
    }

    /// <summary>Clears the open stages in order with the missions given (bit n − 1 for mission n), as won battles and talks would; each opens the next.</summary>
    public static void ClearStages(StandInHost server, int playerId, int missions, params int[] stageIds) =>
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            var catalog = server.Service<SampleContent>().Stages;
            foreach (var stageId in stageIds)
            {
                server.Service<StageBook>().Clear(connection, playerId, catalog.Find(stageId) ?? throw new ArgumentException($"No stage {stageId}."), missions);
            }
            return 0;
        });

    /// <summary>Opens stages for the player without announcing them, as clearing the stages before them would.</summary>
    public static void OpenStages(StandInHost server, int playerId, params int[] stageIds) =>
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            foreach (var stageId in stageIds)
            {
                PlayerDatabase.Execute(
                    connection, "INSERT OR IGNORE INTO player_stages (player_id, stage_id, announced) VALUES ($p, $s, 1)", ("$p", playerId), ("$s", stageId));
            }
            return 0;
        });

    /// <summary>Opens every story and event stage the server can begin a battle of.</summary>
    public static void OpenBattleStages(StandInHost server, int playerId) =>
        OpenStages(server, playerId, [.. server.Service<StandIn.Battles.BattleStages>().Ids.Where(id => server.Service<SampleContent>().Stages.Find(id) is not null)]);

    /// <summary>Counts supporter battles fought on the game day of <paramref name="now"/>, as battle starts with a supporter will.</summary>
    public static void UseRentals(StandInHost server, int playerId, int used, DateTimeOffset now) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection,
            "INSERT OR REPLACE INTO player_rentals VALUES ($p, $d, $n)",
            ("$p", playerId), ("$d", GameDay.Of(now.ToUnixTimeSeconds())), ("$n", used)));

    /// <summary>
    /// Records a PVP battle begun in <paramref name="roomId"/> (the player hosting) against <paramref name="rivalId"/>,
    /// as matching and the begin call leave it, the room's earlier words and verdict forgotten; unless told otherwise,
    /// both players have told the game server the player won.
    /// </summary>
    public static void BeginPvpBattle(StandInHost server, int playerId, int roomId, int rivalId, string token, bool told = true) =>
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            PlayerDatabase.Execute(
                connection,
                "INSERT OR REPLACE INTO begun_pvp_battles (player_id, room_id, rival_id, pvp_token) VALUES ($p, $room, $rival, $token)",
                ("$p", playerId), ("$room", roomId), ("$rival", rivalId), ("$token", token));
            PlayerDatabase.Execute(
                connection,
                "INSERT OR REPLACE INTO pvp_rooms (room_id, host_id, host_token, guest_id, guest_token, room_token) VALUES ($room, $p, $token, $rival, 'rival-token', 'room-token')",
                ("$p", playerId), ("$room", roomId), ("$rival", rivalId), ("$token", token));
            foreach (var table in new[] { "pvp_game_finishes", "pvp_game_timeouts", "pvp_game_ends", "pvp_game_leaves", "pvp_relayed_verdicts", "pvp_room_verdicts" })
            {
                PlayerDatabase.Execute(connection, $"DELETE FROM {table} WHERE room_id = $room", ("$room", roomId));
            }
            if (told)
            {
                foreach (var teller in new[] { playerId, rivalId })
                {
                    TellWinner(connection, roomId, teller, playerId);
                }
            }
            return 0;
        });

    /// <summary>What a player of the room told the game server as its battle ended there: the winner, and whether it reported the rival silent.</summary>
    public static void TellWinner(StandInHost server, int roomId, int teller, int winner, bool reportedSilent = false) =>
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            TellWinner(connection, roomId, teller, winner);
            if (reportedSilent)
            {
                StandIn.PVP.PVPGameFinishes.RecordTimeout(connection, roomId, teller);
            }
            return 0;
        });

    private static void TellWinner(Microsoft.Data.Sqlite.SqliteConnection connection, int roomId, int teller, int winner)
    {
        StandIn.PVP.PVPGameFinishes.RecordEnd(connection, roomId, teller);
        StandIn.PVP.PVPGameFinishes.Record(connection, roomId, teller, winner.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>Makes <paramref name="playerId"/> follow <paramref name="followedId"/>, as the follow call will.</summary>
    public static void Follow(StandInHost server, int playerId, int followedId) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "INSERT INTO player_follows VALUES ($p, $f)", ("$p", playerId), ("$f", followedId)));

    public static void Unfollow(StandInHost server, int playerId, int followedId) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "DELETE FROM player_follows WHERE player_id = $p AND followed_id = $f", ("$p", playerId), ("$f", followedId)));

    /// <summary>Accounts without any state, enough to follow someone; returns their ids.</summary>
    public static IReadOnlyList<int> AddBarePlayers(StandInHost server, int count) =>
        server.Service<PlayerDatabase>().InTransaction(connection => Enumerable.Range(0, count)
            .Select(_ => (int)PlayerDatabase.Scalar(connection, "INSERT INTO players (platform_id, platform_type, ad_id, created_at) VALUES ('', 'test', '', 0) RETURNING player_id")!.Value)
            .ToList());

    /// <summary>Takes the sample players out of PVP, so a ranking holds only the players a test makes.</summary>
    public static void ClearSampleStandings(StandInHost server) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "DELETE FROM player_pvp WHERE player_id IN (SELECT player_id FROM sample_players)"));

    /// <summary>Gives the player <paramref name="stock"/> spare copies of a card it holds.</summary>
    public static void SetCardStock(StandInHost server, int playerId, int skillId, int stock) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection,
            "UPDATE player_skills SET stock = $n WHERE player_id = $p AND skill_id = $s",
            ("$n", stock), ("$p", playerId), ("$s", skillId)));

    /// <summary>Every stored row of the player in the given tables, as text, to show that a refused call changed nothing.</summary>
    public static string Snapshot(StandInHost server, int playerId, params string[] tables) => server.Service<PlayerDatabase>().InTransaction(connection =>
    {
        var rows = new List<string>();
        foreach (var table in tables)
        {
            using var command = PlayerDatabase.Command(connection, $"SELECT * FROM {table} WHERE player_id = $p", ("$p", playerId));
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                rows.Add(string.Join("|", Enumerable.Range(0, reader.FieldCount).Select(reader.GetValue)));
            }
        }
        return string.Join("\n", rows);
    });
}
