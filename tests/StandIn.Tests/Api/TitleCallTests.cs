/*
 * Exercises the title list, new-mark and title-select calls over the wire against a started host.
 * xUnit builds a new instance for each test, so each one begins with a new player who holds only
 * title 1. Receive writes titles straight into the player database, and Titles and Worn then read
 * the outcome back through the server. Requests go through Call, which swaps the shared token for
 * the one in the latest answer, so the calls of a test have to run one after another.
 */
using DataUtility;
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>The honorary-title calls on the wire: the list a player holds, the new marks and the title worn.</summary>
public sealed class TitleCallTests : IDisposable
{
    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    private string token;

    public TitleCallTests()
    {
        server = StandInHost.Start();
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
    }

    [Fact]
    public void The_list_holds_the_starting_title_then_each_title_received_in_the_order_received_with_its_new_mark()
    {
        // The starting title is held without any delivery and its mark is already 0, unlike titles
        // received later.
        Assert.Equal([("1", "駆け出し格闘士", 1L, 0L)], Titles());

        Receive(4, "百戦錬磨");
        Receive(2, "皆勤賞");
        // The second delivery of title 4 must change nothing: the list below still shows it once,
        // in its first place ahead of title 2.
        Receive(4, "百戦錬磨");

        Assert.Equal([("1", "駆け出し格闘士", 1L, 0L), ("4", "百戦錬磨", 4L, 1L), ("2", "皆勤賞", 2L, 1L)], Titles());
        var entry = (Dictionary<object, object?>)Call("achievement/get_title_list.php").Map("title_list").Single(e => e.Key == "4").Value!;
        Assert.Equal("バトルに300回勝利した者の称号[n]数多の戦いをくぐり抜けた証", entry["desc"]);
    }

    [Fact]
    public void A_new_mark_clears_once_and_stays_cleared_and_a_title_not_held_or_an_empty_list_is_refused_with_nothing_changed()
    {
        Receive(2, "皆勤賞");
        Receive(3, "闘技場の顔");

        Assert.Equal(ErrorCodes.InvalidRequest, Call("achievement/alter_title_new_flg.php", ("title_id_list", new[] { 2, 5 })).ErrorCode);
        Assert.Equal(ErrorCodes.InvalidRequest, Call("achievement/alter_title_new_flg.php", ("title_id_list", Array.Empty<int>())).ErrorCode);
        // Title 2 was held and sent together with 5, which is not held. Its mark is still 1, so
        // one bad id refuses the request as a whole.
        Assert.Equal([1L, 1L], Titles().Skip(1).Select(title => title.New));

        Assert.Equal(0L, Call("achievement/alter_title_new_flg.php", ("title_id_list", new[] { 2 })).ErrorCode);
        // Clearing a mark that is already 0 is answered as a success, so a client may repeat the
        // request.
        Assert.Equal(0L, Call("achievement/alter_title_new_flg.php", ("title_id_list", new[] { 2 })).ErrorCode);
        Assert.Equal([0L, 1L], Titles().Skip(1).Select(title => title.New));
    }

    [Fact]
    public void Only_a_title_held_can_be_worn_and_the_player_record_then_names_it_by_id()
    {
        Receive(3, "闘技場の顔");

        Assert.Equal(ErrorCodes.InvalidRequest, Call("achievement/alter_select_title.php", ("title_id", 4)).ErrorCode);
        Assert.Equal((1L, "駆け出し格闘士", 1L), Worn());

        Assert.Equal(0L, Call("achievement/alter_select_title.php", ("title_id", 3)).ErrorCode);
        Assert.Equal((3L, "闘技場の顔", 3L), Worn());

        Assert.Equal(0L, Call("achievement/alter_select_title.php", ("title_id", HonoraryTitleContent.StartingTitle)).ErrorCode);
        Assert.Equal((1L, "駆け出し格闘士", 1L), Worn());
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Goes past the wire, so the token is left as it was. InTransaction takes a callback that
    /// returns a value, hence the 0 that nobody reads.
    /// </summary>
    private void Receive(int titleId, string name) => server.Service<PlayerDatabase>().InTransaction(connection =>
    {
        RewardDelivery.Deliver(connection, playerId, 0, "実績報酬", name, new SampleReward { item_category = (int)RewardData.CategoryType.Title, item_id = titleId, item_num = 1, item_name = name });
        return 0;
    });

    /// <summary>
    /// An entry that is not a map throws instead of being left out, so a malformed list cannot pass
    /// as a shorter one. Convert.ToInt64 takes any boxed integer type, where a cast would need the
    /// exact one.
    /// </summary>
    private List<(string Id, object? Name, long Rarity, long New)> Titles() =>
        [.. Call("achievement/get_title_list.php").Map("title_list").Select(entry => entry.Value is Dictionary<object, object?> title
            ? (entry.Key, title["name"], Convert.ToInt64(title["rarity"], System.Globalization.CultureInfo.InvariantCulture), Convert.ToInt64(title["new_flg"], System.Globalization.CultureInfo.InvariantCulture))
            : throw new InvalidDataException($"The title {entry.Key} is not a map."))];

    private (long Id, object? Name, long Rarity) Worn()
    {
        var title = (Dictionary<object, object?>)Call("player/get_player_data.php").Map("player_data").Single(entry => entry.Key == "title_info").Value!;
        return (Convert.ToInt64(title["title_id"], System.Globalization.CultureInfo.InvariantCulture), title["title_name"], Convert.ToInt64(title["title_rarity"], System.Globalization.CultureInfo.InvariantCulture));
    }

    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
        // The next request must carry the token of this answer, also when the call was refused.
        token = answer.Token;
        return answer;
    }
}
