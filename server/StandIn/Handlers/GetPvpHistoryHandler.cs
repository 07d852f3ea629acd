using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Players;
using StandIn.PVP;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// The player's latest PVP battles, newest first by the battle's date, each with the rival as the server knows them now
/// (fighter and its level, title, league); a bot as the battle's begin answered it, under its name with a copy of the
/// player's fighter of that battle, at the player's rank and in the league the player fought it in; a rival it does not know by id alone. An entry
/// offers the battle's log when one is kept for it, the player's own or the rival's (<see cref="PVPBattleLogs"/>).
/// </summary>
public sealed class GetPvpHistoryHandler(PlayerDatabase database, PlayerStateStore state)
    : ApiHandler<GetPvpHistory, GetPvpHistory.RequestParams, GetPvpHistory.ResponseParams>
{
    private const int Latest = 20;

    protected override GetPvpHistory.ResponseParams Handle(GetPvpHistory.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            var rows = new List<(int Id, int Rival, int Character, int Level, int Status, bool HasLog, long Date, int? League)>();
            using (var command = PlayerDatabase.Command(
                connection,
                "SELECT h.id, h.rival_id, h.character_id, h.character_level, h.result_status, " + PVPBattleLogs.Kept + ", h.battle_date, h.league_id FROM pvp_history h "
                + "WHERE h.player_id = $p ORDER BY h.battle_date DESC, h.id DESC LIMIT $n",
                ("$p", call.Player), ("$n", Latest)))
            using (var reader = command.ExecuteReader())
            {
                while (reader.Read())
                {
                    rows.Add((reader.GetInt32(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4), reader.GetBoolean(5), reader.GetInt64(6),
                        reader.IsDBNull(7) ? null : reader.GetInt32(7)));
                }
            }
            var history = new OrderedDictionary<string, GetPvpHistory.PvpHistoryItem>(StringComparer.Ordinal);
            // The bot fights at the player's rank, as the battle's begin answered it.
            var botRank = state.Player(connection, call.Player, call.Now).level;
            foreach (var row in rows)
            {
                var bot = row.Rival == PVPRooms.Bot;
                var known = !bot && PlayerDatabase.Scalar(connection, "SELECT 1 FROM player_state WHERE player_id = $p", ("$p", row.Rival)) is not null;
                var rival = known ? state.Player(connection, row.Rival, call.Now) : null;
                var (rivalFighter, rivalLevel) = bot ? (row.Character, row.Level)
                    : rival is null ? (0, 0)
                    : (rival.select_chara_id, FighterLevel(connection, row.Rival, rival.select_chara_id));
                // The bot is met in the player's own league of that battle, the player's league now when the battle predates the record of it.
                var league = bot && row.League is { } fought ? fought : PVPStandings.LeagueOf((int)(PlayerDatabase.Scalar(
                    connection, "SELECT league_point FROM player_pvp WHERE player_id = $p", ("$p", bot ? call.Player : row.Rival)) ?? 0L));
                history.Add(PlayerStateStore.Key(row.Id), new GetPvpHistory.PvpHistoryItem
                {
                    id = row.Id,
                    player_id = row.Rival,
                    player_chara_id = row.Character,
                    player_chara_level = row.Level,
                    result_status = row.Status,
                    friend_state = 4,
                    bot_flag = bot ? 1 : 0,
                    rival_info = new GetPvpHistory.RivalInfo
                    {
                        rival_id = row.Rival,
                        rival_chara_id = rivalFighter,
                        rival_chara_level = rivalLevel,
                        rival_title_name = rival?.title_info?.title_name,
                        rival_league_id = league,
                        rival_league_name = PVPStandings.LeagueName(league),
                    },
                    rival_detail_info = new GetPvpHistory.RivalDetailInfo
                    {
                        name = bot ? BeginPvpBattleHandler.BotName : rival?.name,
                        rank = rival?.level ?? (bot ? botRank : 1),
                        title_info = rival?.title_info is { } title ? new GetFriendList.TitleInfo { title_name = title.title_name, title_rarity = title.title_rarity } : null,
                        character_data = rivalFighter == 0 ? null : new GetFriendList.CharacterData { character_id = rivalFighter, character_level = rivalLevel },
                    },
                    is_pvp_action_history = row.HasLog ? 1 : 0,
                    pvp_battle_date = JapanTime.Text(row.Date),
                });
            }
            return new GetPvpHistory.ResponseParams { pvp_history = history };
        });

    private static int FighterLevel(SqliteConnection connection, int playerId, int characterId) =>
        (int)(PlayerDatabase.Scalar(
            connection, "SELECT level FROM player_characters WHERE player_id = $p AND character_id = $c", ("$p", playerId), ("$c", characterId)) ?? 1L);
}
