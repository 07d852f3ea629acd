/*
 * Drives the notice calls through a wire client as one freshly created player, and reads the
 * outcome back from the notice list. Call sends each request with the current token and keeps the
 * one from the answer, so the calls of a test form a chain and must run in order. Notice uses the
 * same path, so checking a state also moves the token on. Each test case has its own host and
 * player.
 */
using StandIn.Api;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>The notice calls of the stand-in server on the wire: each player's read and pop-up states, and what they refuse.</summary>
public sealed class NoticeCallTests : IDisposable
{
    private readonly StandInHost server = StandInHost.Start();
    private readonly WireClient wire;
    private readonly int playerId;
    private string token;

    public NoticeCallTests()
    {
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
    }

    [Theory]
    [InlineData("information/update_information_pop_up.php", "information_id", 9999)]
    [InlineData("information/update_information_pop_up.php", "information_id", 0)]
    [InlineData("information/read_information.php", "information_id_list", new[] { 1001, 9999 })]
    [InlineData("information/read_information.php", "information_id_list", new int[0])]
    public void A_report_of_a_notice_the_server_does_not_have_is_refused_and_changes_nothing(string path, string field, object ids)
    {
        // In the third case 1001 exists and 9999 does not. The list is refused as a whole, so 1001
        // must not be marked read on the way.
        var answer = Call(path, (field, ids));

        Assert.Equal(ErrorCodes.InvalidRequest, answer.ErrorCode);
        var notice = Notice("1001");
        // 1 and 1 are the values of an untouched notice; clearing a pop-up turns its flag to 0.
        Assert.Equal((1L, 1L), (Convert.ToInt64(notice["read_status"], System.Globalization.CultureInfo.InvariantCulture), Convert.ToInt64(notice["pop_up_flg"], System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void A_pop_up_cleared_by_one_player_still_pops_up_for_another()
    {
        Call("information/update_information_pop_up.php", ("information_id", 1005));
        var (other, _, otherToken) = wire.CreatePlayer();

        Assert.Equal(0L, Convert.ToInt64(Notice("1005")["pop_up_flg"], System.Globalization.CultureInfo.InvariantCulture));
        // Fetched with the other player's id and token, because Notice and Call are bound to the
        // player of this fixture.
        var theirs = (Dictionary<object, object?>)((Dictionary<object, object?>)wire.Call("information/get_information_list.php", otherToken, ("player_id", other))["information_list"]!)["1005"]!;
        Assert.Equal(1L, Convert.ToInt64(theirs["pop_up_flg"], System.Globalization.CultureInfo.InvariantCulture));
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    private Dictionary<object, object?> Notice(string id) =>
        (Dictionary<object, object?>)((Dictionary<object, object?>)Call("information/get_information_list.php")["information_list"]!)[id]!;

    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
        // Taken from refused answers as well, since the tests go on to read the notice list after
        // a refusal.
        token = answer.Token;
        return answer;
    }
}
