/*
 * Composes battle answers for the tests from nested WireMaps. The small builders feed the larger
 * ones: cards go into an enemy, enemies into rounds, and rounds, deck and drops into BattleInfo.
 * Begin and Unfinished then wrap that map in their answer, turn it into bytes and let MsgPack
 * decode them, so a test receives the same typed object the client works with. Defaults describe a
 * complete battle, and a test replaces just the part it is about.
 */
using Game.Tests.Master;
using Orvik.MsgPackEasy;
using WebAPI;

namespace Game.Tests.Battle;

/// <summary>
/// Battle-begin and unfinished-battle answers as MessagePack bytes written by the independent encoder, for the
/// sample fighters of <see cref="FighterTables"/> and the cards of <see cref="CardTables"/>, decoded by the client's
/// codec as the web API client would.
/// </summary>
internal static class BattleBeginWire
{
    /// <summary>
    /// Effects are keyed downwards from 70, so the first code is sent under 70 with parameter 10
    /// and the second under 69 with parameter 20. A reader that sorted by key would reverse them,
    /// which lets tests tell wire order from key order.
    /// </summary>
    public static WireMap Card(int skill, int cost, int type = 1, params int[] effects) => new(
        ("name", $"敵技{skill}"), ("level", 3), ("rarity", 2), ("type", type), ("attribute", 2), ("cool_time", 0), ("gauge_cost", cost),
        ("available", 1), ("flying_type", 2), ("effect_name", "吹き[n]飛ばし"), ("skill_motion", 1), ("skill_words", "くらえ"),
        ("skill_image_id", skill),
        ("skill_info", new WireMap([.. effects.Select((code, i) => ($"{70 - i}", (object?)new WireMap(
            ("type", code), ("target", 2), ("parameter", 10 * (i + 1)), ("duration", 2), ("probability", 50))))])));

    /// <summary>Eight enemy card slots; a slot without a card travels as nil.</summary>
    public static WireMap EnemyCards(params (int Slot, WireMap Card)[] cards) =>
        new([.. Enumerable.Range(1, 8).Select(slot => ($"skill_id_{slot}", (object?)cards.FirstOrDefault(card => card.Slot == slot).Card))]);

    /// <summary>
    /// Without cards of its own the enemy holds two, in slots 1 and 2, and leaves the other six
    /// nil.
    /// </summary>
    public static WireMap Enemy(WireMap? cards = null, int ai = CardTables.QuietAI) => new(
        ("enemy_id", 9), ("enemy_name", "敵"), ("character_id", 1002), ("level", 7), ("hp", 900), ("atk", 60), ("def", 50), ("spd", 49),
        ("mnd", 30), ("spstep", 0), ("counter_rate", 0), ("basic_skill_gauge_gain", 5), ("auto_skill_gauge_gain", 4),
        ("stepup_gauge_gain", 0), ("normal_attack_num", 3), ("add_attack_num", 2), ("marker_first_half", 0), ("marker_last_half", 0),
        ("costume_id", 10021), ("skin_id", 0), ("ai_pattern_id", ai), ("skill_info", cards ?? EnemyCards((1, Card(201, 1)), (2, Card(202, 2)))));

    /// <summary>The player's eight deck slots, every one present; an empty one has a nil card id.</summary>
    public static WireMap Deck(params (int Slot, int? CardID, int? Level)[] cards) =>
        new([.. Enumerable.Range(1, 8).Select(slot =>
        {
            // A slot that was not given yields the default tuple, whose Slot is 0. Real slots
            // start at 1, so 0 safely marks an empty one, and its id and level are then sent as
            // nil.
            var card = cards.FirstOrDefault(entry => entry.Slot == slot);
            return ($"skill_id_{slot}", (object?)new WireMap(("card_id", card.Slot == 0 ? null : card.CardID), ("level", card.Slot == 0 ? null : card.Level)));
        })]);

    /// <summary>
    /// Positions in the card table count from 0 and slots from 1, hence i + 1; each card gets level
    /// 1, and entries past the eighth would not be sent.
    /// </summary>
    public static WireMap FullDeck() => Deck([.. CardTables.Deck.Select((id, i) => (i + 1, (int?)id, (int?)1))]);

    /// <summary>
    /// Keys are text and go out in the order given, so a test can send 10 before 2 or a key that is
    /// no number.
    /// </summary>
    public static WireMap Rounds(params (string Key, WireMap Enemy)[] rounds) =>
        new([.. rounds.Select(round => (round.Key, (object?)new WireMap(("enemy_info", round.Enemy))))]);

    /// <summary>
    /// A null id travels as nil, which stands for a drop without an id.
    /// </summary>
    public static WireMap Drop(int category, int? id, int num) => new(("category", category), ("id", id), ("num", num));

    /// <summary>
    /// A null deck or round map is replaced by the default one, but a null bossBgm or wallDrops is
    /// sent as nil. An empty bossBgm and a null one are therefore two different answers on the
    /// wire.
    /// </summary>
    public static WireMap BattleInfo(int stageType = 1, string? bossBgm = "", WireMap? deck = null, WireMap? rounds = null, WireMap? wallDrops = null) => new(
        ("stage_id", 30101001),
        ("stage_info", new WireMap(("stage_battle_type", stageType), ("background", 1), ("background_ex_param", 5), ("enemy_pattern_id", 0),
            ("enemy_count", 1), ("boss_bgm", bossBgm))),
        ("character_info", new WireMap(("character_id", 1001), ("level", 12), ("hit_point", 30), ("attack", 25), ("defense", 15),
            ("speed", 11), ("mind", 8), ("costume_id", 10011))),
        ("deck_info", deck ?? FullDeck()),
        ("round_info", rounds ?? Rounds(("1", Enemy()))),
        ("drop_info", new WireMap()),
        ("wall_drop_info", wallDrops),
        ("rank", 5),
        ("title_info", new WireMap(("title_name", "駆け出し"), ("title_rarity", 1))));

    /// <summary>The battle-begin answer around <paramref name="battle"/>, decoded.</summary>
    public static BeginBattle.ResponseParams Begin(WireMap battle) => MsgPack.Deserialize<BeginBattle.ResponseParams>(new WireMap(
        ("player_data", new WireMap(("ap", 17), ("max_ap", 20), ("recovery_time", 1_800_000_000))), ("battle_info", battle),
        ("result_code", "0"), ("error_code", 0)).ToBytes())!;

    /// <summary>The unfinished-battle answer around <paramref name="battle"/>, decoded.</summary>
    public static GetUnfinishedBattle.ResponseParams Unfinished(WireMap battle) =>
        MsgPack.Deserialize<GetUnfinishedBattle.ResponseParams>(new WireMap(("battle_info", battle), ("result_code", "0")).ToBytes())!;
}
