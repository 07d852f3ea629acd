using System.Globalization;
using Data.Master;
using Microsoft.Data.Sqlite;
using StandIn.Content;
using StandIn.Data;

namespace StandIn.Players;

/// <summary>
/// The other players of the fake world: accounts no device can sign in to (their device id is empty), each with a
/// name, a rank, a title, a last sign-in within the past month, owned fighters with levels, build-up and a deck 1, a PVP standing somewhere in the ten
/// leagues and points in the limited-time events, so rankings and friend suggestions have someone to show. They are
/// added once, in one transaction, to a database that has none yet; the same players come out every time.
/// </summary>
public sealed class SamplePlayers(MasterRows master, SampleContent content, TutorialSteps tutorial)
{
    public const int Count = 60;

    /// <summary>The playable fighters a sample player may own; every player owns the first.</summary>
    public static readonly int[] Fighters = [100001, 100002, 100003, 100004, 100005, 100006, 100007];

    private const string Schema = "CREATE TABLE IF NOT EXISTS sample_players (player_id INTEGER PRIMARY KEY REFERENCES players (player_id))";

    private static readonly string[] familyNames = ["アサギ", "クロガネ", "ヒイラギ", "ミナセ", "カザミ", "シノノメ", "ツルギ", "ハヤセ", "ユウキ", "オボロ"];

    private static readonly string[] givenNames = ["レン", "ミオ", "ソウマ", "ユイ", "ガク", "サラ"];

    private static readonly (string Name, int Rarity)[] titles =
    [
        ("駆け出し格闘士", 1), ("見習い", 1), ("闘技場の常連", 2), ("下町の顔役", 2), ("疾風の使い手", 3), ("公園の女王", 3), ("歴戦の勇士", 4),
    ];

    /// <summary>Build-up steps per stat, as shares of the level (hit points, attack, defence, speed, mind); each within a level's three steps a stat.</summary>
    private static readonly int[][] buildups = [[3, 2, 2, 2, 1], [1, 3, 2, 2, 2], [2, 2, 3, 1, 2], [2, 1, 2, 3, 2], [2, 2, 1, 2, 3]];

    /// <summary>The player ids of the sample players, in the order they were added.</summary>
    public static IReadOnlyList<int> Ids(SqliteConnection connection)
    {
        PlayerDatabase.Execute(connection, Schema);
        var ids = new List<int>();
        using var command = PlayerDatabase.Command(connection, "SELECT player_id FROM sample_players ORDER BY player_id");
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            ids.Add(reader.GetInt32(0));
        }
        return ids;
    }

    /// <summary>Adds the sample players unless the database holds them already; returns how many were added.</summary>
    public int SeedMissing(PlayerDatabase database, long now) => database.InTransaction(connection =>
    {
        if (Ids(connection).Count > 0)
        {
            return 0;
        }
        for (var n = 0; n < Count; n++)
        {
            Add(connection, n, now);
        }
        return Count;
    });

    /// <summary>The name of sample player <paramref name="n"/>; the last one's name carries markup-like text, shown as it stands.</summary>
    public static string Name(int n) =>
        n == Count - 1 ? "<b>ナナシ</b>[n]" : $"{familyNames[n % familyNames.Length]}・{givenNames[n / familyNames.Length % givenNames.Length]}";

    /// <summary>League points spread from the first league to the last as n rises, with a little scatter.</summary>
    public static int LeaguePoint(int n) => (n * 65) + (n * 37 % 50);

    private void Add(SqliteConnection connection, int n, long now)
    {
        using var insert = PlayerDatabase.Command(
            connection,
            "INSERT INTO players (platform_id, platform_type, ad_id, created_at) VALUES ('', 'sample', '', $now) RETURNING player_id",
            ("$now", now - ((Count - n) * 86400L)));
        var playerId = Convert.ToInt32(insert.ExecuteScalar(), CultureInfo.InvariantCulture);
        PlayerDatabase.Execute(connection, "INSERT INTO sample_players VALUES ($p)", ("$p", playerId));

        var rank = 1 + (n * 49 / (Count - 1));
        var owned = OwnedFighters(n);
        var title = titles[Math.Min(titles.Length - 1, (rank - 1) / 8)];
        var exp = master.Rank(rank)?.mur_exp ?? throw new InvalidDataException($"MstUserRank has no row for rank {rank}.");
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_state (player_id, name, level, exp, free_stones, charges_stones, skill_point, chara_point, recovery_time, "
            + "select_chara_id, title_name, title_rarity, tutorial_status) VALUES ($p, $name, $rank, $exp, 0, 0, 0, 0, $now, $chara, $title, "
            + "$rarity, $steps)",
            ("$p", playerId), ("$name", Name(n)), ("$rank", rank), ("$exp", exp), ("$now", now), ("$chara", owned[n % owned.Count]),
            ("$title", title.Name), ("$rarity", title.Rarity), ("$steps", tutorial.Start().Replace('0', '1')));
        foreach (var fighter in owned)
        {
            AddFighter(connection, playerId, fighter, Math.Clamp((rank + 4) / 5, 1, 10), n, now);
        }
        LastLogins.Stamp(connection, playerId, now - (n * 7919L % (30 * 86400L)));
        var standing = LeaguePoint(n);
        var duels = 10 + (standing / 20) + (n % 7);
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_pvp VALUES ($p, $points, $total, $wins, 0, 0)",
            ("$p", playerId), ("$points", standing), ("$total", duels), ("$wins", duels * (35 + (n * 7 % 35)) / 100));
        foreach (var limited in content.Events.events.Where(_ => n % 3 != 2))
        {
            PlayerDatabase.Execute(
                connection, "INSERT INTO player_event_points VALUES ($p, $e, $points)", ("$p", playerId), ("$e", limited.id), ("$points", 40 + (n * 53 % 900)));
        }
    }

    /// <summary>The lecture fighter always, then one to two more picked by n.</summary>
    private static List<int> OwnedFighters(int n)
    {
        var owned = new List<int> { Fighters[0] };
        for (var extra = 0; extra <= n % 3; extra++)
        {
            var fighter = Fighters[1 + ((n + (extra * 2)) % (Fighters.Length - 1))];
            if (!owned.Contains(fighter))
            {
                owned.Add(fighter);
            }
        }
        return owned;
    }

    private void AddFighter(SqliteConnection connection, int playerId, int fighter, int level, int n, long now)
    {
        var status = master.CharacterStatus(fighter) ?? throw new InvalidDataException($"MstCharacterStatus has no row for fighter {fighter}.");
        var steps = buildups[(n + fighter) % buildups.Length].Select(share => share * level).ToArray();
        var amounts = new[]
        {
            steps[0] * master.SettingInt(SettingKeys.CharacterBuildupHitPointValue), steps[1] * master.SettingInt(SettingKeys.CharacterBuildupAttackValue),
            steps[2] * master.SettingInt(SettingKeys.CharacterBuildupDefenseValue), steps[3] * master.SettingInt(SettingKeys.CharacterBuildupSpeedValue),
            steps[4] * master.SettingInt(SettingKeys.CharacterBuildupMindValue),
        };
        var date = JapanTime.Text(now);
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_characters VALUES ($p, $id, $level, $total, $hp, $atk, $def, $spd, $mind, $costume, 1, 0, $date)",
            ("$p", playerId), ("$id", fighter), ("$level", level), ("$total", amounts.Sum()), ("$hp", steps[0]), ("$atk", steps[1]),
            ("$def", steps[2]), ("$spd", steps[3]), ("$mind", steps[4]), ("$costume", status.mcs_init_costume_id), ("$date", date));
        var cards = master.Skills.Where(card => card.msb_restriction_id == fighter).OrderBy(card => card.msb_id).Take(8).ToList();
        PlayerDatabase.Execute(
            connection, "INSERT INTO player_decks VALUES ($p, $chara, 1, 'デッキ1', 0, 0)", ("$p", playerId), ("$chara", fighter));
        for (var slot = 0; slot < cards.Count; slot++)
        {
            var card = cards[slot];
            var cap = master.SkillRarity(card.msb_rarity)?.msr_max_level ?? 1;
            PlayerDatabase.Execute(
                connection,
                "INSERT INTO player_skills VALUES ($p, $id, $chara, $level, 0, 0, $date)",
                ("$p", playerId), ("$id", card.msb_id), ("$chara", fighter), ("$level", 1 + ((n + slot) % cap)), ("$date", date));
            PlayerDatabase.Execute(
                connection,
                "INSERT INTO player_decks VALUES ($p, $chara, 1, 'デッキ1', $slot, $id)",
                ("$p", playerId), ("$chara", fighter), ("$slot", slot + 1), ("$id", card.msb_id));
        }
    }
}
