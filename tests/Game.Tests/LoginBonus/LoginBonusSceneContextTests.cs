/*
 * Runs the login bonus context's Preload against a scripted server and checks how far it gets. The
 * stored tutorial status decides whether the login step is reported first, and a failed report
 * ends the preload there. With that step done and no APIData set, the preload marks the way to the
 * home page.
 */
using Data;
using Game.Tests.Result;
using Navigation;

namespace Game.Tests.LoginBonus;

/// <summary>The login bonus screen's preload against scripted answers.</summary>
public sealed class LoginBonusSceneContextTests : IDisposable
{
    private readonly ScriptedResultServer server = new();
    private readonly LoginBonusSceneContext context = new();

    [Fact]
    public void A_failed_report_of_the_login_step_stops_the_preload_before_any_copy_or_load()
    {
        // Nine ones and a zero leave the tenth step open, which makes the preload send its report;
        // the other test stores ten ones and expects no request.
        PlayerData.Manager.Add(new PlayerData { PlayerID = 1, TutorialStatus = new string('1', 9) + "0" });
        context.APIData = LoginBonusDataTests.Answer(LoginBonusDataTests.Sheet(("1", 123)));
        server.ErrorCode = 100001;

        server.Run(context.Preload());

        Assert.True(context.TutorialFailed);
        Assert.Null(context.LoginBonusData);
        Assert.Null(context.Assets);
        Assert.Single(server.Errors);
    }

    [Fact]
    public void Without_a_bonus_the_preload_takes_the_way_home_and_a_login_step_done_is_not_reported_again()
    {
        PlayerData.Manager.Add(new PlayerData { PlayerID = 1, TutorialStatus = new string('1', 10) });
        server.ErrorCode = 100001; // any request would fail

        server.Run(context.Preload());

        Assert.True(context.GoToMyPage);
        Assert.False(context.TutorialFailed);
        Assert.Null(context.LoginBonusData);
        Assert.Empty(server.Errors);
    }

    public void Dispose()
    {
        context.Dispose();
        server.Dispose();
    }
}
