using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;
using static StandIn.Tests.Support.PresentFixture;

namespace StandIn.Tests.Api;

/// <summary>The present calls on the server's side: what a claim may take, and the box the answers describe.</summary>
public sealed class PresentCallTests : IDisposable
{
    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;

    public PresentCallTests()
    {
        (server, rig) = ClientRig.OnNewStandIn();
        // Signing in comes before any call, since the requests carry this id and the rows are
        // looked up by it.
        playerId = rig.SignInNewPlayer();
    }

    public void Dispose()
    {
        // The client goes first, while the server it talks to is still up.
        rig.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// The same request is sent twice: equal keys in both answers show that the second look adds no
    /// further samples.
    /// </summary>
    [Fact]
    public void The_first_look_gives_the_samples_once_with_deadlines_after_the_sending_dates()
    {
        var first = rig.Run(new GetPresentList { Request = { player_id = playerId } }).Response!;
        var second = rig.Run(new GetPresentList { Request = { player_id = playerId } }).Response!;

        Assert.Equal(10, first.present_list!.Count);
        Assert.Equal(first.present_list.Keys, second.present_list!.Keys);
        // Comparing the dates as text gives their order in time only while both are written at
        // fixed width with the year first, as in "2020-01-01 00:00:00".
        Assert.All(first.present_list.Values, p => Assert.True(string.CompareOrdinal(p.distribution_date, p.received_limit_date) < 0));
        Assert.Equal((0, 1), (first.limit_alert_flg, first.expire_alert_flg));
        Assert.Empty(first.received_present_list!);
    }

    /// <summary>Whichever the player looks at first, the home page's badge or the box, the badge counts what the box holds.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_home_badge_counts_the_presents_the_box_shows_and_is_flagged_when_the_samples_come(bool badgeFirst)
    {
        // Read before either call, as whichever comes first brings the samples and moves the
        // counter. A player without a row for this part counts as 0.
        var flagged = PresentCounter();
        // With `badgeFirst` the badge call itself has to bring the samples, or it would answer 0
        // against the ten listed later. Otherwise the 0 is only a filler, replaced after the list
        // has been read.
        var badge = badgeFirst ? Badge() : 0;
        var shown = rig.Run(new GetPresentList { Request = { player_id = playerId } }).Response!.present_list!.Count;
        badge = badgeFirst ? badge : Badge();

        Assert.Equal(10, shown);
        Assert.Equal(shown, badge);
        // Exactly one step up, though two calls ran that could each have brought the samples.
        Assert.Equal(flagged + 1, PresentCounter());
    }

    [Fact]
    public void A_present_past_its_deadline_is_neither_listed_nor_received()
    {
        // `ids[0]` is long past its deadline and `ids[1]` is still open. The list below must hold
        // `ids[1]` alone, so the test also relies on samples not joining a box that `Fill` has
        // prepared.
        var ids = Fill(server, playerId, new Gift(2, 0, 10, Limit: "2020-01-01 00:00:00"), new Gift(2, 0, 20));

        var list = rig.Run(new GetPresentList { Request = { player_id = playerId } }).Response!;
        // The expired present is tried both ways: by its id, which must receive nothing, and
        // through the claim of everything, which must receive only the other gift.
        var one = rig.Run(new ReceivePresent { Request = { player_id = playerId, type = 1, present_id = ids[0] } }).Response!;
        var all = rig.Run(new ReceivePresent { Request = { player_id = playerId, type = 2 } }).Response!;

        Assert.Equal([ids[1].ToString(System.Globalization.CultureInfo.InvariantCulture)], list.present_list!.Keys);
        Assert.Empty(one.received_list!);
        Assert.Single(all.received_list!);
        Assert.Equal([ids[1]], Stored(server, playerId).Where(p => p.ReceivedDate is not null).Select(p => p.PresentId));
    }

    /// <summary>
    /// Type 1 claims one present and needs its id; type 2 claims the whole box and must not carry
    /// one. The rows are a type that does not exist, type 1 without an id, and type 2 with one.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, null)]
    [InlineData(2, 1)]
    public void A_claim_of_an_unknown_type_or_with_the_wrong_id_field_is_refused(int type, int? presentId)
    {
        Fill(server, playerId, new Gift(2, 0, 10));

        var call = rig.Run(new ReceivePresent { Request = { player_id = playerId, type = type, present_id = presentId } });

        Assert.Equal(ErrorCodes.InvalidRequest, call.Response!.error_code);
        Assert.All(Stored(server, playerId), p => Assert.Null(p.ReceivedDate));
    }

    [Fact]
    public void Another_players_present_cannot_be_claimed()
    {
        // The rig signs in one player only, so the second is inserted by hand.
        // `last_insert_rowid()` belongs to the connection, which is why the id is read in the same
        // transaction as the insert.
        var otherId = (int)server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            PlayerDatabase.Execute(connection, "INSERT INTO players (platform_id, platform_type, ad_id, created_at) VALUES ('other', '3', '', 0)");
            return PlayerDatabase.Scalar(connection, "SELECT last_insert_rowid()") ?? 0;
        });
        var theirs = Fill(server, otherId, new Gift(2, 0, 10));

        // The request names the signed-in player but a present id from the other's box. That is an
        // error, whereas the player's own expired present merely gives an empty received list.
        var call = rig.Run(new ReceivePresent { Request = { player_id = playerId, type = 1, present_id = theirs[0] } });

        Assert.Equal(ErrorCodes.InvalidRequest, call.Response!.error_code);
        Assert.Null(Stored(server, otherId).Single().ReceivedDate);
    }

    /// <summary>
    /// Relies on a new player owning fighter 100001 from the start and not 100003.
    /// </summary>
    [Fact]
    public void A_fighter_already_owned_stays_in_the_box_and_a_new_one_comes_with_its_cards_and_three_decks()
    {
        var ids = Fill(server, playerId, new Gift(4, 100001, 1), new Gift(4, 100003, 1));
        // Taken after `Fill`, so that only the claim's own effect on the counter is measured.
        var changed = PresentCounter();

        var answer = rig.Run(new ReceivePresent { Request = { player_id = playerId, type = 2 } }).Response!;
        var decks = rig.Run(new GetDeckList { Request = { player_id = playerId } }).Response!.deck_list!;
        var cards = rig.Run(new GetSkillList { Request = { player_id = playerId } }).Response!.skill_list!;

        // `present_list` in a claim's answer is what remains in the box, here the fighter that
        // could not be given.
        Assert.Equal([ids[0].ToString(System.Globalization.CultureInfo.InvariantCulture)], answer.present_list!.Keys);
        Assert.Equal(["1", "2", "3"], decks["100003"].Keys);
        // The list also covers cards of other fighters, so it is narrowed to the prefix 103 before
        // the six are compared in order.
        Assert.Equal(["103001", "103002", "103003", "103004", "103005", "103006"], cards.Keys.Where(k => k.StartsWith("103", StringComparison.Ordinal)));
        // The six cards fill slots 1 to 6 of the first deck in order, which puts 103006 in slot 6
        // and leaves slot 7 empty.
        Assert.Equal(103006, decks["100003"]["1"].skill_6!.id);
        Assert.Null(decks["100003"]["1"].skill_7);
        Assert.Equal(changed + 1, PresentCounter());
    }

    [Fact]
    public void The_sample_title_present_gives_a_new_player_a_title_not_held_yet_once_with_its_new_mark()
    {
        var box = rig.Run(new GetPresentList { Request = { player_id = playerId } }).Response!.present_list!;
        // Two ids are in play: the box key is the present's own id, used for the claim, while
        // `present.id` is the title it brings, used to look in the title list.
        var (key, present) = Assert.Single(box, entry => entry.Value.category == 9);
        var id = present.id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var before = Titles();
        Assert.DoesNotContain(id, before.Keys);

        var answer = rig.Run(new ReceivePresent { Request = { player_id = playerId, type = 1, present_id = int.Parse(key, System.Globalization.CultureInfo.InvariantCulture) } });
        // Claiming all the rest must not bring the title a second time; the key comparison below
        // would show a duplicate or a lost title.
        var again = rig.Run(new ReceivePresent { Request = { player_id = playerId, type = 2 } });

        Assert.Equal(0, answer.Response!.error_code);
        Assert.Equal(0, again.Response!.error_code);
        var after = Titles();
        // The new title has to come last, behind the titles held before in their old order.
        Assert.Equal([.. before.Keys, id], after.Keys);
        Assert.Equal((present.title, 1), (after[id].name, after[id].new_flg));
        Assert.Equal(1, rig.Run(new GetMypageBatchList { Request = { player_id = playerId, mypage_key_list = ["title_count"] } }).Response!.mypage_batch_list!.title_count);
    }

    /// <summary>
    /// The ordered dictionary keeps the sequence of the answer, on which the check that a new title
    /// is appended depends.
    /// </summary>
    private OrderedDictionary<string, GetMypageInfo.TitleListItem> Titles() =>
        rig.Run(new GetTitleList { Request = { player_id = playerId } }).Response!.title_list!;

    private int Badge() => rig.Run(new GetMypageBatchList { Request = { player_id = playerId, mypage_key_list = ["present_count"] } }).Response!.mypage_batch_list!.present_count;

    /// <summary>How often the home page's present part changed.</summary>
    private long PresentCounter() => server.Service<PlayerDatabase>().InTransaction(connection =>
        PlayerDatabase.Scalar(connection, "SELECT changed FROM player_parts WHERE player_id = $p AND part = 'present_count'", ("$p", playerId)) ?? 0);
}
