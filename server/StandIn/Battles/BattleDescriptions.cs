using Microsoft.Data.Sqlite;
using StandIn.Api;
using StandIn.Data;
using StandIn.Players;
using WebAPI;

namespace StandIn.Battles;

/// <summary>
/// Writes the battle description a battle starts from: the stage, the player's own fighter and deck as the player
/// holds them now, its stats in steps with the initial values counted in as every battle counts them (or a supporter's lent ones, counted so already), the player's rank and title, every round's enemy with its cards carried whole, and the wall drops.
/// </summary>
public sealed class BattleDescriptions(PlayerStateStore state, MasterRows master, FighterGrowth growth)
{
    /// <summary>The level a deck card without one is fought at.</summary>
    private const int CardLevel = EnemyCards.CardLevel;

    private readonly EnemyCards cards = new(master.Skill, master.SkillParams);

    /// <summary>The battle of <paramref name="stage"/> for the player's fighter and deck; a fighter or deck the player lacks is refused.</summary>
    public BeginBattle.BattleInfo Describe(SqliteConnection connection, int playerId, long now, int stageId, BattleStage stage, int characterId, int deckId)
    {
        var fighter = state.Characters(connection, playerId).GetValueOrDefault(PlayerStateStore.Key(characterId))
            ?? throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        var deck = state.Decks(connection, playerId).GetValueOrDefault(PlayerStateStore.Key(characterId))?.GetValueOrDefault(PlayerStateStore.Key(deckId))
            ?? throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        var steps = growth.Steps(fighter);
        var character = new BeginBattle.CharacterInfo
        {
            character_id = fighter.character_id, level = fighter.level, hit_point = steps[0], attack = steps[1],
            defense = steps[2], speed = steps[3], mind = steps[4], costume_id = fighter.costume_id,
        };
        return Build(connection, playerId, now, stageId, stage, character, Deck([deck.skill_1, deck.skill_2, deck.skill_3, deck.skill_4, deck.skill_5, deck.skill_6, deck.skill_7, deck.skill_8]));
    }

    /// <summary>The battle of <paramref name="stage"/> fought with a supporter's lent fighter and deck.</summary>
    public BeginBattle.BattleInfo Describe(SqliteConnection connection, int playerId, long now, int stageId, BattleStage stage, GetRentalCharacterList.SupporterListItem supporter)
    {
        ArgumentNullException.ThrowIfNull(supporter);
        var lent = supporter.character_data ?? throw ApiRefusal.Error(ErrorCodes.InvalidRequest);
        var character = new BeginBattle.CharacterInfo
        {
            character_id = lent.character_id, level = lent.character_level, hit_point = lent.hit_point, attack = lent.attack,
            defense = lent.defense, speed = lent.speed, mind = lent.mind, costume_id = lent.costume_id,
        };
        var slots = (supporter.deck_data?.Slots() ?? new GetFriendList.Skill?[8])
            .Select(slot => slot?.id is null ? null : new GetDeckList.Skill { id = slot.id, level = slot.level })
            .ToArray();
        return Build(connection, playerId, now, stageId, stage, character, Deck(slots));
    }

    private BeginBattle.BattleInfo Build(SqliteConnection connection, int playerId, long now, int stageId, BattleStage stage, BeginBattle.CharacterInfo character, BeginBattle.DeckInfo deck)
    {
        var player = state.Player(connection, playerId, now);
        return new BeginBattle.BattleInfo
        {
            stage_id = stageId,
            stage_info = new BeginBattle.StageInfo
            {
                stage_battle_type = stage.type, background = stage.background, background_ex_param = stage.background_ex_param,
                enemy_count = Rounds(stage, player.tutorial_status).Count(), boss_bgm = stage.boss_bgm,
            },
            character_info = character,
            deck_info = deck,
            round_info = new(Rounds(stage, player.tutorial_status).Select(round => KeyValuePair.Create(round.Key, new BeginBattle.RoundInfoItem { enemy_info = Enemy(round.Value) })), StringComparer.Ordinal),
            drop_info = new(StringComparer.Ordinal),
            wall_drop_info = new(stage.wall_drops.Select(drop => KeyValuePair.Create(
                drop.Key, new BeginBattle.DropInfoItem { category = drop.Value.category, id = drop.Value.id, num = drop.Value.num })), StringComparer.Ordinal),
            rank = player.level,
            title_info = new BeginBattle.TitleInfo { title_name = player.title_info?.title_name, title_rarity = player.title_info?.title_rarity ?? 0 },
        };
    }

    /// <summary>The lent tutorial fighter with its cards.</summary>
    public GetTutorialCharacter.CharacterInfo Tutorial(BattleStageEnemy fighter) => new()
    {
        character_id = fighter.character_id, character_name = fighter.enemy_name, level = fighter.level, hp = fighter.hp, atk = fighter.atk,
        def = fighter.def, spd = fighter.spd, basic_skill_gauge_gain = fighter.basic_skill_gauge_gain,
        auto_skill_gauge_gain = fighter.auto_skill_gauge_gain, normal_attack_num = fighter.normal_attack_num,
        add_attack_num = fighter.add_attack_num, costume_id = fighter.costume_id, skin_id = fighter.costume_id, skill_info = cards.Slots(fighter.skills),
    };

    /// <summary>The stage's rounds; only the first once the player has done the step after which the stage is fought short.</summary>
    private static IEnumerable<KeyValuePair<string, BattleStageEnemy>> Rounds(BattleStage stage, string? steps)
    {
        var step = stage.first_round_only_after_step;
        var done = step > 0 && steps is not null && steps.Length >= step && steps[step - 1] != '0';
        return done ? stage.rounds.Take(1) : stage.rounds;
    }

    private static BeginBattle.DeckInfo Deck(GetDeckList.Skill?[] slots)
    {
        var cards = slots.Select(slot => new BeginBattle.SkillId_0 { card_id = slot?.id, level = slot?.id is null ? null : slot.level ?? CardLevel }).ToArray();
        return new BeginBattle.DeckInfo
        {
            skill_id_1 = cards[0], skill_id_2 = cards[1], skill_id_3 = cards[2], skill_id_4 = cards[3],
            skill_id_5 = cards[4], skill_id_6 = cards[5], skill_id_7 = cards[6], skill_id_8 = cards[7],
        };
    }

    private BeginBattle.EnemyInfo Enemy(BattleStageEnemy enemy) => new()
    {
        enemy_id = enemy.enemy_id, enemy_name = enemy.enemy_name, character_id = enemy.character_id, level = enemy.level, hp = enemy.hp,
        atk = enemy.atk, def = enemy.def, spd = enemy.spd, mnd = enemy.mnd, basic_skill_gauge_gain = enemy.basic_skill_gauge_gain,
        auto_skill_gauge_gain = enemy.auto_skill_gauge_gain, normal_attack_num = enemy.normal_attack_num, add_attack_num = enemy.add_attack_num,
        costume_id = enemy.costume_id, skin_id = enemy.costume_id, ai_pattern_id = enemy.ai_pattern_id, skill_info = cards.Slots(enemy.skills),
    };
}
