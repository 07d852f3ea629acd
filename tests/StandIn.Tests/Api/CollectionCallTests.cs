/*
 * Reads the card and fighter collection through the client's own request classes, run by ClientRig
 * against a fresh server with a newly signed-in player. Tests change what the player holds or has
 * seen, either by requests or directly through server services, then fetch the collection again
 * with List. Entry and Count pick cards out of that answer. The expected numbers rest on the new
 * player's start: nine cards and one fighter, all still marked new.
 */
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Api;

/// <summary>The collection on the server's side: every card and fighter of the masters, as the player's holdings and looks make them.</summary>
public sealed class CollectionCallTests : IDisposable
{
    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;

    public CollectionCallTests()
    {
        (server, rig) = ClientRig.OnNewStandIn();
        // Signing in creates the player whose starting cards and fighter the expected counts below
        // rely on.
        playerId = rig.SignInNewPlayer();
    }

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_new_player_sees_every_card_by_master_order_with_the_own_cards_new_and_the_top_rarity_of_others_withheld()
    {
        var answer = List();

        Assert.Equal(45, answer.skill_collection!.Count);
        // Keys are places in the list, written as text from "1" to "45", and not card ids.
        Assert.Equal(Enumerable.Range(1, 45).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), answer.skill_collection.Keys);
        // The tuple reads card, fighter, status, new flag. Status 1 is a card the player owns.
        Assert.Equal((101001, 100001, 1, 1), Entry(answer, 101001));
        Assert.Equal((101008, 100001, 1, 1), Entry(answer, 101008));
        // The lecture fighter's spare card, owned outside its decks, is numbered right after the fighter's other cards.
        Assert.Equal((101009, 100001, 1, 1), Entry(answer, 101009));
        Assert.Equal(101009, answer.skill_collection["9"].skill_id);
        // Another fighter's card has status 0, or 3 when it is of the withheld top rarity as on
        // the next line; neither counts as new.
        Assert.Equal((102001, 100002, 0, 0), Entry(answer, 102001));
        Assert.Equal((107006, 100007, 3, 0), Entry(answer, 107006));
        // Nine owned, thirty of other fighters and six withheld add up to the 45 cards.
        Assert.Equal((9, 30, 6), (Count(answer, 1), Count(answer, 0), Count(answer, 3)));
        Assert.Equal((9, 1, 0), (answer.skill_new_flg_total, answer.character_new_flg_total, answer.comic_new_flg_total));
        Assert.Empty(answer.comic_collection!);
    }

    [Fact]
    public void The_roster_shows_the_known_fighters_then_ten_unrevealed_places_with_profiles_broken_into_lines()
    {
        var answer = List();
        var fighters = answer.character_collection!;

        // Ten of the 25 places are the unrevealed ones, 109 to 118, which leaves fifteen with a
        // fighter shown. Place 101 holds fighter 200001, so a key is no plain count of the entries
        // before it.
        Assert.Equal(25, fighters.Count);
        Assert.Equal((100001, 1, 1), (fighters["1"].character_id, fighters["1"].status, fighters["1"].new_flg));
        Assert.Equal((100002, 2, 0), (fighters["2"].character_id, fighters["2"].status, fighters["2"].new_flg));
        Assert.Equal((200001, 2), (fighters["101"].character_id, fighters["101"].status));
        // An unrevealed place stays in the list but gives away nothing: both its fighter id and
        // its status are 0.
        Assert.All(Enumerable.Range(109, 10), n => Assert.Equal((0, 0), (fighters[Key(n)].character_id, fighters[Key(n)].status)));
        Assert.Equal(["出身", "体格", "紹介"], fighters["1"].profile!.Values.Select(p => p.title));
        // Line breaks travel as the marker [n] inside the text.
        Assert.Equal("身長 178cm[n]体重 76kg", fighters["1"].profile!["2"].text);
        Assert.Contains("[n]", fighters["1"].profile!["3"].text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_fighter_gained_brings_its_cards_within_reach_and_what_was_seen_is_no_longer_new()
    {
        // Sets up the state in one transaction through the server's services. The 0 returned
        // merely satisfies the delegate.
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            server.Service<RewardGrants>().GiveFighter(connection, playerId, 100002, 0);
            // Must follow the grant, which brings the fighter's cards. Removing one leaves a card
            // whose fighter is owned while the card is not.
            PlayerDatabase.Execute(connection, "DELETE FROM player_skills WHERE player_id = $p AND skill_id = 102006", ("$p", playerId));
            // The repeated id shows that marking a card twice in one list does no harm.
            server.Service<CollectionSeen>().Mark(connection, playerId, CollectionSeen.CardKind, [101001, 101002, 101002]);
            server.Service<CollectionSeen>().Mark(connection, playerId, CollectionSeen.FighterKind, [100001]);
            return 0;
        });

        var answer = List();

        Assert.Equal(0, Entry(answer, 101001).NewFlg);
        Assert.Equal(1, Entry(answer, 101003).NewFlg);
        // Card 102005 came with the fighter and has status 1; the removed 102006 has 2, missing
        // but within reach, and no longer the 0 it would have without the fighter.
        Assert.Equal((1, 2), (Entry(answer, 102005).Status, Entry(answer, 102006).Status));
        Assert.Equal((0, 1), (answer.character_collection!["1"].new_flg, answer.character_collection["2"].new_flg));
        // The total must agree with the flags in the same answer, whatever number of cards the
        // grant brought.
        Assert.Equal(answer.skill_collection!.Values.Count(c => c.new_flg == 1), answer.skill_new_flg_total);
    }

    [Fact]
    public void Seen_cards_and_fighters_are_no_longer_new_in_the_next_list_and_a_repeat_changes_nothing()
    {
        // One id appears twice here and once more in the third request; each request still answers
        // with error code 0.
        Assert.Equal(0, rig.Run(new AlterSkillCollectionNewFlg { Request = { player_id = playerId, skill_id_list = [101001, 101002, 101001] } }).Response!.error_code);
        Assert.Equal(0, rig.Run(new AlterCharacterCollectionNewFlg { Request = { player_id = playerId, character_id_list = [100001] } }).Response!.error_code);
        Assert.Equal(0, rig.Run(new AlterSkillCollectionNewFlg { Request = { player_id = playerId, skill_id_list = [101001] } }).Response!.error_code);

        var answer = List();

        Assert.Equal((0, 0, 1), (Entry(answer, 101001).NewFlg, Entry(answer, 101002).NewFlg, Entry(answer, 101003).NewFlg));
        // Two different cards were seen, so 9 becomes 7, and the one fighter seen brings 1 down to
        // 0.
        Assert.Equal((7, 0), (answer.skill_new_flg_total, answer.character_new_flg_total));
        Assert.Equal(0, answer.character_collection!["1"].new_flg);
    }

    /// <summary>
    /// A null fighter list selects the card request, so the row without fighters has to pass an
    /// empty list instead of null. Id 0 is what the roster shows for an unrevealed place.
    /// </summary>
    public static TheoryData<string, object[]?, object[]?> BadSeenLists => new()
    {
        { "no card list", null, null },
        { "an empty card list", [], null },
        { "an unknown card among known ones", [101001, 999999], null },
        { "a card id as text", ["101001"], null },
        { "no fighter list", null, [] },
        { "an unrevealed fighter", null, [0] },
        { "an unknown fighter among known ones", null, [100001, 999999] },
    };

    [Theory]
    [MemberData(nameof(BadSeenLists))]
    public void A_malformed_seen_list_is_refused_and_marks_nothing(string form, object[]? cards, object[]? fighters)
    {
        var answer = fighters is null
            ? rig.Run(new AlterSkillCollectionNewFlg { Request = { player_id = playerId, skill_id_list = cards?.ToList() } }).Response!.error_code
            : rig.Run(new AlterCharacterCollectionNewFlg { Request = { player_id = playerId, character_id_list = fighters.ToList() } }).Response!.error_code;

        // The row's label is the failure message, so a failing form is named.
        Assert.True(answer == ErrorCodes.InvalidRequest, form);
        var list = List();
        // Totals stay at the new player's 9 and 1 even where known ids stood beside an unknown
        // one: a list is refused whole, never marked in part.
        Assert.Equal((9, 1), (list.skill_new_flg_total, list.character_new_flg_total));
    }

    private GetCollectionList.ResponseParams List() => rig.Run(new GetCollectionList { Request = { player_id = playerId } }).Response!;

    /// <summary>
    /// Single fails if the card is missing or listed twice. A missing new flag becomes -1, so it
    /// cannot pass for 0.
    /// </summary>
    private static (int SkillId, int CharacterId, int Status, int NewFlg) Entry(GetCollectionList.ResponseParams answer, int skillId) =>
        answer.skill_collection!.Values.Where(c => c.skill_id == skillId).Select(c => (c.skill_id ?? 0, c.character_id, c.status, c.new_flg ?? -1)).Single();

    private static int Count(GetCollectionList.ResponseParams answer, int status) => answer.skill_collection!.Values.Count(c => c.status == status);

    private static string Key(int n) => n.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
