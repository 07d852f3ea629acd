/*
 * Checks the skill screen's calls by sending them to a test server and then reading the player's
 * tables directly, so that an answer and its stored effect are tested apart. The constructor
 * prepares one player with two fighters and one card taken away. Tests go through Call, which
 * carries the token from answer to request, while Slots, Names and Read look past the wire into
 * the database. The state is built anew for each test case, as xUnit creates an instance per case.
 */
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>The skill screen's calls on the wire: the deck registration, the rename and the new marks, what they store and what they refuse.</summary>
public sealed class DeckCallTests : IDisposable
{
    private const int First = 100001;
    private const int Second = 100002;
    /// <summary>
    /// A card of the first fighter that the constructor deletes from the player's cards, so a
    /// refusal of it rests on ownership and not on the fighter.
    /// </summary>
    private const int NotOwned = 101009;

    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    /// <summary>
    /// Replaced after every Call; a test that sent requests past Call would have to keep it current
    /// itself.
    /// </summary>
    private string token;

    public DeckCallTests()
    {
        server = StandInHost.Start();
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            // Gives the second fighter, whose six cards fill its first deck and are the six marked
            // as new in the tests below.
            server.Service<RewardGrants>().GiveFighter(connection, playerId, Second, 0);
            // The player parts with the lecture fighter's spare card, so one card of that fighter is not owned.
            return PlayerDatabase.Execute(connection, "DELETE FROM player_skills WHERE player_id = $p AND skill_id = $s", ("$p", playerId), ("$s", NotOwned));
        });
    }

    public static TheoryData<string, int[]> RefusedDecks => new()
    {
        { "a card of another fighter", [101001, 102001] },
        { "a card not owned", [101001, NotOwned] },
        { "a card twice", [101002, 101002] },
    };

    [Fact]
    public void A_registration_replaces_the_cards_of_every_deck_sent_in_slot_order_and_keeps_their_names()
    {
        // The zero in the third place is an empty slot between cards. Deck 3 is sent with no cards
        // at all, which empties it and is not an error.
        var answer = Register(First, ("1", "ignored", [101008, 101007, 0, 101001]), ("2", "x", [101003]), ("3", "y", []));

        Assert.Equal((0L, "0"), (answer.ErrorCode, answer.ResultCode));
        Assert.Equal("101008,101007,101001", Slots(First, 1));
        Assert.Equal(("101003", ""), (Slots(First, 2), Slots(First, 3)));
        // The names sent along ("ignored", "x", "y") must not reach the table; a deck is renamed
        // by its own call.
        Assert.Equal(["デッキ1", "デッキ2", "デッキ3"], Names(First));
        // The other fighter's deck was not in the request and has to stay as it was.
        Assert.Equal("102001,102002,102003,102004,102005,102006", Slots(Second, 1));
    }

    [Theory]
    [MemberData(nameof(RefusedDecks))]
    public void A_deck_with_a_card_the_fighter_may_not_hold_is_refused_and_no_deck_changes(string why, int[] cards)
    {
        // The valid deck 2 goes before the faulty deck 1, so a server that stored decks one by one
        // would leave 101005 behind and fail the check on deck 2.
        var answer = Register(First, ("2", "x", [101005]), ("1", "x", cards));

        // Assert.True is used for its message: it names the refused case when the test fails.
        Assert.True(answer.ErrorCode == ErrorCodes.InvalidRequest, why);
        Assert.Equal(("101001,101002,101003,101004,101005,101006,101007,101008", ""), (Slots(First, 1), Slots(First, 2)));
    }

    [Theory]
    [InlineData(First, "4")]
    [InlineData(First, "one")]
    [InlineData(100003, "1")]
    public void A_deck_the_fighter_does_not_have_is_refused(int fighter, string key)
    {
        // The card list is empty, so the refusal can come from nothing but the fighter or the deck
        // key: 4 is past the three decks, "one" is no number, and fighter 100003 is not the
        // player's.
        Assert.Equal(ErrorCodes.InvalidRequest, Register(fighter, (key, "x", [])).ErrorCode);
    }

    /// <summary>
    /// Ten kana pass and eleven do not. The emoji name is five UTF-16 units, three kana and a
    /// surrogate pair, so it is refused for its character and not its length. Full-width letters
    /// and mixed case do not get a refused word through.
    /// </summary>
    [Theory]
    [InlineData("速攻デッキ", 0L, "速攻デッキ")]
    [InlineData("あいうえおかきくけこ", 0L, "あいうえおかきくけこ")]
    [InlineData("あいうえおかきくけこさ", ErrorCodes.InvalidRequest, "デッキ2")]
    [InlineData("デッキ\U0001F600", ErrorCodes.InvalidRequest, "デッキ2")]
    [InlineData("  ", ErrorCodes.InvalidRequest, "デッキ2")]
    [InlineData("ＢＡＫＡなバカ", ErrorCodes.RefusedWord, "デッキ2")]
    [InlineData("Fuckの", ErrorCodes.RefusedWord, "デッキ2")]
    public void A_rename_stores_a_name_of_one_to_ten_units_and_refuses_the_rest_with_its_code(string name, long error, string stored)
    {
        var answer = Call("skill/register_deck_name.php", ("character_id", First), ("deck_id", 2), ("deck_name", name));

        Assert.Equal(error, answer.ErrorCode);
        // Names are ordered by deck id, so index 1 is deck 2, the one renamed.
        Assert.Equal(stored, Names(First)[1]);
        if (error == 0)
        {
            Assert.Equal(name, answer.Text("deck_name"));
        }
    }

    [Fact]
    public void A_rename_of_a_deck_the_player_does_not_have_is_refused()
    {
        Assert.Equal(ErrorCodes.InvalidRequest, Call("skill/register_deck_name.php", ("character_id", 100003), ("deck_id", 1), ("deck_name", "名前")).ErrorCode);
    }

    [Fact]
    public void The_new_marks_of_owned_cards_are_cleared_and_a_list_with_an_unowned_card_changes_nothing()
    {
        Assert.Equal(6, Read($"SELECT COUNT(*) FROM player_skills WHERE player_id = $p AND new_flg = 1"));

        // The owned card comes first in the list; its mark must survive the refusal, hence the
        // count of 6 again below.
        var refused = Call("skill/alter_skill_new_flg.php", ("skill_id_list", new[] { 102001, NotOwned }));
        Assert.Equal(ErrorCodes.InvalidRequest, refused.ErrorCode);
        Assert.Equal(6, Read($"SELECT COUNT(*) FROM player_skills WHERE player_id = $p AND new_flg = 1"));

        // A repeated card is accepted and counts once: 102001 and 102002 are cleared, and 6
        // becomes 4.
        Assert.Equal(0L, Call("skill/alter_skill_new_flg.php", ("skill_id_list", new[] { 102001, 102002, 102001 })).ErrorCode);
        Assert.Equal(4, Read($"SELECT COUNT(*) FROM player_skills WHERE player_id = $p AND new_flg = 1"));
        Assert.Equal(0, Read($"SELECT new_flg FROM player_skills WHERE player_id = $p AND skill_id = 102002"));
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Builds the deck list as the wire has it: a map from deck key to eight fields skill_id_1 to
    /// skill_id_8 plus deck_name. Places beyond the cards given are filled with 0, so [101003]
    /// becomes skill_id_1 = 101003 and seven zeros. Cards past the eighth would be dropped without
    /// notice, and two decks with one key would throw.
    /// </summary>
    private WireAnswer Register(int fighter, params (string Key, string Name, int[] Cards)[] decks)
    {
        var list = decks.ToDictionary(
            deck => deck.Key,
            deck => (object)Enumerable.Range(0, 8).ToDictionary(i => $"skill_id_{i + 1}", i => (object)(i < deck.Cards.Length ? deck.Cards[i] : 0))
                .Append(new KeyValuePair<string, object>("deck_name", deck.Name)).ToDictionary(entry => entry.Key, entry => entry.Value));
        return Call("skill/register_deck.php", ("character_id", fighter), ("deck_list", list));
    }

    /// <summary>
    /// Adds the player id and keeps the answer's token, also when the call was refused, so that
    /// calls can follow one another.
    /// </summary>
    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
        token = answer.Token;
        return answer;
    }

    /// <summary>
    /// Joins a deck's cards in slot order. Slot 0 is left out because that row carries the name,
    /// and empty slots are skipped, so an empty deck gives an empty text and a gap between cards
    /// does not show.
    /// </summary>
    private string Slots(int fighter, int deck) => server.Service<PlayerDatabase>().InTransaction(connection =>
    {
        using var command = PlayerDatabase.Command(
            connection, "SELECT skill_id FROM player_decks WHERE player_id = $p AND character_id = $c AND deck_id = $d AND slot > 0 AND skill_id <> 0 ORDER BY slot",
            ("$p", playerId), ("$c", fighter), ("$d", deck));
        using var reader = command.ExecuteReader();
        var cards = new List<int>();
        while (reader.Read())
        {
            cards.Add(reader.GetInt32(0));
        }
        return string.Join(',', cards);
    });

    private List<string> Names(int fighter) => server.Service<PlayerDatabase>().InTransaction(connection =>
    {
        using var command = PlayerDatabase.Command(
            connection, "SELECT deck_name FROM player_decks WHERE player_id = $p AND character_id = $c AND slot = 0 ORDER BY deck_id", ("$p", playerId), ("$c", fighter));
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }
        return names;
    });

    /// <summary>
    /// Gives -1 when the query yields no value, which keeps a missing row apart from a flag or
    /// count of 0.
    /// </summary>
    private int Read(string sql) =>
        (int)server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Scalar(connection, sql, ("$p", playerId)) ?? -1);
}
