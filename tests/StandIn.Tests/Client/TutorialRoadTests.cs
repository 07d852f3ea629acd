using Common.Tutorial;
using Data;
using Engine;
using Orvik.WebAPI;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>The tutorial manager's two routines against the stand-in server, over loopback HTTP.</summary>
public sealed class TutorialRoadTests : IDisposable
{
    private const string Report = "player/update_tutorial_status.php";

    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly PlayerData player;

    public TutorialRoadTests()
    {
        (server, rig) = ClientRig.OnNewStandIn();
        // A fresh GUID serves as device id for both creation and login, as the login hash is
        // computed from the player id and that same device id.
        var deviceId = Guid.NewGuid().ToString();
        var playerId = rig.CreatePlayer(deviceId);
        rig.Run(new Login { Request = { player_id = playerId, platform_id = deviceId, hash = WebAPIController.GetLoginHash(playerId, deviceId) } });
        player = PlayerData.StoreFrom(rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!);
    }

    [Fact]
    public void A_reported_step_takes_the_server_s_whole_string_and_a_step_already_done_is_still_sent()
    {
        rig.RunRoutine(World.Current.Registry.Get<TutorialManager>().SetTutorialStatus(TutorialStatus.Battle02));
        var reported = player.TutorialStatus;
        player.TutorialStatus = "0000"; // a stale copy: the answer replaces it whole
        // Counted after the first report, so the path check below sees only what the second one
        // posts.
        var posted = rig.Clients.Attempts.Count;

        rig.RunRoutine(World.Current.Registry.Get<TutorialManager>().SetTutorialStatus(TutorialStatus.Battle02));

        Assert.Empty(rig.Errors);
        // 4 + 1 + 94 + 6 gives 105 characters: the reported step is the fifth, and the last six
        // are already done in the server's answer.
        Assert.Equal(new string('0', 4) + "1" + new string('0', 94) + "111111", reported);
        Assert.Equal(reported, player.TutorialStatus);
        Assert.Equal([Report], rig.PostedPaths(posted));
        Assert.True(player.IsCompleted(TutorialStatus.Battle02));
    }

    [Fact]
    public void An_answer_with_an_error_code_leaves_the_string_and_raises_the_error_once()
    {
        var before = player.TutorialStatus;
        server.Switches.Update(s => s with { ErrorCode = 100008 });

        rig.RunRoutine(World.Current.Registry.Get<TutorialManager>().SetTutorialStatus(TutorialStatus.Home));
        // Five more frames give a second raise of the same error time to show, which Assert.Single
        // would then catch.
        rig.StepFrames(5);

        var error = Assert.IsType<WebAPIException>(Assert.Single(rig.Errors));
        Assert.Equal((WebAPIExceptionType.ErrorAction, 100008), (error.Type, error.ErrorCode));
        Assert.Equal(before, player.TutorialStatus);
    }

    /// <summary>
    /// 46 falls in the stretch after the first 45 steps, and 106 is one past the 105 characters of
    /// the server's string.
    /// </summary>
    [Theory]
    [InlineData(46)]
    [InlineData(106)]
    public void A_step_the_server_does_not_know_is_refused_and_the_string_stays(int step)
    {
        var before = player.TutorialStatus;

        rig.RunRoutine(World.Current.Registry.Get<TutorialManager>().SetTutorialStatus(step));

        Assert.Single(rig.Errors);
        Assert.Equal(before, player.TutorialStatus);
        // Asks the server again, since an unchanged local string alone would not show that the
        // server stored nothing.
        Assert.Equal(before, rig.Run(new GetPlayerData { Request = { player_id = player.PlayerID } }).Response!.player_data!.tutorial_status);
    }

    [Fact]
    public void The_refresh_takes_a_step_the_server_set_itself_and_no_other_field_of_the_player()
    {
        // Writes the step straight to the server's database, so the client's string stays behind
        // until the refresh below fetches it.
        server.Service<Players.PlayerDatabase>().InTransaction(connection =>
        {
            Players.TutorialSteps.TutorialPVPFinished(connection, player.PlayerID);
            return 0;
        });
        // These two values exist only on the client; a refresh that copied the whole player from
        // the answer would overwrite them.
        player.Name = "手元の名前";
        player.SkillPoint = 7;

        rig.RunRoutine(World.Current.Registry.Get<TutorialManager>().UpdateTutorialStatus());

        Assert.Empty(rig.Errors);
        Assert.True(player.IsCompleted(TutorialStatus.BattleWin));
        Assert.Equal(("手元の名前", 7), (player.Name, player.SkillPoint));
    }

    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }
}
