/*
 * Puts a player at a chosen point of the tutorial and the story by writing the state through
 * fixtures, then asks the server over the wire whether PVP is open. Allowed fetches the access
 * part itself, and Flagged asks the update list whether that part has changed. The two work on
 * each other: fetching the part settles its flag, so the order of these calls within a test is
 * part of what is tested. Both go through Call, which carries the token from one request to the
 * next.
 */
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>
/// PVP access as the home page's update information sends it: locked for a new player, open while the tutorial's PVP
/// lectures run (after the first login bonus, until the last lecture), locked again after them until the story stage
/// the settings name is cleared, and open to all under the test switch.
/// </summary>
public sealed class PVPAccessTests : IDisposable
{
    private const string UpdateInfo = "game/get_mypage_update_info.php";
    /// <summary>
    /// The last of the five stages the tests clear. The four before it leave the lock in place;
    /// this one lifts it.
    /// </summary>
    private const int OpeningStage = 30100104;

    private readonly StandInHost server = StandInHost.Start();
    private readonly WireClient wire;
    private readonly int playerId;
    private string token;

    public PVPAccessTests()
    {
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
    }

    public static TheoryData<string, int, bool, bool> Cases() => new()
    {
        // steps done (as the first n of the string), stages cleared up to the opening one, switch, open
        { "a new player", 0, false, false },
        { "the tutorial before the login bonus", 9, false, false },
        { "the first login bonus taken", 10, false, true },
        { "the tutorial PVP match won", 12, false, true },
        { "the last PVP lecture done", 18, false, false },
        { "the first chapter won", 18, true, true },
        { "the tutorial skipped", 45, false, false },
        { "the tutorial skipped and the first chapter won", 45, true, true },
        { "the switch on", 0, false, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void PVP_opens_for_the_tutorial_s_lectures_and_then_by_story_progress(string @case, int stepsDone, bool chapterWon, bool open)
    {
        // The text is always 45 long with one character a step: 10 steps done gives ten 1s and
        // then thirty-five 0s.
        PlayerStateFixture.SetTutorialSteps(server, playerId, new string('1', stepsDone).PadRight(45, '0'));
        if (chapterWon)
        {
            PlayerStateFixture.ClearStages(server, playerId, 1, 30100100, 30100101, 30100102, 30100103, OpeningStage);
        }
        // The row is recognised by its name, so this text must stay the same as the one in Cases.
        server.Switches.Update(state => state with { PVPOpen = @case == "the switch on" });

        // Asked twice on purpose: while PVP is open the first answer has status 1 and the next 2,
        // so the first fetch changes what the second is told. A locked player gets 0 both times.
        var first = Allowed();
        var second = Allowed();

        Assert.Equal(open ? (1L, 2L) : (0L, 0L), (first.Status, second.Status));
        Assert.Equal(open, first.Message.Length == 0);
    }

    [Fact]
    public void The_lock_after_the_lectures_is_flagged_as_a_change_and_lifted_by_the_opening_stage()
    {
        PlayerStateFixture.SetTutorialSteps(server, playerId, new string('1', 11).PadRight(45, '0'));
        // This fetch makes open the state last sent, which the lock below is then a change from.
        Assert.Equal(1L, Allowed().Status);

        PlayerStateFixture.SetTutorialSteps(server, playerId, new string('1', 18).PadRight(45, '0'));
        Assert.True(Flagged());
        Assert.Equal(0L, Allowed().Status);
        // The fetch just above sent the locked state, so nothing is left to flag.
        Assert.False(Flagged());

        // Progress alone is no change of access: with four of the five stages cleared PVP is still
        // locked, as it was last sent.
        PlayerStateFixture.ClearStages(server, playerId, 1, 30100100, 30100101, 30100102, 30100103);
        Assert.False(Flagged());
        PlayerStateFixture.ClearStages(server, playerId, 1, OpeningStage);
        Assert.True(Flagged());
        Assert.Equal(1L, Allowed().Status);
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    private (long Status, string Message) Allowed()
    {
        var answer = Call(UpdateInfo, ("mypage_key_list", new[] { "pvp_allow_info" }));
        var info = (Dictionary<object, object?>)((Dictionary<object, object?>)answer["mypage_info"]!)["pvp_allow_info"]!;
        return (Convert.ToInt64(info["allow_status"], System.Globalization.CultureInfo.InvariantCulture), (string)info["alert_message"]!);
    }

    private bool Flagged()
    {
        var list = (Dictionary<object, object?>)Call("game/get_mypage_update_list.php")["mypage_update_list"]!;
        return Convert.ToInt64(((Dictionary<object, object?>)list["pvp_allow_info"]!)["update_flg"], System.Globalization.CultureInfo.InvariantCulture) == 1;
    }

    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
        // No call in this class is meant to be refused, so a refusal stops the test here and not
        // later at a missing key.
        Assert.Equal(0L, answer.ErrorCode);
        token = answer.Token;
        return answer;
    }
}
