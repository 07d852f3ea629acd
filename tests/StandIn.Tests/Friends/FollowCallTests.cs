/*
 * Drives the follow graph through the server's wire calls and checks each answer against the
 * relation stored in the database. xUnit builds a new instance for each test, so each starts with
 * its own server and two fresh players who are unrelated. Starting relations are set up through
 * PlayerStateFixture, and Relation reads the outcome back through FollowGraph. Requests go through
 * Call, which sends the token of the previous answer and stores the next one, so the calls of a
 * test must run one after another.
 */
using System.Globalization;
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Friends;

/// <summary>The follow graph's calls on the wire: the friend list, the follow changes with their limits, and the search.</summary>
public sealed class FollowCallTests : IDisposable
{
    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    private readonly int other;
    /// <summary>
    /// Call overwrites this after each answer; the value set by the constructor serves the first
    /// call only.
    /// </summary>
    private string token;

    public FollowCallTests()
    {
        server = StandInHost.Start();
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
        // The second player's token is dropped, so this player never sends a call; its side is
        // seen through the database and the first player's listings.
        other = wire.CreatePlayer().PlayerId;
    }

    /// <summary>Relation before, change sent, relation after: 1 mutual, 2 following, 3 followed by, 4 none.</summary>
    public static TheoryData<int, int, int> Changes => new()
    {
        { 4, 1, 2 },
        { 3, 1, 1 },
        { 3, 3, 4 },
        { 2, 2, 4 },
        { 1, 2, 3 },
        { 1, 3, 2 },
        // A change already in place changes nothing.
        { 2, 1, 2 },
        { 4, 2, 4 },
        { 4, 3, 4 },
        { 2, 3, 2 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_follow_change_moves_the_relation_both_players_see(int before, int change, int after)
    {
        // Set up before the call, so that the wire change under test is the only one that goes
        // through the server's path.
        Relate(before);

        // By the rows above, change 1 follows (4 to 2, 3 to 1), change 2 ends the player's own
        // follow (2 to 4, 1 to 3) and change 3 removes the other's follow of the player (3 to 4, 1
        // to 2).
        var answer = Call("player/register_friend_status.php", ("friend_id", other), ("friend_state", change));

        Assert.Equal((0L, "0"), (answer.ErrorCode, answer.ResultCode));
        Assert.Equal(after, Relation(playerId, other));
        // From the other side 2 and 3 swap, while 1 and 4 read the same. Change 2 on a mutual
        // relation leaves 3 for the player and 2 for the other.
        Assert.Equal(after switch { 2 => 3, 3 => 2, _ => after }, Relation(other, playerId));
    }

    [Theory]
    [InlineData("the player's own id", true, 1, ErrorCodes.InvalidRequest)]
    [InlineData("an unknown id", false, 1, ErrorCodes.PlayerNotFound)]
    [InlineData("no such change", false, 4, ErrorCodes.InvalidRequest)]
    [InlineData("no change at all", false, 0, ErrorCodes.InvalidRequest)]
    public void A_change_for_no_other_player_or_of_no_kind_is_refused(string why, bool own, int change, int error)
    {
        // Rows with an invalid change aim at the real other player, so only the change itself can
        // cause the refusal; the unknown id is paired with the valid change 1.
        var target = own ? playerId : change == 1 ? 999999 : other;

        var answer = Call("player/register_friend_status.php", ("friend_id", target), ("friend_state", change));

        Assert.True(answer.ErrorCode == error, why);
        Assert.Equal(4, Relation(playerId, other));
    }

    [Fact]
    public void A_follow_past_the_player_s_limit_or_the_other_s_follower_limit_is_refused_and_changes_nothing()
    {
        var samples = server.Service<PlayerDatabase>().InTransaction(SamplePlayers.Ids);
        // Thirty follows fill the player's list, so the call below would be the thirty-first.
        foreach (var sample in samples.Take(30))
        {
            PlayerStateFixture.Follow(server, playerId, sample);
        }
        var full = Call("player/register_friend_status.php", ("friend_id", other), ("friend_state", 1));
        Assert.Equal(ErrorCodes.FollowListFull, full.ErrorCode);
        Assert.Equal(4, Relation(playerId, other));

        // Following the other's follower back is a follow too.
        PlayerStateFixture.Follow(server, other, playerId);
        Assert.Equal(ErrorCodes.FollowListFull, Call("player/register_friend_status.php", ("friend_id", other), ("friend_state", 1)).ErrorCode);

        // Brings the player down to 29 follows, so the next refusal must come from the popular
        // player's follower limit and not from the player's own.
        PlayerStateFixture.Unfollow(server, playerId, samples[0]);
        // The last sample lies outside the thirty taken above, so the player does not follow it
        // yet.
        var popular = samples[^1];
        foreach (var follower in PlayerStateFixture.AddBarePlayers(server, 100))
        {
            PlayerStateFixture.Follow(server, follower, popular);
        }
        Assert.Equal(ErrorCodes.OtherFollowerListFull, Call("player/register_friend_status.php", ("friend_id", popular), ("friend_state", 1)).ErrorCode);
        Assert.Equal(4, Relation(playerId, popular));
        // The refused follow took no place: this one is the thirtieth and goes through. As the
        // other already follows the player, the relation becomes 1 and not 2.
        Assert.Equal(0L, Call("player/register_friend_status.php", ("friend_id", other), ("friend_state", 1)).ErrorCode);
        Assert.Equal(1, Relation(playerId, other));
    }

    [Fact]
    public void The_friend_list_shows_each_relation_once_with_its_record_and_marks_a_new_follower_new_at_one_listing()
    {
        var followed = other;
        var follower = wire.CreatePlayer().PlayerId;
        // Index 59 is the last of the sixty samples; the league point expected below is computed
        // from the same index, so the two must change together.
        var mutual = server.Service<PlayerDatabase>().InTransaction(SamplePlayers.Ids)[59];
        PlayerStateFixture.Follow(server, playerId, followed);
        PlayerStateFixture.Follow(server, follower, playerId);
        PlayerStateFixture.Follow(server, playerId, mutual);
        PlayerStateFixture.Follow(server, mutual, playerId);

        // Two listings in a row: the first reports the new followers and thereby uses up their
        // mark, so the second must show none.
        var first = Call("player/get_friend_list.php");
        var again = Call("player/get_friend_list.php");

        // Sorted as numbers before being turned into text, because a text sort would put 10 ahead
        // of 9. The comparison covers order as well as content.
        var ids = new[] { followed, follower, mutual }.Order().Select(id => id.ToString(CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(ids, first.Map("friend_list").Select(entry => entry.Key));
        Assert.Equal((2L, 3L, 1L), (Field(first, followed, "friend_state"), Field(first, follower, "friend_state"), Field(first, mutual, "friend_state")));
        // Only players who follow this one can be new, so the merely followed one has 0 and the
        // other two make up the total of 2.
        Assert.Equal((0L, 1L, 1L), (Field(first, followed, "new_flg"), Field(first, follower, "new_flg"), Field(first, mutual, "new_flg")));
        Assert.Equal(2L, first.Int("new_flg_total"));
        Assert.Equal((0L, 0L, 0L), (Field(again, followed, "new_flg"), Field(again, follower, "new_flg"), again.Int("new_flg_total")));

        var shown = Entry(first, mutual);
        Assert.Equal("<b>ナナシ</b>[n]", shown["name"]);
        Assert.Matches(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}$", (string)shown["last_login_date"]!);
        var record = (IDictionary<object, object>)shown["pvp_record"]!;
        Assert.Equal(SamplePlayers.LeaguePoint(59), Convert.ToInt32(record["league_point"], CultureInfo.InvariantCulture));
        Assert.Equal(10, Convert.ToInt32(record["league_id"], CultureInfo.InvariantCulture));
    }

    [Fact]
    public void A_listed_fighter_s_stats_are_its_steps_with_the_initial_stats_and_its_total_power_their_sum()
    {
        PlayerStateFixture.Follow(server, playerId, other);
        // Fighter 100001 starts from 2000, 150, 120, 120, 100: 20, 15, 12, 12, 10 steps of 100 and 10.
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_characters SET hit_point = 2, attack = 1, mind = 3 WHERE player_id = $p", ("$p", other)));

        var fighter = (IDictionary<object, object>)Entry(Call("player/get_friend_list.php"), other)["character_data"]!;

        string[] stats = ["hit_point", "attack", "defense", "speed", "mind", "total_power"];
        // 20 + 2, 15 + 1, 12, 12 and 10 + 3 give 22, 16, 12, 12 and 13, which add up to 75.
        Assert.Equal([22, 16, 12, 12, 13, 75], stats.Select(stat => Convert.ToInt32(fighter[stat], CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_search_by_id_finds_exactly_that_player_and_refuses_an_unknown_or_the_own_id()
    {
        var found = Call("player/search_friend.php", ("search_mode", 1), ("search_value", other));
        var unknown = Call("player/search_friend.php", ("search_mode", 1), ("search_value", 999999));
        var own = Call("player/search_friend.php", ("search_mode", 1), ("search_value", playerId));

        Assert.Equal([other.ToString(CultureInfo.InvariantCulture)], found.Map("friend_list").Select(entry => entry.Key));
        // The own id gets the same error as an id that does not exist.
        Assert.Equal((ErrorCodes.PlayerNotFound, ErrorCodes.PlayerNotFound), (unknown.ErrorCode, own.ErrorCode));
    }

    [Theory]
    [InlineData("a number in text", "12")]
    [InlineData("a fraction", 1.5)]
    [InlineData("nothing", null)]
    public void A_search_value_that_is_not_an_integer_is_refused(string why, object? value)
    {
        // The parameter is an object, so each row reaches the request body with its own type:
        // text, a floating-point number or null.
        var answer = Call("player/search_friend.php", ("search_mode", 1), ("search_value", value));

        Assert.True(answer.ErrorCode != 0, why);
    }

    [Fact]
    public void Suggestions_are_twenty_five_other_players_in_no_relation_with_the_player()
    {
        var samples = server.Service<PlayerDatabase>().InTransaction(SamplePlayers.Ids);
        var related = samples.Take(20).ToList();
        // Twenty follows stay below the limit of thirty and leave forty of the sixty samples
        // unrelated, enough to fill twenty-five suggestions.
        related.ForEach(sample => PlayerStateFixture.Follow(server, playerId, sample));
        // Covers the opposite direction: a player who only follows this one must be left out too.
        PlayerStateFixture.Follow(server, other, playerId);

        var answer = Call("player/search_friend.php", ("search_mode", 2), ("search_value", 0));

        var offered = answer.Map("friend_list").Select(entry => int.Parse(entry.Key, CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(25, offered.Distinct().Count());
        Assert.DoesNotContain(playerId, offered);
        Assert.DoesNotContain(other, offered);
        Assert.Empty(offered.Intersect(related));
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Adds follows and removes none, so it expects an unrelated pair. Relation 1 takes both
    /// branches, and 4 takes neither.
    /// </summary>
    private void Relate(int relation)
    {
        if (relation is 1 or 2)
        {
            PlayerStateFixture.Follow(server, playerId, other);
        }
        if (relation is 1 or 3)
        {
            PlayerStateFixture.Follow(server, other, playerId);
        }
    }

    /// <summary>
    /// The direction matters: 2 means that the first id follows the second, 3 the reverse.
    /// </summary>
    private int Relation(int from, int to) =>
        server.Service<PlayerDatabase>().InTransaction(connection => FollowGraph.Relation(connection, from, to));

    private static Dictionary<string, object?> Entry(WireAnswer answer, int id) =>
        answer.Map("friend_list", id.ToString(CultureInfo.InvariantCulture)).ToDictionary(entry => entry.Key, entry => entry.Value, StringComparer.Ordinal);

    /// <summary>
    /// Converts whatever integer width the answer was decoded to. A missing field throws, but a
    /// null value reads as 0.
    /// </summary>
    private static long Field(WireAnswer answer, int id, string field) => Convert.ToInt64(Entry(answer, id)[field], CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds the player id to the given fields and keeps the answer's token, without which the next
    /// call would repeat an old one.
    /// </summary>
    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
        token = answer.Token;
        return answer;
    }
}
