using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Players;
using StandIn.PVP;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// Begins a matched PVP battle, once per standby: the token must be the player's unspent one, the room one the
/// matching server formed with the player on the side that token entered, and the rival the room's other side (a bot
/// room only with <c>bot_flag</c> 1 and no rival). Answers both fighters and decks as they were entered (a bot fights
/// with a copy of the player's; a fighter's stats in steps, its initial values included) and keeps the battle begun
/// until it is finished or given up. The tutorial's first
/// PVP battle (<c>bot_flag</c> 2, room 1, no rival) is begun against the bot only while its step is undone, with
/// the player's unspent token; its answer names the bot as <c>rival_id</c> 0.
/// </summary>
public sealed class BeginPvpBattleHandler(PlayerDatabase database, PlayerStateStore state, FighterGrowth growth)
    : ApiHandler<BeginPvpBattle, BeginPvpBattle.RequestParams, BeginPvpBattle.ResponseParams>
{
    /// <summary>The background every PVP battle is fought on.</summary>
    public const int Background = 1;

    /// <summary>The name the bot fights under.</summary>
    public const string BotName = "挑戦者";

    /// <summary>The room the tutorial's bot battle is begun in.</summary>
    public const int TutorialRoom = 1;

    private const int AgainstPlayer = 0;
    private const int AgainstBot = 1;
    private const int AgainstTutorialBot = 2;

    protected override BeginPvpBattle.ResponseParams Handle(BeginPvpBattle.RequestParams request, ApiCall call) =>
        database.InTransaction(connection =>
        {
            var token = request.player_pvp_token ?? string.Empty;
            if (request.bot_flag == AgainstTutorialBot)
            {
                return BeginTutorial(connection, call, request, token);
            }
            var rival = Rival(connection, call.Player, request.room_id, token);
            var bot = rival == PVPRooms.Bot;
            if (rival is null
                || request.bot_flag != (bot ? AgainstBot : AgainstPlayer)
                || request.rival_id != (bot ? null : rival)
                || PVPStandby.Of(connection, call.Player) is not { } own
                || !PVPStandby.Spend(connection, call.Player, token))
            {
                throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            }
            var rivalEntry = bot ? own : PVPStandby.Of(connection, rival.Value) ?? throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
            PlayerDatabase.Execute(
                connection,
                "INSERT OR REPLACE INTO begun_pvp_battles (player_id, room_id, rival_id, pvp_token) VALUES ($p, $room, $rival, $token)",
                ("$p", call.Player), ("$room", request.room_id), ("$rival", rival.Value), ("$token", token));
            return Answer(connection, call, own, rivalEntry, bot);
        });

    private BeginPvpBattle.ResponseParams BeginTutorial(SqliteConnection connection, ApiCall call, BeginPvpBattle.RequestParams request, string token)
    {
        var steps = state.Player(connection, call.Player, call.Now).tutorial_status ?? string.Empty;
        if (TutorialSteps.IsDone(steps, TutorialSteps.BattleWin)
            || request.room_id != TutorialRoom
            || request.rival_id is not null
            || PVPStandby.Of(connection, call.Player) is not { } own
            || !PVPStandby.Spend(connection, call.Player, token))
        {
            throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        }
        PlayerDatabase.Execute(
            connection,
            "INSERT OR REPLACE INTO begun_pvp_battles (player_id, room_id, rival_id, pvp_token, tutorial) VALUES ($p, $room, $rival, $token, 1)",
            ("$p", call.Player), ("$room", TutorialRoom), ("$rival", PVPRooms.Bot), ("$token", token));
        var answer = Answer(connection, call, own, own, bot: true);
        answer.rival_id = PVPRooms.Bot;
        return answer;
    }

    /// <summary>The other side of the room the player entered with <paramref name="token"/>, or null when the player has no such place.</summary>
    private static int? Rival(SqliteConnection connection, int playerId, int roomId, string token)
    {
        if (PVPRooms.Find(connection, roomId) is not { } room)
        {
            return null;
        }
        if (room.HostId == playerId && room.HostToken == token)
        {
            return room.GuestId;
        }
        return room.GuestId == playerId && room.GuestToken == token ? room.HostId : null;
    }

    private BeginPvpBattle.ResponseParams Answer(SqliteConnection connection, ApiCall call, PVPStandby.Entry own, PVPStandby.Entry rival, bool bot)
    {
        var player = state.Player(connection, call.Player, call.Now);
        var other = bot ? player : state.Player(connection, rival.PlayerId, call.Now);
        var (ownFighter, ownDeck) = Fighter(connection, own);
        var (rivalFighter, rivalDeck) = Fighter(connection, rival);
        var (ownSteps, rivalSteps) = (growth.Steps(ownFighter), growth.Steps(rivalFighter));
        return new BeginPvpBattle.ResponseParams
        {
            rival_id = bot ? null : rival.PlayerId,
            player_character_info = new BeginPvpBattle.PlayerCharacterInfo
            {
                character_id = ownFighter.character_id, character_level = ownFighter.level, total_power = ownSteps.Sum(),
                hit_point = ownSteps[0], attack = ownSteps[1], defense = ownSteps[2], speed = ownSteps[3],
                mind = ownSteps[4], costume_id = ownFighter.costume_id, player_deck_id = own.DeckId,
            },
            player_deck_info = ownDeck,
            rival_character_info = new BeginPvpBattle.RivalCharacterInfo
            {
                character_id = rivalFighter.character_id, character_level = rivalFighter.level, total_power = rivalSteps.Sum(),
                hit_point = rivalSteps[0], attack = rivalSteps[1], defense = rivalSteps[2], speed = rivalSteps[3],
                mind = rivalSteps[4], costume_id = rivalFighter.costume_id,
            },
            rival_deck_id = rival.DeckId,
            rival_deck_info = rivalDeck,
            player_data = new BeginPvpBattle.PlayerData { ap = player.ap, max_ap = player.max_ap, recovery_time = player.recovery_time },
            player_name = player.name,
            player_rank = player.level,
            player_title_name = player.title_info?.title_name,
            player_title_rarity = player.title_info?.title_rarity ?? 0,
            player_background_id = Background,
            rival_name = bot ? BotName : other.name,
            rival_rank = other.level,
            rival_title_name = bot ? null : other.title_info?.title_name,
            rival_title_rarity = bot ? 0 : other.title_info?.title_rarity ?? 0,
            rival_background_id = Background,
        };
    }

    /// <summary>The entered fighter as its owner holds it now, and the entered deck; a slot without a card is left out.</summary>
    private (GetMypageInfo.CharacterListItem Fighter, GetFriendList.DeckData Deck) Fighter(SqliteConnection connection, PVPStandby.Entry entry)
    {
        var key = PlayerStateStore.Key(entry.CharacterId);
        var fighter = state.Characters(connection, entry.PlayerId).GetValueOrDefault(key) ?? throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        var deck = state.Decks(connection, entry.PlayerId).GetValueOrDefault(key)?.GetValueOrDefault(PlayerStateStore.Key(entry.DeckId))
            ?? throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        GetFriendList.Skill? Slot(GetDeckList.Skill? slot) => slot?.id is null or 0 ? null : new GetFriendList.Skill { id = slot.id, level = slot.level };
        return (fighter, new GetFriendList.DeckData
        {
            deck_name = deck.deck_name,
            skill_1 = Slot(deck.skill_1), skill_2 = Slot(deck.skill_2), skill_3 = Slot(deck.skill_3), skill_4 = Slot(deck.skill_4),
            skill_5 = Slot(deck.skill_5), skill_6 = Slot(deck.skill_6), skill_7 = Slot(deck.skill_7), skill_8 = Slot(deck.skill_8),
        });
    }
}
