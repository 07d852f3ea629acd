/*
 * Checks how the server keeps a player's tutorial progress as a string of '0' and '1', where step
 * n is the character at index n - 1. Steps change in two ways here: Report sends one over the wire
 * as a client would, and some tests run server rules directly in a database transaction. Steps
 * reads the string back from the player record, so a test compares snapshots taken before and
 * after. Report and Steps both replace the shared token, so their order within a test is the order
 * of the session.
 */
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>The tutorial step string on the server: what a report sets, and the steps the server sets itself.</summary>
public sealed class TutorialStepTests : IDisposable
{
    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    private string token;

    public TutorialStepTests()
    {
        server = StandInHost.Start();
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
    }

    [Theory]
    [InlineData("", 3, "001")]
    [InlineData("1", 1, "1")]
    [InlineData("0000", 2, "0100")]
    [InlineData("0101", 1, "1101")]
    public void Marking_a_step_pads_the_string_with_zeros_up_to_it_and_keeps_every_other_character(string steps, int step, string marked) =>
        Assert.Equal(marked, TutorialSteps.Mark(steps, step));

    [Fact]
    public void A_new_player_has_every_tutorial_step_undone_and_the_welcome_of_each_of_the_six_new_fighters_done()
    {
        var steps = Steps();

        Assert.Equal(105, steps.Length); // step 105 is the welcome of new fighter 5, the last of the sample world
        // 99 zeros cover steps 1 to 99, and the six ones are steps 100 to 105, one for each new
        // fighter.
        Assert.Equal(new string('0', 99) + "111111", steps);
    }

    [Fact]
    public void A_report_sets_only_its_step_answers_the_whole_string_and_never_clears_a_step()
    {
        var before = Steps();

        var first = Report(5);
        var again = Report(5);
        var welcome = Report(105);

        Assert.Equal(TutorialSteps.Mark(before, 5), first);
        Assert.Equal(first, again);
        Assert.Equal(first, welcome); // already done from the start, and stays done
        Assert.Equal(first, Steps());
    }

    [Fact]
    public void The_build_up_step_reported_a_second_time_also_sets_the_limit_build_up_step()
    {
        var once = Report(19);
        var twice = Report(19);

        // Indexes 18 and 19 are steps 19 and 20, so the second report of step 19 is what sets step
        // 20.
        Assert.Equal(('1', '0'), (once[18], once[19]));
        Assert.Equal(('1', '1'), (twice[18], twice[19]));
    }

    [Fact]
    public void Level_ups_make_battle_3_due_then_after_battle_3_battle_4_and_the_draw_and_the_tutorial_match_set_their_steps()
    {
        // Runs a server rule in its own transaction, without a request. The 0 only satisfies the
        // callback's return type.
        void Apply(Action<Microsoft.Data.Sqlite.SqliteConnection> rule) =>
            server.Service<PlayerDatabase>().InTransaction(connection => { rule(connection); return 0; });

        Apply(connection => TutorialSteps.FighterLevelledUp(connection, playerId));
        var afterFirst = Steps();
        // A second level-up before battle 3 is reported must leave the string alone. Only after
        // step 29 is set does the next one set step 30, at index 29.
        Apply(connection => TutorialSteps.FighterLevelledUp(connection, playerId));
        var beforeBattle3 = Steps();
        Report(29);
        Apply(connection => TutorialSteps.FighterLevelledUp(connection, playerId));
        var afterBattle3 = Steps();
        Apply(connection => TutorialSteps.TutorialDraw(connection, playerId));
        Apply(connection => TutorialSteps.TutorialPVPFinished(connection, playerId));
        var last = Steps();

        Assert.Equal(('1', '0', '0'), (afterFirst[27], afterFirst[28], afterFirst[29]));
        Assert.Equal(afterFirst, beforeBattle3); // battle 4 waits for battle 3
        Assert.Equal(('1', '1', '1'), (afterBattle3[27], afterBattle3[28], afterBattle3[29]));
        Assert.Equal(('1', '1'), (last[6], last[11]));
        // Compares the whole string, so the draw and the match may set steps 7 and 12 and nothing
        // else.
        Assert.Equal(TutorialSteps.Mark(TutorialSteps.Mark(afterBattle3, 7), 12), last);
    }

    [Theory]
    [InlineData(100002, 100)] // galrec, NEWCHARA_00_galrec
    [InlineData(100007, 105)] // kadmir, NEWCHARA_05_kadmir
    public void Gaining_a_fighter_undoes_only_its_welcome_and_a_fighter_without_one_changes_nothing(int fighter, int welcome)
    {
        var before = Steps();
        void Give(int id) => server.Service<PlayerDatabase>().InTransaction(connection => server.Service<RewardGrants>().GiveFighter(connection, playerId, id, 0));

        Give(fighter);
        var after = Steps();
        Give(100001); // owned from the start: not given again
        Give(200001); // an enemy-only fighter has no welcome

        Assert.Equal('0', after[welcome - 1]);
        // Cutting the welcome character out of both strings leaves every other step to be
        // compared.
        Assert.Equal(before.Remove(welcome - 1, 1), after.Remove(welcome - 1, 1));
        Assert.Equal(after, Steps());
        // An undone welcome can be set again by an ordinary report.
        Assert.Equal('1', Report(welcome)[welcome - 1]);
    }

    private string Report(int step)
    {
        var answer = wire.Call("player/update_tutorial_status.php", token, ("tutorial_id", step), ("player_id", playerId));
        token = answer.Token;
        // A refused report fails here, so callers can rely on the string they get back.
        Assert.Equal(0, answer.ErrorCode);
        return answer.Text("tutorial_status")!;
    }

    private string Steps()
    {
        var answer = wire.Call("player/get_player_data.php", token, ("player_id", playerId));
        token = answer.Token;
        // Single throws if the record lacks the status or lists it twice.
        return (string)answer.Map("player_data").Single(entry => entry.Key == "tutorial_status").Value!;
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }
}
